/*
 * Chooses by tag which pickup or gate to draw under an object the level builder has just made. The
 * builder names the node, tags it and adds its trigger box before calling Draw, and runs the tag's
 * hook afterwards, so a hook finds the look already in place. Shapes come from PickupVisuals and
 * GateVisuals, and materials from the builder's shared cache. A tag with no case draws nothing and
 * raises no error.
 */
using Glamstride.Engine.Core;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>Picks the look of a tagged object: what it gives or does should read at a glance.</summary>
internal static class ObjectVisuals
{
    public static void Draw(Transform t, LevelObject o, LevelMaterials m)
    {
        // Only the gates take this size. Pickups have fixed proportions, so a larger size in the
        // template widens their trigger but not their look.
        var size = o.SizeOrDefault;
        switch (o.Tag)
        {
            // Without a cloth index the top takes cut 0, and without a material index the palette
            // is asked for -1.
            case LevelTags.Shirt: PickupVisuals.Top(Floating(t), o.ClothIndex ?? 0, m.Garment(o.MaterialIndex ?? -1), hood: false); break;
            case LevelTags.Hoodie: PickupVisuals.Top(Floating(t), o.ClothIndex ?? 0, m.Garment(o.MaterialIndex ?? -1), hood: true); break;
            case LevelTags.Short: PickupVisuals.Shorts(Floating(t), o.ClothIndex ?? 0, m.Garment(o.MaterialIndex ?? -1)); break;
            case LevelTags.Shoe: PickupVisuals.Shoes(Floating(t), m.Garment(o.MaterialIndex ?? -1)); break;
            case LevelTags.Diamond: PickupVisuals.Gem(t, m, 1f); break;
            // Only the look grows to 2.4 times; the trigger box keeps the size the template gave
            // it.
            case LevelTags.HugeDiamond: PickupVisuals.Gem(t, m, 2.4f); break;
            case LevelTags.Key: PickupVisuals.Key(t, m); break;
            case LevelTags.Heart: PickupVisuals.Heart(t, m); break;
            case LevelTags.BonusCube: PickupVisuals.BonusCube(t, m); break;
            case LevelTags.Cloth: PickupVisuals.GlideCloth(t, m); break;
            case LevelTags.Dress1: PickupVisuals.Dress(t, m.Plain("Dress1", LevelColors.Pink), m.Plain("Dress1Trim", LevelColors.Snow)); break;
            case LevelTags.Dress2:
            case LevelTags.NightDress: PickupVisuals.Dress(t, m.Plain("NightDress", LevelColors.Night), m.Plain("NightTrim", LevelColors.Lilac)); break;
            // The three bunny pieces share one cached "Bunny" material. The cache goes by name, so
            // the first colour asked for under a name is the one all later callers get.
            case LevelTags.BunnyTop: PickupVisuals.Bunny(PickupVisuals.Top(t, 0, m.Plain("Bunny", LevelColors.PinkSoft), hood: false), m); break;
            case LevelTags.BunnyShort: PickupVisuals.Bunny(PickupVisuals.Shorts(t, 0, m.Plain("Bunny", LevelColors.PinkSoft)), m); break;
            case LevelTags.BunnyShoe: PickupVisuals.Bunny(PickupVisuals.Shoes(t, m.Plain("Bunny", LevelColors.PinkSoft)), m); break;
            case LevelTags.NightDressShoe: PickupVisuals.Shoes(t, m.Plain("NightDress", LevelColors.Night)); break;
            case LevelTags.Ventilator: GateVisuals.Fan(t, size, m); break;
            case LevelTags.Finish: GateVisuals.Arch(t, size, m); break;
            case LevelTags.Stop2: GateVisuals.LandingPad(t, size, m); break;
            case LevelTags.Glide: GateVisuals.Pad(t, size, m.Plain("GlidePad", LevelColors.Lilac), m); break;
            case LevelTags.Skate: GateVisuals.Pad(t, size, m.Plain("SkatePad", LevelColors.Sky), m); break;
            case LevelTags.GlideUmbrella:
            case LevelTags.GlideUmbrellaShort: GateVisuals.Umbrella(t, size, m); break;
            // The third argument is the signed distance across the track from the sign to its
            // detour point. A sign at x = -1 with point1 at x = 1.5 gives 2.5; with no point1, x =
            // 1 stands in and gives 2.
            case LevelTags.Interstitial: GateVisuals.BonusSign(t, size, (o.Point1?.X ?? 1f) - o.Position.X, m); break;
            case LevelTags.Atm: GateVisuals.Atm(t, size, m); break;
            case LevelTags.Wheel: GateVisuals.Wheel(t, size, m); break;
            // The marker shows the node's name, which the builder has already set to the
            // multiplier, so naming must come before drawing.
            case LevelTags.Multiplier: GateVisuals.Marker(t, size, t.GameObject.Name, m); break;
            // "Walk", "FallDown" and "Tut2" are invisible zones: the player sees their effect, not them.
        }
    }

    // Garments she runs through float and turn, so they read as rewards rather than props.
    private static Transform Floating(Transform t)
    {
        // PickupFloat overwrites its own node's local position and rotation, so it needs a node
        // between the tagged object and the look. Put on the tagged object itself, it would carry
        // the trigger box along.
        var node = LevelShapes.Node(t, "Float", System.Numerics.Vector3.Zero);
        node.AddComponent<PickupFloat>();
        return node.Transform;
    }
}
