using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Game.Audio;
using static Glamstride.Game.Runner.RunnerAnimation;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The runner's movement states and the code-written clips they play. Every state is entered by
/// the trigger of its own name from any state; she waits in "Idle" until the level starts.
/// Angles follow the rig: a positive x turn swings a hanging limb back and tips the head down,
/// a positive z turn swings a hanging limb towards her right.
/// </summary>
public static class RunnerClips
{
    public const string Hips = "Hips", Torso = "Torso", Head = "Head";
    public const string UpperArmL = "UpperArm.L", UpperArmR = "UpperArm.R", LowerArmL = "LowerArm.L", LowerArmR = "LowerArm.R";
    public const string HandL = "Hand.L", HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L", UpperLegR = "UpperLeg.R", LowerLegL = "LowerLeg.L", LowerLegR = "LowerLeg.R";
    public const string FootL = "Foot.L", FootR = "Foot.R";

    public static readonly string[] PosedNodes =
        [Hips, Torso, Head, UpperArmL, UpperArmR, LowerArmL, LowerArmR, HandL, HandR, UpperLegL, UpperLegR, LowerLegL, LowerLegR, FootL, FootR];

    private const float WalkCycle = 0.78f;
    private const float StrutCycle = 0.9f;
    public const float SpinSeconds = 0.5f;
    private const float ClapSeconds = 0.24f;
    private const float SkateCycle = 1.1f;
    private const float SkateLift = 0.06f;

