using System.Buffers.Binary;
using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;

namespace Glamstride.Soak;

/// <summary>
/// Kills the real game with SIGKILL at random moments of its first second, each time on a fresh
/// store of fourteen values with one row damaged, so that kills land before, during and after
/// the repair; the next start must find every value but the damaged one.
/// </summary>
public static class RepairKillSoak
{
    /// <summary>Kills land anywhere from the process start to this far in: the repair is done within it.</summary>
    public const double MaxSecondsBeforeKill = 0.5;
    private const int Diamonds = 8310, Level = 31, OtherValues = 12, PageSize = 4096;
    private const string DatabaseFile = "progress.db", KeyFile = "progress.key";

    public sealed record Result(int Kills, int BeforeRepair, int CutShort, int AfterRepair, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"repair-kills {Kills}: killed before the repair {BeforeRepair}, during it {CutShort}, after it {AfterRepair}; faults {Faults.Count}");
    }

    public static Result Run(string gameAssembly, string dataDir, int kills, int seed, TextWriter progress, double maxSecondsBeforeKill = MaxSecondsBeforeKill)
    {
        var random = new Random(seed);
        var faults = new List<string>();
        int before = 0, cutShort = 0, after = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            Directory.CreateDirectory(dataDir);
            foreach (var file in Directory.GetFiles(dataDir)) File.Delete(file);
            var damagedRow = StoreAndDamage(dataDir, random);

            var wait = TimeSpan.FromSeconds(random.NextDouble() * maxSecondsBeforeKill);
            var said = GameRun.Play(gameAssembly, dataDir, seed + kill, 1_000_000, wait);
            faults.AddRange(said.Error.Where(l => l.Contains("Unhandled", StringComparison.Ordinal)).Select(l => $"kill {kill}: the game crashed: {l}"));

            var log = new MemoryLog();
            using (var store = new SqliteSettingsStore(Path.Combine(dataDir, DatabaseFile), Path.Combine(dataDir, KeyFile), log))
            {
                if (store.Get(StoredKeys.Diamonds) < Diamonds || store.Get(StoredKeys.HiddenStageCounter) < Level)
                    faults.Add($"kill {kill} after {wait.TotalSeconds:0.000} s: progress went back to level {store.Get(StoredKeys.HiddenStageCounter)} with {store.Get(StoredKeys.Diamonds)} diamonds");
                var lost = Enumerable.Range(0, OtherValues).Where(i => i + 2 != damagedRow && store.GetInt(Key(i), -1) != Value(i)).ToList();
                if (lost.Count > 0)
                    faults.Add($"kill {kill} after {wait.TotalSeconds:0.000} s: lost {string.Join(", ", lost.Select(Key))}");
            }
            switch (log.Lines.Count)
            {
                case 0: after++; break;
                case 1 when log.Lines[0].Contains("was cut short", StringComparison.Ordinal): cutShort++; break;
                case 1 when log.Lines[0].Contains("store damaged", StringComparison.Ordinal): before++; break;
                default: faults.Add($"kill {kill}: the next start said: {string.Join(" | ", log.Lines)}"); break;
            }
            if (kill % 50 == 0) progress.WriteLine($"  {kill} kills: before {before}, during {cutShort}, after {after}, faults {faults.Count}");
        }
        return new Result(kills, before, cutShort, after, faults);
    }

    // A store as thirty levels leave it, with one row past the diamonds and the level scrambled so that
    // opening it finds damage; returns which row.
    private static int StoreAndDamage(string dataDir, Random random)
    {
        var database = Path.Combine(dataDir, DatabaseFile);
        using (var store = new SqliteSettingsStore(database, Path.Combine(dataDir, KeyFile), new MemoryLog()))
        {
            store.Set(StoredKeys.Diamonds, Diamonds);
            store.Set(StoredKeys.HiddenStageCounter, Level);
            for (int i = 0; i < OtherValues; i++) store.SetInt(Key(i), Value(i));
        }
        var bytes = File.ReadAllBytes(database);
        var page = Enumerable.Range(1, bytes.Length / PageSize - 1).Single(p => bytes[p * PageSize] == 0x0D) * PageSize;
        var row = random.Next(2, 2 + OtherValues);
        // A cell is its length then its row id: the id's top bit makes it run into the row.
        bytes[page + BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(page + 8 + 2 * row)) + 1] |= 0x80;
        File.WriteAllBytes(database, bytes);
        return row;
    }

    private static string Key(int i) => $"SoakValue{i}";
    private static int Value(int i) => 1000 + i;
}
