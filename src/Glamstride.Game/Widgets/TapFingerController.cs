using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A hint finger that presses down and lifts again, tipping about its own x axis, on game time;
/// once hidden it stays still for the rest of its life, even when shown again.
/// </summary>
public sealed class TapFingerController : Component
{
    private static readonly Vector3 Pressed = new(-40f, 0f, 0f), Lifted = new(-18f, 0f, 0f);

    public bool mustMove = true;

    protected override void OnEnable() => TapDown();

    protected override void OnDisable() => mustMove = false;

    public void TapDown()
    {
        if (mustMove) World.Tweens.LocalRotate(Transform, Pressed, 1f).SetDelay(0.5f).SetEase(Ease.InOutSine).OnComplete(TapUp);
    }

    public void TapUp()
    {
        if (mustMove) World.Tweens.LocalRotate(Transform, Lifted, 0.5f).SetDelay(2f).SetEase(Ease.InOutSine).OnComplete(TapDown);
    }
}
