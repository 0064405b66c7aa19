using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Finale;

namespace Glamstride.Game.Scene.Partner;

/// <summary>The drawn cube of a bonus cube bursts away once the cube has been hit, so a popped cube reads as popped.</summary>
public sealed class BonusCubeBurst : Component
{
    private const float BurstSeconds = 0.15f;

    public BonusHeartController cube = null!;
    public Transform visual = null!;
    private bool burst;

    protected override void Update()
    {
        if (burst || cube.hitCubeGO is null) return;
        burst = true;
        World.Tweens.Scale(visual, Vector3.Zero, BurstSeconds).SetEase(Ease.InSine).OnComplete(() => visual.GameObject.SetActive(false));
    }
}
