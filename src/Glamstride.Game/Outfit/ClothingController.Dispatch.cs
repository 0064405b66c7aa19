using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Outfit;

// What every tagged object of the track does when the runner touches it.
public sealed partial class ClothingController
{
    private const string InterstitialPlacement = "INTER_Ingame";
    private const float UmbrellaOffset = 0.16f;
    private const float DiamondPitchStep = 0.06f;
    private const int DiamondPitchSteps = 8;
    private static readonly Quaternion EffectRotation = Euler.ToQuaternion(-90f, 0f, 0f);

    /// <summary>One contact: the game and the runner it concerns, the object she touched and where it stood.</summary>
    private readonly record struct Contact(IWardrobeGame Gc, DragControls Runner, GameObject Go, Vector3 At);

    // One entry for every tag a level object may carry: a tag left out would be an object she runs
    // through without effect.
    private static readonly Dictionary<string, Action<ClothingController, Contact>> OnContactByTag = new(StringComparer.Ordinal)
    {
        [LevelTags.Key] = static (self, c) => self.TakeKey(c),
        [LevelTags.Diamond] = static (self, c) => self.TakeDiamond(c),
        [LevelTags.Short] = static (self, c) => self.TakeGarment(c),
        [LevelTags.Hoodie] = static (self, c) => self.TakeGarment(c),
        [LevelTags.Shoe] = static (self, c) => self.TakeGarment(c),
        [LevelTags.Shirt] = static (self, c) => self.TakeGarment(c),
        [LevelTags.Ventilator] = static (self, c) => self.PassFan(c),
        [LevelTags.Walk] = static (_, c) => c.Runner.Walk(),
        [LevelTags.Glide] = static (self, c) => self.StartGlide(c),
        [LevelTags.GlideUmbrella] = static (self, c) => self.OpenUmbrella(c),
        [LevelTags.GlideUmbrellaShort] = static (self, c) => self.OpenShortUmbrella(c),
        [LevelTags.FallDown] = static (self, c) => self.Drop(c),
        [LevelTags.Skate] = static (_, c) => c.Runner.StartSkating(),
        [LevelTags.Stop2] = static (self, c) => self.ReachLanding(c),
        [LevelTags.Finish] = static (self, c) => self.ReachFinish(c),
        [LevelTags.Heart] = static (self, c) => self.TakeHeart(c),
        [LevelTags.Tut2] = static (self, c) => self.EnterTutorialStop(c),
        [LevelTags.Cloth] = static (self, c) => self.TakeGlideCloth(c),
        [LevelTags.Interstitial] = static (self, c) => self.AdvertZone(c.Gc, c.Runner, c.Go),
        [LevelTags.HugeDiamond] = static (self, c) => self.TakeHugeDiamond(c),
        [LevelTags.Dress1] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.Dress2] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.NightDress] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.BunnyTop] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.BunnyShort] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.BunnyShoe] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.NightDressShoe] = static (self, c) => self.TakeWholeDress(c),
        [LevelTags.Atm] = static (self, c) => self.StopAtAtm(c),
        [LevelTags.Wheel] = static (self, c) => self.StopAtWheel(c),
        // The car reads the markers and the partner's flying heart pops the cubes: she only passes them.
        [LevelTags.Multiplier] = static (_, _) => { },
        [LevelTags.BonusCube] = static (_, _) => { },
    };

    /// <summary>The tags whose contact this component handles.</summary>
    public static IReadOnlyCollection<string> ContactTags => OnContactByTag.Keys;

    protected override void OnTriggerEnter(Collider other)
    {
        var runner = DragControls.playerCInstance!;
        if (runner.dead) return;
        var go = other.GameObject;
        if (OnContactByTag.TryGetValue(go.Tag, out var onContact))
            onContact(this, new Contact(game, runner, go, go.Transform.Position));
        go.GetComponent<ContactBinding>()?.Run();
    }

    private void TakeKey(Contact c)
    {
        c.Gc.KeyCollected();
        World.Audio.Play(GameSounds.Key, pan: TrackPan.Of(c.At));
        SpawnEffect(keyCollectFXGO, c.At);
        Pulse(HapticKind.MediumImpact);
        World.Destroy(c.Go);
    }

    private void TakeDiamond(Contact c)
    {
        c.Gc.AddDiamonds();
        // A run of diamonds climbs a little scale, so a trail sounds like a trail.
        World.Audio.Play(GameSounds.Diamond, pitch: 1f + DiamondPitchStep * (c.Gc.diamondsCollectedInStage % DiamondPitchSteps), pan: TrackPan.Of(c.At));
        SpawnEffect(diamondCollectFXGO, c.At);
        World.Destroy(c.Go);
        Pulse(HapticKind.MediumImpact);
    }

    private void TakeGarment(Contact c)
    {
        if (c.Go.GetComponent<PickUpItemController>() is { } pickup) SetNewCloth(c.Go.Tag, pickup.myClothingIndex, pickup.myMaterialIndex);
        World.Audio.Play(GameSounds.Cloth, pan: TrackPan.Of(c.At));
        World.Destroy(c.Go);
        Pulse(HapticKind.MediumImpact);
    }

    private void PassFan(Contact c)
    {
        c.Runner.Spin();
        World.Audio.Play(GameSounds.Fan, pan: TrackPan.Of(c.At));
        LoseCloths();
    }

    private void StartGlide(Contact c)
    {
        c.Runner.StartGliding();
        World.Audio.Play(GameSounds.Glide);
    }

    private void OpenUmbrella(Contact c)
    {
        c.Runner.UmbrellaGlide(c.Go.Transform.LocalPosition.X - UmbrellaOffset);
        World.Audio.Play(GameSounds.Glide);
    }

    private void OpenShortUmbrella(Contact c)
    {
        c.Runner.UmbrellaGlide(c.Go.Transform.LocalPosition.X - UmbrellaOffset);
        c.Runner.shortGlide = true;
        World.Audio.Play(GameSounds.Glide);
    }

    private void Drop(Contact c)
    {
        c.Runner.FallDown();
        World.Audio.Play(GameSounds.Fall, pan: TrackPan.Of(c.At));
        c.Gc.InvokeEndScreen(false);
    }

    // Only a glide or a skate run lands; reached on foot it would end the level with no screen to follow.
    private void ReachLanding(Contact c)
    {
        if (!c.Runner.gliding) return;
        c.Runner.Land();
        World.Audio.Play(GameSounds.Landing);
        c.Gc.levelEnded = true;
    }

    private void ReachFinish(Contact c)
    {
        if (c.Gc.levelEnded) return;
        if (MaleController.In(World) is { } partner) PartnerFinale(c.Gc, c.Runner, partner);
        else Finale(c.Gc, c.Runner);
    }

    private void TakeHeart(Contact c)
    {
        World.Destroy(c.Go);
        World.Audio.Play(GameSounds.Diamond, pitch: 1f + DiamondPitchStep * (heartsPicked++ % DiamondPitchSteps), pan: TrackPan.Of(c.At));
    }

    // Only while the finger can still play: a runner who steers out of the zone and back in
    // after the demonstration would otherwise stop the clock with nothing left to restart it.
    private void EnterTutorialStop(Contact c)
    {
        if (TutFingerController.tutFingerCInstance is not { animateMe: true }) return;
        Time.TimeScale = 0f;
        c.Gc.tut2FingerGO.SetActive(true);
        TutFingerController.tutFingerCInstance?.PointToRight();
        c.Runner.tutStop = true;
    }

    private void TakeGlideCloth(Contact c)
    {
        World.Destroy(c.Go);
        RefreshGlideCloth();
    }

    private void TakeHugeDiamond(Contact c)
    {
        World.Destroy(c.Go);
        c.Gc.AddHugeDiamond(100);
        World.Audio.Play(GameSounds.HugeDiamond, pan: TrackPan.Of(c.At));
        SpawnEffect(hugeDiamondCollectFXGO, c.At);
    }

    private void TakeWholeDress(Contact c)
    {
        World.Destroy(c.Go);
        SwapWholeDress(c.Go.Tag);
        World.Audio.Play(GameSounds.Unlock);
    }

    private void StopAtAtm(Contact c)
    {
        c.Runner.Idle();
        c.Go.GetComponent<ATMController>()?.LoadUp();
        bufferedATMGO = c.Go;
    }

    private void StopAtWheel(Contact c)
    {
        c.Runner.Idle();
        CameraFollow.cameraCInstance!.MoveCameraToWheel(c.Go.Transform);
        c.Gc.atWheelOfFortune = true;
        bufferedATMGO = c.Go;
        c.Runner.tutStop = true;
        c.Gc.clothingHUDGO.SetActive(false);
    }

    // Steering out of an ATM before it pays lets her walk on and the machine give up its offer.
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(LevelTags.Atm)) return;
        var runner = DragControls.playerCInstance!;
        runner.Walk();
        runner.move = true;
        other.GameObject.GetComponent<ATMController>()?.CancelAll();
    }

    /// <summary>She stops on the centre line, faces ahead and presents her outfit, the camera closing in.</summary>
    private void PresentAtFinish(IWardrobeGame gc, DragControls runner)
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

    private void AdvertZone(IWardrobeGame gc, DragControls runner, GameObject zone)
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
        World.SpawnEffect(template, at, EffectRotation);
    }

    private void Pulse(HapticKind kind) => haptics.Pulse(kind);
}
