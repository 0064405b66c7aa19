/*
 * Builds the bench scene in a headless host, steps it until the warm-up time has passed, then
 * times a fixed run of frames and divides time and allocated bytes by their number. The same host
 * then reloads the scene repeatedly for the load figure. Each result goes to the given writer as a
 * line of name, value and unit.
 */
using System.Diagnostics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;

namespace Glamstride.Bench;

/// <summary>Frame cost, steady-state allocation and scene load time of the bench scene.</summary>
internal static class EngineBench
{
    // Long enough in wall time for the runtime to finish optimising the hot paths before measuring.
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);
    private const int MeasuredFrames = 6000;
    private const int SceneLoads = 50;

    public static void Run(TextWriter output)
    {
        var host = new HeadlessHost(new WorldOptions { Scenes = new SceneCatalog().Add(0, BenchScene.Build) });
        host.LoadScene(0);
        // The clock is checked once per batch of 100 frames, so warming up can overrun by up to a
        // batch.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < Warmup) host.Step(100);

        // Counts this thread's allocations only; bytes allocated by other threads don't show up in
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"engine_frame_500_objects_300_triggers_200_tweens {watch.Elapsed.TotalMicroseconds / MeasuredFrames:F1} us");
        output.WriteLine($"engine_steady_state_allocation {allocated / (double)MeasuredFrames:F1} bytes/frame");
        output.WriteLine($"bench_scene_objects {host.World.ObjectCount} objects");
        output.WriteLine($"bench_scene_running_tweens {host.World.Tweens.RunningCount} tweens");

        // Loads are timed last, so the frame figures and the object counts above describe a scene
        // loaded once and then played.
        var loads = Stopwatch.StartNew();
        for (int i = 0; i < SceneLoads; i++) host.LoadScene(0);
        loads.Stop();
        output.WriteLine($"scene_load_500_objects {loads.Elapsed.TotalMilliseconds / SceneLoads:F2} ms");
    }
}
