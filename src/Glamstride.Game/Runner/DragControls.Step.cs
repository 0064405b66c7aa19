using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Physics;
using Glamstride.Game.Audio;
using Glamstride.Game.Services;

namespace Glamstride.Game.Runner;

// The per-frame step: ground snap, forward run with the game clock of each movement state, the
// model's sideways and lean limits, then the finger. The order matters: the finger comes last,
// so what it does is limited only at the next frame.
public sealed partial class DragControls
{
    private const float GroundRayRange = 10f;
    private const float GroundSnapRate = 35f;
    private const float MaxSideOffset = 1.5f;
    private const float MaxLeanDegrees = 9f;

    private const float GlideDescent = 0.1f;
    private const float FallenUmbrellaDescent = 0.75f;
    private const float FallenDescent = 0.85f;
    private const float ShortUmbrellaDescent = 0.1f;
    private const float UmbrellaDescent = 0.05f;

    private const float GlideClock = 1.35f;
    private const float UmbrellaClock = 1.75f;
    private const float RunClock = 1f;
    /// <summary>Three-quarter to the camera behind her: her face and the front of her hair show, and her back still does.</summary>
    private const float WaitingYaw = 155f;
    // Held keys or a full stick drag her at this many track units a second: the centre line to the
    // edge in half a second, the pace of a brisk finger.
    public const float KeySteerUnitsPerSecond = 3f;

    // Filled again every frame, never handed on.
    private readonly List<Touch> frameTouches = new(4);

    protected override void Update()
    {
        if (game is { levelEnded: true }) return;
        if (Movement is RunnerMovement.Gliding or RunnerMovement.Umbrella) World.Audio.Hold(GameSounds.Wind, 0.8f);

        SnapToGround();
        if (SunkUnderTrack(game)) return;
        if (hugeDiamondCollected) return;
        if (move) RunForward();
        LimitModel();
        ReadFinger(game);
    }

    private void SnapToGround()
    {
        var down = new Ray(raycastPointGO.Transform.Position, -Vector3.UnitY);
        if (!World.Physics.Raycast(down, out outHit, GroundRayRange, Layers.DefaultRaycastLayers)) return;
        var p = Transform.Position;
        Transform.Position = Vector3.Lerp(p, p with { Y = outHit.Point.Y }, Math.Min(1f, Time.DeltaTime * GroundSnapRate));
    }

    // A glide that sinks past its landing gate slips under the track ahead and would sink for ever
    // with no result to come; track overhead means she has fallen.
    private bool SunkUnderTrack(IRunnerGame? gc)
    {
        if (dead || !move) return false;
        var up = new Ray(raycastPointGO.Transform.Position, Vector3.UnitY);
        if (!World.Physics.Raycast(up, out _, GroundRayRange, Layers.DefaultRaycastLayers)) return false;
        FallDown();
        World.Audio.Play(GameSounds.Fall);
        gc?.InvokeEndScreen(false);
        return true;
    }

    private void RunForward()
    {
        float descent;
        switch (Movement)
        {
            case RunnerMovement.Gliding or RunnerMovement.Skating:
                descent = GlideDescent;
                // Set every frame: nothing else may slow a glide or a skate run.
                Time.TimeScale = GlideClock;
                break;
            case RunnerMovement.FallingUnderUmbrella:
                descent = FallenUmbrellaDescent;
                break;
            case RunnerMovement.Falling:
                descent = FallenDescent;
                break;
            case RunnerMovement.Umbrella:
                descent = shortGlide ? ShortUmbrellaDescent : UmbrellaDescent;
                if (Time.TimeScale != UmbrellaClock) Time.TimeScale = UmbrellaClock;
                break;
            default:
                descent = 0f;
                // A tutorial or wheel pause, or an advert on screen, holds the clock where it was put.
                bool advertShowing = AdController.adControllerInstance?.showingInter ?? false;
                if (Time.TimeScale != RunClock && !tutStop && !advertShowing) Time.TimeScale = RunClock;
                break;
        }

        var step = (Vector3.UnitZ + -Vector3.UnitY * descent) * (Time.DeltaTime * speed);
        Transform.Translate(step, relativeToSelf: true);
    }

    private void LimitModel()
    {
        var model = animatedModelGO.Transform;
        var p = model.LocalPosition;
        model.LocalPosition = new Vector3(Math.Clamp(p.X, -MaxSideOffset, MaxSideOffset), p.Y, 0f);

        var e = model.LocalEulerAngles;
        if (!gameStarted)
        {
            // Waiting at the start line or trying things on in the shop, she turns to the camera.
            model.LocalEulerAngles = e with { Y = WaitingYaw };
            return;
        }
        float yaw = e.Y > 180f ? e.Y - 360f : e.Y;
        model.LocalEulerAngles = e with { Y = Math.Clamp(yaw, -MaxLeanDegrees, MaxLeanDegrees) };

        // Eases the lean back to straight ahead a little every frame, by frame time.
        model.LocalRotation = Quaternion.Lerp(model.Rotation, Quaternion.Identity, Math.Clamp(Time.DeltaTime, 0f, 1f));
    }

    private void ReadFinger(IRunnerGame? gc)
    {
        var touches = InputHelper.GetTouches(frameTouches);
        if (touches.Count == 0)
        {
            ReadSteeringKeys(gc);
            return;
        }
        var touch = touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Canceled:
                RaiseScreenReleased();
                break;
            case TouchPhase.Ended:
                if (gc is { swipeToTurnPage: true }) gc.SnapBack();
                break;
            case TouchPhase.Moved:
                Drag(touch.DeltaPosition.X, gc);
                break;
        }
    }

    private void Drag(float dx, IRunnerGame? gc)
    {
        if (!dead && gameStarted && !umbrellaGliding && !tutStop) Steer(dx);
        // The shop's pages follow the same finger, whatever the runner is doing.
        if (gc is { swipeToTurnPage: true }) gc.SwipePages(dx * leftRightSpeed);
    }

    // Keys and a stick are a finger dragged at a steady pace, on real time as a finger is; letting
    // go is the finger lifted.
    private void ReadSteeringKeys(IRunnerGame? gc)
    {
        float axis = InputHelper.GetSteering();
        bool steering = axis != 0f && leftRightSpeed > 0f;
        if (steering) Drag(axis * KeySteerUnitsPerSecond / leftRightSpeed * Time.UnscaledDeltaTime, gc);
        else if (keysSteering && gc is { swipeToTurnPage: true }) gc.SnapBack();
        keysSteering = steering;
    }

    private void Steer(float dx)
    {
        var model = animatedModelGO.Transform;
        if (!gliding)
        {
            var e = model.LocalEulerAngles;
            model.LocalEulerAngles = e with { Y = e.Y + dx * turningSpeed };
        }
        var p = model.LocalPosition;
        model.LocalPosition = p with { X = p.X + dx * leftRightSpeed };
    }
}
