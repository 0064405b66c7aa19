using Glamstride.Engine.Diagnostics;

namespace Glamstride.Desktop;

/// <summary>
/// A log whose lines also go to standard error: for what a player must hear of even without
/// opening the log file (damaged progress, levels or configuration).
/// </summary>
public sealed class StandardErrorEcho(IDebugLog log, TextWriter? error = null) : IDebugLog
{
    private readonly TextWriter error = error ?? Console.Error;

    public void Log(string line)
    {
        log.Log(line);
        error.WriteLine($"glamstride: {line.ReplaceLineEndings(" ")}");
    }
}
