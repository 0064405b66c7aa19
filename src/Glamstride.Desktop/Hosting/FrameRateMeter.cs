using System.Diagnostics;

namespace Glamstride.Desktop.Hosting;

/// <summary>Counts frames against the wall clock, for the log and the exit summary.</summary>
public sealed class FrameRateMeter
{
    private readonly Stopwatch total = Stopwatch.StartNew();
    private readonly Stopwatch window = Stopwatch.StartNew();
    private int framesInWindow;

    public long Frames { get; private set; }

    public double AverageFps => total.Elapsed.TotalSeconds > 0 ? Frames / total.Elapsed.TotalSeconds : 0;

    /// <summary>Counts one frame; every <paramref name="reportSeconds"/> returns the rate over that span.</summary>
    public double? Tick(double reportSeconds)
    {
        Frames++;
        framesInWindow++;
        if (window.Elapsed.TotalSeconds < reportSeconds) return null;
        double fps = framesInWindow / window.Elapsed.TotalSeconds;
        framesInWindow = 0;
        window.Restart();
        return fps;
    }
}
