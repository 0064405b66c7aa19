using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using static Glamstride.Game.Finale.CarCrewAnimation;

namespace Glamstride.Game.Scene.Car;

/// <summary>One of the car's crew as built: the animated root and the two faces the reactions swap.</summary>
internal sealed record CrewMember(Animator Anim, GameObject FaceHappy, GameObject FaceSad);

/// <summary>
/// The partner at the wheel and the two friends on the back seat: round heads turned to the
/// camera, so their smiles (and their tears) read from behind the car. Each has its own animator
/// with the idle, wave, drive and wave-while-driving clips.
/// </summary>
internal static class CarCrew
{
    public const string Torso = "Torso", Head = "Head", ArmL = "ArmL", ArmR = "ArmR";

    private const float HeadY = 0.58f;
    private const float ShoulderX = 0.22f, ShoulderY = 0.38f;
    // The faces look back down the road; the driver turns to the front when he drives.
    private const float DriveHeadYaw = 165f;

    /// <summary>
    /// One controller serves the whole crew, so a change made to it at run time would reach every
    /// member.
    /// </summary>
    private static readonly AnimatorController Controller = BuildController();

    public enum Hair { Cap, Buns, Bob }

    /// <summary>
    /// The seat offset goes on the root, which no pose touches; the poses move only the torso,
    /// built at zero, so a figure bobs about its seat wherever that is.
    /// </summary>
    public static CrewMember Build(Transform parent, string name, Vector3 seat, Material skin, Material shirt, Material hair, Hair style)
    {
        var root = CarShapes.Node(parent, name, seat);
        var torso = CarShapes.Node(root.Transform, Torso, Vector3.Zero);
        CarShapes.Part(torso.Transform, "Body", MeshShape.Sphere, shirt, new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.56f, 0.36f));
        Arm(torso.Transform, ArmL, -ShoulderX, shirt, skin);
        Arm(torso.Transform, ArmR, ShoulderX, shirt, skin);

        var head = CarShapes.Node(torso.Transform, Head, new Vector3(0f, HeadY, 0f));
        CarShapes.Part(head.Transform, "Skull", MeshShape.Sphere, skin, Vector3.Zero, new Vector3(0.44f, 0.42f, 0.42f));
        HairStyle(head.Transform, hair, style);
        var happy = HappyFace(head.Transform);
        var sad = SadFace(head.Transform);
        // The happy face is the starting one. A swap has to switch both objects, or the two
        // expressions overlap.
        sad.SetActive(false);

