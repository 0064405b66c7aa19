using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;

namespace Glamstride.Soak;

/// <summary>
/// The shipped game played by a seeded <see cref="MonkeyHand"/> for a number of frames: every level
/// must end, won or lost, within <see cref="MaxLevelFrames"/> of its load, and no component may
/// fail. Random fingers take their time where a level waits for the player (the start screen,
/// the shop, the wheel's spin button, a tutorial's gesture, the result screens), so the bound is
/// wide; a stuck level passes any bound.
/// </summary>
public static class MonkeySoak
{
    /// <summary>An hour of game time from the level's load to the next.</summary>
    public const int MaxLevelFrames = 60 * 60 * 60;
    private const int Width = 540, Height = 960;

    public sealed record Result(long Frames, int LevelsEnded, int LevelsWon, int LongestRunFrames, long LongestLevelFrames, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"monkey frames {Frames}: levels ended {LevelsEnded}, won {LevelsWon}, longest level {LongestLevelFrames} frames ({LongestLevelFrames / 3600.0:0.0} min of game time, {LongestRunFrames / 3600.0:0.0} min from a start tap to its result), faults {Faults.Count}");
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
            if (playing is { gameStarted: true } && !playing.winningScreenGO.ActiveSelf && !playing.losingScreenGO.ActiveSelf) running++;
            if (playing is not null && frame - loadedAt == MaxLevelFrames)
                faults.Add($"level {playing.hiddenStageCounter} (set {playing.whichStageSet} stage {playing.currentStage}) has not ended {MaxLevelFrames} frames after its load, at frame {frame}");
            longestRun = Math.Max(longestRun, running);
            if ((frame + 1) % 1_000_000 == 0) progress.WriteLine($"  {frame + 1} frames: {ended} levels ended, longest run {longestRun} frames");
        }
        if (host.World.ErrorCount > 0)
            faults.Add($"{host.World.ErrorCount} errors in the game's components, first: {log.Lines.FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase))}");
        return new Result(frames, ended, store.Get(StoredKeys.HiddenStageCounter) - firstLevel, longestRun, longestLevel, faults);
    }
}
