using System.Diagnostics;
using System.Globalization;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;

namespace Glamstride.Desktop.Hosting;

/// <summary>A replay played without a window, as fast as the frames run: every state check compared, exit 1 at the first difference.</summary>
public static class ReplayRun
{
    public static int Run(WorldOptions worldOptions, ReplayStage stage, RewardBreak rewardBreak, IDebugLog log)
    {
        var header = stage.Replay.Header;
        var host = new HeadlessHost(worldOptions, header.Width, header.Height);
        // A break on screen in the recording is one here too, moved on by the recorded time.
        rewardBreak.Enabled = stage.RecordedInWindow;
        var player = stage.Player(host.World, rewardBreak);
        stage.Begin(host.World);
        var clock = Stopwatch.StartNew();
        while (player.Step(host.World)) { }
        return Report(player, stage, clock.Elapsed.TotalSeconds, log);
    }

    /// <summary>One line on how the replay went; the exit code.</summary>
    public static int Report(Engine.Replays.ReplayPlayer player, ReplayStage stage, double seconds, IDebugLog log)
    {
        if (player.Divergence is { } line)
        {
            Console.WriteLine(line);
            log.Log($"replay: {line}");
            return 1;
        }
        string summary = string.Create(CultureInfo.InvariantCulture,
            $"replay played {player.Frame} frames, {stage.Replay.Checks.Count} state checks matched, in {seconds:F1} s");
        Console.WriteLine(summary);
        log.Log($"replay: {summary}");
        return 0;
    }
}
