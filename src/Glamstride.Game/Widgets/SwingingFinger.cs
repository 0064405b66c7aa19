using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A hint finger that swings sideways from wherever it stands while it is shown, also while the
/// game clock stands still; hiding it ends the swing after the step under way.
/// </summary>
public abstract class SwingingFinger : Component
{
    private const float Swing = 0.25f;
    private const float StepSeconds = 0.25f;

    public bool animateMe;

    /// <summary>The first step's operation and how long after becoming active it starts.</summary>
    protected abstract (string Step, float Delay) FirstStep { get; }

    protected override void OnEnable()
    {
        animateMe = true;
        // A swing left over from an earlier showing would run alongside the new one.
        World.Tweens.CancelObject(GameObject);
        CancelInvoke();
        Invoke(FirstStep.Step, FirstStep.Delay);
    }

    protected override void OnDisable() => animateMe = false;

    public void PointToRight()
    {
        if (animateMe) Step(Swing).OnComplete(MoveBackFromPointingLeft);
    }

    public void MoveBackFromPointingLeft()
    {
        if (animateMe) Step(-Swing).OnComplete(PointToRight);
    }

    private TweenHandle Step(float dx) =>
        World.Tweens.LocalMoveX(Transform, Transform.LocalPosition.X + dx, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause();
}

/// <summary>The shop's hint finger: it swings between where it stands and a little to the left.</summary>
public sealed class ShopFingerController : SwingingFinger
{
    protected override (string Step, float Delay) FirstStep => (nameof(MoveBackFromPointingLeft), 0.05f);
}

/// <summary>The upgrade hint's finger: it swings between where it stands and a little to the right.</summary>
public sealed class UpgradeFTUEFingerController : SwingingFinger
{
    protected override (string Step, float Delay) FirstStep => (nameof(PointToRight), 0.65f);
}
