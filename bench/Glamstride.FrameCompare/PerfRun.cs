/*
 * Starts a program, waits for it within a time limit and collects the lines starting with "perf "
 * from its standard output and error. Parse turns them into a table of numbers by name, which
 * callers read through the indexer. A timeout, a failing exit code or a run without such lines
 * throws, so a returned run has at least one perf line.
 */
using System.Diagnostics;
using System.Globalization;

namespace Glamstride.FrameCompare;

/// <summary>One measured run of a program: the figures of its perf lines by name.</summary>
public sealed record PerfRun(string Who, IReadOnlyDictionary<string, double> Figures, string Line)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A missing figure reads as NaN, which carries through a division and lets Report leave that
    /// ratio out.
    /// </summary>
    public double this[string name] => Figures.TryGetValue(name, out var v) ? v : double.NaN;

    /// <summary>Runs <paramref name="executable"/> and reads the "perf ..." lines of both its outputs.</summary>
    public static PerfRun Measure(string who, string executable, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {executable}");
        // Both streams are read while the process runs; otherwise a full pipe could block it and
        // the wait would end in the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{who} did not finish in {Timeout.TotalMinutes} minutes");
        }
        var lines = (output.Result + "\n" + error.Result).Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("perf ", StringComparison.Ordinal)).ToList();
        if (process.ExitCode != 0 || lines.Count == 0)
            throw new InvalidOperationException($"{who} exited {process.ExitCode} without its figures: {error.Result.Trim()}");
        return new PerfRun(who, Parse(lines), string.Join(" | ", lines));
    }

    /// <summary>"perf name value name value ..." lines as one table of figures.</summary>
    public static Dictionary<string, double> Parse(IEnumerable<string> lines)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Starts at 1 to skip "perf": "perf startup_ms 812 peak_rss_mb 140.5" gives two
            // entries. Values that aren't numbers are skipped, and a later line overwrites an
            // earlier figure of the same name.
            for (int i = 1; i + 1 < words.Length; i += 2)
                if (double.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) figures[words[i]] = v;
        }
        return figures;
    }
}
