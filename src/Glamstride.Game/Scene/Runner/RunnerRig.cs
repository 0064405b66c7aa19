using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Builds the girl who runs the track: a small jointed body the clips pose, her underwear, and
/// every garment, hairstyle, prop and effect the game shows on her, all hidden until asked for.
/// Called by the game scene builder, which adds the root and fills the components' fields.
/// </summary>
public static class RunnerRig
{
    // Joint heights and lengths, in units; she stands about 1.7 tall with her hair.
    public const float HipHeight = 0.76f;
    internal const float ThighLength = 0.36f;
    internal const float ShinLength = 0.34f;
    internal const float UpperArmLength = 0.25f;
    internal const float ForearmLength = 0.22f;
    private const float ShoulderX = 0.155f;
    private const float ShoulderY = 0.35f;
    /// <summary>High enough above the shoulders that a neck shows between her chin and her collar.</summary>
    private const float HeadY = 0.5f;
    private const float HipJointX = 0.085f;
    /// <summary>A big head reads as cute at the camera's distance; everything on it grows with it.</summary>
    internal const float HeadScale = 1.12f;
    /// <summary>Arms rest a little away from the body so sleeves never cut into it.</summary>
    private const float ArmRestSpread = 7f;
    private static readonly Vector3 TriggerSize = new(0.6f, 1.6f, 0.6f);
    private const float RaycastHeight = 1f;
    /// <summary>Just above the track, under every pose.</summary>
    private const float ShadowLift = 0.012f;

    public static RunnerRigParts Build()
    {
        var p = new RunnerRigParts();
        p.Root = new GameObject("Runner");
        p.Root.AddComponent<RigidBody>().IsKinematic = true;
        p.Model = RigShapes.Node(p.Root.Transform, "RunnerModel", Vector3.Zero);
        // On the model, which the finger moves sideways: the ground is looked for under her feet,
        // so a hole she is steered into drops her instead of holding her up from the centre line.
        p.RaycastPoint = RigShapes.Node(p.Model.Transform, "RaycastPoint", new Vector3(0f, RaycastHeight, 0f));
        var trigger = p.Model.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);

        BuildSkeleton(p);
        var skin = RigShapes.Lit("RunnerSkin", RunnerLook.Skin);
        BuildBody(p, skin);
        BuildFace(p);
        BuildUnderwear(p);
        p.BagHolder = RigShapes.Node(p.Torso.Transform, "BagHolder", new Vector3(ShoulderX + 0.05f, 0.02f, 0f));

        var bones = new RunnerBones(p);
        p.Hairstyles = RunnerHair.Build(bones);
        RunnerWardrobe.Build(p, bones);
        RunnerOutfits.Build(p, bones);
        RunnerProps.Build(p, bones);
        RunnerEffects.Build(p);
        RunnerBags.Build(p);

