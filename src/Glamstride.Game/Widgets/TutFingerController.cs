/*
 * Runs the hand as a chain of tweens in which each one's completion starts the next step.
 * PointToRight begins it and trades with MoveBackFromPointingLeft for two swings; then MoveDown
 * and MoveUp alternate until the second tap is over and play resumes. Both phases share
 * pointingCounter to pick their step, and clearing animateMe breaks the chain. The chained tweens
 * ignore the pause because the last step is what sets the clock running.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Widgets;

/// <summary>
/// The tutorial hand at the first stop: while the game clock stands still it shows the drag
/// (two swings), turns to point down, taps twice, and then starts the game again by itself.
/// </summary>
public sealed class TutFingerController : Component
{
    private const float Swing = 0.15f;
    private const float Tap = 0.15f;
    private const float StepSeconds = 0.25f;
    private const float TapDownY = 4.2f;
    private const float PointDownX = 0.92f;

    public static TutFingerController? tutFingerCInstance;

    public bool animateMe = true;
    /// <summary>
    /// Counts the swings begun, 0 to 2, then is reset and counts the downward moves, so one field
    /// drives both phases in turn.
    /// </summary>
    public int pointingCounter;

    protected override void Awake()
    {
        tutFingerCInstance = this;
        // A newer instance may have taken the field in its own Awake; the check keeps this one's
        // unload from clearing it.
        ClearOnUnload(() => { if (tutFingerCInstance == this) tutFingerCInstance = null; });
    }

    /// <summary>
    /// Each step tests the flag before starting its tween, so hiding the hand ends the chain at the
    /// next step. Nothing here sets it true again.
    /// </summary>
    protected override void OnDisable() => animateMe = false;

    public void PointToRight()
    {
        if (!animateMe) return;
        if (pointingCounter <= 1)
        {
            pointingCounter++;
            World.Tweens.LocalMoveX(Transform, Transform.LocalPosition.X + Swing, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause()
                .OnComplete(MoveBackFromPointingLeft);
            return;
        }
        pointingCounter = 0;
        // MoveDown must hang on this turn, which runs through the pause, and not on the sideways
        // move, which would wait for a clock MoveDown has yet to start.
        World.Tweens.RotateAbout(Transform, Axis.Z, -180f, 0.1f).SetIgnorePause().OnComplete(MoveDown);
        // On game time: it waits for the clock to run again.
        World.Tweens.LocalMoveX(Transform, PointDownX, 0.1f);
    }

    private void MoveBackFromPointingLeft()
    {
        if (!animateMe) return;
        World.Tweens.LocalMoveX(Transform, Transform.LocalPosition.X - Swing, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause()
            .OnComplete(PointToRight);
    }

    private void MoveDown()
    {
        if (!animateMe) return;
        switch (pointingCounter)
        {
            case 0:
                pointingCounter = 1;
                World.Tweens.LocalMoveY(Transform, TapDownY, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause().OnComplete(MoveUp);
                break;
            case 1:
                pointingCounter = 2;
                // The hand's height goes 4.2, 4.35, 4.2, 4.35; the MoveDown after that takes the
                // default case.
                World.Tweens.LocalMoveY(Transform, Transform.LocalPosition.Y - Tap, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause().OnComplete(MoveUp);
                break;
            default:
                GameObject.SetActive(false);
                Time.TimeScale = 1f;
                if (DragControls.playerCInstance is { } runner) runner.tutStop = false;
                if (CameraFollow.cameraCInstance is { } camera) camera.followPlayer = true;
                break;
        }
    }

    private void MoveUp()
    {
        if (!animateMe) return;
        World.Tweens.LocalMoveY(Transform, Transform.LocalPosition.Y + Tap, StepSeconds).SetEase(Ease.InOutSine).SetIgnorePause().OnComplete(MoveDown);
    }
}