        var anim = root.AddComponent<Animator>();
        anim.Controller = Controller;
        return new CrewMember(anim, happy, sad);
    }

    private static void Arm(Transform torso, string name, float x, Material sleeve, Material skin)
    {
        // The node sits at the shoulder and the sleeve and hand hang below it, so turning the node
        // swings the whole arm from the shoulder.
        var shoulder = CarShapes.Node(torso, name, new Vector3(x, ShoulderY, 0f));
        CarShapes.Part(shoulder.Transform, "Sleeve", MeshShape.Cylinder, sleeve, new Vector3(0f, -0.15f, 0f), new Vector3(0.11f, 0.32f, 0.11f));
        CarShapes.Part(shoulder.Transform, "Hand", MeshShape.Sphere, skin, new Vector3(0f, -0.34f, 0f), new Vector3(0.12f));
    }

    private static void HairStyle(Transform head, Material hair, Hair style)
    {
        // A full head of hair: a mass over the crown and down the back, and a fringe over the brow,
        // so the crew read as young friends rather than bald heads.
        CarShapes.Part(head, "Hair", MeshShape.Sphere, hair, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.5f, 0.48f, 0.46f));
        CarShapes.Part(head, "Fringe", MeshShape.HemiSphere, hair, new Vector3(0f, 0.12f, -0.13f), new Vector3(0.42f, 0.14f, 0.2f), new Vector3(-60f, 0f, 0f));
        switch (style)
        {
            case Hair.Cap:
                CarShapes.Part(head, "Brim", MeshShape.Cube, hair, new Vector3(0f, 0.06f, 0.24f), new Vector3(0.36f, 0.04f, 0.16f));
                break;
            case Hair.Buns:
                CarShapes.Part(head, "BunL", MeshShape.Sphere, hair, new Vector3(-0.19f, 0.2f, 0.02f), new Vector3(0.17f));
                CarShapes.Part(head, "BunR", MeshShape.Sphere, hair, new Vector3(0.19f, 0.2f, 0.02f), new Vector3(0.17f));
                break;
            case Hair.Bob:
                CarShapes.Part(head, "Bob", MeshShape.Sphere, hair, new Vector3(0f, -0.05f, 0.12f), new Vector3(0.5f, 0.34f, 0.34f));
                break;
        }
    }

    // On the side of the head that faces back down the road (−z).
    private static GameObject HappyFace(Transform head)
    {
        var face = CarShapes.Node(head, "FaceHappy", new Vector3(0f, 0f, -0.2f));
        // Big round eyes, a young face's.
        foreach (float sx in new[] { -1f, 1f })
            CarShapes.Part(face.Transform, "Eye", MeshShape.Sphere, CarShapes.Ink, new Vector3(sx * 0.085f, 0.03f, 0f), new Vector3(0.06f, 0.08f, 0.03f));
        CarShapes.Part(face.Transform, "Smile", MeshShape.Sphere, CarShapes.Mouth, new Vector3(0f, -0.075f, 0f), new Vector3(0.12f, 0.07f, 0.03f));
        CarShapes.Part(face.Transform, "BlushL", MeshShape.Cube, CarShapes.Blush, new Vector3(-0.14f, -0.035f, 0.01f), new Vector3(0.07f, 0.035f, 0.02f));
        CarShapes.Part(face.Transform, "BlushR", MeshShape.Cube, CarShapes.Blush, new Vector3(0.14f, -0.035f, 0.01f), new Vector3(0.07f, 0.035f, 0.02f));
        return face;
    }

    private static GameObject SadFace(Transform head)
    {
        var face = CarShapes.Node(head, "FaceSad", new Vector3(0f, 0f, -0.2f));
        CarShapes.Part(face.Transform, "EyeL", MeshShape.Cube, CarShapes.Ink, new Vector3(-0.085f, 0.03f, 0f), new Vector3(0.045f, 0.06f, 0.02f));
        CarShapes.Part(face.Transform, "EyeR", MeshShape.Cube, CarShapes.Ink, new Vector3(0.085f, 0.03f, 0f), new Vector3(0.045f, 0.06f, 0.02f));
        // A frown: the two halves of a mouth tipped down at the corners.
        CarShapes.Part(face.Transform, "FrownL", MeshShape.Cube, CarShapes.Ink, new Vector3(-0.03f, -0.09f, 0f), new Vector3(0.07f, 0.02f, 0.02f), new Vector3(0f, 0f, 25f));
        CarShapes.Part(face.Transform, "FrownR", MeshShape.Cube, CarShapes.Ink, new Vector3(0.03f, -0.09f, 0f), new Vector3(0.07f, 0.02f, 0.02f), new Vector3(0f, 0f, -25f));
        // Set 0.01 further out than the eyes, so the tear lies in front of the cheek.
        CarShapes.Part(face.Transform, "Tear", MeshShape.Sphere, CarShapes.Tear, new Vector3(0.1f, -0.04f, -0.01f), new Vector3(0.045f, 0.075f, 0.03f));
        return face;
    }

    /// <summary>
    /// Each clip's length is a whole number of its pose's sine cycles, so the last moment meets the
    /// first without a jump. Change a length here and the Phase cycles in the matching pose must
    /// change too.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var c = new AnimatorController { DefaultState = Idle };
        c.AddState(Idle, new AnimationClip(Idle, 2f, true, IdlePose));
        c.AddState(Wave, new AnimationClip(Wave, 0.5f, true, WavePose));
        c.AddState(Drive, new AnimationClip(Drive, 0.8f, true, DrivePose));
        c.AddState(WaveDriving, new AnimationClip(WaveDriving, 0.6f, true, WaveDrivingPose));
        foreach (var s in new[] { Idle, Wave, Drive, WaveDriving }) c.AddTriggerFromAny(s);
        return c;
    }

    /// <summary>
    /// Swings between −1 and 1, one full turn per cycle, in the unit of t. With a cycle of 2 it is
    /// 0 at t = 0, 1 at 0.5, 0 at 1 and −1 at 1.5. The cycle must not be zero.
    /// </summary>
    private static float Phase(float t, float cycle) => MathF.Sin(t / cycle * MathF.Tau);

    private static void IdlePose(Pose p, float t)
    {
        float s = Phase(t, 2f);
        p.Move(Torso, new Vector3(0f, 0.012f * s, 0f));
        p.Rotate(Head, 0f, 0f, 5f * s);
        p.Rotate(ArmL, 0f, 0f, -8f);
        p.Rotate(ArmR, 0f, 0f, 8f);
    }

    // Both hands up, cheering.
    private static void WavePose(Pose p, float t)
    {
        float s = Phase(t, 0.5f);
        // The absolute value folds the wave upwards: two hops per cycle, never below the seat.
        p.Move(Torso, new Vector3(0f, 0.04f * MathF.Abs(s), 0f));
        // Both arms take the same −20 × s, so they sway to one side together instead of mirroring:
        // −170 and 130 degrees at s = 1, −130 and 170 at s = −1.
        p.Rotate(ArmL, 0f, 0f, -150f - 20f * s);
        p.Rotate(ArmR, 0f, 0f, 150f - 20f * s);
        p.Rotate(Head, 0f, 0f, 8f * s);
    }

    // Hands on the wheel, eyes on the road, bouncing with the car.
    private static void DrivePose(Pose p, float t)
    {
        float s = Phase(t, 0.8f);
        p.Move(Torso, new Vector3(0f, 0.02f * MathF.Abs(Phase(t, 0.4f)), 0f));
        // Faces are built on the −z side, so this yaw of 165 degrees leaves the driver 15 short of
        // straight ahead. The other poses give no yaw and keep the face to the rear.
        p.Rotate(Head, 0f, DriveHeadYaw, 3f * s);
        // The shared 6 × s tilts both arms the same way, as on a turning wheel: 18 and −6 degrees
        // at s = 1, 6 and −18 at s = −1.
        p.Rotate(ArmL, -70f, 0f, 12f + 6f * s);
        p.Rotate(ArmR, -70f, 0f, -12f + 6f * s);
    }

    // One hand waving out of the car as it speeds along.
    private static void WaveDrivingPose(Pose p, float t)
    {
        float s = Phase(t, 0.6f);
        p.Move(Torso, new Vector3(0f, 0.025f * MathF.Abs(Phase(t, 0.3f)), 0f));
        p.Rotate(Torso, 0f, 0f, 6f * s);
        p.Rotate(ArmR, 0f, 0f, 145f + 25f * s);
        p.Rotate(ArmL, 0f, 0f, -15f);
        // The head hangs under the torso and would lean with it; the opposite angle cancels the
        // torso's 6 × s and keeps it upright.
        p.Rotate(Head, 0f, 0f, -6f * s);
    }
}
