using Glamstride.Engine.Core;

namespace Glamstride.Game.Levels;

/// <summary>
/// The five level sets as loaded, each a list of templates by stage − 1, with the file each came
/// from. Built by <see cref="LevelLoader"/>; the game scene takes its prefabs.
/// </summary>
public sealed class LevelLibrary
{
    /// <summary>How many templates each set holds: enough for every stage number that reaches it.</summary>
    public static readonly IReadOnlyList<int> SetSizes = [38, 10, 10, 38, 15];

    public LevelLibrary(IReadOnlyList<IReadOnlyList<LoadedTemplate>> sets) => Sets = sets;

    public IReadOnlyList<IReadOnlyList<LoadedTemplate>> Sets { get; }

    /// <summary>One prefab per template and stage; a file named in several places is built by one prefab.</summary>
    public IReadOnlyList<Prefab[]> ToPrefabs(LevelBuilder builder)
    {
        var byTemplate = new Dictionary<LevelTemplate, Prefab>(ReferenceEqualityComparer.Instance);
        return Sets.Select(set => set.Select(t =>
        {
            if (!byTemplate.TryGetValue(t.Template, out var prefab))
                byTemplate[t.Template] = prefab = builder.Build(t.Template);
            return prefab;
        }).ToArray()).ToList();
    }
}

/// <summary>A template with the file it was read from; <see cref="IsFallback"/> when that file could not be used.</summary>
public sealed record LoadedTemplate(string File, LevelTemplate Template, bool IsFallback);
