using System.Text;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop;

/// <summary>
/// An append-only text file of lines, private to the user, that moves itself to "name.1" once it
/// passes its size and starts afresh, so a devoted player's disk keeps at most two of it. Used by
/// the game's log and the event log.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    /// <summary>About a megabyte: months of a player's log lines, and quick to read through.</summary>
    public const long DefaultLimit = 1 << 20;
    public const string OlderSuffix = ".1";

    private readonly string path;
    private readonly long limit;
    private FileStream stream;
    private StreamWriter writer;

    /// <exception cref="IOException">the file cannot be opened</exception>
    /// <exception cref="UnauthorizedAccessException">the file cannot be opened</exception>
    public RotatingFile(string path, long limit = DefaultLimit)
    {
        this.path = path;
        this.limit = limit;
        (stream, writer) = Open(path);
    }

    /// <summary>The size of the current file, as opened or written so far.</summary>
    public long Length => stream.Length;

    /// <summary>Appends one line and flushes it, first moving a full file aside.</summary>
    public void WriteLine(string line)
    {
        if (stream.Length >= limit)
            Rotate();
        writer.Write(line);
        writer.Write('\n');
        writer.Flush();
    }

    /// <summary>Writes without a line end, for mending a line an earlier run left torn.</summary>
    public void Write(char c)
    {
        writer.Write(c);
        writer.Flush();
    }

    private void Rotate()
    {
        try
        {
            File.Move(path, path + OlderSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder will not take the move: keep appending rather than lose the lines.
            return;
        }
        writer.Dispose();
        (stream, writer) = Open(path);
    }

    private static (FileStream, StreamWriter) Open(string path)
    {
        var stream = PrivateFiles.OpenAppend(path, FileShare.ReadWrite);
        return (stream, new StreamWriter(stream, new UTF8Encoding(false)));
    }

    public void Dispose() => writer.Dispose();
}
