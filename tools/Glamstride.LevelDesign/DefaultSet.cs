/*
 * Turns a stage number into a level design by picking one switch arm and running its chain of
 * calls on the plan it was given. LevelCatalogue owns the calling side: its Plan method makes a
 * new LevelPlan for a set and stage, hands it to Design, and its Library and Files methods build
 * the result for the game or for writing out. Nothing is shared between stages, so an arm can be
 * edited without touching its neighbours. The stage count of 38 is held a second time in
 * LevelCatalogue.Sets, and the two must change together.
 */
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.LevelDesign.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Set 0, the default stages: each row of five teaches something, gets harder towards its fourth
/// level and rests on a bonus level without an outfit. Drops, fans beside the trail, umbrellas and
/// skates come in one by one; the last rows mix them.
/// </summary>
public static class DefaultSet
{
    /// <summary>
    /// Each arm begins with Start and ends in one finale: Car, Partner, Landing or GlideLanding.
    /// Stages 5, 10, 15 and so on to 35 lay no garments; each other arm fills Top, Bottom and Shoes
    /// once, by Trail or Weave. An arm with Skates ends in Landing, a decoyX is never the trail's
    /// own lane, and arcs from Left take a positive offset, those from Right a negative one. Moving
    /// a plan to another number also changes the outfit DesignReport checks it against. A number
    /// outside 1 to 38 throws, which stops LevelCatalogue.Library altogether.
    /// </summary>
    public static LevelPlan Design(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Line(Centre, 6).Trail(Slot.Top, Left).Line(Centre, 4).Trail(Slot.Bottom, Centre).Line(Right, 4).Trail(Slot.Shoes, Right).Car(),
        2 => l.Start().Arc(Centre, 1.2f, 8).Taste().Trail(Slot.Top, Centre, 3).Line(Left, 4).Trail(Slot.Bottom, Right, 3).Trail(Slot.Shoes, Left, 3).Car(),
        3 => l.Start().Ease(2).Line(Right, 5).Taste().Key(Left).Trail(Slot.Top, Left, 3, decoyX: Centre).Trail(Slot.Bottom, Right, 3).Arc(Right, -2.4f, 9).Trail(Slot.Shoes, Centre, 3).Partner(),
        4 => l.Start().Ease(1).Taste().Hoodies(Right).Trail(Slot.Top, Centre, 2, decoyX: Left).Trail(Slot.Bottom, Left, 2, decoyX: Centre).Dresses(Dress1).Trail(Slot.Shoes, Right, 2).Car(),
        5 => l.Start().Line(Centre, 8).Arc(Centre, -1.2f, 8).Key(Right).GlideLanding(40f, 4),
        6 => l.Start().Ease(1).Taste().Trail(Slot.Top, Left, 2).Drop(Side.Right).Trail(Slot.Bottom, Left, 3, decoyX: Centre).Trail(Slot.Shoes, Right, 2).Arc(Right, -1.2f, 6).Car(),
        7 => l.Start().Ease(1).Arc(Left, 1.2f, 7).Taste().Weave(Slot.Top, [Left, Centre], 2).SideFan(Side.Right).Trail(Slot.Bottom, Right, 2).Drop(Side.Left, 8f).Trail(Slot.Shoes, Right, 2, decoyX: Centre).Dresses(NightDress, NightDressShoe).Car(),
        8 => l.Start().Ease(2).Taste().Key(Centre).Trail(Slot.Top, Right, 2).Drop(Side.Right).Trail(Slot.Bottom, Left, 2, decoyX: Centre, step: 1.1f).Hoodies(Centre).Trail(Slot.Shoes, Centre, 2).Car(),
        9 => l.Start().Ease(1).Taste().Drop(Side.Right).Trail(Slot.Top, Left, 2).Weave(Slot.Bottom, [Right, Centre, Left], 2).SideFan(Side.Left).Trail(Slot.Shoes, Right, 1).Partner(),
        10 => l.Start().Line(Centre, 6).Skates().Arc(Centre, 1.2f, 8).Line(Left, 6).Arc(Left, 2.4f, 10).Key(Right).Line(Right, 6).Landing(),
        11 => l.Start().Taste().Trail(Slot.Top, Left, 2).Trail(Slot.Bottom, Centre, 2).Trail(Slot.Shoes, Right, 2).Line(Centre, 4).GlideLanding(60f, 4, wearing: true),
        12 => l.Start().Ease(1).Taste().Trail(Slot.Top, Centre, 2, decoyX: Right).Umbrella(x: Left).Trail(Slot.Bottom, Left, 2).Trail(Slot.Shoes, Right, 2, decoyX: Centre).Key(Centre).Car(),
        13 => l.Start().Ease(2).Arc(Right, -1.2f, 7).Taste().Weave(Slot.Top, [Right, Left], 1).Drop(Side.Left).Trail(Slot.Bottom, Right, 2).Umbrella(shortOne: true).Trail(Slot.Shoes, Centre, 1, decoyX: Left).Car(),
        14 => l.Start().Ease(2).Taste().Hoodies(Left).Trail(Slot.Top, Right, 1, decoyX: Centre).SideFan(Side.Left).Trail(Slot.Bottom, Right, 1).Drop(Side.Right, 12f).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Partner(),
        15 => l.Start().Line(Centre, 6).Umbrella().Arc(Centre, 1.2f, 9).Umbrella(shortOne: true, x: Right).Line(Right, 6).Key(Left).Car(),
        16 => l.Start().Ease(2).Taste().Trail(Slot.Top, Left, 2).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Right, 2).Skates().Arc(Centre, -1.2f, 8).Drop(Side.Left, 6f).Line(Right, 6).Landing(),
        17 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Left, Right], 1, perLane: 2).Trail(Slot.Bottom, Centre, 1, decoyX: Left).SideFan(Side.Middle).Dresses(BunnyTop, BunnyShort, BunnyShoe).Trail(Slot.Shoes, Right, 1).Car(),
        18 => l.Start().Ease(1).Key(Right).Taste().Umbrella(x: Right).Trail(Slot.Top, Right, 1).Drop(Side.Right).Trail(Slot.Bottom, Left, 1, decoyX: Centre).Trail(Slot.Shoes, Centre, 1, decoyX: Right).GlideLanding(40f, 3),
        19 => l.Start().Ease(1).Taste().Drop(Side.Left, 8f).Weave(Slot.Top, [Right, Centre], 1).Trail(Slot.Bottom, Right, 1, decoyX: Centre, step: 1.2f).SideFan(Side.Right).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Hoodies(Right).Car(),
        20 => l.Start().Arc(Centre, 1.2f, 10).Skates().Drop(Side.Left).Arc(Left, 2.4f, 10).Drop(Side.Right, 8f).Line(Left, 6).Landing(),
        21 => l.Start().Ease(3).Taste().Trail(Slot.Top, Left, 1, decoyX: Centre).Umbrella(shortOne: true).Trail(Slot.Bottom, Centre, 1).Drop(Side.Middle, 6f).Trail(Slot.Shoes, Right, 1, decoyX: Centre).Key(Left).Partner(),
        22 => l.Start().Hoodies(Centre).Taste().Weave(Slot.Top, [Centre, Right, Left], 1).Drop(Side.Right, 12f).Weave(Slot.Bottom, [Left, Centre], 1).SideFan(Side.Left).Trail(Slot.Shoes, Right, 1).Dresses(Dress1).Car(),
        23 => l.Start().Ease(2).Taste().Trail(Slot.Top, Right, 1, decoyX: Centre).Drop(Side.Left).Trail(Slot.Bottom, Right, 1, decoyX: Left).Umbrella(x: Left).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Dresses(Dress2).GlideLanding(44f, 4),
        24 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Left, Right], 1, perLane: 2).SideFan(Side.Right).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Left, 1, decoyX: Centre).SideFan(Side.Left).Trail(Slot.Shoes, Right, 0, decoyX: Centre).Car(),
        25 => l.Start().Line(Left, 6).Umbrella(shortOne: true).Line(Centre, 6).Key(Centre).GlideLanding(50f, 5),
        26 => l.Start().Taste().Trail(Slot.Top, Left, 1).Skates().Trail(Slot.Bottom, Centre, 1, decoyX: Right).Drop(Side.Left, 8f).Trail(Slot.Shoes, Right, 1).Landing(),
        27 => l.Start().Ease(2).Taste().Drop(Side.Right).Weave(Slot.Top, [Left, Centre], 0).Umbrella(x: Centre).Trail(Slot.Bottom, Right, 1, decoyX: Centre).SideFan(Side.Middle).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Partner(),
        28 => l.Start().Ease(3).Hoodies(Left).Taste().Trail(Slot.Top, Right, 1, decoyX: Centre).Drop(Side.Middle, 6f).Weave(Slot.Bottom, [Left, Right], 1, perLane: 2).Drop(Side.Left, 6f).Trail(Slot.Shoes, Right, 0).Key(Left).Car(),
        29 => l.Start().Ease(1).Taste().Weave(Slot.Top, [Right, Left], 1, perLane: 2, decoyOffset: 1.2f).Drop(Side.Left, 12f).Trail(Slot.Bottom, Right, 0, decoyX: Centre).SideFan(Side.Right).Umbrella(shortOne: true, x: Left).Weave(Slot.Shoes, [Left, Centre, Right], 0, perLane: 2).Car(),
        30 => l.Start().Arc(Right, -2.4f, 10).Skates().Arc(Centre, 1.2f, 8).Drop(Side.Left).Key(Right).Line(Centre, 5).Drop(Side.Right).Line(Left, 8).Landing(),
        31 => l.Start().Ease(2).Taste().Trail(Slot.Top, Left, 1, decoyX: Centre).Umbrella(x: Right).Trail(Slot.Bottom, Right, 1, decoyX: Centre).Drop(Side.Right).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Dresses(NightDress, NightDressShoe).Car(),
        32 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Centre, Left], 1).SideFan(Side.Left).Weave(Slot.Bottom, [Centre, Right], 1).Drop(Side.Middle, 6f).Trail(Slot.Shoes, Left, 1, decoyX: Centre).GlideLanding(40f, 4),
        33 => l.Start().Ease(1).Taste().Drop(Side.Right, 12f).Weave(Slot.Top, [Left, Centre], 1, perLane: 2, decoyOffset: 1.2f).SideFan(Side.Middle).Trail(Slot.Bottom, Right, 1, decoyX: Centre).Drop(Side.Left).Weave(Slot.Shoes, [Right, Left], 0).Partner(),
        34 => l.Start().Ease(2).Hoodies(Right).Taste().Weave(Slot.Top, [Left, Right, Centre], 0, perLane: 2).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Left, 0, decoyX: Centre).SideFan(Side.Left).Umbrella(shortOne: true, x: Right).Trail(Slot.Shoes, Right, 0, decoyX: Centre).Key(Centre).Car(),
        35 => l.Start().Line(Centre, 8).Umbrella(x: Left).Arc(Left, 2.4f, 10).Skates().Drop(Side.Right, 12f).Line(Right, 8).Landing(),
        36 => l.Start().Ease(2).Taste().Trail(Slot.Top, Centre, 1).Drop(Side.Left).Key(Left).Trail(Slot.Bottom, Right, 1, decoyX: Centre).Umbrella(shortOne: true, x: Right).Trail(Slot.Shoes, Centre, 1, decoyX: Left).Car(),
        37 => l.Start().Ease(1).Taste().Weave(Slot.Bottom, [Left, Right], 1, perLane: 2).SideFan(Side.Middle).Trail(Slot.Top, Right, 1).Drop(Side.Right).Trail(Slot.Shoes, Left, 0, decoyX: Centre).Skates().Arc(Centre, 1.2f, 10).Landing(),
        38 => l.Start().Ease(1).Taste().Drop(Side.Middle, 6f).Weave(Slot.Bottom, [Right, Centre, Left], 2, perLane: 2, decoyOffset: 1.2f).SideFan(Side.Right).Trail(Slot.Top, Left, 0).Drop(Side.Left, 12f).Weave(Slot.Shoes, [Right, Centre], 0, perLane: 2, decoyOffset: -1.2f).Car(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"the default set has no stage {l.Stage}"),
    };
}
