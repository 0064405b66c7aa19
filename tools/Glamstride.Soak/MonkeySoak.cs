using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;

namespace Glamstride.Soak;

/// <summary>
/// The shipped game played by a seeded <see cref="MonkeyHand"/> for a number of frames: every level
/// that starts must end, won or lost, within <see cref="MaxRunFrames"/> of its start tap, and no
/// component may fail. Time on the start screen, in the shop or on a result screen is the
/// player's to spend and is only reported.
/// </summary>
public static class MonkeySoak
{
    /// <summary>Ten minutes of game time from the start tap: random fingers are slow, but no level runs this long unless it is stuck.</summary>
    public const int MaxRunFrames = 10 * 60 * 60;
    private const int Width = 540, Height = 960;

    public sealed record Result(long Frames, int LevelsEnded, int LevelsWon, int LongestRunFrames, long LongestLevelFrames, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"monkey frames {Frames}: levels ended {LevelsEnded}, won {LevelsWon}, longest run from the start tap {LongestRunFrames} frames ({LongestRunFrames / 3600.0:0.0} min), longest level with its screens {LongestLevelFrames} frames, faults {Faults.Count}");
    }

    public static Result Run(long frames, int seed, TextWriter progress)
    {
        var log = new MemoryLog();
        var library = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        var scenes = GameScenes.Create(OfflineServices.Create(), library.ToPrefabs(LevelHooks.Builder()));
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(new WorldOptions { Scenes = scenes, Settings = store, Log = log, Seed = seed }, Width, Height)
        {
            Input = new MonkeyHand(seed, Width, Height),
        };
        host.LoadScene(LoadingScene.BuildIndex);

        var faults = new List<string>();
        GameController? playing = null;
        long loadedAt = 0, longestLevel = 0;
        int ended = 0, running = 0, longestRun = 0, firstLevel = store.Get(StoredKeys.HiddenStageCounter);
        for (long frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (GameController.gameCInstance is { } gc && gc != playing && gc.World == host.World)
            {
                if (playing is not null) ended++;
                longestLevel = Math.Max(longestLevel, frame - loadedAt);
                (playing, loadedAt, running) = (gc, frame, 0);
            }
            if (playing is { gameStarted: true } && !playing.winningScreenGO.ActiveSelf && !playing.losingScreenGO.ActiveSelf && ++running == MaxRunFrames)
                faults.Add($"level {playing.hiddenStageCounter} (set {playing.whichStageSet} stage {playing.currentStage}) has run {MaxRunFrames} frames since its start tap without ending, at frame {frame}");
            longestRun = Math.Max(longestRun, running);
            if ((frame + 1) % 1_000_000 == 0) progress.WriteLine($"  {frame + 1} frames: {ended} levels ended, longest run {longestRun} frames");
        }
        if (host.World.ErrorCount > 0)
            faults.Add($"{host.World.ErrorCount} errors in the game's components, first: {log.Lines.FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase))}");
        return new Result(frames, ended, store.Get(StoredKeys.HiddenStageCounter) - firstLevel, longestRun, longestLevel, faults);
    }
}
