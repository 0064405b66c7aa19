using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Outfit;

// What every tagged object of the track does when the runner touches it.
public sealed partial class ClothingController
{
    private const string InterstitialPlacement = "INTER_Ingame";
    private const float UmbrellaOffset = 0.16f;
    private const float MoveToCarDelay = 1.5f;
    private const float DiamondPitchStep = 0.06f;
    private const int DiamondPitchSteps = 8;
    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        var runner = DragControls.playerCInstance!;
        if (runner.dead) return;
        var gc = GameController.gameCInstance!;
        var go = other.GameObject;
        var at = go.Transform.Position;
        switch (go.Tag)
        {
            case "Key":
                gc.KeyCollected();
                World.Audio.Play(GameSounds.Key);
                SpawnEffect(keyCollectFXGO, at);
                Pulse(HapticKind.MediumImpact);
                World.Destroy(go);
                break;
            case "Diamond":
                gc.AddDiamonds();
                // A run of diamonds climbs a little scale, so a trail sounds like a trail.
                World.Audio.Play(GameSounds.Diamond, pitch: 1f + DiamondPitchStep * (gc.diamondsCollectedInStage % DiamondPitchSteps));
                SpawnEffect(diamondCollectFXGO, at);
                World.Destroy(go);
                Pulse(HapticKind.MediumImpact);
                break;
            case "Short" or "Hoodie" or "Shoe" or "Shirt":
                if (go.GetComponent<PickUpItemController>() is { } pickup) SetNewCloth(go.Tag, pickup.myClothingIndex, pickup.myMaterialIndex);
                World.Destroy(go);
                Pulse(HapticKind.MediumImpact);
                break;
            case "Ventilator":
                runner.Spin();
                World.Audio.Play(GameSounds.Fan);
                LoseCloths();
                break;
            case "Walk":
                runner.Walk();
                break;
            case "Glide":
                runner.StartGliding();
                World.Audio.Play(GameSounds.Glide);
                break;
            case "GlideUmbrella":
                runner.UmbrellaGlide(go.Transform.LocalPosition.X - UmbrellaOffset);
                World.Audio.Play(GameSounds.Glide);
                break;
            case "GlideUmbrellaShort":
                runner.UmbrellaGlide(go.Transform.LocalPosition.X - UmbrellaOffset);
                runner.shortGlide = true;
                World.Audio.Play(GameSounds.Glide);
                break;
            case "FallDown":
                runner.FallDown();
                World.Audio.Play(GameSounds.Fall);
                gc.InvokeEndScreen(false);
                break;
            case "Skate":
                runner.StartSkating();
                break;
            // Only a glide or a skate run lands; reached on foot it would end the level with no screen to follow.
            case "Stop2" when runner.gliding:
                runner.Land();
                World.Audio.Play(GameSounds.Landing);
                gc.levelEnded = true;
                break;
            case "Finish" when !gc.levelEnded:
                if (MaleController.In(World) is { } partner) PartnerFinale(gc, runner, partner);
                else Finale(gc, runner);
                break;
            case "Heart":
                World.Destroy(go);
                World.Audio.Play(GameSounds.Diamond, pitch: 1f + DiamondPitchStep * (heartsPicked++ % DiamondPitchSteps));
                break;
            // Only while the finger can still play: a runner who steers out of the zone and back in
            // after the demonstration would otherwise stop the clock with nothing left to restart it.
            case "Tut2" when TutFingerController.tutFingerCInstance is { animateMe: true }:
                Time.TimeScale = 0f;
                gc.tut2FingerGO.SetActive(true);
                TutFingerController.tutFingerCInstance?.PointToRight();
                runner.tutStop = true;
                break;
            case "Cloth":
                World.Destroy(go);
                RefreshGlideCloth();
                break;
            case "Interstitial":
                AdvertZone(gc, runner, go);
                break;
            case "HugeDiamond":
                World.Destroy(go);
                gc.AddHugeDiamond(100);
                World.Audio.Play(GameSounds.HugeDiamond);
                SpawnEffect(hugeDiamondCollectFXGO, at);
                break;
            case "Dress1" or "Dress2" or "NightDress" or "BunnyTop" or "BunnyShort" or "BunnyShoe" or "NightDressShoe":
                World.Destroy(go);
                SwapWholeDress(go.Tag);
                World.Audio.Play(GameSounds.Unlock);
                break;
            case "ATM":
                runner.Idle();
                go.GetComponent<ATMController>()?.LoadUp();
                bufferedATMGO = go;
                break;
            case "Wheel":
                runner.Idle();
                CameraFollow.cameraCInstance!.MoveCameraToWheel(go.Transform);
                gc.atWheelOfFortune = true;
                bufferedATMGO = go;
                runner.tutStop = true;
                gc.clothingHUDGO.SetActive(false);
                break;
        }
        go.GetComponent<ContactBinding>()?.Run();
    }

    // Steering out of an ATM before it pays lets her walk on and the machine give up its offer.
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("ATM")) return;
        var runner = DragControls.playerCInstance!;
        runner.Walk();
        runner.move = true;
        other.GameObject.GetComponent<ATMController>()?.CancelAll();
    }

    private void Finale(GameController gc, DragControls runner)
    {
        CarController.carCInstance?.EndingAnimation(true);
        PresentAtFinish(gc, runner);
        Invoke(nameof(MoveToCar), MoveToCarDelay);
    }

    /// <summary>She stops on the centre line, faces ahead and presents her outfit, the camera closing in.</summary>
    private void PresentAtFinish(GameController gc, DragControls runner)
    {
        gc.levelEnded = true;
        gc.RestoreGameClock();
        runner.LockRigidBody();
        var model = Transform;
        var root = runner.Transform;
        World.Tweens.LocalMoveX(model, 0f, 0.1f);
        World.Tweens.MoveX(root, 0f, 0.1f).OnComplete(PresentDress);
        World.Tweens.Yaw(model, 0f, 0.25f);
        CameraFollow.cameraCInstance!.AdjustCameraToDressPresentation();
    }

    private void AdvertZone(GameController gc, DragControls runner, GameObject zone)
    {
        if (sawIncentivizedInter != 0) AdController.adControllerInstance?.ShowInterstitial(InterstitialPlacement, gc.hiddenStageCounter);
        if (sawIncentivizedInter == 0)
        {
            sawIncentivizedInter = 1;
            PlayerProgress.SaveSawIncentivized(World.Settings);
        }
        // Without its two points there is no detour to make, and stopping her would stop her for good.
        if (zone.GetComponent<RVInterController>() is not { } rvInter) return;
        runner.hugeDiamondCollected = true;
        MoveToDiamond(rvInter);
    }

    /// <summary>Spawns an effect template at a world position, turned as effects are authored.</summary>
    private void SpawnEffect(Prefab? template, Vector3 at)
    {
        if (template is not null) World.Spawn(template, at, EffectRotation);
    }

    private void Pulse(HapticKind kind) => haptics.Pulse(kind);
}
