using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// What she carries or wears for a stretch of track: the glide cloth over her head, the umbrella,
/// the roller blades, the sparkle aura of a complete outfit and the tears of a lost level.
/// </summary>
internal static class RunnerProps
{
    /// <summary>Blend shape 2 of the glide cloth wears it away; 0 and 1 only ripple it.</summary>
    public const int ClothWearShape = 2;
    private const float ClothHeight = 1.7f;
    private const float ClothBillow = 10f;

    public static void Build(RunnerRigParts p, RunnerBones b)
    {
        p.GlideCloth = GlideCloth(b);
        p.Umbrella = Umbrella(b);
        p.LeftRollerBlade = RollerBlade(b, 0);
        p.RightRollerBlade = RollerBlade(b, 1);
        p.FullDressFX = Aura(b);
        p.TearsFX = Tears(b);
        var cues = p.Model.AddComponent<FallCues>();
        (cues.root, cues.cloth, cues.puff) = (p.Root.Transform, p.GlideCloth.Transform, RunnerEffects.FallPuff);
    }

    // One mesh, so the blend shapes reach all of it as it shrinks.
    private static GameObject GlideCloth(RunnerBones b)
    {
        // A billowing sheet held up by its front edge: the wind lifts its back, so the camera
        // behind her sees the striped top of the silk rather than a disc edge-on.
        var silk = RigShapes.Print("GlideSilk", RunnerLook.Pink, MaterialPattern.Stripes, RunnerLook.Snow, 5f);
        var cloth = RigShapes.Part(b.Model, "GlideCloth", MeshShape.HemiSphere, silk, new Vector3(0f, ClothHeight, -0.05f), new Vector3(1.6f, 0.6f, 1.05f), new Vector3(ClothBillow, 0f, 0f)).GameObject;
        cloth.AddComponent<BlendShapes>().Define(new Vector3(1.06f, 0.85f, 1.06f), new Vector3(0.95f, 1.15f, 1f), Vector3.Zero);
        cloth.AddComponent<ClothRipple>();
        cloth.SetActive(false);
        return cloth;
    }

    // Held up in her right hand in the umbrella pose; it hangs from her model, not the hand, so
    // it stays upright while she sways. A shallow cone of twelve striped panels on a crooked
    // handle reads as an umbrella where a dome read as a bowl.
    private static GameObject Umbrella(RunnerBones b)
    {
        var u = RigShapes.Node(b.Model, "Umbrella", new Vector3(0.22f, 0f, 0.02f));
        var canopy = RigShapes.Print("UmbrellaCanopy", RunnerLook.Mint, MaterialPattern.Stripes, RunnerLook.Snow, 6f);
        var wood = RigShapes.Lit("UmbrellaShaft", RunnerLook.Plum);
        var trim = RigShapes.Lit("UmbrellaTip", RunnerLook.Pink);
        RigShapes.Part(u.Transform, "Shaft", MeshShape.Cylinder, wood, new Vector3(0f, 1.9f, 0f), new Vector3(0.028f, 0.86f, 0.028f));
        RigShapes.Part(u.Transform, "Handle", MeshShape.Cube, wood, new Vector3(0.03f, 1.46f, 0f), new Vector3(0.03f, 0.1f, 0.03f), new Vector3(0f, 0f, -50f));
        RigShapes.Part(u.Transform, "Canopy", MeshShape.Cone, canopy, new Vector3(0f, 2.2f, 0f), new Vector3(1.2f, 0.34f, 1.2f));
        RigShapes.Part(u.Transform, "Tip", MeshShape.Cube, trim, new Vector3(0f, 2.39f, 0f), new Vector3(0.05f, 0.05f, 0.05f), new Vector3(45f, 0f, 45f));
        u.SetActive(false);
        return u;
    }

    private static GameObject RollerBlade(RunnerBones b, int side)
    {
        var blade = RigShapes.Node(b.Foot[side], side == 0 ? "RollerBlade.L" : "RollerBlade.R", Vector3.Zero);
        var boot = RigShapes.Lit("SkateBoot", RunnerLook.Pink);
        var cuff = RigShapes.Lit("SkateCuff", RunnerLook.Snow);
        var wheel = RigShapes.Lit("SkateWheel", RunnerLook.Plum);
        // Boots up over the ankle and wheels a size large, so the skates read from behind the camera's
        // distance; pink boots and dark wheels, because white on the pale rink vanished.
        RigShapes.Part(blade.Transform, "SkateBoot", MeshShape.Sphere, boot, new Vector3(0f, 0.03f, 0.04f), new Vector3(0.16f, 0.17f, 0.26f));
        RigShapes.Part(blade.Transform, "SkateCuff", MeshShape.Cylinder, cuff, new Vector3(0f, 0.1f, -0.01f), new Vector3(0.14f, 0.12f, 0.14f));
        RigShapes.Part(blade.Transform, "SkateFrame", MeshShape.Cube, RigShapes.Lit("SkateFrame", RunnerLook.Lilac), new Vector3(0f, -0.05f, 0.04f), new Vector3(0.06f, 0.05f, 0.3f));
        foreach (float z in new[] { -0.07f, 0.04f, 0.15f })
            RigShapes.Part(blade.Transform, "Wheel", MeshShape.Cylinder, wheel, new Vector3(0f, -0.08f, z), new Vector3(0.09f, 0.05f, 0.09f), new Vector3(0f, 0f, 90f));
        blade.SetActive(false);
        return blade;
    }

