using System.Collections;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Timing;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Finale;

/// <summary>
/// A bonus cube past the partner: the first thing that passes through it makes it pop and is
/// itself bumped up to twice its size and back. It reacts once in its life.
/// </summary>
public sealed class BonusHeartController : Component
{
    private const float ScaleDelay = 0.1f;
    private const float BumpScale = 2f, BumpSeconds = 0.25f, RescaleSeconds = 0.1f;
    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    public Prefab? heartExplosionGO;
    public GameObject? hitCubeGO;
    public Vector3 cubePosition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (hitCubeGO is not null) return;
        hitCubeGO = other.GameObject;
        cubePosition = hitCubeGO.Transform.Position;
        StartRoutine(BumpTimeline());
        HeartFX();
    }

    // The cube pops at once; a moment later what passed through is bumped up and back.
    private IEnumerator BumpTimeline()
    {
        yield return new ScheduledStep(nameof(ScaleCube), ScaleDelay);
        if (ScaleCube() is not { } bump) yield break;
        yield return bump;
        RescaleCube();
    }

    private void HeartFX()
    {
        if (heartExplosionGO is not null) World.Spawn(heartExplosionGO, Transform.Position, EffectRotation);
    }

    private TweenHandle? ScaleCube() =>
        hitCubeGO is { Exists: true } hit ? World.Tweens.Scale(hit.Transform, new Vector3(BumpScale), BumpSeconds) : null;

    private void RescaleCube()
    {
        if (hitCubeGO is { Exists: true } hit) World.Tweens.Scale(hit.Transform, Vector3.One, RescaleSeconds);
    }
}
