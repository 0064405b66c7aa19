using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Platform;

/// <summary>Where the window was and how big, in window pixels, and whether it filled the screen.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>
/// Keeps the window's placement under <c>"window"</c> in settings.json:
/// <c>{"window": {"x": 40, "y": 60, "width": 540, "height": 960, "fullscreen": false}}</c>.
/// Saving rewrites only that entry and keeps every other one (comments are not kept); a file
/// that cannot be read is left alone rather than replaced, so hand-written settings are never lost.
/// </summary>
public static class WindowPlacementFile
{
    public const string Key = "window";
    private const int MaxSide = 16384;
    // Made on the first save, at the end of a run: reading at start needs no serializer.
    private static JsonSerializerOptions? indented;

    /// <summary>The remembered placement, or null when there is none or it makes no sense.</summary>
    /// <remarks>Read with the document model alone, which needs none of the serializer's own start-up:
    /// the window waits for this before it opens.</remarks>
    public static WindowPlacement? Load(string configDir, int minWidth, int minHeight, IDebugLog log)
    {
        var path = Path.Combine(configDir, DesktopSettings.FileName);
        // A damaged file is already told by the platform settings; here it just means nothing remembered.
        using var document = ReadDocument(path);
        if (document?.RootElement is not { ValueKind: JsonValueKind.Object } root || !root.TryGetProperty(Key, out var o)) return null;
        if (o.ValueKind == JsonValueKind.Object && Int(o, "x") is { } x && Int(o, "y") is { } y && Int(o, "width") is { } w && Int(o, "height") is { } h
            && Bool(o, "fullscreen") is { } full && Math.Abs(x) <= MaxSide && Math.Abs(y) <= MaxSide && w <= MaxSide && h <= MaxSide)
            // Smaller than the window may be dragged (a hand edit): the smallest it may be instead.
            return new WindowPlacement(x, y, Math.Max(w, minWidth), Math.Max(h, minHeight), full);
        log.Log($"settings: in {path}, '{Key}' is not a place and size of whole pixels; the window opens where it would first");
        return null;
    }

    public static void Save(string configDir, WindowPlacement placement, IDebugLog log)
    {
        var path = Path.Combine(configDir, DesktopSettings.FileName);
        JsonObject root;
        if (!File.Exists(path)) root = new JsonObject();
        else if (ReadRoot(path) is { } existing) root = existing;
        else
        {
            log.Log($"settings: {path} cannot be read; the window's place is not saved there");
            return;
        }
        root[Key] = new JsonObject
        {
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["fullscreen"] = placement.Fullscreen,
        };
        // Written beside and moved over, so a crash mid-write never leaves half a settings file.
        try
        {
            var text = Encoding.UTF8.GetBytes(root.ToJsonString(indented ??= new JsonSerializerOptions { WriteIndented = true }) + "\n");
            PrivateFiles.WriteWhole(path, path + ".new", text, durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"settings: cannot save the window's place in {path} ({e.Message})");
        }
    }

    private static JsonObject? ReadRoot(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var document = JsonDocument.Parse(JsonFiles.ReadText(path), JsonFiles.Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            // A key written twice reads as its last, as everywhere else these files are read; an
            // object of nodes would refuse the second one.
            var root = new JsonObject();
            foreach (var entry in document.RootElement.EnumerateObject())
                root[entry.Name] = JsonNode.Parse(entry.Value.GetRawText(), documentOptions: JsonFiles.Options);
            return root;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static JsonDocument? ReadDocument(string path)
    {
        try
        {
            return File.Exists(path) ? JsonDocument.Parse(JsonFiles.ReadText(path), JsonFiles.Options) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static int? Int(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : null;

    private static bool? Bool(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;
}
