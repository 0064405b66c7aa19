using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Keeps one piece of a garment on a limb that is not the garment's own parent: a sleeve on the
/// arm of a top that hangs from the torso. The piece stays a child of its garment, so hiding the
/// garment or changing its material reaches it too.
/// </summary>
public sealed class BoneFollower : Component
{
    public Transform Bone = null!;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    /// <summary>The piece's size on a bone of unit scale; a larger bone (the head) grows it, relative to the garment it hangs in.</summary>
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
        // Only the bone's scale beyond the garment's own: a rig drawn larger (the new-dress
        // preview) scales the garment already, and counting it twice blows the piece up.
        var above = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = Size * Bone.LossyScale / above;
    }
}
