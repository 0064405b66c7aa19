using System.Numerics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;
using static Glamstride.Game.Outfit.CarFinaleTimeline;

namespace Glamstride.Game.Outfit;

// The walk from the finish into the car that opens the rush game (timed in CarFinaleTimeline),
// the kiss and cry endings the scene's animations may call, and the prizes of the wheel of fortune.
public sealed partial class ClothingController
{
    private const float ToCarSideX = 0.52f, ToCarWalkZ = 7.84f;
    private const float SeatYaw = 55f;
    private const float CryDelay = 0.25f;
    public const int SmallDiamondPrize = 25, BigDiamondPrize = 50;
    private const float GasPrize = 42f;
    private const string WheelPromptOperation = "ShowWheelPrompt";

    // The seat in the car, in her root's frame, where the layout of every level puts it.
    private static readonly Vector3 SeatPosition = new(0.668f, 0f, 8.475f);
    private static readonly Vector3 ConfettiLift = new(0f, 1f, 0f);

    private void Finale(IWardrobeGame gc, DragControls runner)
    {
        CarController.carCInstance?.EndingAnimation(true);
        PresentAtFinish(gc, runner);
        StartRoutine(CarFinaleTimeline.Run(this, CarFinaleStep.Finish));
    }

    public void MoveToCar() => StartRoutine(CarFinaleTimeline.Run(this, CarFinaleStep.MoveToCar));

    public void StandStill() => StartRoutine(CarFinaleTimeline.Run(this, CarFinaleStep.StandStill));

    /// <summary>She walks round to the car's side and up to it; returns the walk's tween.</summary>
    internal TweenHandle WalkToCar()
    {
        var runner = DragControls.playerCInstance!;
        World.Tweens.LocalMoveX(Transform, ToCarSideX, ToCarSideSeconds);
        World.Tweens.MoveX(runner.Transform, 0f, ToCarSideSeconds);
        var walk = World.Tweens.LocalMoveZ(Transform, ToCarWalkZ, ToCarWalkSeconds);
        CameraFollow.cameraCInstance!.AdjustCamera(true);
        runner.Walk();
        return walk;
    }

    /// <summary>Seats her, and straightens the car when there is one; returns the car's turn.</summary>
    internal TweenHandle? SitInCar()
    {
        DragControls.playerCInstance!.SitInCar();
        World.Tweens.LocalMove(Transform, SeatPosition, SeatSeconds).SetDelay(SeatDelay);
        World.Tweens.Yaw(Transform, SeatYaw, SeatSeconds).SetDelay(SeatDelay);
        TweenHandle? straighten = CarController.carCInstance is { } car
            ? World.Tweens.Yaw(car.Transform, 0f, CarStraightenSeconds).SetDelay(CarStraightenDelay)
            : null;
        CameraFollow.cameraCInstance!.AdjustCameraToRushBuildUp();
        return straighten;
    }

    public void MiniGame()
    {
        game.tapFingerGO.SetActive(true);
        game.miniGameNow = true;
        game.StartMiniGame();
    }

    // A finish with no car to ride has no bonus game to end the level: it is won as it stands.
    internal void WinWithoutARide()
    {
        CameraFollow.cameraCInstance?.AdjustCameraToEndScreen();
        game.InvokeEndScreen(true);
    }

    public void KissHim()
    {
        DragControls.playerCInstance!.Kiss();
        game.miniGameActive = true;
    }

    public void StandStill2()
    {
        DragControls.playerCInstance!.Idle();
        Invoke(nameof(Cry), CryDelay);
    }

    public void Cry() => DragControls.playerCInstance!.Cry();

    public void AddSmallDiamonds()
    {
        game.AddHugeDiamond(SmallDiamondPrize);
        BackToTheRun();
    }

    public void AddBigDiamonds()
    {
        game.AddHugeDiamond(BigDiamondPrize);
        BackToTheRun();
    }

    public void AddGas()
    {
        if (CarController.carCInstance is { } car) car.distance += GasPrize;
        BackToTheRun();
    }

    /// <summary>No prize: the wheel's prompt offers another spin, and she waits where she is.</summary>
    public void HitSkull()
    {
        World.SendMessage(game.GameObject, WheelPromptOperation);
    }

    /// <summary>The ATM paid out: it bursts, if it is still there.</summary>
    public void DestroyATM()
    {
        if (bufferedATMGO is not { Exists: true } atm) return;
        SpawnEffect(hugeDiamondCollectFXGO, atm.Transform.Position + ConfettiLift);
        World.Destroy(atm);
    }

    private void BackToTheRun()
    {
        var runner = DragControls.playerCInstance!;
        if (bufferedATMGO is { Exists: true } wheel)
        {
            SpawnEffect(confettiFXGO, wheel.Transform.Position + ConfettiLift);
            World.Destroy(wheel);
        }
        game.atWheelOfFortune = false;
        runner.animatedModelGO.SetActive(true);
        runner.tutStop = false;
        game.clothingHUDGO.SetActive(true);
        runner.WalkAfterWheel();
        runner.move = true;
    }
}
