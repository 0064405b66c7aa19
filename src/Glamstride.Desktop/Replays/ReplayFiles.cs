using System.Globalization;
using Glamstride.Engine.Replays;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Replays;

/// <summary>Reads and writes replay files on disk: written whole under a temporary name, for the user alone; read with a size limit.</summary>
public static class ReplayFiles
{
    public const string Extension = ".replay";
    // Far above a long session's replay; a bigger file is not one of ours.
    public const long MaxFileBytes = 16 << 20;

    /// <summary>The replay in the file; a <see cref="ReplayFormatException"/> with one line when it cannot be read or is not one.</summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
                throw new ReplayFormatException(string.Create(CultureInfo.InvariantCulture, $"{path} holds {stream.Length} bytes, more than a replay may ({MaxFileBytes})"));
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot read {path} ({e.Message})");
        }
        return ReplayCodec.Read(bytes);
    }

    /// <summary>Writes the replay; the old file at the path stays whole until the new one is.</summary>
    public static void Write(string path, Replay replay) => WriteBytes(path, ReplayCodec.Write(replay));

    public static void WriteBytes(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        PrivateFiles.WriteWhole(full, full + ".partial", bytes, durable: true);
    }
}
