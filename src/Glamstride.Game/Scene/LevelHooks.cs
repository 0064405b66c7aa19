using Glamstride.Engine.Core;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;

namespace Glamstride.Game.Scene;

/// <summary>The behaviour the game attaches to the tagged objects of every level template as it is built.</summary>
public static class LevelHooks
{
    public static LevelBuilder Builder()
    {
        var builder = new LevelBuilder();
        foreach (var tag in new[] { "Shirt", "Short", "Shoe", "Hoodie" }) builder.On(tag, Pickup);
        builder.On("Interstitial", AdvertZone);
        builder.On(LevelTags.Wheel, StopProps.Wheel);
        builder.On(LevelTags.Atm, StopProps.Atm);
        builder.CarSpotHook = Car.CarRig.Park;
        return builder;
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
