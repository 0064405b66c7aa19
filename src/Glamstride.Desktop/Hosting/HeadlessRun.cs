/*
 * Loads scene 0 into a windowless host, steps the asked number of frames in one call, and reports
 * one summary line to both the log and the console, returning 0 when the world counted no errors
 * and 1 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Replays;

namespace Glamstride.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames, as fast as they run, for scripts and smoke checks.</summary>
public static class HeadlessRun
{
    public static int Run(WorldOptions worldOptions, LaunchOptions options, IDebugLog log, ReplayRecorder? recorder = null)
    {
        var host = new HeadlessHost(worldOptions, options.Width, options.Height) { Recorder = recorder };
        host.LoadScene(0);
        // With no frame count given, the scene is loaded but no frame is stepped.
        int frames = options.Frames ?? 0;
        // Started after the scene load, so the reported milliseconds cover the stepping alone.
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        string summary = string.Create(CultureInfo.InvariantCulture,
            $"{frames} headless frames in {clock.Elapsed.TotalMilliseconds:F0} ms, {host.World.ObjectCount} objects, {host.World.ErrorCount} errors");
        log.Log($"headless: {summary}");
        Console.WriteLine($"glamstride: {summary}");
        return host.World.ErrorCount == 0 ? 0 : 1;
    }
}
