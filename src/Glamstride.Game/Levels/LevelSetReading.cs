using Glamstride.Engine.Diagnostics;

namespace Glamstride.Game.Levels;

/// <summary>
/// The five level sets of a manifest, each template read and checked when first asked for: the
/// game scene asks for the one it places, so it need not wait for all of them, while a worker reads
/// them all side by side (<see cref="All"/>). A file listed in several places is read once. Made by
/// <see cref="LevelLoader.Read"/>.
/// </summary>
public sealed class LevelSetReading
{
    private readonly IDebugLog? log;
    private readonly TemplateFile[] files;
    private readonly List<string> setLines = [];
    private readonly object reading = new();
    private LevelLibrary? all;

    internal LevelSetReading(IDebugLog log, string directory, LevelSetManifest manifest)
    {
        this.log = log;
        var names = manifest.Sets.SelectMany(set => set.Templates).Distinct(StringComparer.Ordinal).ToArray();
        files = names.Select(name => new TemplateFile(directory, name)).ToArray();
        var byName = new Dictionary<string, TemplateFile>(StringComparer.Ordinal);
        foreach (var file in files) byName[file.Name] = file;
        var fallback = new TemplateFile(Fallback());
        var sets = new List<IReadOnlyList<TemplateFile>>();
        for (int s = 0; s < StageSets.Count; s++)
        {
            var listed = s < manifest.Sets.Count ? manifest.Sets[s].Templates : [];
            var set = listed.Select(name => byName[name]).ToList();
            // Every stage that can reach a set needs a template there, or the level would not be placed.
            if (set.Count < StageSets.OwnStages(s))
            {
                setLines.Add($"levels: set {s} lists {set.Count} templates but needs {StageSets.OwnStages(s)}; the missing stages play the fallback level");
                set.AddRange(Enumerable.Repeat(fallback, StageSets.OwnStages(s) - set.Count));
            }
            sets.Add(set);
        }
        Sets = sets;
    }

    private LevelSetReading(LevelLibrary library)
    {
        var byTemplate = new Dictionary<LoadedTemplate, TemplateFile>(ReferenceEqualityComparer.Instance);
        Sets = library.Sets.Select(set => (IReadOnlyList<TemplateFile>)set.Select(t =>
        {
            if (!byTemplate.TryGetValue(t, out var file)) byTemplate[t] = file = new TemplateFile(t);
            return file;
        }).ToList()).ToList();
        files = [.. byTemplate.Values];
        all = library;
    }

    /// <summary>Sets already read, for a caller that has them as a library.</summary>
    public static LevelSetReading Of(LevelLibrary library) => new(library);

    /// <summary>The files of each set, by stage − 1.</summary>
    public IReadOnlyList<IReadOnlyList<TemplateFile>> Sets { get; }

    /// <summary>
    /// Every template read and checked, those nobody has asked for yet side by side on up to
    /// <paramref name="workers"/> threads (as many as there are cores when not given), since each
    /// searches its level for a winning path; the first call then logs what they found, in manifest order.
    /// </summary>
    public LevelLibrary All(int workers = -1)
    {
        lock (reading) return all ??= ReadAll(workers);
    }

    private LevelLibrary ReadAll(int workers)
    {
        Parallel.For(0, files.Length, new ParallelOptions { MaxDegreeOfParallelism = workers }, i => _ = files[i].Loaded);
        foreach (var file in files)
            foreach (var line in file.Report) log!.Log(line);
        foreach (var line in setLines) log!.Log(line);
        return new LevelLibrary(Sets.Select(set => (IReadOnlyList<LoadedTemplate>)set.Select(file => file.Loaded).ToList()).ToList());
    }

    internal static LoadedTemplate Fallback() => new(FallbackLevel.Name, FallbackLevel.Template, IsFallback: true);
}
