using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>The runner's building blocks: a bare node, a shaped part, and a part that rides another limb.</summary>
internal static class RigShapes
{
    public static GameObject Node(Transform parent, string name, Vector3 at, Vector3 euler = default) => Parts.Node(parent, name, at, euler);

    public static MeshRenderer Part(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Parts.Part(parent, name, shape, material, at, size, euler);

    /// <summary>A part of <paramref name="garment"/> that sits on <paramref name="bone"/>, placed in the bone's space.</summary>
    public static MeshRenderer OnBone(GameObject garment, Transform bone, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        if (bone == garment.Transform.Parent || bone == garment.Transform)
        {
            // Its own bone: a plain child is enough, placed in the garment's space at the same spot.
            var local = Part(garment.Transform, name, shape, material, Vector3.Zero, size);
            local.Transform.Position = bone.TransformPoint(at);
            local.Transform.Rotation = bone.Rotation * Euler.ToQuaternion(euler);
            return local;
        }
        var mr = Part(garment.Transform, name, shape, material, Vector3.Zero, size);
        var follow = mr.GameObject.AddComponent<BoneFollower>();
        follow.Bone = bone;
        follow.Offset = at;
        follow.Turn = Euler.ToQuaternion(euler);
        follow.Size = size;
        follow.Snap();
        return mr;
    }

    public static Material Lit(string name, Color color) => new(name, color);

    public static Material Glow(string name, Color color) => new(name, color) { Unlit = true };

    public static Material Print(string name, Color color, MaterialPattern pattern, Color print, float scale) =>
        new(name, color) { Pattern = pattern, PatternColor = print, PatternScale = scale };
}
