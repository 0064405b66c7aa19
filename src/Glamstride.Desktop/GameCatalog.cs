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
    public static SceneCatalog Create(AppPaths paths, LaunchOptions options, IDebugLog log, bool debugBuild, RewardBreak rewardBreak, out GameServices services)
    {
        services = DesktopServices.Create(paths.ConfigDir, paths.DataDir, log, options.StageSet, options.GameSpeed, debugBuild, rewardBreak);
        var library = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        // Designers run debug builds: every fault in the shipped levels shows in their log.
        if (debugBuild)
            foreach (var problem in LevelValidator.ValidateLibrary(library)) log.Log($"levels: {problem}");
        return GameScenes.Create(services, library.ToPrefabs(LevelHooks.Builder()));
    }
}
