/*
 * Records the built state of one object tree so that it can be put back later. The constructor
 * flattens the tree into arrays that share an index per object, and a second pair that shares an
 * index per component. Restore writes those values back to the same instances; objects or
 * components added after the constructor ran are not covered.
 */
using System.Numerics;

namespace Glamstride.Engine.Core;

/// <summary>
/// One copy of a reused template, with the state it was built in: what a respawn puts back.
/// </summary>
internal sealed class ReusedCopy
{
    private readonly Transform[] nodes;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly Vector3[] scales;
    private readonly bool[] active;
    private readonly Component[] components;
    private readonly bool[] enabled;

    public ReusedCopy(Prefab prefab, GameObject root)
    {
        Prefab = prefab;
        Root = root;
        var objects = new List<GameObject>();
        Collect(root, objects);
        nodes = new Transform[objects.Count];
        positions = new Vector3[objects.Count];
        rotations = new Quaternion[objects.Count];
        scales = new Vector3[objects.Count];
        active = new bool[objects.Count];
        var parts = new List<Component>();
        for (int i = 0; i < objects.Count; i++)
        {
            var t = objects[i].Transform;
            nodes[i] = t;
            positions[i] = t.LocalPosition;
            rotations[i] = t.LocalRotation;
            scales[i] = t.LocalScale;
            active[i] = objects[i].ActiveSelf;
            parts.AddRange(objects[i].ComponentList);
        }
        // One flat run over the whole tree: two objects with 2 and 3 components give indexes 0 to
        // 4, matched by enabled.
        components = parts.ToArray();
        enabled = new bool[components.Length];
        for (int i = 0; i < components.Length; i++) enabled[i] = components[i].Enabled;
    }

    public Prefab Prefab { get; }
    public GameObject Root { get; }

    /// <summary>Every object of the copy, root first.</summary>
    public ReadOnlySpan<Transform> Nodes => nodes;

    /// <summary>Puts back the built state of everything below the root, and has every component start again once enabled.</summary>
    public void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            var t = nodes[i];
            t.LocalPosition = positions[i];
            t.LocalRotation = rotations[i];
            t.LocalScale = scales[i];
            // Index 0 is the root, whose active flag stays as it is. While the root is inactive,
            // these calls leave ActiveInHierarchy false below it, so no enable handlers run.
            if (i > 0) t.GameObject.SetActive(active[i]);
        }
        for (int i = 0; i < components.Length; i++)
        {
            // Cleared before Enabled is written, because World queues a component for Start on
            // enabling only while Started is false.
            components[i].Started = false;
            components[i].Enabled = enabled[i];
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        // Parent before children, so the root lands at index 0, which Restore relies on.
        into.Add(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
