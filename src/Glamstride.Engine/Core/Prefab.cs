namespace Glamstride.Engine.Core;

/// <summary>A template: a function that builds a fresh object tree each time a copy is spawned.</summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// A destroyed copy is put aside and spawned again instead of a new one being built, so an
    /// effect spawned over and over during play costs no new objects. The copy comes back as it
    /// was built (poses, active flags, enabled flags) and its components start again, so they
    /// must set their running state in Start. The set-aside copies outlive scene loads: keep
    /// such a template in a static field, not one built with each scene.
    /// </summary>
    public bool Reused { get; init; }

    /// <summary>
    /// For a reused template: how many copies play has alive at once at most. A world that keeps
    /// copies ready (<see cref="World.KeepReusedCopiesReady"/>) makes that many as a scene loads,
    /// once, so the first bursts of play build nothing either.
    /// </summary>
    public int ReadyCopies
    {
        get => readyCopies;
        init
        {
            readyCopies = value;
            if (value > 0) lock (Prepared) Prepared.Add(this);
        }
    }

    private readonly int readyCopies;

    // Every template that asks for ready copies, in the order they were made; templates are
    // static, so this only grows as their classes are first used.
    private static readonly List<Prefab> Prepared = new();

    internal static Prefab[] ToPrepare()
    {
        lock (Prepared) return Prepared.ToArray();
    }

    internal GameObject Build()
    {
        var root = build();
        if (root.World is not null) throw new InvalidOperationException($"prefab '{Name}' returned an object already in a world");
        return root;
    }
}
