using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Replays;

namespace Glamstride.Desktop.Replays;

/// <summary>
/// The window's replays of the last levels played, kept in the data folder's replays folder:
/// each level's ends when the next scene loads, and the oldest beyond <see cref="Kept"/> go.
/// F9 copies the level in progress out; a crash writes it beside the log.
/// </summary>
public sealed class LevelReplays
{
    public const int Kept = 20;
    public const string FolderName = "replays";

    private readonly ReplayRecorder recorder;
    private readonly string folder;
    private readonly string crashFolder;
    private readonly IDebugLog log;
    private readonly Func<bool> playingOwnSet;
    private int saved;

    /// <param name="playingOwnSet">Whether the level ending is of the player's own set, which a replay cannot name: none is kept of it.</param>
    public LevelReplays(ReplayRecorder recorder, World world, string dataDir, string crashFolder, IDebugLog log, Func<bool>? playingOwnSet = null)
    {
        this.playingOwnSet = playingOwnSet ?? (() => false);
        this.recorder = recorder;
        folder = Path.Combine(dataDir, FolderName);
        this.crashFolder = crashFolder;
        this.log = log;
        world.SceneLoading += scene => LevelEnded(world, scene);
    }

    private void LevelEnded(World world, int scene)
    {
        bool wasLoading = world.ActiveSceneIndex == Game.Scene.LoadingScene.BuildIndex;
        var level = recorder.Cut(ReplayOrigin.ForLevel(recorder.Header, world, scene));
        // The loading card's few frames are no level of their own.
        if (level.Frames == 0 || wasLoading || playingOwnSet()) return;
        try
        {
            Engine.Settings.PrivateFiles.CreateFolder(folder);
            var path = Path.Combine(folder, Name("level", DateTime.Now) + $"-{++saved:D3}" + ReplayFiles.Extension);
            ReplayFiles.Write(path, level);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"replay: cannot keep the level's replay in {folder} ({e.Message})");
        }
    }

    // By name, which starts with the time: the oldest first.
    private void Prune()
    {
        var files = Directory.GetFiles(folder, "level-*" + ReplayFiles.Extension).Order(StringComparer.Ordinal).ToArray();
        foreach (var old in files.Take(Math.Max(0, files.Length - Kept))) File.Delete(old);
    }

    /// <summary>The level in progress as a replay in <paramref name="target"/>; its path, or null when it could not be written (logged).</summary>
    public string? SaveCopy(string target, string stem = "glamstride") => Save(recorder, target, stem, log);

    /// <summary>The level in progress beside the log, when the game is going down.</summary>
    public string? SaveCrash() => Save(recorder, crashFolder, "crash", log);

    public static string? Save(ReplayRecorder recorder, string target, string stem, IDebugLog log)
    {
        try
        {
            Directory.CreateDirectory(target);
            var name = Name(stem, DateTime.Now);
            var path = Path.Combine(target, name + ReplayFiles.Extension);
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(target, $"{name}-{n}{ReplayFiles.Extension}");
            ReplayFiles.Write(path, recorder.ToReplay());
            log.Log($"replay: level in progress saved to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"replay: cannot save the level in progress to {target} ({e.Message})");
            return null;
        }
    }

    private static string Name(string stem, DateTime now) => stem + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}
