using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Finale;

/// <summary>
/// The game camera: it trails the runner down the track after every frame, turns to her when she
/// falls, and is moved by the scripted framings of the finale, the shop and the wheel. One per
/// game scene, reached through <see cref="cameraCInstance"/>.
/// </summary>
public sealed partial class CameraFollow : Component
{
    private const float TrailHeight = 3f;
    private const float TrailRate = 5f;
    private const float CarTrailRate = 3f;
    private const float CarTrailDistance = 6f;
    private const float RunPitch = 21f;
    /// <summary>How far past the spot where she fell the camera must be before it goes down after her.</summary>
    private const float BrinkClearance = 0.5f;
    /// <summary>
    /// Where the camera keeps to while she drops: close behind her and about level with her chest,
    /// so it is below the meadow as soon as she is, rather than looking down at the grass she fell through.
    /// </summary>
    private const float DropTrailDistance = 3.2f;
    private const float DropTrailHeight = 1.2f;
    /// <summary>Quicker than the run's trailing: a fall leaves the track fast.</summary>
    private const float DropRate = 12f;
    /// <summary>The point of her that must stay in sight as she drops: about her chest.</summary>
    private const float SightHeight = 1f;

    public static CameraFollow? cameraCInstance;

    public Transform? targetTR;
    public Transform? heartTR;
    public float zMod = 5.5f;
    public float yMod;
    public GameObject? groundFogGO;
    public bool followCar;
    public bool shopIsActive;
    public bool followPlayer;
    public Prefab? carUnlockFXGO;

    /// <summary>The game controller as the camera sees it, wired in by the scene builder.</summary>
    public IFinaleHost? host;

    /// <summary>The car's node while the rush game trails it; set by the car.</summary>
    public Transform? carTR;

    private float? fallZ;
    private bool followingDrop;

    protected override void Awake()
    {
        cameraCInstance = this;
        ClearOnUnload(() => { if (cameraCInstance == this) cameraCInstance = null; });
    }

    protected override void LateUpdate()
    {
        var gc = host;
        var runner = DragControls.playerCInstance;
        if (shopIsActive || gc is null || gc.atWheelOfFortune || runner is null) return;
        var model = runner.animatedModelGO.Transform.Position;
        if (runner.dead)
        {
            FollowDrop(model);
            Transform.LookAt(model);
            return;
        }
        if (targetTR is not null && !gc.levelEnded)
        {
            var target = new Vector3(followPlayer ? model.X : 0f, model.Y + TrailHeight, targetTR.Position.Z - zMod);
            Transform.Position = Vector3.Lerp(Transform.Position, target, MathF.Min(1f, Time.DeltaTime * TrailRate));
        }
        if (followCar && carTR is not null)
        {
            var p = Transform.Position;
            Transform.Position = Vector3.Lerp(p, p with { Z = carTR.Position.Z - CarTrailDistance }, MathF.Min(1f, Time.DeltaTime * CarTrailRate));
        }
    }

    // She is watched from where the camera stands for as long as it sees her. Once the track she
    // fell from would hide her, the camera follows her drop: along the track at its own height
    // until it is past the brink, then down after her, close behind, so the fall stays in the
    // picture until the lose screen.
    private void FollowDrop(Vector3 model)
    {
        fallZ ??= model.Z;
        var p = Transform.Position;
        if (!followingDrop)
        {
            var sight = model + new Vector3(0f, SightHeight, 0f) - p;
            followingDrop = World.Physics.Raycast(new Ray(p, sight), out _, sight.Length());
            if (!followingDrop) return;
        }
        bool pastBrink = p.Z > fallZ.Value + BrinkClearance;
        var target = new Vector3(model.X, pastBrink ? model.Y + DropTrailHeight : p.Y, model.Z - DropTrailDistance);
        Transform.Position = Vector3.Lerp(p, target, MathF.Min(1f, Time.DeltaTime * DropRate));
    }

    public void StartRotation()
    {
        Pitch(RunPitch, 0.5f).SetEase(Ease.OutSine);
        followPlayer = host!.hiddenStageCounter != 1;
    }

    public void AdjustCameraToDressPresentation() =>
        World.Tweens.Move(Transform, new Vector3(0.5f, RunnerY + 3f, TargetZ - 3.5f), 0.5f);

    public void AdjustCamera(bool won)
    {
        if (won)
        {
            World.Tweens.Move(Transform, new Vector3(0f, RunnerY + 2.5f, TargetZ + 2.78f), 1.25f);
            World.Tweens.Yaw(Transform, 0f, 1.25f);
            Pitch(20f, 1.25f);
        }
        else
        {
            World.Tweens.Move(Transform, new Vector3(3f, RunnerY + 2.5f, TargetZ - 0.6f), 1.25f);
            World.Tweens.Yaw(Transform, -25.5f, 1.25f);
        }
    }

    public void AdjustCameraToRushBuildUp()
    {
        var c = Transform.LocalPosition;
        World.Tweens.Move(Transform, new Vector3(0f, c.Y + 1f, c.Z - 3f), 0.5f);
    }

    public void AdjustCameraToEndScreen()
    {
        followCar = false;
        var c = Transform.LocalPosition;
        World.Tweens.Move(Transform, new Vector3(0f, c.Y + 25f, c.Z - 15f), 1.5f).SetEase(Ease.InOutSine);
        Pitch(45f, 1.5f).SetEase(Ease.InOutSine);
    }

    public void ResetAfterHugeDiamond()
    {
        World.Tweens.Yaw(Transform, 0f, 0.25f);
        Pitch(RunPitch, 0.25f);
    }

    public void MoveCameraToWheel(Transform wheelTR)
    {
        var w = wheelTR.Position;
        World.Tweens.Move(Transform, new Vector3(w.X, w.Y + 2f, w.Z - 3f), 0.5f).OnComplete(EnablePrompt);
    }

    private void EnablePrompt()
    {
        host!.tapToSpinPrompt.SetActive(true);
        DragControls.playerCInstance!.animatedModelGO.SetActive(false);
    }

    public void ShopView()
    {
        shopIsActive = true;
        World.Tweens.MoveY(Transform, 1.65f, 0.1f).SetEase(Ease.InOutSine);
    }

    public void NormalView()
    {
        shopIsActive = false;
        World.Tweens.MoveY(Transform, 3f, 0.1f).SetEase(Ease.InOutSine);
    }

    private TweenHandle Pitch(float degrees, float seconds) => World.Tweens.RotateAbout(Transform, Axis.X, degrees, seconds);

    private float RunnerY => DragControls.playerCInstance!.Transform.LocalPosition.Y;
    private float TargetZ => targetTR?.Position.Z ?? Transform.Position.Z;
}
