using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene;

/// <summary>Builds a material up from its hem and takes it away again, over and over: the "_Cutoff" showcase.</summary>
public sealed class CutoffPulse : Component
{
    private const float BuildSeconds = 2.2f;
    private const float HoldShownSeconds = 1.2f;
    private const float HoldHiddenSeconds = 0.4f;
    private const float FirstBuildSeconds = 1.4f;

    public Material Material { get; set; } = MeshRenderer.DefaultMaterial;

    // It starts hidden and builds up at once, a little faster, so the effect shows from the first second.
    protected override void Start()
    {
        Material.SetFloat(Material.Cutoff, 1f);
        Tween(1f, 0f, 0f, FirstBuildSeconds, FadeOut);
    }

    private void FadeOut() => Tween(0f, 1f, HoldShownSeconds, BuildSeconds, FadeIn);

    private void FadeIn() => Tween(1f, 0f, HoldHiddenSeconds, BuildSeconds, FadeOut);

    private void Tween(float from, float to, float delay, float seconds, Action next) =>
        World.Tweens.Float(from, to, seconds, v => Material.SetFloat(Material.Cutoff, v))
            .SetDelay(delay).SetEase(Ease.InOutSine).BindTo(GameObject).OnComplete(next);
}

/// <summary>Turns its node about the vertical axis, as pickups on the track do.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 60f;
    public float Tilt { get; set; }

    private float angle;

    protected override void Update()
    {
        angle = Engine.Mathematics.Euler.Wrap360(angle + DegreesPerSecond * World.Clock.DeltaTime);
        Transform.LocalEulerAngles = new Vector3(Tilt, angle, 0f);
    }
}

/// <summary>Bobs its node gently along one direction, to draw the eye.</summary>
public sealed class Bobber : Component
{
    public Vector3 Offset { get; set; } = new(0f, 0.15f, 0f);
    public float Period { get; set; } = 1.6f;

    private Vector3 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        float phase = (float)(World.Clock.Time * 2.0 * Math.PI / Period);
        Transform.LocalPosition = home + Offset * MathF.Sin(phase);
    }
}

/// <summary>A HUD button: a press on its collider, found through the HUD camera, pops it and counts.</summary>
public sealed class DemoButton : Component
{
    private const float PopScale = 1.15f;
    private const float PopSeconds = 0.08f;
    private const float SettleSeconds = 0.3f;
    private const float RayLength = 100f;

    public TextLabel? Caption { get; set; }
    public int Taps { get; private set; }

    private Camera? hudCamera;

    protected override void Start() => hudCamera = World.FindWithTag(SceneTags.HudCamera)?.GetComponent<Camera>();

    protected override void Update()
    {
        if (hudCamera is null || !World.Input.PointerWentDown) return;
        var ray = hudCamera.ScreenPointToRay(World.Input.PointerPosition);
        if (World.Physics.Raycast(ray, out var hit, RayLength, Layers.Mask(Layers.Hud)) && hit.GameObject == GameObject)
            Pop();
    }

    private void Pop()
    {
        Taps++;
        if (Caption is not null) Caption.Text = Taps == 1 ? "Tapped once!" : $"Tapped {Taps} times!";
        World.Tweens.Scale(Transform, Vector3.One * PopScale, PopSeconds).SetEase(Ease.OutSine).BindTo(GameObject)
            .OnComplete(() => World.Tweens.Scale(Transform, Vector3.One, SettleSeconds).SetEase(Ease.OutBack).BindTo(GameObject));
    }
}
