using System.Buffers.Binary;
using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Soak;

/// <summary>
/// Kills the real game with SIGKILL around the moment it repairs a store, each time on a fresh
/// store of fourteen values with one row damaged, so that kills land before, during and after
/// the repair; the next start must find every value but the damaged one.
/// </summary>
public static class RepairKillSoak
{
    /// <summary>Kills land this far either side of when an unkilled start has finished the repair, measured first.</summary>
    public const double SecondsAroundRepair = 0.1;
    /// <summary>The kills aimed into the repair land up to this long after its new store appears.</summary>
    public const double MaxMillisecondsIntoRepair = 15;
    private const int Diamonds = 8310, Level = 31, OtherValues = 12, PageSize = 4096;

    public sealed record Result(int Kills, int BeforeRepair, int DuringRepair, int AfterRepair, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"repair-kills {Kills}: killed before the repair {BeforeRepair}, during it {DuringRepair}, after it {AfterRepair}; faults {Faults.Count}");
    }

    public static Result Run(string gameAssembly, string dataDir, int kills, int seed, TextWriter progress)
    {
        var random = new Random(seed);
        var files = GameRun.Files(dataDir);
        var building = files.ProgressDatabase + ".new";
        var faults = new List<string>();
        int before = 0, during = 0, after = 0;
        var repaired = RepairTime(gameAssembly, dataDir, random);
        progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  an unkilled start has repaired the store {repaired.TotalSeconds:0.000} s after it began"));
        for (int kill = 1; kill <= kills; kill++)
        {
            var damagedRow = FreshDamagedStore(dataDir, random);
            var wait = repaired + TimeSpan.FromSeconds((random.NextDouble() * 2 - 1) * SecondsAroundRepair);
            // Every other kill waits for the new store to appear beside the damaged one, then lets
            // the repair run a few milliseconds more: the moments a clock alone seldom hits.
            var sinceBuilding = TimeSpan.FromMilliseconds(random.NextDouble() * MaxMillisecondsIntoRepair);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var appeared = TimeSpan.MinValue;
            bool IntoTheRepair()
            {
                if (appeared == TimeSpan.MinValue && File.Exists(building)) appeared = clock.Elapsed;
                return appeared != TimeSpan.MinValue && clock.Elapsed >= appeared + sinceBuilding;
            }
            var aimed = kill % 2 == 0;
            var when = aimed
                ? string.Create(CultureInfo.InvariantCulture, $"{sinceBuilding.TotalMilliseconds:0.0} ms after the new store appeared")
                : string.Create(CultureInfo.InvariantCulture, $"{wait.TotalSeconds:0.000} s after the start");
            var said = aimed
                ? GameRun.Play(gameAssembly, dataDir, seed + kill, 1_000_000, TimeSpan.FromSeconds(5), killWhen: IntoTheRepair)
                : GameRun.Play(gameAssembly, dataDir, seed + kill, 1_000_000, wait < TimeSpan.Zero ? TimeSpan.Zero : wait);
            faults.AddRange(said.Error.Where(l => l.Contains("Unhandled", StringComparison.Ordinal)).Select(l => $"kill {kill}: the game crashed: {l}"));
            // Where the kill left the repair: a new store beside the old one means part way.
            var names = Directory.GetFiles(dataDir).Select(Path.GetFileName).ToList();
            if (names.Contains(Path.GetFileName(building))) during++;
            else if (names.Any(n => n!.Contains(".damaged-", StringComparison.Ordinal))) after++;
            else before++;

            var log = new MemoryLog();
            using (var store = new SqliteSettingsStore(files.ProgressDatabase, files.ProgressKey, log))
            {
                if (store.Get(StoredKeys.Diamonds) < Diamonds || store.Get(StoredKeys.HiddenStageCounter) < Level)
                    faults.Add($"kill {kill}, {when}: progress went back to level {store.Get(StoredKeys.HiddenStageCounter)} with {store.Get(StoredKeys.Diamonds)} diamonds");
                var lost = Enumerable.Range(0, OtherValues).Where(i => i + 2 != damagedRow && store.GetInt(Key(i), -1) != Value(i)).ToList();
                if (lost.Count > 0)
                    faults.Add($"kill {kill}, {when}: lost {string.Join(", ", lost.Select(Key))}");
            }
            if (log.Lines.Count > 1)
                faults.Add($"kill {kill}: the next start said: {string.Join(" | ", log.Lines)}");
            if (kill % 50 == 0) progress.WriteLine($"  {kill} kills: before {before}, during {during}, after {after}, faults {faults.Count}");
        }
        return new Result(kills, before, during, after, faults);
    }

    // How long an unkilled start takes to say it has repaired the store.
    private static TimeSpan RepairTime(string gameAssembly, string dataDir, Random random)
    {
        var times = new List<TimeSpan>();
        for (int i = 0; i < 3; i++)
        {
            FreshDamagedStore(dataDir, random);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var repaired = TimeSpan.Zero;
            GameRun.Play(gameAssembly, dataDir, 1, 1, onError: line =>
            {
                if (repaired == TimeSpan.Zero && line.Contains("store damaged", StringComparison.Ordinal)) repaired = clock.Elapsed;
            });
            times.Add(repaired);
        }
        return times.Order().ElementAt(1);
    }

    private static int FreshDamagedStore(string dataDir, Random random)
    {
        Directory.CreateDirectory(dataDir);
        foreach (var file in Directory.GetFiles(dataDir)) File.Delete(file);
        return StoreAndDamage(dataDir, random);
    }

    // A store as thirty levels leave it, with one row past the diamonds and the level scrambled so that
    // opening it finds damage; returns which row.
    private static int StoreAndDamage(string dataDir, Random random)
    {
        var files = GameRun.Files(dataDir);
        var database = files.ProgressDatabase;
        using (var store = new SqliteSettingsStore(database, files.ProgressKey, new MemoryLog()))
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
