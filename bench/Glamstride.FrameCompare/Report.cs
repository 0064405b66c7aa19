/*
 * Prints, for each game build, how its figures compare with the bare loop's, as a low to high
 * range over the rounds. The results must hold a "bare" list whose runs are in the same round
 * order as the others, since runs are paired by position.
 */
using System.Globalization;

namespace Glamstride.FrameCompare;

/// <summary>Per round, each game's figure over the bare loop's of the same round; printed as the range over rounds.</summary>
public static class Report
{
    /// <summary>
    /// These names must match those in the perf lines; one that no run reports gives no finite
    /// ratio, and its row is left out.
    /// </summary>
    private static readonly (string Figure, string Meaning)[] Compared =
    [
        ("cpu_ms", "CPU per frame"),
        ("mean_ms", "wall time per frame"),
        ("p99_ms", "99th-percentile frame"),
        ("startup_ms", "start to first frame"),
        ("peak_rss_mb", "peak resident memory"),
    ];

    public static void Ratios(TextWriter output, string size, Dictionary<string, List<PerfRun>> results)
    {
        var bare = results["bare"];
        foreach (var (name, runs) in results)
        {
            if (name == "bare") continue;
            output.WriteLine($"{size} {name} / bare over {runs.Count} rounds:");
            foreach (var (figure, meaning) in Compared)
            {
                // A round with 3.0 ms against the bare loop's 2.0 gives 1.50. Missing figures and
                // division by zero are dropped here.
                var ratios = runs.Zip(bare, (g, b) => g[figure] / b[figure]).Where(double.IsFinite).ToList();
                if (ratios.Count == 0) continue;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {meaning,-22} {Range(ratios, "F2")}x   ({name} {Range(runs.Select(r => r[figure]), "F1")}, bare {Range(bare.Select(r => r[figure]), "F1")} {Unit(figure)})"));
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  managed allocation     {Range(runs.Select(r => r["alloc_bytes"]), "F0")} bytes per frame"));
        }
    }

    private static string Unit(string figure) => figure.EndsWith("_mb", StringComparison.Ordinal) ? "MB" : "ms";

    private static string Range(IEnumerable<double> values, string format)
    {
        var list = values.ToList();
        string low = list.Min().ToString(format, CultureInfo.InvariantCulture), high = list.Max().ToString(format, CultureInfo.InvariantCulture);
        // Compared after rounding, so 1.231 and 1.234 print as a single 1.23.
        return low == high ? low : $"{low}–{high}";
    }
}