    /// <summary>Shared by every runner: the controller is data and holds no state of its own.</summary>
    public static readonly AnimatorController Controller = BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController { DefaultState = Idle };
        c.AddState(Walk, new AnimationClip(Walk, WalkCycle, true, WalkPose) { Events = { new(WalkCycle * 0.25f, RunnerSteps.FootfallEvent), new(WalkCycle * 0.75f, RunnerSteps.FootfallEvent) } });
        c.AddState(SexyWalk, new AnimationClip(SexyWalk, StrutCycle, true, StrutPose) { Events = { new(StrutCycle * 0.25f, RunnerSteps.FootfallEvent), new(StrutCycle * 0.75f, RunnerSteps.FootfallEvent) } });
        c.AddState(Spin, new AnimationClip(Spin, SpinSeconds, false, SpinPose)).NextOnEnd = Walk;
        c.AddState(Clap, new AnimationClip(Clap, ClapSeconds, true, ClapPose));
        c.AddState(Glide, new AnimationClip(Glide, 2f, true, GlidePose));
        c.AddState(Umbrella, new AnimationClip(Umbrella, 2f, true, UmbrellaPose));
        c.AddState(Skate, new AnimationClip(Skate, SkateCycle, true, SkatePose) { Events = { new(SkateCycle * 0.1f, RunnerSteps.PushEvent), new(SkateCycle * 0.6f, RunnerSteps.PushEvent) } });
        c.AddState(Present, new AnimationClip(Present, 2.4f, true, PresentPose));
        c.AddState(Idle, new AnimationClip(Idle, 3f, true, IdlePose));
        c.AddState(Wave, new AnimationClip(Wave, 0.6f, true, WavePose));
        c.AddState(Kiss, new AnimationClip(Kiss, 1.6f, true, KissPose));
        c.AddState(Cry, new AnimationClip(Cry, 0.5f, true, CryPose));
        foreach (var s in States) c.AddTriggerFromAny(s);
        return c;
    }

    private static float Wave01(float t, float cycle) => t / cycle * MathF.Tau;

    // Legs in a walk: the thigh swings by amp, the knee folds while the leg travels forward.
    private static void Legs(Pose p, float phase, float amp, float knee)
    {
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        p.Rotate(UpperLegL, -amp * s, 0f, 0f);
        p.Rotate(UpperLegR, amp * s, 0f, 0f);
        p.Rotate(LowerLegL, knee * MathF.Max(0f, c) + 6f, 0f, 0f);
        p.Rotate(LowerLegR, knee * MathF.Max(0f, -c) + 6f, 0f, 0f);
        p.Rotate(FootL, -8f * s, 0f, 0f);
        p.Rotate(FootR, 8f * s, 0f, 0f);
    }

    private static void WalkPose(Pose p, float t)
    {
        float ph = Wave01(t, WalkCycle), s = MathF.Sin(ph);
        Legs(p, ph, 30f, 45f);
        p.Move(Hips, new Vector3(0f, 0.025f * MathF.Cos(2f * ph) - 0.01f, 0f));
        p.Rotate(Hips, 0f, 6f * s, 2f * s);
        p.Rotate(Torso, 3f, -9f * s, -2f * s);
        p.Rotate(Head, -2f, 4f * s, 0f);
        p.Rotate(UpperArmL, 32f * s, 0f, -3f);
        p.Rotate(UpperArmR, -32f * s, 0f, 3f);
        p.Rotate(LowerArmL, -18f + 10f * s, 0f, 0f);
        p.Rotate(LowerArmR, -18f - 10f * s, 0f, 0f);
    }

    // A catwalk: feet cross onto one line, hips swing wide, chin up, arms loose.
    private static void StrutPose(Pose p, float t)
    {
        float ph = Wave01(t, StrutCycle), s = MathF.Sin(ph);
        Legs(p, ph, 26f, 40f);
        p.Rotate(UpperLegL, 0f, 0f, 7f);
        p.Rotate(UpperLegR, 0f, 0f, -7f);
        p.Move(Hips, new Vector3(0.045f * s, 0.02f * MathF.Cos(2f * ph) - 0.01f, 0f));
        p.Rotate(Hips, 0f, 12f * s, 10f * s);
        p.Rotate(Torso, -4f, -14f * s, -12f * s);
        p.Rotate(Head, -8f, 6f * s, 6f * s);
        p.Rotate(UpperArmL, 20f * s, 0f, -14f);
        p.Rotate(UpperArmR, -20f * s, 0f, 14f);
        p.Rotate(LowerArmL, -35f, 0f, 0f);
        p.Rotate(LowerArmR, -35f, 0f, 0f);
        p.Rotate(HandL, 0f, 0f, -30f);
        p.Rotate(HandR, 0f, 0f, 30f);
    }

    // One full turn on the spot with the arms flung out and a knee up.
    private static void SpinPose(Pose p, float t)
    {
        float u = Math.Clamp(t / SpinSeconds, 0f, 1f);
        float turn = 360f * (0.5f - 0.5f * MathF.Cos(u * MathF.PI));
        float lift = MathF.Sin(u * MathF.PI);
        p.Rotate(Hips, 0f, turn, 0f);
        p.Move(Hips, new Vector3(0f, 0.06f * lift, 0f));
        p.Rotate(UpperArmL, -10f, 0f, -75f * lift);
        p.Rotate(UpperArmR, -10f, 0f, 75f * lift);
        p.Rotate(UpperLegR, -35f * lift, 0f, 0f);
        p.Rotate(LowerLegR, 70f * lift, 0f, 0f);
        p.Rotate(Head, -10f * lift, 0f, 0f);
    }

    // Hands come together in front of her chest, over and over, with a happy bounce.
    private static void ClapPose(Pose p, float t)
    {
        float open = 0.5f + 0.5f * MathF.Cos(Wave01(t, ClapSeconds));
        p.Move(Hips, new Vector3(0f, 0.03f * (1f - open), 0f));
        p.Rotate(UpperArmL, -55f, 0f, 18f + 26f * open);
        p.Rotate(UpperArmR, -55f, 0f, -18f - 26f * open);
        p.Rotate(LowerArmL, -50f, 0f, 0f);
        p.Rotate(LowerArmR, -50f, 0f, 0f);
        p.Rotate(Head, -8f, 0f, 0f);
        p.Rotate(LowerLegL, 30f * (1f - open), 0f, 0f);
    }

    // Hanging under the cloth: arms up and out to its edges, legs together and swaying.
    private static void GlidePose(Pose p, float t)
    {
        float s = MathF.Sin(Wave01(t, 2f));
        p.Rotate(Hips, 0f, 0f, 4f * s);
        p.Rotate(Torso, -6f, 0f, -2f * s);
        p.Rotate(Head, -12f, 0f, 0f);
        p.Rotate(UpperArmL, 0f, 0f, -150f);
        p.Rotate(UpperArmR, 0f, 0f, 150f);
        p.Rotate(LowerArmL, 0f, 0f, 12f);
        p.Rotate(LowerArmR, 0f, 0f, -12f);
        p.Rotate(UpperLegL, -8f + 6f * s, 0f, 3f);
        p.Rotate(UpperLegR, -4f - 6f * s, 0f, -3f);
        p.Rotate(LowerLegL, 25f, 0f, 0f);
        p.Rotate(LowerLegR, 45f, 0f, 0f);
        p.Rotate(FootL, 30f, 0f, 0f);
        p.Rotate(FootR, 30f, 0f, 0f);
    }

    // Floating down holding the umbrella overhead with her right hand, the left out for balance.
    private static void UmbrellaPose(Pose p, float t)
    {
        float s = MathF.Sin(Wave01(t, 2f));
        p.Rotate(Hips, 0f, 0f, 3f * s);
        p.Rotate(Head, -10f, 0f, -4f);
        p.Rotate(UpperArmR, -10f, 0f, 165f);
        p.Rotate(LowerArmR, 0f, 0f, -10f);
        p.Rotate(UpperArmL, 0f, 0f, -55f - 8f * s);
        p.Rotate(LowerArmL, -20f, 0f, -15f);
        p.Rotate(UpperLegL, -10f, 0f, 0f);
        p.Rotate(UpperLegR, 8f, 0f, 0f);
        p.Rotate(LowerLegL, 15f, 0f, 0f);
        p.Rotate(LowerLegR, 55f + 10f * s, 0f, 0f);
        p.Rotate(FootL, 35f, 0f, 0f);
        p.Rotate(FootR, 35f, 0f, 0f);
    }

    // Long skating strides: crouched, each leg pushes out to its side in turn, arms swing across.
    // The hips ride a little high, as the wheels lift her, so the wheels stay above the rink.
    private static void SkatePose(Pose p, float t)
    {
        float ph = Wave01(t, SkateCycle), s = MathF.Sin(ph);
        float pushL = MathF.Max(0f, s), pushR = MathF.Max(0f, -s);
        p.Move(Hips, new Vector3(0.05f * s, SkateLift, 0f));
        p.Rotate(Hips, 0f, -8f * s, 4f * s);
        p.Rotate(Torso, 18f, 10f * s, 0f);
        p.Rotate(Head, -14f, 0f, 0f);
        p.Rotate(UpperLegL, -22f + 30f * pushL, 0f, -20f * pushL);
        p.Rotate(UpperLegR, -22f + 30f * pushR, 0f, 20f * pushR);
        p.Rotate(LowerLegL, 35f - 15f * pushL, 0f, 0f);
        p.Rotate(LowerLegR, 35f - 15f * pushR, 0f, 0f);
        p.Rotate(FootL, -12f, 0f, 0f);
        p.Rotate(FootR, -12f, 0f, 0f);
        p.Rotate(UpperArmL, 35f * s, 0f, -12f);
        p.Rotate(UpperArmR, 35f * s, 0f, 12f);
        p.Rotate(LowerArmL, -25f, 0f, 0f);
        p.Rotate(LowerArmR, -25f, 0f, 0f);
    }

    // Showing off the dress: turned a little, left hand on her hip, right arm swept out, toe pointed.
    private static void PresentPose(Pose p, float t)
    {
        float s = MathF.Sin(Wave01(t, 2.4f));
        p.Rotate(Hips, 0f, 18f, -5f);
        p.Move(Hips, new Vector3(-0.03f, 0.005f * s, 0f));
        p.Rotate(Torso, -3f, 8f, 7f);
        p.Rotate(Head, -6f, -14f, 10f + 3f * s);
        p.Rotate(UpperArmL, 15f, 0f, -48f);
        p.Rotate(LowerArmL, 0f, 0f, 105f);
        p.Rotate(HandL, 0f, 0f, 30f);
        p.Rotate(UpperArmR, -35f, 0f, 72f + 4f * s);
        p.Rotate(LowerArmR, -15f, 0f, 10f);
        p.Rotate(HandR, 0f, 0f, -25f);
        p.Rotate(UpperLegL, 0f, 0f, 2f);
        p.Rotate(UpperLegR, -16f, 0f, -8f);
        p.Rotate(LowerLegR, 6f, 0f, 0f);
        p.Rotate(FootR, 25f, 0f, 0f);
    }

    // Standing and breathing, hands loose, glancing about now and then.
    private static void IdlePose(Pose p, float t)
    {
        float b = MathF.Sin(Wave01(t, 3f));
        float look = MathF.Sin(Wave01(t, 3f) * 0.5f);
        p.Move(Torso, new Vector3(0f, 0.008f * b, 0f));
        p.Rotate(Torso, -1.5f * b, 0f, 0f);
        p.Rotate(Head, 2f * b, 12f * look, 3f * look);
        p.Rotate(UpperArmL, 2f * b, 0f, -2f);
        p.Rotate(UpperArmR, 2f * b, 0f, 2f);
        p.Rotate(LowerArmL, -12f, 0f, 0f);
        p.Rotate(LowerArmR, -12f, 0f, 0f);
        p.Rotate(UpperLegR, 0f, 0f, -3f);
        p.Rotate(LowerLegL, 4f, 0f, 0f);
    }

    // Seated in the car, waving over the door with her right hand.
    private static void WavePose(Pose p, float t)
    {
        float s = MathF.Sin(Wave01(t, 0.6f));
        p.Rotate(UpperArmR, -10f, 0f, 150f);
        p.Rotate(LowerArmR, 0f, 0f, 10f + 28f * s);
        p.Rotate(HandR, 0f, 0f, 10f * s);
        p.Rotate(Head, -4f, 0f, 8f);
        p.Rotate(Torso, 0f, 0f, -4f);
        p.Rotate(UpperArmL, -30f, 0f, -10f);
        p.Rotate(LowerArmL, -40f, 0f, 0f);
        p.Rotate(UpperLegL, -85f, 0f, 0f);
        p.Rotate(UpperLegR, -85f, 0f, 0f);
        p.Rotate(LowerLegL, 85f, 0f, 0f);
        p.Rotate(LowerLegR, 85f, 0f, 0f);
    }

    // A blown kiss: she leans in on tiptoe, kisses her fingers, sends it off, a heel kicked up.
    private static void KissPose(Pose p, float t)
    {
        float u = t / 1.6f;
        float toMouth = u < 0.45f ? MathF.Sin(u / 0.45f * MathF.PI * 0.5f) : MathF.Max(0f, 1f - (u - 0.45f) / 0.3f);
        float send = 1f - toMouth;
        p.Rotate(Torso, 14f, 0f, 0f);
        p.Rotate(Head, 6f, 0f, 12f);
        p.Rotate(UpperArmR, -70f * toMouth - 80f * send, 0f, -25f * toMouth + 20f * send);
        p.Rotate(LowerArmR, -120f * toMouth - 10f * send, 0f, 0f);
        p.Rotate(UpperArmL, 10f, 0f, -20f);
        p.Rotate(LowerArmL, -30f, 0f, 0f);
        p.Rotate(UpperLegL, 12f, 0f, 0f);
        p.Rotate(LowerLegL, 75f, 0f, 0f);
        p.Rotate(FootL, 30f, 0f, 0f);
    }

    // Head hung low, both hands at her face, shoulders shaking with sobs.
    private static void CryPose(Pose p, float t)
    {
        float sob = MathF.Sin(Wave01(t, 0.5f));
        p.Move(Torso, new Vector3(0f, 0.012f * sob, 0f));
        p.Rotate(Torso, 10f, 0f, 0f);
        p.Rotate(Head, 28f, 0f, 3f * sob);
        p.Rotate(UpperArmL, -62f, 0f, 16f);
        p.Rotate(UpperArmR, -62f, 0f, -16f);
        p.Rotate(LowerArmL, -120f, 0f, 14f);
        p.Rotate(LowerArmR, -120f, 0f, -14f);
        p.Rotate(UpperLegL, 0f, 0f, 5f);
        p.Rotate(UpperLegR, 0f, 0f, -5f);
        p.Rotate(LowerLegL, 10f, 0f, 0f);
    }
}
