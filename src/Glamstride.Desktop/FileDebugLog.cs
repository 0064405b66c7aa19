using System.Globalization;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Desktop;

/// <summary>
/// The desktop's debug log: one timestamped line per call, appended to glamstride.log and flushed
/// at once; past about a megabyte the file moves to glamstride.log.1 and a new one starts. A file
/// that stops taking lines (a full disk) is said once on standard error and play goes on.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private readonly RotatingFile? file;
    private readonly Action<string>? writeLine;
    private readonly TextWriter error;
    private bool failureTold;

    private FileDebugLog(string path, RotatingFile? file) : this(path, file is null ? null : file.WriteLine, Console.Error) => this.file = file;

    /// <summary>A log that hands its lines to <paramref name="writeLine"/>, or to <paramref name="error"/> when that is null.</summary>
    internal FileDebugLog(string path, Action<string>? writeLine, TextWriter error)
    {
        this.path = path;
        this.writeLine = writeLine;
        this.error = error;
    }

    /// <summary>The log at <paramref name="path"/>, or one on standard error when the file cannot be opened.</summary>
    public static FileDebugLog Open(string path, long sizeLimit = RotatingFile.DefaultLimit)
    {
        try
        {
            return new FileDebugLog(path, new RotatingFile(path, sizeLimit));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileDebugLog(path, null);
            log.Log($"log: cannot open {path} ({e.Message}); logging to standard error");
            return log;
        }
    }

    public void Log(string line)
    {
        // A line break inside a message would split one call into several lines.
        var flat = line.ReplaceLineEndings(" ");
        var stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture);
        lock (gate)
        {
            if (writeLine is null)
            {
                error.WriteLine($"{stamp} {flat}");
                return;
            }
            try
            {
                writeLine($"{stamp} {flat}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Later lines are still tried, since the trouble (a full disk, say) may pass.
                if (failureTold)
                    return;
                failureTold = true;
                error.WriteLine($"glamstride: log: cannot write {path} ({e.Message}); log lines are dropped while it cannot");
            }
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
