using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform;
using Glamstride.Game.Scene;

namespace Glamstride.Desktop;

/// <summary>The game's scenes as the desktop runs them: its own stand-ins for the outside clients, and the shipped level sets.</summary>
public static class GameCatalog
{
    /// <summary>
    /// Threads that read the level sets while the game starts: more starve the main thread building
    /// the game scene, and slow each other's first, uncompiled, readings (two give the game scene's
    /// first frame 30–40 ms sooner than fifteen; see bench/README.md).
    /// </summary>
    private const int ReadingWorkers = 2;

    /// <summary>
    /// Reads the shipped level sets on workers, so start-up can open the progress store meanwhile:
    /// the task completes once the manifest is read, and the templates are read on after it, the
    /// one the game scene places first whenever it asks.
    /// </summary>
    /// <param name="told">The log whose lines also reach standard error: a damaged level is said there.</param>
    /// <param name="own">The player's own levels, played in place of their set's, or null for the shipped sets alone.</param>
    public static Task<LevelSetReading> StartLoadingLevels(IDebugLog told, PlayerLevels? own = null)
    {
        // The player's own set is checked against the shipped ones, so it waits for them all.
        if (own is not null) return Task.Run(() => LevelSetReading.Of(own.Library(ReadAll(new LevelLoader(told).Read(LevelLoader.DefaultDirectory)), told)));
        var manifest = Task.Run(() => new LevelLoader(told).Read(LevelLoader.DefaultDirectory));
        manifest.ContinueWith(read => ReadAll(read.Result), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return manifest;
    }

    private static LevelLibrary ReadAll(LevelSetReading reading)
    {
        var all = reading.All(ReadingWorkers);
        // Reading every level file leaves megabytes of garbage while the game scene and its shaders are
        // still to come: collected now and its memory handed back, it is not held beside them at the
        // peak. The collection takes a few milliseconds.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return all;
    }

    /// <summary>The shipped level sets for a tool run, each problem found in them said on standard error.</summary>
    public static LevelLibrary LoadLevelsForTool()
    {
        var log = new MemoryLog();
        var library = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        foreach (var line in log.Lines) Console.Error.WriteLine($"glamstride: {line}");
        return library;
    }

    /// <param name="told">The log whose lines also reach standard error: a damaged level or configuration is said there.</param>
    /// <param name="levels">The level sets from <see cref="StartLoadingLevels"/>; read when the game scene is first built when not given.</param>
    /// <param name="ownSet">The debug menu's switch to the player's own set, or null where it is not offered.</param>
    public static SceneCatalog Create(AppPaths paths, LaunchOptions options, IDebugLog log, IDebugLog told, bool debugBuild, RewardBreak rewardBreak,
        out GameServices services, Task<LevelSetReading>? levels = null, OwnSetStores? ownSet = null)
    {
        services = DesktopServices.Create(paths.ConfigDir, paths.DataDir, log, told, options.StageSet, options.GameSpeed, debugBuild, rewardBreak);
        // Waited for only when the game scene is first built: by then the window is open and the loading card shown.
        var shipped = new Lazy<LevelSetReading>(() => levels?.GetAwaiter().GetResult() ?? LevelSetReading.Of(new LevelLoader(told).LoadSets(LevelLoader.DefaultDirectory)));
        if (ownSet is null) return GameScenes.Create(services, () => shipped.Value.ToPrefabs(LevelHooks.Builder()));
        services = services with { OwnSet = ownSet };
        var shippedSets = new Lazy<IReadOnlyList<Prefab[]>>(() => shipped.Value.ToPrefabs(LevelHooks.Builder()));
        var ownSets = new Lazy<IReadOnlyList<Prefab[]>>(() => new PlayerLevels(paths.DataDir).Library(shipped.Value.All(), told).ToPrefabs(LevelHooks.Builder()));
        return GameScenes.PerScene(services, () =>
        {
            ownSet.Apply();
            return (ownSet.PlayingOwn ? ownSets : shippedSets).Value;
        });
    }
}
