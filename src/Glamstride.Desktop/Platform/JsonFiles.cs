using System.Globalization;
using System.Text.Json;

namespace Glamstride.Desktop.Platform;

/// <summary>How the desktop reads its hand-edited JSON files.</summary>
internal static class JsonFiles
{
    // People edit these files by hand: let them keep comments and a trailing comma.
    public static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Far above any hand-edited file; a file this large is not one, and reading it whole could run out of memory.
    public const long MaxBytes = 1 << 20;

    /// <summary>The file's text, refused as unreadable when it is too large to be one of these files.</summary>
    /// <exception cref="IOException">the file cannot be read, or is larger than <see cref="MaxBytes"/></exception>
    public static string ReadText(string path)
    {
        long size = new FileInfo(path).Length;
        if (size > MaxBytes)
            throw new IOException(string.Create(CultureInfo.InvariantCulture, $"{size} bytes, more than the {MaxBytes} such a file may hold"));
        return File.ReadAllText(path);
    }

    /// <summary>A JSON value as a plain value: numbers as long or double, strings, booleans; anything else stays as it is and fits no field.</summary>
    public static object? Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetInt64(out long l) => l,
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => e.Clone(),
    };
}
