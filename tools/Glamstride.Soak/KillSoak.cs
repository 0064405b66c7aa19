using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Soak;

/// <summary>
/// Kills the real game with SIGKILL at random moments, restart after restart on one data folder,
/// the bot playing in between; after every kill the level and the diamonds must not have gone
/// back, and no start may have reported anything about the store.
/// </summary>
public static class KillSoak
{
    /// <summary>Kills land anywhere from the process start (the store not yet open) to this far into play.</summary>
    public const double MaxSecondsBeforeKill = 2.5;

    public sealed record Result(int Kills, int LevelReached, int Diamonds, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"kills {Kills}: level reached {LevelReached}, diamonds {Diamonds}, faults {Faults.Count}");
    }

    public static Result Run(string gameAssembly, string dataDir, int kills, int seed, TextWriter progress, double maxSecondsBeforeKill = MaxSecondsBeforeKill)
    {
        var random = new Random(seed);
        var faults = new List<string>();
        int level = 1, diamonds = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            var wait = TimeSpan.FromSeconds(random.NextDouble() * maxSecondsBeforeKill);
            foreach (var line in GameRun.Play(gameAssembly, dataDir, seed + kill, 1_000_000, wait).Error.Where(l => l.Contains("settings:", StringComparison.Ordinal)))
                faults.Add($"kill {kill}: the game said: {line}");

            var (nowLevel, nowDiamonds, said) = ReadProgress(dataDir);
            faults.AddRange(said.Select(line => $"kill {kill}: opening the store said: {line}"));
            if (nowLevel < level || nowDiamonds < diamonds)
                faults.Add($"kill {kill}: progress went back from level {level} with {diamonds} diamonds to level {nowLevel} with {nowDiamonds}");
            level = Math.Max(level, nowLevel);
            diamonds = Math.Max(diamonds, nowDiamonds);
            if (kill % 50 == 0) progress.WriteLine($"  {kill} kills: level {level}, diamonds {diamonds}, faults {faults.Count}");
        }
        return new Result(kills, level, diamonds, faults);
    }

    // Read as the next start would, but only once a store exists: opening makes one, and the next
    // game must find the folder as the killed one left it.
    private static (int Level, int Diamonds, IReadOnlyList<string> Said) ReadProgress(string dataDir)
    {
        var files = GameRun.Files(dataDir);
        if (!File.Exists(files.ProgressDatabase)) return (1, 0, []);
        var log = new MemoryLog();
        using var store = new SqliteSettingsStore(files.ProgressDatabase, files.ProgressKey, log);
        return (store.Get(StoredKeys.HiddenStageCounter), store.Get(StoredKeys.Diamonds), log.Lines.ToList());
    }
}
