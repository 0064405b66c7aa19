using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene.Runner;

namespace Glamstride.Game.Scene;

/// <summary>The runner in the game scene: her rig, her steering on the root, her outfit on the model, and the camera that trails her.</summary>
public static class RunnerScene
{
    // A drag across half the picture carries her from the centre line to the edge of the track.
    private const float LeftRightSpeed = 0.011f;
    private const float TurningSpeed = 1.2f;
    private const float CameraTrailDistance = 6.4f;

    public static DragControls Build(World w, GameController gc, Camera mainCamera)
    {
        var rig = RunnerRig.Build();
        w.Add(rig.Root);
        var runner = Steering(rig);
        runner.game = gc;
        Outfit(rig, gc);
        Shop(rig, gc);
        // The wheel's decline bursts the wheel where it stands on the track, as its prizes do.
        gc.confettiFXGO = rig.ConfettiFX;

        var follow = mainCamera.GameObject.AddComponent<CameraFollow>();
        follow.host = gc;
        follow.targetTR = rig.Root.Transform;
        follow.zMod = CameraTrailDistance;
        follow.carUnlockFXGO = rig.CarUnlockFX;
        mainCamera.GameObject.AddComponent<CameraShake>();
        return runner;
    }

    private static DragControls Steering(RunnerRigParts rig)
    {
        var runner = rig.Root.AddComponent<DragControls>();
        runner.animatedModelGO = rig.Model;
        runner.raycastPointGO = rig.RaycastPoint;
        runner.fullDressFXGO = rig.FullDressFX;
        runner.sparkleFXGO = rig.SparkleFX;
        runner.tearsFXGO = rig.TearsFX;
        runner.heartExplosionGO = rig.HeartExplosion;
        runner.glideClothGO = rig.GlideCloth;
        runner.bonusGameDressGO = rig.BonusGameDress;
        runner.bonusGameLeftShoeGO = rig.BonusGameLeftShoe;
        runner.bonusGameRightShoeGO = rig.BonusGameRightShoe;
        runner.underwearGOs = [rig.Bra, rig.Slip];
        runner.umbrellaGO = rig.Umbrella;
        runner.leftRollerBladeGO = rig.LeftRollerBlade;
        runner.rightRollerBladeGO = rig.RightRollerBlade;
        runner.leftRightSpeed = LeftRightSpeed;
        runner.turningSpeed = TurningSpeed;
        runner.rigid = rig.Root.GetComponent<RigidBody>()!;
        return runner;
    }

    private static void Outfit(RunnerRigParts rig, GameController gc)
    {
        var outfit = rig.Model.AddComponent<ClothingController>();
        outfit.haptics = gc.haptics;
        outfit.slots = gc.garmentSlots;
        outfit.game = gc;
        outfit.braGO = rig.Bra;
        outfit.slipGO = rig.Slip;
        gc.garmentSlots.Shirt.Objects = rig.Shirts;
        gc.garmentSlots.Short.Objects = rig.Shorts;
        gc.garmentSlots.Shoe.Objects = rig.Shoes;
        gc.garmentSlots.Hoodie.Objects = rig.Hoodies;
        outfit.testDress1 = rig.Dress1;
        outfit.testDress2 = rig.Dress2;
        outfit.testSkirtGO = rig.Skirt;
        outfit.testShoe1GO = rig.DressShoe1;
        outfit.testShoe2GO = rig.DressShoe2;
        outfit.bunnyTopGO = rig.BunnyTop;
        outfit.bunnyShortGO = rig.BunnyShort;
        outfit.bunnyShoe1GO = rig.BunnyShoe;
        outfit.diamondCollectFXGO = rig.DiamondCollectFX;
        outfit.hugeDiamondCollectFXGO = rig.HugeDiamondCollectFX;
        outfit.keyCollectFXGO = rig.KeyCollectFX;
        outfit.confettiFXGO = rig.ConfettiFX;
    }

    /// <summary>What the shop dresses her in: the hairstyles on her head, and the bags that hang from her holder.</summary>
    private static void Shop(RunnerRigParts rig, GameController gc)
    {
        gc.hairstyleGOs = rig.Hairstyles;
        gc.bagContainerTR = rig.BagHolder.Transform;
        gc.bagGOs = rig.ShopBags;
        gc.specialBagGOs = rig.DressScreenBags;
        gc.chestSpecialBagGOs = rig.ChestBags;
    }
}
