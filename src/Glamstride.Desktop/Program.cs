using System.Reflection;
using Glamstride.Desktop;
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene;

var options = CommandLine.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"glamstride: {error}");
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.ShowVersion)
{
    var version = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
    Console.WriteLine($"glamstride {version.Split('+')[0]}");
    return 0;
}

if (options.SoundsDir is { } soundsDir) return SoundExportRun.Run(soundsDir);
if (options.Difficulty) return DifficultyRun.Run(options);
if (options.LevelMap is not null || options.LevelSheet) return PictureRun.Run(options);

var paths = AppPaths.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
try
{
    paths.CreateFolders();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"glamstride: cannot create the data folders ({e.Message})");
    return 1;
}

using var log = FileDebugLog.Open(paths.DebugLog);
// The labels' font is rasterised while the rest starts up.
if (!options.Headless) FontLoader.StartPreparing(log);
// The gallery keeps its own fresh progress: the player's stays untouched.
if (options.GalleryDir is { } galleryDir) return GalleryRun.Run(options, log, galleryDir);
// What goes wrong with the player's progress, levels or configuration is said on standard error too.
var told = new StandardErrorEcho(log);
var levels = options.Demo ? null : GameCatalog.StartLoadingLevels(told);
SqliteSettingsStore settings;
try
{
    settings = new SqliteSettingsStore(paths.ProgressDatabase, paths.ProgressKey, told);
}
catch (SettingsInUseException e)
{
    // Two games on one folder would each write back their own progress over the other's.
    log.Log($"settings: {e.Message}; quitting");
    Console.Error.WriteLine($"glamstride: {e.Message}; close it first, or give this one its own --data-dir");
    return 1;
}
using var ownedSettings = settings;
int seed = options.Seed ?? Random.Shared.Next();
log.Log($"start: seed {seed}, data in {paths.DataDir}");
#if DEBUG
const bool debugBuild = true;
#else
const bool debugBuild = false;
#endif
GameServices? services = null;
var rewardBreak = new RewardBreak();
var worldOptions = new WorldOptions
{
    Settings = settings,
    Log = log,
    Seed = seed,
    Scenes = options.Demo ? GameScenes.Demo() : GameCatalog.Create(paths, options, log, told, debugBuild, rewardBreak, out services, levels),
    IsDebugBuild = debugBuild,
};
if (options.Headless) return options.Bot ? BotRun.Run(worldOptions, options, log) : HeadlessRun.Run(worldOptions, options, log);

var world = new World(worldOptions);
// A desktop has no motor: a pulse shakes the camera instead, whichever scene holds it now.
if (services?.Haptics is ShakingHaptics shaking) shaking.Shake += strength => world.FindObjectOfType<CameraShake>()?.Kick(strength);
if (!options.Bot) return new GameWindow(world, options, log, rewardBreak, paths.ConfigDir).Run();

var bot = new BotPlayer(world, options.Levels ?? 0, options.BotSkill, seed);
// Measured runs keep standard output for their one line of figures.
bot.LevelFinished += result =>
{
    if (options.Perf) log.Log($"bot: {result}");
    else Console.WriteLine(result);
};
return new GameWindow(world, options, log, rewardBreak, paths.ConfigDir, bot, () => bot.Finished).Run();
