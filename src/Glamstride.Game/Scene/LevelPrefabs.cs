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
}
