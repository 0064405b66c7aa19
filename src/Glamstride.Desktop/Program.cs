using Glamstride.Desktop;
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Rendering;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Levels;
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
    // The same version a replay is stamped with and checked against.
    Console.WriteLine($"glamstride {ReplayOrigin.GameVersion}");
    return 0;
}

if (options.SoundsDir is { } soundsDir) return SoundExportRun.Run(options, soundsDir);
if (options.Difficulty) return DifficultyRun.Run(options);
if (options.LevelMap is not null || options.LevelSheet) return PictureRun.Run(options);

// A replay plays in a folder of its own, from the progress and configuration it recorded.
using var stage = options.ReplayPath is { } replayPath ? ReplayStage.Open(replayPath) : null;
if (options.ReplayPath is not null && stage is null) return 2;
if (stage is not null)
{
    var (replayWidth, replayHeight) = stage.WindowSize;
    options = options.SizeGiven ? options with { DataDir = stage.Folder } : options with { DataDir = stage.Folder, Width = replayWidth, Height = replayHeight, SizeGiven = true };
}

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
if (options.Edit is { } editing) return Glamstride.Desktop.Editor.EditorRun.Run(options, paths, log, editing);
// The labels' font is rasterised while the rest starts up.
if (!options.Headless) FontLoader.StartPreparing(log);
// The gallery keeps its own fresh progress: the player's stays untouched.
if (options.GalleryDir is { } galleryDir) return GalleryRun.Run(options, log, galleryDir);
// What goes wrong with the player's progress, levels or configuration is said on standard error too.
var told = new StandardErrorEcho(log);
int seed = stage?.Replay.Header.Seed ?? options.Seed ?? Random.Shared.Next();
// The progress store opens on a worker from here on: of all the start, it takes longest before the loading card.
var storeOpening = Task.Run(OpenStore);
// Read before the level sets start loading, which keep the JSON reader's code busy for a while: the window waits for this.
var windowFrame = options.Headless ? null : new WindowFrame(paths.ConfigDir, log, CommandLine.MinWidth, CommandLine.MinHeight);
var levels = options.Demo ? null : GameCatalog.StartLoadingLevels(told, options.OwnLevels ? new PlayerLevels(paths.DataDir) : null);
#if DEBUG
const bool debugBuild = true;
#else
const bool debugBuild = false;
#endif
var rewardBreak = new RewardBreak();
// A debug build's menu can switch to the player's own set between levels, each on its own progress.
bool offerOwnSet = debugBuild && !options.OwnLevels && stage is null && !options.Demo;
OwnSetStores? ownSet = null;

if (options.Headless)
{
    if (storeOpening.GetAwaiter().GetResult() is not { } store) return 1;
    using var ownedStore = Owned(store);
    var worldOptions = Options(store, Scenes(out _));
    if (stage is not null) return ReplayRun.Run(worldOptions, stage, rewardBreak, log);
    var recorder = ReplayRecording.Start(paths, options, seed, store, options.Width, options.Height, ReplayOrigin.HeadlessHost);
    int code = options.Bot ? BotRun.Run(worldOptions, options, log, recorder) : HeadlessRun.Run(worldOptions, options, log, recorder);
    return ReplayRecording.Finish(recorder, options, log) ? code : 1;
}

// The window opens on the main thread while workers open the progress store, read the configuration
// and build the loading card: none of it needs the window, and the card is all the first frame
// shows. The configuration waits for the store, so a second game on the same folder touches none of
// the first one's files.
var starting = Task.Run(StartWindowGame);
return GameWindow.Run(options, log, rewardBreak, windowFrame!, starting);