        p.Animator = p.Model.AddComponent<Animator>();
        p.Animator.Controller = RunnerClips.Controller;
        var turn = p.Model.AddComponent<PresentTurn>();
        (turn.root, turn.hips, turn.animator) = (p.Root.Transform, p.Hips.Transform, p.Animator);
        p.Model.AddComponent<Audio.RunnerSteps>();
        return p;
    }

    private static void BuildSkeleton(RunnerRigParts p)
    {
        p.Hips = RigShapes.Node(p.Model.Transform, RunnerClips.Hips, new Vector3(0f, HipHeight, 0f));
        p.Torso = RigShapes.Node(p.Hips.Transform, RunnerClips.Torso, new Vector3(0f, 0.05f, 0f));
        p.Head = RigShapes.Node(p.Torso.Transform, RunnerClips.Head, new Vector3(0f, HeadY, 0f));
        p.Head.Transform.LocalScale = new Vector3(HeadScale);

        p.LeftUpperArm = RigShapes.Node(p.Torso.Transform, RunnerClips.UpperArmL, new Vector3(-ShoulderX, ShoulderY, 0f), new Vector3(0f, 0f, -ArmRestSpread));
        p.RightUpperArm = RigShapes.Node(p.Torso.Transform, RunnerClips.UpperArmR, new Vector3(ShoulderX, ShoulderY, 0f), new Vector3(0f, 0f, ArmRestSpread));
        p.LeftLowerArm = RigShapes.Node(p.LeftUpperArm.Transform, RunnerClips.LowerArmL, new Vector3(0f, -UpperArmLength, 0f));
        p.RightLowerArm = RigShapes.Node(p.RightUpperArm.Transform, RunnerClips.LowerArmR, new Vector3(0f, -UpperArmLength, 0f));
        p.LeftHand = RigShapes.Node(p.LeftLowerArm.Transform, RunnerClips.HandL, new Vector3(0f, -ForearmLength, 0f));
        p.RightHand = RigShapes.Node(p.RightLowerArm.Transform, RunnerClips.HandR, new Vector3(0f, -ForearmLength, 0f));

        p.LeftUpperLeg = RigShapes.Node(p.Hips.Transform, RunnerClips.UpperLegL, new Vector3(-HipJointX, -0.04f, 0f));
        p.RightUpperLeg = RigShapes.Node(p.Hips.Transform, RunnerClips.UpperLegR, new Vector3(HipJointX, -0.04f, 0f));
        p.LeftLowerLeg = RigShapes.Node(p.LeftUpperLeg.Transform, RunnerClips.LowerLegL, new Vector3(0f, -ThighLength, 0f));
        p.RightLowerLeg = RigShapes.Node(p.RightUpperLeg.Transform, RunnerClips.LowerLegR, new Vector3(0f, -ThighLength, 0f));
        p.LeftFoot = RigShapes.Node(p.LeftLowerLeg.Transform, RunnerClips.FootL, new Vector3(0f, -ShinLength, 0f));
        p.RightFoot = RigShapes.Node(p.RightLowerLeg.Transform, RunnerClips.FootR, new Vector3(0f, -ShinLength, 0f));
    }

    private static void BuildBody(RunnerRigParts p, Material skin)
    {
        RigShapes.Part(p.Hips.Transform, "Pelvis", MeshShape.Sphere, skin, new Vector3(0f, 0.0f, 0f), new Vector3(0.29f, 0.22f, 0.2f));
        // Rounded pieces that overlap, so the body reads as one figure rather than jointed blocks.
        RigShapes.Part(p.Torso.Transform, "Waist", MeshShape.Sphere, skin, new Vector3(0f, 0.1f, 0f), new Vector3(0.215f, 0.3f, 0.155f));
        RigShapes.Part(p.Torso.Transform, "Chest", MeshShape.Sphere, skin, new Vector3(0f, 0.28f, 0f), new Vector3(0.3f, 0.3f, 0.19f));
        RigShapes.Part(p.Torso.Transform, "Shoulders", MeshShape.Sphere, skin, new Vector3(0f, 0.36f, -0.01f), new Vector3(0.33f, 0.11f, 0.15f));
        RigShapes.Part(p.Torso.Transform, "Neck", MeshShape.Sphere, skin, new Vector3(0f, 0.47f, 0f), new Vector3(0.085f, 0.2f, 0.085f));
        RigShapes.Part(p.Head.Transform, "Face", MeshShape.Sphere, skin, new Vector3(0f, 0.18f, 0.005f), new Vector3(0.38f, 0.37f, 0.36f));

        foreach (var (upper, lower, hand) in new[] { (p.LeftUpperArm, p.LeftLowerArm, p.LeftHand), (p.RightUpperArm, p.RightLowerArm, p.RightHand) })
        {
            // Tapered limbs whose round ends sink into the next one, so elbows and knees bend
            // without a pinch or a seam.
            RigShapes.Part(upper.Transform, "Arm", MeshShape.Limb, skin, new Vector3(0f, -UpperArmLength / 2f + 0.01f, 0f), new Vector3(0.095f, UpperArmLength + 0.07f, 0.095f));
            RigShapes.Part(lower.Transform, "Forearm", MeshShape.Limb, skin, new Vector3(0f, -ForearmLength / 2f + 0.01f, 0f), new Vector3(0.075f, ForearmLength + 0.06f, 0.075f));
            RigShapes.Part(hand.Transform, "Palm", MeshShape.Sphere, skin, new Vector3(0f, -0.045f, 0.005f), new Vector3(0.07f, 0.12f, 0.05f));
        }
        foreach (var (upper, lower, foot) in new[] { (p.LeftUpperLeg, p.LeftLowerLeg, p.LeftFoot), (p.RightUpperLeg, p.RightLowerLeg, p.RightFoot) })
        {
            RigShapes.Part(upper.Transform, "Thigh", MeshShape.Limb, skin, new Vector3(0f, -ThighLength / 2f + 0.01f, 0f), new Vector3(0.15f, ThighLength + 0.1f, 0.15f));
            RigShapes.Part(lower.Transform, "Shin", MeshShape.Limb, skin, new Vector3(0f, -ShinLength / 2f + 0.01f, 0f), new Vector3(0.108f, ShinLength + 0.08f, 0.108f));
            RigShapes.Part(foot.Transform, "Sole", MeshShape.Sphere, skin, new Vector3(0f, -0.005f, 0.04f), new Vector3(0.08f, 0.07f, 0.16f));
        }
        BuildShadow(p);
    }

    // A soft dark oval on the ground under her, so she stands on the track instead of floating over it.
    private static void BuildShadow(RunnerRigParts p)
    {
        var shadow = RigShapes.Node(p.Model.Transform, "BlobShadow", new Vector3(0f, ShadowLift, 0f));
        var oval = RigShapes.Part(shadow.Transform, "ShadowOval", MeshShape.Cylinder, RigShapes.Glow("ShadowOval", RunnerLook.Shadow), Vector3.Zero, new Vector3(0.55f, 0.004f, 0.42f));
        var ground = shadow.AddComponent<GroundShadow>();
        (ground.root, ground.parts) = (p.Root.Transform, [oval]);
    }

    private static void BuildFace(RunnerRigParts p)
    {
        var head = p.Head.Transform;
        var eye = RigShapes.Lit("RunnerEye", RunnerLook.Eye);
        var lash = RigShapes.Lit("RunnerLash", RunnerLook.Lash);
        var spark = RigShapes.Glow("RunnerEyeSpark", RunnerLook.Snow);
        var cheek = RigShapes.Lit("RunnerCheek", RunnerLook.Cheek);
        foreach (float sx in new[] { -1f, 1f })
        {
            RigShapes.Part(head, "Eye", MeshShape.Sphere, eye, new Vector3(sx * 0.075f, 0.19f, 0.165f), new Vector3(0.058f, 0.078f, 0.04f));
            RigShapes.Part(head, "EyeSpark", MeshShape.Cube, spark, new Vector3(sx * 0.075f - 0.012f, 0.205f, 0.183f), new Vector3(0.02f, 0.022f, 0.01f));
            // Lashes flick up at the outer corner; the brow arches higher and thinner. Pieces this
            // small read the same as turned cubes, at a sixteenth of a sphere's triangles.
            RigShapes.Part(head, "Lashes", MeshShape.Cube, lash, new Vector3(sx * 0.082f, 0.228f, 0.17f), new Vector3(0.075f, 0.016f, 0.03f), new Vector3(0f, 0f, sx * 14f));
            RigShapes.Part(head, "Brow", MeshShape.Cube, lash, new Vector3(sx * 0.078f, 0.262f, 0.17f), new Vector3(0.07f, 0.013f, 0.025f), new Vector3(0f, 0f, sx * -8f));
            RigShapes.Part(head, "Cheek", MeshShape.Sphere, cheek, new Vector3(sx * 0.115f, 0.13f, 0.15f), new Vector3(0.07f, 0.04f, 0.03f));
        }
        RigShapes.Part(head, "Lips", MeshShape.Sphere, RigShapes.Lit("RunnerLips", RunnerLook.Lips), new Vector3(0f, 0.097f, 0.176f), new Vector3(0.06f, 0.034f, 0.02f));
    }

    private static void BuildUnderwear(RunnerRigParts p)
    {
        // Plain, so the dotted tops of the wardrobe never pass for her underwear.
        var lace = RigShapes.Lit("RunnerUnderwear", RunnerLook.Underwear);
        p.Bra = RigShapes.Node(p.Torso.Transform, "Bra", Vector3.Zero);
        RigShapes.Part(p.Bra.Transform, "BraBand", MeshShape.Cylinder, lace, new Vector3(0f, 0.27f, 0.0f), new Vector3(0.305f, 0.12f, 0.2f));
        // A knot this small reads the same as a turned cube, at a sixteenth of a sphere's triangles.
        RigShapes.Part(p.Bra.Transform, "BraBow", MeshShape.Cube, RigShapes.Lit("RunnerBow", RunnerLook.Pink), new Vector3(0f, 0.28f, 0.1f), new Vector3(0.035f, 0.035f, 0.025f), new Vector3(0f, 0f, 45f));
        p.Slip = RigShapes.Node(p.Hips.Transform, "Slip", Vector3.Zero);
        RigShapes.Part(p.Slip.Transform, "SlipBrief", MeshShape.HemiSphere, lace, new Vector3(0f, 0.03f, 0f), new Vector3(0.305f, 0.28f, 0.215f), new Vector3(180f, 0f, 0f));
    }
}

/// <summary>The bones a garment hangs from or rides on, looked up once.</summary>
internal sealed class RunnerBones(RunnerRigParts p)
{
    public Transform Model => p.Model.Transform;
    public Transform Hips => p.Hips.Transform;
    public Transform Torso => p.Torso.Transform;
    public Transform Head => p.Head.Transform;
    public Transform[] UpperArm => [p.LeftUpperArm.Transform, p.RightUpperArm.Transform];
    public Transform[] LowerArm => [p.LeftLowerArm.Transform, p.RightLowerArm.Transform];
    public Transform[] Hand => [p.LeftHand.Transform, p.RightHand.Transform];
    public Transform[] UpperLeg => [p.LeftUpperLeg.Transform, p.RightUpperLeg.Transform];
    public Transform[] LowerLeg => [p.LeftLowerLeg.Transform, p.RightLowerLeg.Transform];
    public Transform[] Foot => [p.LeftFoot.Transform, p.RightFoot.Transform];
}
