using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Replays;
using Glamstride.Engine.Settings;
using Glamstride.Game.Levels;
using Glamstride.Game.Replays;

namespace Glamstride.Desktop.Replays;

/// <summary>What a replay's header says about the game it was made with: written when recording, compared before playing.</summary>
public static class ReplayOrigin
{
    public const string RemoteSetting = "remote";
    public const string BotSetting = "bot";
    public const string HostSetting = "host";
    public const string WindowHost = "window", HeadlessHost = "headless";
    /// <summary>A level's replay starts mid-run: the scene it loads and the random source's draws so far.</summary>
    public const string StartSceneSetting = "start scene", RandomDrawsSetting = "random draws", ClockSetting = "clock";
    // Putting the random source back takes one draw each: far above a long session's, far below a hang.
    public const long MaxRandomDraws = 50_000_000;

    public static string GameVersion =>
        (typeof(ReplayOrigin).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown").Split('+')[0];

    /// <summary>A hash of every level file the game reads, by name and content.</summary>
    public static string LevelHash(string levelsDir) => levelHashes.GetOrAdd(levelsDir, Hash);

    // The files do not change while the game runs; every level's replay names them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> levelHashes = new();

    private static string Hash(string levelsDir)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(levelsDir))
        {
            var files = Directory.GetFiles(levelsDir, "*.json", SearchOption.AllDirectories)
                .Select(f => (Name: Path.GetRelativePath(levelsDir, f).Replace('\\', '/'), Path: f))
                .OrderBy(f => f.Name, StringComparer.Ordinal);
            foreach (var (name, path) in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
                var bytes = File.ReadAllBytes(path);
                hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
                hash.AppendData(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    public static ReplayHeader Header(AppPaths paths, LaunchOptions options, int seed, ISettingsStore store, int width, int height, string host)
    {
        var remote = new DesktopRemoteConfig(paths.ConfigDir, new MemoryLog(), options.StageSet, options.GameSpeed);
        return new ReplayHeader
        {
            GameVersion = GameVersion,
            LevelHash = LevelHash(LevelLoader.DefaultDirectory),
            Seed = seed,
            Width = width,
            Height = height,
            Settings =
            [
                new(RemoteSetting, JsonSerializer.Serialize(remote.Values)),
                new(BotSetting, options.Bot ? options.BotSkill.Name : ""),
                new(HostSetting, host),
            ],
            Progress = ProgressSnapshot.Take(store),
            CheckNames = GameStateProbe.Instance.Names.ToArray(),
        };
    }

    /// <summary>The header of the level that starts when <paramref name="scene"/> loads in <paramref name="world"/>, after a run's first header.</summary>
    public static ReplayHeader ForLevel(ReplayHeader first, World world, int scene) => first with
    {
        Width = world.Screen.Width,
        Height = world.Screen.Height,
        Progress = ProgressSnapshot.Take(world.Settings),
        Settings =
        [
            .. first.Settings.Where(s => s.Key is not (StartSceneSetting or RandomDrawsSetting or ClockSetting)),
            new(StartSceneSetting, scene.ToString(CultureInfo.InvariantCulture)),
            new(RandomDrawsSetting, world.Random.Draws.ToString(CultureInfo.InvariantCulture)),
            new(ClockSetting, string.Create(CultureInfo.InvariantCulture,
                $"{world.Clock.Time:R} {world.Clock.UnscaledTime:R} {world.Clock.FrameCount} {world.Clock.TimeScale:R}")),
        ],
    };

    /// <summary>The clock a level's replay starts on: its totals and time scale; null for a whole run, which starts at zero.</summary>
    public static (double Time, double Unscaled, long Frames, float Scale)? Clock(ReplayHeader header)
    {
        if (header.Setting(ClockSetting) is not { } text) return null;
        var parts = text.Split(' ');
        var n = CultureInfo.InvariantCulture;
        return parts.Length == 4
               && double.TryParse(parts[0], NumberStyles.Float, n, out double time) && double.IsFinite(time)
               && double.TryParse(parts[1], NumberStyles.Float, n, out double unscaled) && double.IsFinite(unscaled)
               && long.TryParse(parts[2], NumberStyles.None, n, out long frames)
               && float.TryParse(parts[3], NumberStyles.Float, n, out float scale) && float.IsFinite(scale)
            ? (time, unscaled, frames, scale) : null;
    }

    /// <summary>Where the replay starts: the scene to load first and the random source's draws before it.</summary>
    public static (int Scene, long Draws)? Start(ReplayHeader header)
    {
        var scene = header.Setting(StartSceneSetting) ?? "0";
        var draws = header.Setting(RandomDrawsSetting) ?? "0";
        return int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int s)
               && long.TryParse(draws, NumberStyles.None, CultureInfo.InvariantCulture, out long d) && d <= MaxRandomDraws
            ? (s, d) : null;
    }

    /// <summary>Why this game cannot play the replay, or null when it can.</summary>
    public static string? Mismatch(ReplayHeader header)
    {
        if (Start(header) is null || (header.Setting(ClockSetting) is not null && Clock(header) is null))
            return "the replay's start (scene, random draws and clock) is damaged";
        if (header.GameVersion != GameVersion)
            return $"the replay was recorded with version {header.GameVersion}, this is {GameVersion}";
        var levels = LevelHash(LevelLoader.DefaultDirectory);
        if (header.LevelHash != levels)
            return $"the replay was recorded on other level files ({header.LevelHash}, these are {levels})";
        return null;
    }
}
