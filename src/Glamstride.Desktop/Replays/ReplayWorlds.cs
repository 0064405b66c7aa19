using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Replays;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Replays;
using Glamstride.Game.Storage;

namespace Glamstride.Desktop.Replays;

/// <summary>
/// Headless worlds made the way the headless game makes them, in this process: to play a replay
/// through (the films' test, the replay soak) and to record one level of a template (the films).
/// </summary>
public static class ReplayWorlds
{
    private const int MaxLevelFrames = (int)(BotPlayer.LevelTimeoutSeconds + 60) * 60;

    /// <summary>The replay played through: null when every check matched, else the line saying where it diverged.</summary>
    public static string? Play(Replay replay, long maxFrames = long.MaxValue)
    {
        using var stage = ReplayStage.For(replay);
        var paths = AppPaths.Resolve(stage.Folder, _ => null);
        var store = new MemorySettingsStore();
        stage.Restore(store);
        var rewardBreak = new RewardBreak { Enabled = stage.RecordedInWindow };
        var host = Host(paths, new LaunchOptions { DataDir = stage.Folder }, store, replay.Header.Seed, replay.Header.Width, replay.Header.Height, rewardBreak);
        var player = stage.Player(host.World, rewardBreak);
        stage.Begin(host.World);
        while (player.Frame < maxFrames && player.Step(host.World)) { }
        return player.Divergence;
    }

    /// <summary>One level of stage <paramref name="stage"/> of level set <paramref name="set"/>, played by the bot from a fresh store and recorded.</summary>
    public static Replay RecordLevel(int set, int stage, int seed, BotSkill skill) => RecordLevels(set, stage, 1, seed, skill, keepLevelsIn: null);

    /// <summary>
    /// The bot's <paramref name="levels"/> levels from that stage on, recorded whole, or, with
    /// <paramref name="keepLevelsIn"/>, kept there level by level as the window keeps them.
    /// </summary>
    public static Replay RecordLevels(int set, int stage, int levels, int seed, BotSkill skill, string? keepLevelsIn)
    {
        var folder = Directory.CreateTempSubdirectory("glamstride-film-").FullName;
        try
        {
            var options = new LaunchOptions { DataDir = folder, StageSet = set, Bot = true, BotSkill = skill, Levels = levels };
            var paths = AppPaths.Resolve(folder, _ => null);
            var store = new MemorySettingsStore();
            PlayerProgress.SeedStart(store, stage);
            var recorder = new ReplayRecorder(ReplayOrigin.Header(paths, options, seed, store, options.Width, options.Height, ReplayOrigin.HeadlessHost), GameStateProbe.Instance);
            var host = Host(paths, options, store, seed, options.Width, options.Height, new RewardBreak());
            var bot = new BotPlayer(host.World, levels, skill, seed);
            host.Input = bot;
            host.Recorder = recorder;
            if (keepLevelsIn is not null) _ = new LevelReplays(recorder, host.World, keepLevelsIn, keepLevelsIn, new MemoryLog());
            host.LoadScene(0);
            // The bot gives up on a level that does not end; this only guards against one that hangs it.
            for (int frames = 0; !bot.Finished && frames < MaxLevelFrames * levels; frames++) host.Step();
            if (!bot.Finished) throw new InvalidOperationException($"set {set} stage {stage} did not end");
            return recorder.ToReplay();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessHost Host(AppPaths paths, LaunchOptions options, ISettingsStore store, int seed, int width, int height, RewardBreak rewardBreak)
    {
        var log = new MemoryLog();
        var scenes = GameCatalog.Create(paths, options, log, log, debugBuild: false, rewardBreak, out _);
        return new HeadlessHost(new WorldOptions { Settings = store, Log = log, Seed = seed, Scenes = scenes }, width, height);
    }
}
