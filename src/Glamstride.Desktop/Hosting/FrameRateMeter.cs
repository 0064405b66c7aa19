using System.Diagnostics;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// Counts frames against the wall clock, for the log and the exit summary, and the frames missed
/// against the rate the window paces to: a frame that took two refresh intervals missed one.
/// </summary>
public sealed class FrameRateMeter
{
    /// <summary>A frame up to this share of an interval late still counts as on time: pacing jitters.</summary>
    private const double LateSlack = 0.5;

    private readonly Stopwatch total = Stopwatch.StartNew();
    private readonly Stopwatch window = Stopwatch.StartNew();
    private long lastFrameTicks;
    private int framesInWindow;
    private int missedInWindow;

    public long Frames { get; private set; }

    public double AverageFps => total.Elapsed.TotalSeconds > 0 ? Frames / total.Elapsed.TotalSeconds : 0;

    /// <summary>
    /// Counts one frame; every <paramref name="reportSeconds"/> returns the rate and the frames
    /// missed over that span. With <paramref name="pacedFps"/> 0 (unpaced) none count as missed.
    /// </summary>
    public (double Fps, int Missed)? Tick(double reportSeconds, int pacedFps)
    {
        long now = total.ElapsedTicks;
        if (Frames > 0 && pacedFps > 0)
            missedInWindow += Missed((now - lastFrameTicks) / (double)Stopwatch.Frequency, pacedFps);
        lastFrameTicks = now;
        Frames++;
        framesInWindow++;
        if (window.Elapsed.TotalSeconds < reportSeconds) return null;
        var report = (framesInWindow / window.Elapsed.TotalSeconds, missedInWindow);
        framesInWindow = 0;
        missedInWindow = 0;
        window.Restart();
        return report;
    }

    /// <summary>Refresh intervals a frame of this length left without a new picture.</summary>
    public static int Missed(double frameSeconds, int pacedFps) =>
        Math.Max(0, (int)Math.Floor(frameSeconds * pacedFps + 1 - LateSlack) - 1);
}
