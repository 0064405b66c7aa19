/*
 * Times single SetInt calls on a SQLite settings store in a fresh temporary folder, then sorts the
 * samples and prints the median and the 99th percentile in microseconds. The folder is deleted
 * whether or not the run succeeds.
 */
using System.Diagnostics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Bench;

/// <summary>Latency of one durable stored-setting write, as the game makes them: one key at a time.</summary>
internal static class SettingsBench
{
    private const int Writes = 5000;

    public static void Run(TextWriter output)
    {
        var dir = Directory.CreateTempSubdirectory("glamstride-bench-");
        try
        {
            // Declared inside the try, so the store is disposed before the finally block deletes
            // its folder.
            using var store = new SqliteSettingsStore(Path.Combine(dir.FullName, "progress.db"), Path.Combine(dir.FullName, "progress.key"), new MemoryLog());
            for (int i = 0; i < 200; i++) store.SetInt("Warmup", i);

            var samples = new double[Writes];
            var watch = new Stopwatch();
            for (int i = 0; i < Writes; i++)
            {
                watch.Restart();
                // Even and odd turns use different keys, and i keeps growing, so each write
                // changes the stored value.
                store.SetInt(i % 2 == 0 ? "Diamonds" : "HiddenStageCounter", i);
                samples[i] = watch.Elapsed.TotalMicroseconds;
            }
            Array.Sort(samples);
            output.WriteLine($"settings_write_p50 {samples[Writes / 2]:F1} us");
            // With 5000 sorted samples this is index 4950, leaving 49 slower ones above it.
            output.WriteLine($"settings_write_p99 {samples[(int)(Writes * 0.99)]:F1} us");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
