/*
 * Builds JSON text by hand around values serialised one at a time, so the line layout is fixed
 * here and the serialiser only shapes each value. Write lays out one template, Manifest the sets
 * with their files; both return text and save nothing.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Glamstride.Game.Levels;

namespace Glamstride.LevelDesign;

/// <summary>Writes a template as the game reads it, one piece, object or prop a line, so a change reads well in a diff.</summary>
public static class LevelFile
{
    /// <summary>
    /// Copied from the loader's options, so leaving out nulls applies here without changing the
    /// loader's own.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(LevelLoader.JsonOptions)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(LevelTemplate t)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": {Json(t.Name)},\n");
        sb.Append($"  \"length\": {Json(t.Length)},\n");
        // A null spot or finale drops its whole line; the trailing comma is valid because the
        // lists always follow.
        if (t.CarSpot is { } car) sb.Append($"  \"carSpot\": {Json(car)},\n");
        if (t.Finale is { } finale) sb.Append($"  \"finale\": {Json(finale)},\n");
        if (t.PartnerSpot is { } partner) sb.Append($"  \"partnerSpot\": {Json(partner)},\n");
        List("pieces", t.Pieces, last: false);
        List("objects", t.Objects, last: false);
        List("props", t.Props, last: true);
        sb.Append("}\n");
        return sb.ToString();

        void List<T>(string key, IReadOnlyList<T> items, bool last)
        {
            sb.Append($"  \"{key}\": [\n");
            // Commas go only between items; an empty list leaves a blank line, still valid JSON.
            sb.Append(string.Join(",\n", items.Select(i => "    " + Json(i))));
            sb.Append(last ? "\n  ]\n" : "\n  ],\n");
        }
    }

    public static string Manifest(IReadOnlyList<(string Name, IReadOnlyList<string> Files)> sets)
    {
        var sb = new StringBuilder("{\n  \"sets\": [\n");
        // Doubled braces print as single ones: {"name": "A", "templates": ["x", "y"]}.
        sb.Append(string.Join(",\n", sets.Select(s => $"    {{\"name\": {Json(s.Name)}, \"templates\": [{string.Join(", ", s.Files.Select(f => Json(f)))}]}}")));
        sb.Append("\n  ]\n}\n");
        return sb.ToString();
    }

    // Compact, with a space after each separator as a person would write it.
    private static string Json<T>(T value) =>
        JsonSerializer.Serialize(value, Options).Replace(",", ", ").Replace("\":", "\": ");
}
