namespace Glamstride.Engine.Core;

/// <summary>A template: a function that builds a fresh object tree each time a copy is spawned.</summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build()
    {
        var root = build();
        if (root.World is not null) throw new InvalidOperationException($"prefab '{Name}' returned an object already in a world");
        return root;
    }
}
