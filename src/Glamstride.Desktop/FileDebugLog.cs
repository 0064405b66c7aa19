using System.Globalization;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Desktop;

/// <summary>The desktop's debug log: one timestamped line per call, appended to glamstride.log and flushed at once.</summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly object gate = new();
    private readonly TextWriter writer;

    private FileDebugLog(TextWriter writer) => this.writer = writer;

    /// <summary>The log at <paramref name="path"/>, or one on standard error when the file cannot be opened.</summary>
    public static FileDebugLog Open(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileDebugLog(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileDebugLog(Console.Error);
            log.Log($"log: cannot open {path} ({e.Message}); logging to standard error");
            return log;
        }
    }

    public void Log(string line)
    {
        // A line break inside a message would split one call into several lines.
        var flat = line.ReplaceLineEndings(" ");
        var stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture);
        lock (gate) writer.WriteLine($"{stamp} {flat}");
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (!ReferenceEquals(writer, Console.Error)) writer.Dispose();
        }
    }
}
