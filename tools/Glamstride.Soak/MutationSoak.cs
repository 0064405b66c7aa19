using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene;

namespace Glamstride.Soak;

/// <summary>
/// Mutated copies of the shipped level files, each written to disk and taken the way the game
/// takes a level: the loader reads and validates it, the builder builds what passes. Nothing may
/// throw; a file is either played as written with no log line, or replaced by the fallback level
/// with exactly one line naming it, never longer than <see cref="MaxLineLength"/>.
/// </summary>
public static class MutationSoak
{
    private const string FileName = "mutant.json";
    // Far above a line that names the file, the field and a value cut short.
    public const int MaxLineLength = 400;

    /// <summary>
    /// Each file lands in exactly one of the three counts or in Faults, so together they add up to
    /// Files.
    /// </summary>
    public sealed record Result(int Files, int Unreadable, int Refused, int Played, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"mutated files {Files}: {Unreadable} unreadable, {Refused} refused by the validator, {Played} played as written, faults {Faults.Count}");
    }

    public static Result Run(int files, int seed, TextWriter progress)
    {
        var originals = ShippedTemplates();
        var mutator = new LevelMutator(seed);
        var random = new Random(seed);
        var builder = LevelHooks.Builder();
        var scratch = Directory.CreateTempSubdirectory("glamstride-mutants-").FullName;
        var faults = new List<string>();
        int unreadable = 0, refused = 0, played = 0;
        try
        {
            for (int i = 1; i <= files; i++)
            {
                var (name, text) = originals[random.Next(originals.Count)];
                var mutant = mutator.Mutate(text);
                File.WriteAllText(Path.Combine(scratch, FileName), mutant);
                var log = new MemoryLog();
                try
                {
                    var loaded = new LevelLoader(log).LoadChecked(scratch, FileName);
                    builder.BuildTree(loaded.Template);
                    if (loaded.IsFallback != (log.Lines.Count == 1) || log.Lines.Count > 1)
                        faults.Add($"file {i} (from {name}): {(loaded.IsFallback ? "fallback" : "played")} with {log.Lines.Count} log lines");
                    else if (log.Lines.FirstOrDefault(l => l.Length > MaxLineLength) is { } longLine)
                        faults.Add($"file {i} (from {name}): a line of {longLine.Length} characters: {longLine[..MaxLineLength]}…");
                    else if (!loaded.IsFallback) played++;
                    else if (log.Lines[0].StartsWith($"levels: cannot read {FileName}", StringComparison.Ordinal)) unreadable++;
                    else refused++;
                }
                catch (Exception e)
                {
                    faults.Add($"file {i} (from {name}) threw {e.GetType().Name}: {e.Message}");
                    File.WriteAllText(Path.Combine(scratch, $"threw-{i}.json"), mutant);
                }
                if (i % 10_000 == 0) progress.WriteLine($"  {i} files: {unreadable} unreadable, {refused} refused, {played} played, faults {faults.Count}");
            }
        }
        finally
        {
            if (faults.Count == 0) Directory.Delete(scratch, recursive: true);
            else progress.WriteLine($"  the files that threw are kept in {scratch}");
        }
        return new Result(files, unreadable, refused, played, faults);
    }

    private static List<(string Name, string Text)> ShippedTemplates()
    {
        var root = LevelLoader.DefaultDirectory;
        // Directory listing order is not guaranteed, so the ordinal sort is what ties a seed to
        // the same picks.
        return Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != LevelLoader.ManifestFile)
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(root, f), File.ReadAllText(f)))
            .ToList();
    }
}
