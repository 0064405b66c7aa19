using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Glamstride.Engine.Settings;

namespace Glamstride.Game.Levels;

/// <summary>
/// Writes a template in the very format <see cref="LevelLoader"/> reads and in the shipped files'
/// layout: one piece, object or prop a line, optional fields left out when unset. The editor saves
/// through it.
/// </summary>
public static class LevelWriter
{
    private static readonly JsonSerializerOptions WriteOptions = new(LevelLoader.JsonOptions)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(LevelTemplate t)
    {
        var sb = new StringBuilder("{\n");
        sb.Append($"  \"name\": {Json(t.Name)},\n");
        sb.Append($"  \"length\": {Json(t.Length)},\n");
        if (t.CarSpot is { } car) sb.Append($"  \"carSpot\": {Json(car)},\n");
        if (t.Finale is { } finale) sb.Append($"  \"finale\": {Json(finale)},\n");
        if (t.PartnerSpot is { } partner) sb.Append($"  \"partnerSpot\": {Json(partner)},\n");
        List("pieces", t.Pieces, last: false);
        List("objects", t.Objects, last: false);
        List("props", t.Props, last: true);
        return sb.Append("}\n").ToString();

        void List<T>(string key, IReadOnlyList<T> items, bool last)
        {
            sb.Append($"  \"{key}\": [\n");
            sb.Append(string.Join(",\n", items.Select(i => "    " + Json(i))));
            sb.Append(last ? "\n  ]\n" : "\n  ],\n");
        }
    }

    public static string Manifest(LevelSetManifest manifest) =>
        "{\n  \"sets\": [\n" + string.Join(",\n", manifest.Sets.Select(s => "    " + Json(s))) + "\n  ]\n}\n";

    // Compact, with a space after each separator outside the strings, as a person would write it.
    private static string Json<T>(T value)
    {
        var compact = JsonSerializer.Serialize(value, WriteOptions);
        var sb = new StringBuilder(compact.Length + 16);
        bool inString = false;
        for (int i = 0; i < compact.Length; i++)
        {
            char c = compact[i];
            sb.Append(c);
            if (inString)
            {
                if (c == '\\') sb.Append(compact[++i]);
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else if (c is ',' or ':') sb.Append(' ');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Writes the file whole or not at all: a new private file beside it, moved over the old one,
    /// so a crash mid-save never leaves half a level where the game will read it.
    /// </summary>
    public static void Save(string path, string text)
    {
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            PrivateFiles.WriteWhole(path, temporary, new UTF8Encoding(false).GetBytes(text), durable: false);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
