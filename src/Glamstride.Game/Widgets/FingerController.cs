using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A hint finger that sweeps between two fixed places, on game time; once hidden it stays still
/// for the rest of its life, even when shown again.
/// </summary>
public sealed class FingerController : Component
{
    private const float RightX = 1.15f, LeftX = -0.66f;
    private const float SweepSeconds = 1.5f;

    public bool mustMove = true;

    protected override void OnEnable() => MoveRight();

    protected override void OnDisable() => mustMove = false;

    public void MoveRight()
    {
        if (mustMove) World.Tweens.LocalMoveX(Transform, RightX, SweepSeconds).SetEase(Ease.InOutSine).OnComplete(MoveLeft);
    }

    public void MoveLeft()
    {
        if (mustMove) World.Tweens.LocalMoveX(Transform, LeftX, SweepSeconds).SetEase(Ease.InOutSine).OnComplete(MoveRight);
    }
}
