using System.Diagnostics;
using System.Globalization;
using Glamstride.Desktop.Rendering;

namespace Glamstride.Desktop.Diagnostics;

/// <summary>
/// Measures the window's frames for <c>--perf</c>: wall time per frame, the whole process's CPU time,
/// what was drawn and what the managed heap was asked for, leaving out the first frames while
/// the runtime and the driver settle. The window calls <see cref="FrameStarted"/> at the top of
/// every frame and <see cref="Counted"/> once it has drawn.
/// </summary>
public sealed class PerfRecorder
{
    /// <summary>Frames left out at the start: shader compiles, first uploads and cold code.</summary>
    public const int WarmupFrames = 30;

    private readonly double[] frameMs;
    private long lastStamp;
    private int started;
    private int measured;
    private long draws, triangles, texts, stateChanges;
    private TimeSpan cpuAtStart;
    private long allocatedAtStart;

    /// <param name="totalFrames">Frames the window will run, warm-up included.</param>
    public PerfRecorder(int totalFrames) => frameMs = new double[Math.Max(0, totalFrames - WarmupFrames)];

    public int MeasuredFrames => measured;

    /// <summary>Call at the top of each frame, and once more after the last one.</summary>
    public void FrameStarted()
    {
        long now = Stopwatch.GetTimestamp();
        if (started > WarmupFrames && measured < frameMs.Length)
            frameMs[measured++] = Stopwatch.GetElapsedTime(lastStamp, now).TotalMilliseconds;
        if (started == WarmupFrames)
        {
            cpuAtStart = ProcessFacts.CpuTime;
            allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
            now = Stopwatch.GetTimestamp();
        }
        lastStamp = now;
        started++;
    }

    /// <summary>What the frame just drawn sent to the GPU; counted for measured frames only.</summary>
    public void Counted(FrameCounts counts)
    {
        if (started <= WarmupFrames) return;
        draws += counts.Draws;
        triangles += counts.Triangles;
        texts += counts.Texts;
        stateChanges += counts.StateChanges;
    }

    /// <summary>The one line <c>--perf</c> prints; call after the last <see cref="FrameStarted"/>.</summary>
    public string Summary()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart;
        var cpu = ProcessFacts.CpuTime - cpuAtStart;
        int n = Math.Max(1, measured);
        var sorted = frameMs.AsSpan(0, measured).ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"perf frames {measured} mean_ms {Mean(sorted):F1} p50_ms {Percentile(sorted, 0.50):F1} p99_ms {Percentile(sorted, 0.99):F1} " +
            $"cpu_ms {cpu.TotalMilliseconds / n:F1} draws {PerFrame(draws, n)} triangles {PerFrame(triangles, n)} texts {PerFrame(texts, n)} state_changes {PerFrame(stateChanges, n)} alloc_bytes {PerFrame(allocated, n)}");
    }

    private static long PerFrame(long total, int frames) => (long)Math.Round(total / (double)frames);

    private static double Mean(double[] values) => values.Length == 0 ? 0 : values.Average();

    // Nearest rank: the value below which that share of the frames lies.
    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
