using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Game.Finale;
using static Glamstride.Game.Finale.PartnerAnimation;

namespace Glamstride.Game.Scene.Partner;

/// <summary>
/// The partner's states and their clips. He waits seated with his menu; "StandUp" takes him up
/// in love or disgusted by the bool "Happy"; "Idle" leaves him standing. Angles follow the
/// runner's rig: a positive x turn swings a hanging limb back, a negative one forward.
/// </summary>
internal static class PartnerClips
{
    public const string Hips = "Hips", Torso = "Torso", Head = "Head", ArmL = "ArmL", ArmR = "ArmR";
    public const string LegL = "LegL", LegR = "LegR", ShinL = "ShinL", ShinR = "ShinR";
    public const string FaceHappy = "FaceHappy", FaceSad = "FaceSad";

    /// <summary>How far the hips drop from standing to his seat.</summary>
    public const float SeatDrop = 0.38f;

    private static readonly Vector3 Hidden = new(0.001f);

    public static readonly AnimatorController Controller = BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController { DefaultState = Sit };
        c.AddState(Sit, new AnimationClip(Sit, 3f, true, SitPose));
        c.AddState(InLove, new AnimationClip(InLove, 0.6f, true, InLovePose));
        c.AddState(Disgusted, new AnimationClip(Disgusted, 0.7f, true, DisgustedPose));
        c.AddState(Idle, new AnimationClip(Idle, 2.4f, true, IdlePose));
        c.Transitions.Add(new AnimatorTransition { From = Sit, To = InLove, Trigger = StandUp, Bools = [(Happy, true)], FadeSeconds = 0.3f });
        c.Transitions.Add(new AnimatorTransition { From = Sit, To = Disgusted, Trigger = StandUp, Bools = [(Happy, false)], FadeSeconds = 0.3f });
        c.AddTriggerFromAny(Idle, 0.3f);
        return c;
    }

    private static float Phase(float t, float cycle) => MathF.Sin(t / cycle * MathF.Tau);

    // Seated sideways at his table, reading the menu held up in both hands.
    private static void SitPose(Pose p, float t)
    {
        float s = Phase(t, 3f);
        p.Move(Hips, new Vector3(0f, -SeatDrop, -0.05f));
        p.Rotate(LegL, -88f, 0f, 0f);
        p.Rotate(LegR, -88f, 0f, 0f);
        p.Rotate(ShinL, 88f, 0f, 0f);
        p.Rotate(ShinR, 88f, 0f, 0f);
        p.Rotate(ArmL, -62f, 0f, 10f);
        p.Rotate(ArmR, -62f, 0f, -10f);
        p.Rotate(Head, 8f + 3f * s, 4f * s, 0f);
        p.Scale(FaceSad, Hidden);
    }

    // On his feet, hands clasped to his heart, bouncing on his toes.
    private static void InLovePose(Pose p, float t)
    {
        float s = Phase(t, 0.6f);
        p.Move(Hips, new Vector3(0f, 0.04f * MathF.Abs(s), 0f));
        p.Rotate(ArmL, -40f, 0f, 38f);
        p.Rotate(ArmR, -40f, 0f, -38f);
        p.Rotate(Head, -6f, 0f, 10f * s);
        p.Rotate(Torso, -4f, 0f, 3f * s);
        p.Scale(FaceSad, Hidden);
    }

    // Arms crossed and a slow shake of the head.
    private static void DisgustedPose(Pose p, float t)
    {
        float s = Phase(t, 0.7f);
        p.Rotate(ArmL, -55f, 0f, 52f);
        p.Rotate(ArmR, -48f, 0f, -52f);
        p.Rotate(Head, 4f, 28f * s, 0f);
        p.Rotate(Torso, 5f, 0f, 0f);
        p.Scale(FaceHappy, Hidden);
    }

    private static void IdlePose(Pose p, float t)
    {
        float s = Phase(t, 2.4f);
        p.Move(Hips, new Vector3(0f, 0.01f * s, 0f));
        p.Rotate(Head, 0f, 0f, 4f * s);
        p.Rotate(ArmL, 0f, 0f, 8f);
        p.Rotate(ArmR, 0f, 0f, -8f);
        p.Scale(FaceSad, Hidden);
    }
}
