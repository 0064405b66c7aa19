namespace Glamstride.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, a node and its components. It lives in a
/// <see cref="World"/> from the moment its tree is added to one; before that it is a template
/// being built.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; } = Layers.Default;
    public Transform Transform { get; }
    public World? World { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    /// <summary>Set once the object has been taken out of its world at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }
    internal bool PersistentRoot { get; set; }
    /// <summary>Set on the root of a copy of a reused template.</summary>
    internal ReusedCopy? Copy { get; set; }
    /// <summary>Part of a finished copy of a reused template, inactive until it is spawned again.</summary>
    internal bool SetAside { get; set; }

    /// <summary>Kept through scene loads: true for the tree of an object marked to survive them.</summary>
    public bool SurvivesSceneLoad
    {
        get
        {
            var t = Transform;
            while (t.Parent is not null) t = t.Parent;
            return t.GameObject.PersistentRoot;
        }
    }
    internal int Id { get; set; }

    /// <summary>False once destroyed: the check a holder makes before touching an object it kept.</summary>
    public bool Exists => !IsDestroyed && !DestroyRequested && !SetAside;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents; kept up to date as flags and parents change, so reading it is free.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    // Every activation change and reparenting comes through here, for the whole subtree below.
    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        ActiveInHierarchy = now;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        RefreshActiveInHierarchy();
        World?.OnActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        World?.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var hit = t.GameObject.GetComponent<T>();
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void OnParentChanged(bool wasActiveInHierarchy)
    {
        RefreshActiveInHierarchy();
        var parentWorld = Transform.Parent?.GameObject.World;
        if (World is null && parentWorld is not null)
            parentWorld.AddTree(this);
        else
            World?.OnActiveChanged(this, wasActiveInHierarchy);
    }

    public override string ToString() => Name;
}
