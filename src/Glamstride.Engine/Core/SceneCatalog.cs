namespace Glamstride.Engine.Core;

/// <summary>The scenes of the game by build index; each builder adds a scene's root objects to the world.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<int, Action<World>> builders = new();

    public SceneCatalog Add(int buildIndex, Action<World> build)
    {
        builders[buildIndex] = build;
        return this;
    }

    public bool Contains(int buildIndex) => builders.ContainsKey(buildIndex);

    internal Action<World>? Get(int buildIndex) => builders.TryGetValue(buildIndex, out var b) ? b : null;
}
