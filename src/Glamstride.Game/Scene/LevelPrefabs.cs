using Glamstride.Engine.Core;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Game.Scene;

/// <summary>The loaded level sets as the game scene places them: one prefab per template and stage.</summary>
public static class LevelPrefabs
{
    /// <summary>A file named in several places is built by one prefab.</summary>
    public static IReadOnlyList<Prefab[]> ToPrefabs(this LevelLibrary library, LevelBuilder builder)
    {
        var byTemplate = new Dictionary<LevelTemplate, Prefab>(ReferenceEqualityComparer.Instance);
        return library.Sets.Select(set => set.Select(t =>
        {
            if (!byTemplate.TryGetValue(t.Template, out var prefab))
                byTemplate[t.Template] = prefab = builder.Build(t.Template);
            return prefab;
        }).ToArray()).ToList();
    }

    /// <summary>
    /// The same for sets still being read: a prefab reads its template when first placed, so the
    /// game scene waits for the one file it places rather than for every set.
    /// </summary>
    public static IReadOnlyList<Prefab[]> ToPrefabs(this LevelSetReading reading, LevelBuilder builder)
    {
        var byFile = new Dictionary<TemplateFile, Prefab>(ReferenceEqualityComparer.Instance);
        return reading.Sets.Select(set => set.Select(file =>
        {
            if (!byFile.TryGetValue(file, out var prefab))
                byFile[file] = prefab = new Prefab($"Level {file.Name}", () => builder.BuildTree(file.Loaded.Template));
            return prefab;
        }).ToArray()).ToList();
    }
}
