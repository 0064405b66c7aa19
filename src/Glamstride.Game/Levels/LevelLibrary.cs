using Glamstride.Engine.Core;

namespace Glamstride.Game.Levels;

/// <summary>
/// The five level sets as loaded, each a list of templates by stage − 1, with the file each came
/// from. Built by <see cref="LevelLoader"/>; the scene builder makes its prefabs.
/// </summary>
public sealed class LevelLibrary
{
    public LevelLibrary(IReadOnlyList<IReadOnlyList<LoadedTemplate>> sets) => Sets = sets;

    public IReadOnlyList<IReadOnlyList<LoadedTemplate>> Sets { get; }
}

/// <summary>A template with the file it was read from; <see cref="IsFallback"/> when that file could not be used.</summary>
public sealed record LoadedTemplate(string File, LevelTemplate Template, bool IsFallback);
