using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Keeps one piece of a garment on a limb that is not the garment's own parent: a sleeve on the
/// arm of a top that hangs from the torso. The piece stays a child of its garment, so hiding the
/// garment or changing its material reaches it too.
/// </summary>
[OnlyShows]
public sealed class BoneFollower : Component
{
    public Transform Bone = null!;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    /// <summary>The piece's size on a bone of unit scale; a larger bone (the head) grows it.</summary>
    public Vector3 Size = Vector3.One;

    protected override void Awake() => Snap();
    protected override void OnEnable() => Snap();
    // Animators pose the bones before the after-frame step, so this sees the frame's pose.
    protected override void LateUpdate() => Snap();

    public void Snap()
    {
        if (Bone is null) return;
        Transform.Position = Bone.TransformPoint(Offset);
        Transform.Rotation = Bone.Rotation * Turn;
        // The bone's scale beyond what the piece's own parents already give it: a copy of the girl
        // drawn larger (the dress screen's) must not grow its sleeves twice.
        var parent = Transform.Parent?.LossyScale ?? Vector3.One;
        var bone = Bone.LossyScale;
        Transform.LocalScale = parent.X != 0f && parent.Y != 0f && parent.Z != 0f ? Size * bone / parent : Size;
    }
}
