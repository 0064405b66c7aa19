using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Glamstride.Desktop.Platform;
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

    public static string GameVersion =>
        (typeof(ReplayOrigin).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown").Split('+')[0];

    /// <summary>A hash of every level file the game reads, by name and content.</summary>
    public static string LevelHash(string levelsDir)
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

    /// <summary>Why this game cannot play the replay, or null when it can.</summary>
    public static string? Mismatch(ReplayHeader header)
    {
        if (header.GameVersion != GameVersion)
            return $"the replay was recorded with version {header.GameVersion}, this is {GameVersion}";
        var levels = LevelHash(LevelLoader.DefaultDirectory);
        if (header.LevelHash != levels)
            return $"the replay was recorded on other level files ({header.LevelHash}, these are {levels})";
        return null;
    }
}
