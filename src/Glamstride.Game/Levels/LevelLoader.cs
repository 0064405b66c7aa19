using System.Text.Json;
using System.Text.Json.Serialization;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Game.Levels;

/// <summary>
/// Reads the manifest and the level templates from a content folder and validates each template. The game calls it once at start, in every build: bad content never
/// stops the game nor sticks a level; each file that cannot be read or fails validation costs one
/// log line naming the file and the field, and plays as <see cref="FallbackLevel"/>.
/// </summary>
public sealed class LevelLoader(IDebugLog log)
{
    public const string ManifestFile = "sets.json";

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        Converters = { new Vector3Json() },
        // A misspelt field would otherwise vanish silently and leave a pickup without its index.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>The content folder the game ships next to its executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public LevelLibrary LoadSets(string directory) => Read(directory).All();

    /// <summary>
    /// Reads the manifest of a content folder and leaves its templates to be read as they are asked
    /// for (see <see cref="LevelSetReading"/>); a manifest that cannot be read makes every stage the fallback level.
    /// </summary>
    public LevelSetReading Read(string directory)
    {
        try
        {
            return new LevelSetReading(log, directory, ReadManifest(directory));
        }
        catch (Exception e) when (IsContentFault(e))
        {
            log.Log($"levels: cannot read {ManifestFile} in {directory} ({e.Message}); every stage plays the fallback level");
            return LevelSetReading.Of(new LevelLibrary(Enumerable.Range(0, StageSets.Count).Select(s => FallbackSet(StageSets.OwnStages(s))).ToList()));
        }
    }

    /// <summary>The manifest of a content folder, as written; throws what a missing or damaged file throws.</summary>
    public static LevelSetManifest ReadManifest(string directory) =>
        JsonSerializer.Deserialize<LevelSetManifest>(File.ReadAllText(Path.Combine(directory, ManifestFile)), JsonOptions)
        ?? throw new JsonException("the manifest is empty");

    /// <summary>One template file, by its name in the manifest; the fallback level when it cannot be used.</summary>
    private static LoadedTemplate LoadTemplate(string directory, string fileName, List<string> report)
    {
        try
        {
            var path = ResolveInside(directory, fileName);
            var template = Parse(File.ReadAllText(path));
            // A name outside the finale and binding vocabularies would leave a finale nobody plays.
            if (LevelValidator.VocabularyProblems(template) is { Count: > 0 } unknown)
                throw new InvalidDataException(string.Join("; ", unknown));
            return new LoadedTemplate(fileName, template, IsFallback: false);
        }
        catch (Exception e) when (IsContentFault(e))
        {
            report.Add($"levels: cannot read {LevelValidator.Shown(fileName)} ({ShownValues(e.Message)}); playing the fallback level instead");
            return new LoadedTemplate(fileName, FallbackLevel.Template, IsFallback: true);
        }
    }

    /// <summary>
    /// One template file, read and validated; the fallback level, with one log line naming the
    /// file and the field, when it cannot be read or fails validation.
    /// </summary>
    /// <remarks>
    /// A template that fails validation would stick its level (no end, a piece too long to walk),
    /// and stored progress would reopen that level at every start. Too few pieces for the stage's
    /// outfit sticks nothing (the outfit does not decide the level) and the fallback has none
    /// either, so that check is left to the tests of the shipped files.
    /// </remarks>
    public LoadedTemplate LoadChecked(string directory, string fileName)
    {
        var report = new List<string>();
        var loaded = Checked(directory, fileName, report);
        foreach (var line in report) log.Log(line);
        return loaded;
    }

    // The same, safe to run for several files at once: it only reads, and reports into its list.
    internal static LoadedTemplate Checked(string directory, string fileName, List<string> report)
    {
        var loaded = LoadTemplate(directory, fileName, report);
        if (loaded.IsFallback) return loaded;
        var problems = LevelValidator.Validate(loaded.Template, requirement: null);
        if (problems.Count == 0) return loaded;
        string more = problems.Count > 1 ? $" (and {problems.Count - 1} more)" : "";
        report.Add($"levels: {LevelValidator.Shown(fileName)}: {problems[0]}{more}; playing the fallback level instead");
        return loaded with { Template = FallbackLevel.Template, IsFallback = true };
    }

    // The reader's messages quote what they met and the path to it: each cut like a value.
    private static string ShownValues(string message) =>
        System.Text.RegularExpressions.Regex.Replace(message, @"'[^']*'|\S{" + (LevelValidator.ShownLength + 1) + ",}",
            m => m.Value[0] == '\'' ? $"'{LevelValidator.Shown(m.Value[1..^1])}'" : LevelValidator.Shown(m.Value));

    public static LevelTemplate Parse(string json)
    {
        var template = JsonSerializer.Deserialize<LevelTemplate>(json, JsonOptions) ?? throw new JsonException("the file is empty");
        // A stray null in a list would reach the builder as a missing object.
        if (template.Pieces.Contains(null!) || template.Objects.Contains(null!) || template.Props.Contains(null!))
            throw new JsonException("a list holds null");
        return template;
    }

    // The manifest names files inside the content folder, never anywhere else on the disk: not by
    // name, and not through a link that leads out of it.
    private static string ResolveInside(string directory, string fileName)
    {
        var root = Path.GetFullPath(directory);
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        if (Path.IsPathRooted(fileName) || !IsInside(root, full))
            throw new InvalidDataException("the name points outside the level folder");
        if (!IsInside(LinkFree(root), LinkFree(full)))
            throw new InvalidDataException("a link leads outside the level folder");
        return full;
    }

    private static bool IsInside(string root, string full)
    {
        var rel = Path.GetRelativePath(root, full);
        return rel != ".." && !rel.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(rel);
    }

    // The path with every link along it followed, folder by folder.
    private static string LinkFree(string path)
    {
        var real = Path.GetPathRoot(path)!;
        var parts = path[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            var next = Path.Combine(real, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            real = info.LinkTarget is null ? next : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? next;
        }
        return real;
    }

    private static bool IsContentFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException or ArgumentException;

    private static IReadOnlyList<LoadedTemplate> FallbackSet(int count) =>
        Enumerable.Range(0, count).Select(_ => LevelSetReading.Fallback()).ToList();
}
