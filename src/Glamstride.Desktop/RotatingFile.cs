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
    private static readonly UTF8Encoding Utf8 = new(false);
    private FileStream stream;

    /// <exception cref="IOException">the file cannot be opened</exception>
    /// <exception cref="UnauthorizedAccessException">the file cannot be opened</exception>
    public RotatingFile(string path, long limit = DefaultLimit)
    {
        this.path = path;
        this.limit = limit;
        stream = Open(path);
    }

    /// <summary>The size of the current file, as opened or written so far.</summary>
    public long Length => stream.Length;

    /// <summary>
    /// Appends one line straight to the file, first moving a full file aside. Nothing is held
    /// back in a buffer, so a write the disk refuses is lost alone and never comes out later.
    /// </summary>
    public void WriteLine(string line)
    {
        if (stream.Length >= limit)
            Rotate();
        stream.Write(Utf8.GetBytes(line + "\n"));
    }

    /// <summary>Writes without a line end, for mending a line an earlier run left torn.</summary>
    public void Write(char c) => stream.Write(Utf8.GetBytes(c.ToString()));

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
        // Opened before the old one closes: a new file the disk refuses leaves this one writing.
        var next = Open(path);
        stream.Dispose();
        stream = next;
    }

    private static FileStream Open(string path) => PrivateFiles.OpenAppend(path, FileShare.ReadWrite);

    public void Dispose() => stream.Dispose();
}
