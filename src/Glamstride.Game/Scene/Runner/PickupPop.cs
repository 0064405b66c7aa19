using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The "+1" that rises out of a pickup's burst and shrinks away, upright whatever the burst was
/// spawned with. Part of the pickup bursts the runner's effects build.
/// </summary>
public sealed class PickupPop : Component
{
    private static readonly Vector3 Rise = new(0f, 0.9f, 0f);
    public float Seconds = 0.5f;
    /// <summary>How far above the burst's centre it starts, in the world's up.</summary>
    public float Lift = 0.5f;

    /// <summary>How many are on screen now; the gallery waits for one.</summary>
    public static int Live { get; private set; }

    // Bursts are set aside and spawned again, so what is on screen is what is enabled.
    protected override void OnEnable() => Live++;

    protected override void OnDisable() => Live = Math.Max(0, Live - 1);

    protected override void Start()
    {
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = (Transform.Parent?.Position ?? Transform.Position) + new Vector3(0f, Lift, 0f);
        World.Tweens.Move(Transform, Transform.Position + Rise, Seconds).SetEase(Ease.OutSine);
        World.Tweens.Scale(Transform, Vector3.Zero, Seconds).SetEase(Ease.InSine);
    }
}