WindowGame? StartWindowGame()
{
    if (storeOpening.GetAwaiter().GetResult() is not { } store) return null;
    var owned = Owned(store);
    var world = new World(Options(store, Scenes(out var services)));
    // A desktop has no motor: a pulse shakes the camera instead, whichever scene holds it now.
    if (services?.Haptics is ShakingHaptics shaking) shaking.Shake += strength => world.FindObjectOfType<CameraShake>()?.Kick(strength);
    // The recording starts from the progress as it is before the first scene reads it.
    // Without --record, the window still keeps its last levels' replays; a measured run keeps none,
    // so it can be measured without, and the player's own set none, as a replay names the shipped levels.
    var recorder = stage is not null || ((options.Perf || options.OwnLevels) && options.RecordPath is null) ? null
        : ReplayRecording.Recorder(paths, options, seed, store, world.Screen.Width, world.Screen.Height, ReplayOrigin.WindowHost);
    var levelReplays = recorder is not null && options.RecordPath is null ? new LevelReplays(recorder, world, paths.DataDir, paths.LogDir, log, () => ownSet?.PlayingOwn == true) : null;
    if (stage is not null) stage.Begin(world);
    else world.LoadSceneNow(0);
    if (!options.Bot) return new WindowGame(world, owned, null) { Recorder = recorder, Replay = stage, LevelReplays = levelReplays };
    var bot = new BotPlayer(world, options.Levels ?? 0, options.BotSkill, seed);
    // Measured runs keep standard output for their one line of figures.
    bot.LevelFinished += result =>
    {
        if (options.Perf) log.Log($"bot: {result}");
        else Console.WriteLine(result);
    };
    return new WindowGame(world, owned, bot) { Recorder = recorder, LevelReplays = levelReplays };
}

SqliteSettingsStore? OpenStore()
{
    try
    {
        var store = new SqliteSettingsStore(ProgressDatabase(), paths.ProgressKey, told);
        stage?.Restore(store);
        log.Log($"start: seed {seed}, data in {paths.DataDir}");
        return store;
    }
    catch (SettingsInUseException e)
    {
        // Two games on one folder would each write back their own progress over the other's.
        log.Log($"settings: {e.Message}; quitting");
        Console.Error.WriteLine($"glamstride: {e.Message}; close it first, or give this one its own --data-dir");
        return null;
    }
    catch (SettingsLockException e)
    {
        // Without the lock a second game could start and undo this one's progress.
        log.Log($"settings: {e.Message}; quitting");
        Console.Error.WriteLine($"glamstride: {e.Message}; move it away, or give this game its own --data-dir");
        return null;
    }
}

// The player's own set keeps its progress apart, so playing it never moves the shipped sets' stage.
string ProgressDatabase() => options.OwnLevels ? OwnProgressDatabase() : paths.ProgressDatabase;

string OwnProgressDatabase()
{
    const string ownProgressFile = "progress.db";
    var own = new PlayerLevels(paths.DataDir).Folder;
    PrivateFiles.CreateFolder(own);
    return Path.Combine(own, ownProgressFile);
}

// What the world and the game close with: the shipped store, with the own set's beside it where the menu offers it.
IDisposable Owned(SqliteSettingsStore store)
{
    if (offerOwnSet) ownSet = new OwnSetStores(store, OpenOwnStore, told);
    return ownSet ?? (IDisposable)store;
}

ISettingsStore? OpenOwnStore()
{
    try
    {
        return new SqliteSettingsStore(OwnProgressDatabase(), paths.ProgressKey, told);
    }
    catch (Exception e) when (e is SettingsInUseException or SettingsLockException or IOException or UnauthorizedAccessException)
    {
        log.Log($"settings: {e.Message}");
        return null;
    }
}

SceneCatalog Scenes(out GameServices? services)
{
    services = null;
    return options.Demo ? GameScenes.Demo() : GameCatalog.Create(paths, options, log, told, debugBuild, rewardBreak, out services, levels, ownSet);
}

// The bot playing headless is watched by nobody: its world skips the effects that only show.
WorldOptions Options(SqliteSettingsStore store, SceneCatalog scenes) =>
    new() { Settings = ownSet ?? (ISettingsStore)store, Log = log, Seed = seed, Scenes = scenes, IsDebugBuild = debugBuild, Unseen = options.Headless && options.Bot && stage is null };
