using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Game.Scene;

/// <summary>The behaviour the game attaches to the tagged objects of every level template as it is built.</summary>
public static class LevelHooks
{
    public static LevelBuilder Builder()
    {
        var builder = new LevelBuilder();
        foreach (var tag in new[] { LevelTags.Shirt, LevelTags.Short, LevelTags.Shoe, LevelTags.Hoodie }) builder.On(tag, Pickup);
        builder.On(LevelTags.Interstitial, AdvertZone);
        builder.On(LevelTags.Wheel, StopProps.Wheel).On(LevelTags.Wheel, TrackAnimators.WheelHub);
        builder.On(LevelTags.Atm, StopProps.Atm).On(LevelTags.Atm, TrackAnimators.AtmBeacon);
        builder.On(LevelTags.Diamond, TrackAnimators.Turn).On(LevelTags.Key, TrackAnimators.Turn);
        builder.On(LevelTags.Finish, TrackAnimators.FinishBeacons);
        builder.On(LevelTags.BonusCube, BonusCube);
        foreach (var tag in LevelTags.All) builder.On(tag, Bind);
        builder.CarSpotHook = Car.CarRig.Park;
        builder.PartnerSpotHook = Partner.PartnerRig.Seat;
        return builder;
    }

    // Only names of the fixed vocabulary come this far: the loader refuses a file with any other.
    private static void Bind(GameObject go, LevelObject o)
    {
        if (ContactOperations.TryParse(o.OnContact, out var operation)) go.AddComponent<ContactBinding>().operation = operation;
    }

    // The cube is the moving body of the pair, so the heart flying through it is reported to it.
    private static void BonusCube(GameObject go, LevelObject o)
    {
        go.AddComponent<RigidBody>().IsKinematic = true;
        var cube = go.AddComponent<BonusHeartController>();
        cube.heartExplosionGO = ReactionEffects.CubePop;
        if (go.Transform.Find(PickupVisuals.BonusCubeNode) is { } visual)
        {
            var burst = go.AddComponent<Partner.BonusCubeBurst>();
            burst.cube = cube;
            burst.visual = visual;
        }
    }

    private static void Pickup(GameObject go, LevelObject o)
    {
        var pickup = go.AddComponent<PickUpItemController>();
        pickup.myClothingIndex = o.ClothIndex ?? 0;
        pickup.myMaterialIndex = o.MaterialIndex ?? 0;
    }

    private static void AdvertZone(GameObject go, LevelObject o)
    {
        var zone = go.AddComponent<RVInterController>();
        zone.point1 = go.Transform.Find(LevelBuilder.Point1Node) ?? go.Transform;
        zone.point2 = go.Transform.Find(LevelBuilder.Point2Node) ?? go.Transform;
    }
}
