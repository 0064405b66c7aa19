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
    /// <summary>Reads the shipped level sets on a worker, so start-up can open the progress store meanwhile.</summary>
    public static Task<LevelLibrary> StartLoadingLevels(IDebugLog log) => Task.Run(() => new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory));

    /// <param name="levels">The level sets from <see cref="StartLoadingLevels"/>; read here when not given.</param>
    public static SceneCatalog Create(AppPaths paths, LaunchOptions options, IDebugLog log, bool debugBuild, RewardBreak rewardBreak, out GameServices services,
        Task<LevelLibrary>? levels = null)
    {
        services = DesktopServices.Create(paths.ConfigDir, paths.DataDir, log, options.StageSet, options.GameSpeed, debugBuild, rewardBreak);
        var library = levels?.GetAwaiter().GetResult() ?? new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        // Designers run debug builds: every fault in the shipped levels shows in their log.
        if (debugBuild)
            foreach (var problem in LevelValidator.ValidateLibrary(library)) log.Log($"levels: {problem}");
        return GameScenes.Create(services, library.ToPrefabs(LevelHooks.Builder()));
    }
}
