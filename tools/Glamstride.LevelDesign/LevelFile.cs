using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Glamstride.Game.Levels;

namespace Glamstride.LevelDesign;

/// <summary>Writes a template as the game reads it, one piece, object or prop a line, so a change reads well in a diff (the editor writes the same), and the manifest.</summary>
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

    public static string Write(LevelTemplate t) => LevelWriter.Write(t);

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
