using System.Collections;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Timing;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Finale;

// The framings of the partner's heart and of a newly unlocked car: the camera leaves the runner
// for the car's pivot, confetti bursts, and the start interface comes back once it is over.
public sealed partial class CameraFollow
{
    public const string ShowcasePivotName = "RotationAxxis";
    private const float ShowcaseBehind = 14f, ShowcaseSeconds = 0.5f;
    private const float ShowcaseHoldSeconds = 2f, ShopUIDelay = 0.65f;
    private static readonly Vector3 ConfettiOffset = new(0f, 1.5f, -2.85f);
    private static readonly Quaternion ConfettiRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    // Up and a little back, still in front of the finish gate, so the heart's whole flight over the cubes is in view.
    private static readonly Vector3 HeartJourneyRise = new(0f, 3f, -1f);
    private const float HeartJourneyPitch = 18f, HeartJourneySeconds = 0.8f;

    // In front of and above him, so his crossed arms, shaking head and green cloud read.
    private static readonly Vector3 TurnDownFromPartner = new(-0.9f, 2.3f, -4.6f);
    private const float TurnDownPitch = 14f, TurnDownSeconds = 1f;

    public void AdjustCameraToTurnDown(Transform partnerTR)
    {
        World.Tweens.Move(Transform, partnerTR.Position + TurnDownFromPartner, TurnDownSeconds).SetEase(Ease.InOutSine);
        World.Tweens.RotateAbout(Transform, Axis.X, TurnDownPitch, TurnDownSeconds).SetEase(Ease.InOutSine);
    }

    public void FollowNewTarget()
    {
        heartTR = MaleController.In(World)?.heartContainerGO.Transform;
        groundFogGO?.Transform.SetParent(null, keepWorld: true);
    }

    public void AdjustCameraToHeartJourney()
    {
        World.Tweens.Move(Transform, Transform.Position + HeartJourneyRise, HeartJourneySeconds).SetEase(Ease.InOutSine);
        World.Tweens.RotateAbout(Transform, Axis.X, HeartJourneyPitch, HeartJourneySeconds).SetEase(Ease.InOutSine);
    }

    /// <summary>Shows off the car the player just unlocked, when the level has one to show.</summary>
    public void ShowcaseCar()
    {
        if (World.Find(ShowcasePivotName) is not { } pivot) return;
        var p = Transform.Position;
        var approach = World.Tweens.Move(Transform, new Vector3(p.X, p.Y, pivot.Transform.Position.Z - ShowcaseBehind), ShowcaseSeconds);
        shopIsActive = true;
        StartRoutine(ShowcaseTimeline(approach));
    }

    // The camera closes in on the car, confetti bursts and the crew cheers; the view holds a
    // while, the camera is let go, and a moment later the start interface comes back.
    private IEnumerator ShowcaseTimeline(TweenHandle approach)
    {
        yield return approach;
        ShowConfetti();
        yield return new ScheduledStep(nameof(DisableShopActive), ShowcaseHoldSeconds);
        DisableShopActive();
        yield return new ScheduledStep(nameof(EnableShopUI), ShopUIDelay);
        EnableShopUI();
    }

    private void ShowConfetti()
    {
        if (World.Find(ShowcasePivotName) is { } pivot && carUnlockFXGO is not null)
            World.SpawnEffect(carUnlockFXGO, pivot.Transform.Position + ConfettiOffset, ConfettiRotation);
        CarController.carCInstance?.InLoveFX();
    }

    private void DisableShopActive() => shopIsActive = false;

    private void EnableShopUI() => host!.ShowStartInterface();
}