    // A ring of light at her feet and twinkles circling her while the outfit is complete.
    private static GameObject Aura(RunnerBones b)
    {
        var aura = RigShapes.Node(b.Model, "FullDressFX", Vector3.Zero);
        RigShapes.Part(aura.Transform, "GlowRing", MeshShape.Torus, RigShapes.Glow("AuraRing", Color.FromHex("#FFE3F1")), new Vector3(0f, 0.03f, 0f), new Vector3(0.95f, 0.95f, 0.3f), new Vector3(90f, 0f, 0f));
        var orbit = RigShapes.Node(aura.Transform, "Twinkles", Vector3.Zero);
        Color[] tints = [RunnerLook.Gold, RunnerLook.Pink, RunnerLook.Diamond, RunnerLook.Lilac];
        for (int i = 0; i < tints.Length; i++)
        {
            float a = i * MathF.Tau / tints.Length;
            var at = new Vector3(MathF.Cos(a) * 0.55f, 0.4f + 0.3f * i, MathF.Sin(a) * 0.55f);
            RigShapes.Part(orbit.Transform, "Twinkle", MeshShape.Cube, RigShapes.Glow($"Twinkle{i}", tints[i]), at, new Vector3(0.09f), new Vector3(45f, 0f, 45f));
        }
        orbit.AddComponent<AuraOrbit>();
        aura.SetActive(false);
        return aura;
    }

    private static GameObject Tears(RunnerBones b)
    {
        var tears = RigShapes.Node(b.Head, "TearsFX", Vector3.Zero);
        var drop = RigShapes.Glow("Tear", Color.FromHex("#9FDCFF"));
        foreach (float sx in new[] { -1f, 1f })
            for (int k = 0; k < 2; k++)
            {
                var t = RigShapes.Part(tears.Transform, "Tear", MeshShape.Sphere, drop, new Vector3(sx * 0.09f, 0.15f, 0.18f), new Vector3(0.035f, 0.05f, 0.035f));
                var fall = t.GameObject.AddComponent<TearFall>();
                fall.Delay = k * TearFall.Seconds / 2f;
            }
        tears.SetActive(false);
        return tears;
    }
}

/// <summary>Ripples the glide cloth with its first two shapes; shape 2 is left to the wear.</summary>
internal sealed class ClothRipple : Component
{
    private BlendShapes? shapes;
    private float time;

    protected override void Awake() => shapes = GameObject.GetComponent<BlendShapes>();

    protected override void Update()
    {
        if (shapes is null) return;
        time += World.Clock.DeltaTime;
        shapes.SetBlendShapeWeight(0, 50f + 50f * MathF.Sin(time * 5f));
        shapes.SetBlendShapeWeight(1, 40f + 40f * MathF.Sin(time * 3.3f + 1f));
    }
}

/// <summary>Turns the aura's twinkles round her and lets them bob.</summary>
[OnlyShows]
internal sealed class AuraOrbit : Component
{
    private const float DegreesPerSecond = 140f;
    private float time;

    protected override void Update()
    {
        time += World.Clock.DeltaTime;
        Transform.LocalRotation = Euler.ToQuaternion(0f, time * DegreesPerSecond, 0f);
        Transform.LocalPosition = new Vector3(0f, 0.06f * MathF.Sin(time * 4f), 0f);
    }
}

/// <summary>A tear that runs down her cheek and starts again at the eye.</summary>
internal sealed class TearFall : Component
{
    public const float Seconds = 0.7f;
    private const float Drop = 0.35f;
    public float Delay;
    private Vector3 start;
    private float time;

    protected override void Awake() => start = Transform.LocalPosition;

    protected override void OnEnable() => time = -Delay;

    protected override void Update()
    {
        time += World.Clock.DeltaTime;
        float u = Math.Max(0f, time) % Seconds / Seconds;
        Transform.LocalPosition = start + new Vector3(0f, -Drop * u * u, 0.02f * u);
        Transform.LocalScale = new Vector3(0.035f, 0.05f, 0.035f) * (1f - 0.6f * u);
    }
}
