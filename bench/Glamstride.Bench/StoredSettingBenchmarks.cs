using BenchmarkDotNet.Attributes;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Bench;

/// <summary>
/// One stored-setting write, as the game makes them: one key at a time, sealed and committed to
/// the SQLite journal. The journal is not synced to the disk per write, so a write that has
/// returned survives the game being killed, not the machine losing power.
/// </summary>
[MemoryDiagnoser]
public class StoredSettingBenchmarks
{
    private DirectoryInfo folder = null!;
    private SqliteSettingsStore store = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("glamstride-bench-");
        store = new SqliteSettingsStore(Path.Combine(folder.FullName, "progress.db"), Path.Combine(folder.FullName, "progress.key"), new MemoryLog());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        folder.Delete(recursive: true);
    }

    [Benchmark(Description = "stored-setting write, committed to the journal (survives a crash, not a power cut)")]
    public void WriteOneInt() => store.SetInt(++value % 2 == 0 ? "Diamonds" : "HiddenStageCounter", value);
}
