using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Gallery;

/// <summary>The worlds of a gallery: the shipped game on the desktop's own clients, configured from a scratch folder, never from the player's.</summary>
public static class GalleryWorlds
{
    /// <summary>The seed when none is given on the command line.</summary>
    public const int DefaultSeed = 11;

    public static Func<GalleryPlay, ISettingsStore, WorldOptions> ShippedGame(AppPaths scratch, LaunchOptions options, IDebugLog log, int seed) =>
        (play, store) => new WorldOptions
        {
            Settings = store,
            Log = log,
            Seed = seed,
            Scenes = GameCatalog.Create(scratch, options with { StageSet = play.StageSet }, log, log, debugBuild: false, new RewardBreak(), out _),
        };
}
