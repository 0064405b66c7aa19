/*
 * Steps a headless host with the bot as its input until the bot finishes or the frame limit is
 * reached, then turns the outcome into an exit code. The handlers and the input are set before the
 * scene loads, so the first step already runs with them. Failures share one exit that writes to
 * standard error and the log.
 */
using System.Diagnostics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Replays;
using Glamstride.Game.Bot;

namespace Glamstride.Desktop.Hosting;

/// <summary>The bot playing without a window, as fast as the frames run: one line per level, then a summary.</summary>
public static class BotRun
{
    public static int Run(WorldOptions worldOptions, LaunchOptions options, IDebugLog log, ReplayRecorder? recorder = null)
    {
        var host = new HeadlessHost(worldOptions, options.Width, options.Height) { Recorder = recorder };
        var bot = new BotPlayer(host.World, options.Levels ?? 0, options.BotSkill, worldOptions.Seed);
        bot.LevelFinished += result =>
        {
            Console.WriteLine(result);
            log.Log($"bot: {result}");
        };
        bot.ScreenVisited += (screen, level) => log.Log($"bot: {screen} after level {level}");
        host.Input = bot;
        host.LoadScene(0);
        // The first frame opens the game scene; the speed counts play from there, not start-up.
        host.Step();
        long frames = 1;
        var clock = Stopwatch.StartNew();
        // The opening step counts towards the limit, so a limit of 1 skips this loop.
        while (!bot.Finished && (options.Frames is null || frames < options.Frames))
        {
            host.Step();
            frames++;
        }
        clock.Stop();

        // Game time leaves out the opening frame, as the clock does: 601 frames give 600 frames'
        // seconds.
        string summary = bot.Log.Summary(frames, (frames - 1) * (double)HeadlessHost.FrameSeconds, clock.Elapsed.TotalSeconds);
        Console.WriteLine(summary);
        log.Log($"bot: {summary}");
        // Checked after the summary, so a failed run still prints its figures.
        if (bot.Failure is { } why) return Fail(log, why);
        if (host.World.ErrorCount > 0) return Fail(log, $"{host.World.ErrorCount} errors in the game's components; the log names them");
        return 0;
    }

    private static int Fail(IDebugLog log, string why)
    {
        Console.Error.WriteLine($"glamstride: bot: {why}");
        log.Log($"bot: failed: {why}");
        return 1;
    }
}
