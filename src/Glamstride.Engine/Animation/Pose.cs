using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Animation;

/// <summary>
/// The pose a clip writes into: per named node below the rig, an offset from that node's rest pose
/// (added position, extra rotation, multiplied scale). Nodes a clip does not write stay at rest.
/// Two poses blend during a cross-fade.
/// </summary>
public sealed class Pose
{
    private readonly AnimatorRig rig;
    internal Vector3[] Offsets = new Vector3[8];
    internal Quaternion[] Rotations = new Quaternion[8];
    internal Vector3[] Scales = new Vector3[8];

    private int initialised;

    internal Pose(AnimatorRig rig) => this.rig = rig;

    public void Move(string node, Vector3 offset)
    {
        int i = rig.Slot(node);
        if (i >= 0) { EnsureAll(); Offsets[i] += offset; }
    }

    /// <summary>An extra rotation of the node, Euler angles in degrees.</summary>
    public void Rotate(string node, float x, float y, float z)
    {
        int i = rig.Slot(node);
        if (i >= 0) { EnsureAll(); Rotations[i] = Rotations[i] * Euler.ToQuaternion(x, y, z); }
    }

    public void Scale(string node, Vector3 factor)
    {
        int i = rig.Slot(node);
        if (i >= 0) { EnsureAll(); Scales[i] *= factor; }
    }

    internal void Reset()
    {
        initialised = 0;
        EnsureAll();
    }

    /// <summary>Every slot of the rig holds a value; a node first named mid-sample starts at rest.</summary>
    internal void EnsureAll()
    {
        if (Offsets.Length < rig.Count)
        {
            int n = Math.Max(rig.Count, Offsets.Length * 2);
            Array.Resize(ref Offsets, n);
            Array.Resize(ref Rotations, n);
            Array.Resize(ref Scales, n);
        }
        for (; initialised < rig.Count; initialised++)
        {
            Offsets[initialised] = Vector3.Zero;
            Rotations[initialised] = Quaternion.Identity;
            Scales[initialised] = Vector3.One;
        }
    }
}

/// <summary>The named nodes of a rig that poses reach, with their rest poses taken when first named.</summary>
internal sealed class AnimatorRig(Transform root)
{
    private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    // Clips name their nodes with the same string constants every frame: look those up by reference first.
    private readonly Dictionary<string, int> slotsByReference = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Transform Node, Vector3 Position, Quaternion Rotation, Vector3 Scale)> nodes = new();
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public int Count => nodes.Count;

    public int Slot(string name)
    {
        if (slotsByReference.TryGetValue(name, out var i)) return i;
        if (slots.TryGetValue(name, out i))
        {
            slotsByReference[name] = i;
            return i;
        }
        if (missing.Contains(name)) return -1;
        var node = root.GameObject.Name == name ? root : root.FindDeep(name);
        if (node is null) { missing.Add(name); return -1; }
        slots[name] = nodes.Count;
        nodes.Add((node, node.LocalPosition, node.LocalRotation, node.LocalScale));
        return nodes.Count - 1;
    }

    public void Apply(Pose a, Pose b, float weightOfB)
    {
        a.EnsureAll();
        b.EnsureAll();
        bool fading = weightOfB < 1f;
        for (int i = 0; i < nodes.Count; i++)
        {
            var (node, pos, rot, scale) = nodes[i];
            var off = fading ? Vector3.Lerp(a.Offsets[i], b.Offsets[i], weightOfB) : b.Offsets[i];
            var r = fading ? Quaternion.Slerp(a.Rotations[i], b.Rotations[i], weightOfB) : b.Rotations[i];
            var s = fading ? Vector3.Lerp(a.Scales[i], b.Scales[i], weightOfB) : b.Scales[i];
            node.LocalPosition = pos + off;
            node.LocalRotation = rot * r;
            node.LocalScale = scale * s;
        }
    }
}
