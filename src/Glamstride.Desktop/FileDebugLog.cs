using System.Globalization;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Desktop;

/// <summary>
/// The desktop's debug log: one timestamped line per call, appended to glamstride.log and flushed
/// at once; past about a megabyte the file moves to glamstride.log.1 and a new one starts.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly object gate = new();
    private readonly RotatingFile? file;

    private FileDebugLog(RotatingFile? file) => this.file = file;

    /// <summary>The log at <paramref name="path"/>, or one on standard error when the file cannot be opened.</summary>
    public static FileDebugLog Open(string path, long sizeLimit = RotatingFile.DefaultLimit)
    {
        try
        {
            return new FileDebugLog(new RotatingFile(path, sizeLimit));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileDebugLog(null);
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
            if (file is null) Console.Error.WriteLine($"{stamp} {flat}");
            else file.WriteLine($"{stamp} {flat}");
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
