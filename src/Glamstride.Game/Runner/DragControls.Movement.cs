using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Runner;

// The runner's movement states: each fires its animation trigger, shows or hides her props and
// asks for the movement mode that the per-frame step reads. Called by the track contacts, the outfit check,
// the finale and the wheel and ATM.
public sealed partial class DragControls
{
    private const float SpinSeconds = 0.5f;
    private const float ClapSeconds = 0.65f;
    private const float DiamondPullSeconds = 0.2f;
    private const float DiamondPullAhead = 1.5f;
    private const float UmbrellaShiftSeconds = 0.1f;
    private const float LandTurnSeconds = 0.5f;
    private const float FaceCameraYaw = 180f;
    private const float FallDepth = -10f;
    private const float FallSeconds = 1f;
    private const float KissStraightenSeconds = 0.05f;

    // Effects stand upright in their templates' own frame.
    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    private readonly List<GameObject> diamondsToPull = new();

    private Transform Model => animatedModelGO.Transform;

    public void Walk() => Walk(lookAtState: true);

    /// <summary>After a wheel prize the walk trigger fires whatever state she is in.</summary>
    public void WalkAfterWheel() => Walk(lookAtState: false);

    private void Walk(bool lookAtState)
    {
        ChangeMovement(RunnerMovement.Walking);
        spinning = false;
        clapping = false;
        umbrellaGO.SetActive(false);

        if (!sexyWalk)
        {
            if (!lookAtState || !anim.IsInState(RunnerAnimation.Walk)) anim.SetTrigger(RunnerAnimation.Walk);
            fullDressFXGO.SetActive(false);
            return;
        }

        if (!anim.IsInState(RunnerAnimation.SexyWalk)) anim.SetTrigger(RunnerAnimation.SexyWalk);
        fullDressFXGO.SetActive(true);
        // The complete outfit draws every diamond on the track to her; her contacts collect them.
        diamondsToPull.Clear();
        World.FindGameObjectsWithTag(LevelTags.Diamond, diamondsToPull);
        var target = Model.Position + new Vector3(0f, 0f, DiamondPullAhead);
        foreach (var diamond in diamondsToPull)
            World.Tweens.Move(diamond.Transform, target, DiamondPullSeconds);
        diamondsToPull.Clear();
    }

    public void Spin()
    {
        spinning = true;
        anim.SetTrigger(RunnerAnimation.Spin);
        Invoke(nameof(Walk), SpinSeconds);
    }

    public void Clap()
    {
        sexyWalk = true;
        clapping = true;
        anim.SetTrigger(RunnerAnimation.Clap);
        Invoke(nameof(Walk), ClapSeconds);
    }

    public void SparkleSparkle() => World.SpawnEffect(sparkleFXGO, Model.Position + Vector3.UnitY, EffectRotation);

    public void StartGliding()
    {
        anim.SetTrigger(RunnerAnimation.Glide);
        ChangeMovement(RunnerMovement.Gliding);
        glideClothGO.SetActive(true);
    }

    /// <param name="xPos">The model's sideways offset under the umbrella.</param>
    public void UmbrellaGlide(float xPos)
    {
        anim.SetTrigger(RunnerAnimation.Umbrella);
        ChangeMovement(RunnerMovement.Umbrella);
        umbrellaGO.SetActive(true);
        World.Tweens.LocalMoveX(Model, xPos, UmbrellaShiftSeconds);
    }

    public void FallDown()
    {
        anim.SetTrigger(RunnerAnimation.Glide);
        glideClothGO.SetActive(true);
        ChangeMovement(RunnerMovement.Falling);
    }

    public void StartSkating()
    {
        anim.SetTrigger(RunnerAnimation.Skate);
        ChangeMovement(RunnerMovement.Skating);
        leftRollerBladeGO.SetActive(true);
        rightRollerBladeGO.SetActive(true);
        fullDressFXGO.SetActive(true);
    }

    /// <summary>The end of a glide or skate run: she turns to the camera in her bonus outfit and the level is won.</summary>
    public void Land()
    {
        if (!gliding) return;
        anim.SetTrigger(RunnerAnimation.Present);
        ChangeMovement(RunnerMovement.Landed);
        World.Tweens.Yaw(Model, FaceCameraYaw, LandTurnSeconds).SetEase(Ease.OutSine);
        World.Spawn(heartExplosionGO, Model.Position, EffectRotation);
        glideClothGO.SetActive(false);
        leftRollerBladeGO.SetActive(false);
        rightRollerBladeGO.SetActive(false);
        game?.InvokeEndScreen(true);
        bonusGameDressGO.SetActive(true);
        bonusGameLeftShoeGO.SetActive(true);
        bonusGameRightShoeGO.SetActive(true);
        foreach (var piece in underwearGOs) piece.SetActive(false);
    }

    public void LockRigidBody()
    {
        rigid.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
    }

    public void Idle()
    {
        anim.SetTrigger(RunnerAnimation.Idle);
        ChangeMovement(RunnerMovement.Stopped);
        move = false;
    }

    /// <summary>The glide cloth wore away: she drops below the track and the level is lost.</summary>
    public void FallFromGliding()
    {
        glideClothGO.SetActive(false);
        ChangeMovement(RunnerMovement.Falling);
        World.Tweens.LocalMoveY(Transform, FallDepth, FallSeconds);
        game?.InvokeEndScreen(false);
    }

    public void PresentDress() => anim.SetTrigger(RunnerAnimation.Present);

    /// <summary>She waves and takes her seat; without a car in the scene she only waves.</summary>
    public void SitInCar()
    {
        anim.SetTrigger(RunnerAnimation.Wave);
        ChangeMovement(RunnerMovement.Seated);
        if (carSeatTR is not null) Transform.SetParent(carSeatTR, keepWorld: true);
    }

    public void Kiss()
    {
        anim.SetTrigger(RunnerAnimation.Kiss);
        LockRigidBody();
        World.Tweens.Rotate(Model, Vector3.Zero, KissStraightenSeconds);
    }

    public void Cry()
    {
        anim.SetTrigger(RunnerAnimation.Cry);
        tearsFXGO.SetActive(true);
    }
}
