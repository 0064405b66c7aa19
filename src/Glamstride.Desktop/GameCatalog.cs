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
    /// <param name="told">The log whose lines also reach standard error: a damaged level or configuration is said there.</param>
    public static SceneCatalog Create(AppPaths paths, LaunchOptions options, IDebugLog log, IDebugLog told, bool debugBuild, RewardBreak rewardBreak,
        out GameServices services)
    {
        services = DesktopServices.Create(paths.ConfigDir, paths.DataDir, log, told, options.StageSet, options.GameSpeed, debugBuild, rewardBreak);
        var library = new LevelLoader(told).LoadSets(LevelLoader.DefaultDirectory);
        return GameScenes.Create(services, library.ToPrefabs(LevelHooks.Builder()));
    }
}
