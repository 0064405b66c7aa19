/*
 * Lays out the stages of set 0, one fluent chain of track elements per stage number.
 * LevelCatalogue registers Design as the first set, hands it a new LevelPlan for every stage from
 * 1 up to StageSets.OwnStages(0), and builds the returned plan into a template for the library,
 * the reports and the level files. The code holds no state, so a stage can be redesigned without
 * touching its neighbours. DesignReport then compares the result with the other sets: a stage that
 * differs from another only in its garment pickups or diamonds shares that one's skeleton and is
 * listed as such.
 */
using Glamstride.Game.Levels.Design;
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.Game.Levels.Design.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Set 0, the default stages: each row of five teaches something, gets harder towards its fourth
/// level and rests on a bonus level without an outfit. The first ten teach the wardrobe (decoys,
/// bursts, a wrong piece in the lane) with nothing to fall into; from stage 12 holes, fans beside
/// the trail, umbrellas, edges, crossings, forks and bridges come one at a time; the last rows mix them.
/// </summary>
public static class DefaultSet
{
    /// <summary>
    /// Every arm opens with Start and closes with one ending: Car, Partner, Landing or
    /// GlideLanding. Skates always pairs with Landing, also on outfit stages 26 and 37. An outfit
    /// stage must name each slot once, whichever element carries it: stage 24 takes its top from
    /// Weave, its bottom from Fork and its shoes from Trail, so removing the Fork would leave the
    /// plan without a bottom. Bridge carries a garment only when given a slot, as in stages 23 and
    /// 34; in 29 and 35 it has none. Stages 5, 10 and so on to 35 name no slot. Stage 39 would
    /// throw.
    /// </summary>
    public static LevelPlan Design(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Line(Centre, 6).Trail(Slot.Top, Left).Line(Centre, 4).Trail(Slot.Bottom, Centre).Line(Right, 4).Trail(Slot.Shoes, Right).Car(),
        2 => l.Start().Arc(Centre, 1.2f, 8).Taste().Trail(Slot.Top, Centre, 3).Line(Left, 4).Trail(Slot.Bottom, Right, 3, rhythm: true).Trail(Slot.Shoes, Left, 3).Car(),
        3 => l.Start().Ease(2).Line(Right, 5).Taste().Trail(Slot.Top, Left, 3, decoyX: Centre).Dresses(Dress2).Trail(Slot.Bottom, Right, 3).Arc(Right, -2.4f, 9).Trail(Slot.Shoes, Centre, 3).Car(),
        4 => l.Start().Ease(1).Taste().Trail(Slot.Top, Centre, 2, decoyX: Left).Trail(Slot.Bottom, Left, 2, rhythm: true).Dresses(Dress1).Trail(Slot.Shoes, Right, 2, decoyX: Centre).Partner(),
        5 => l.Start().Line(Centre, 8).Arc(Centre, -1.2f, 8).GlideLanding(40f, 4),
        6 => l.Start().Ease(1).Taste(pattern: 1).Key(Left).Trail(Slot.Top, Left, 2).Trail(Slot.Bottom, Left, 3, decoyX: Centre).Trail(Slot.Shoes, Right, 2).Arc(Right, -1.2f, 6).Car(),
        7 => l.Start().Ease(1).Arc(Left, 1.2f, 7).Taste().Burst(5).Trail(Slot.Top, Centre, 2).Trail(Slot.Bottom, Right, 2, rhythm: true).Trail(Slot.Shoes, Right, 2, decoyX: Centre).Dresses(NightDress, NightDressShoe).Car(),
        8 => l.Start().Ease(2).Taste(pattern: 2).Key(Centre).Trail(Slot.Top, Right, 2).Trail(Slot.Bottom, Left, 2, decoyX: Centre).Dresses(Dress1).Trail(Slot.Shoes, Centre, 2, stepRound: 4).Car(),
        9 => l.Start().Ease(1).Taste().Hoodies(Right).Trail(Slot.Top, Left, 2).Burst(4, 1).Weave(Slot.Bottom, [Right, Centre, Left], 2).Trail(Slot.Shoes, Right, 1, stepRound: 4).Partner(),
        10 => l.Start().Line(Centre, 6).Skates().Arc(Centre, 1.2f, 8).Line(Left, 6).Arc(Left, 2.4f, 10).Key(Right).Line(Right, 6).Landing(),
        11 => l.Start().Taste().Trail(Slot.Top, Left, 2).Trail(Slot.Bottom, Centre, 2).Trail(Slot.Shoes, Right, 2).Line(Centre, 4).GlideLanding(60f, 4, wearing: true),
        12 => l.Start().Ease(1).Taste(pattern: 1).Trail(Slot.Top, Centre, 2, decoyX: Right).Drop(Side.Right).Trail(Slot.Bottom, Left, 2).Trail(Slot.Shoes, Right, 2, stepRound: 4).Key(Centre).Car(),
        13 => l.Start().Ease(2).Arc(Right, -1.2f, 7).Taste().Weave(Slot.Top, [Right, Left], 1).SideFan(Side.Right).Trail(Slot.Bottom, Left, 2).Burst(5, 1).Trail(Slot.Shoes, Centre, 1, decoyX: Left).Car(),
        14 => l.Start().Ease(2).Taste().Hoodies(Left).Trail(Slot.Top, Right, 1, decoyX: Centre).SideFan(Side.Left).Trail(Slot.Bottom, Right, 1, rhythm: true).Drop(Side.Left, 12f).Trail(Slot.Shoes, Right, 1, decoyX: Centre).Partner(),
        15 => l.Start().Line(Centre, 6).Umbrella().Arc(Centre, 1.2f, 9).Umbrella(x: Right).Line(Right, 6).Key(Left).Car(),
        16 => l.Start().Ease(2).Taste(pattern: 2).Trail(Slot.Top, Left, 2).EdgeRun(Side.Right).Trail(Slot.Bottom, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Right, 2, rhythm: true).Car(),
        17 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Left, Right], 1, perLane: 2).Trail(Slot.Bottom, Centre, 1, decoyX: Left).Umbrella(shortOne: true).SideFan(Side.Middle).Dresses(BunnyTop, BunnyShort, BunnyShoe).Trail(Slot.Shoes, Right, 1).Car(),
        18 => l.Start().Ease(1).Key(Right).Taste().Trail(Slot.Top, Left, 2).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Left, 1, decoyX: Centre).Burst(6, 2).Trail(Slot.Shoes, Centre, 1, decoyX: Right).GlideLanding(40f, 3),
        19 => l.Start().Ease(1).Taste(pattern: 1).Crossing(Slot.Top, Side.Right, 3.5f).Trail(Slot.Bottom, Left, 2, decoyX: Centre, step: 1.2f).SideFan(Side.Right).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Hoodies(Right).Car(),
        20 => l.Start().Arc(Centre, 1.2f, 10).Skates().Drop(Side.Left).Arc(Left, 2.4f, 10).Drop(Side.Right, 8f).Line(Left, 6).Landing(),
        21 => l.Start().Ease(3).Taste().Trail(Slot.Top, Left, 1, decoyX: Centre).Fork(Slot.Bottom, Side.Right, key: true, spare: 1).Trail(Slot.Shoes, Right, 2, decoyX: Centre).Partner(),
        22 => l.Start().Hoodies(Centre).Taste(pattern: 2).Weave(Slot.Top, [Right, Centre, Left], 1).FanGate().Weave(Slot.Bottom, [Left, Centre], 1).Drop(Side.Right, 12f).Trail(Slot.Shoes, Left, 1).Dresses(Dress1).Car(),
        23 => l.Start().Ease(2).Taste().Trail(Slot.Top, Right, 3, decoyX: Centre).Bridge(Slot.Bottom).EdgeRun(Side.Right).Umbrella(x: Left).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Dresses(Dress2).GlideLanding(44f, 4),
        24 => l.Start().Ease(2).Taste(pattern: 1).Weave(Slot.Top, [Left, Right], 1, perLane: 2).SideFan(Side.Right).Fork(Slot.Bottom, Side.Left, spare: 1).Gap(3f).SideFan(Side.Left).Trail(Slot.Shoes, Right, 0, decoyX: Centre).Car(),
        25 => l.Start().Line(Left, 6).Umbrella(shortOne: true).EdgeRun(Side.Left, 10f, key: true).Line(Centre, 6).GlideLanding(50f, 5),
        26 => l.Start().Taste().Trail(Slot.Top, Left, 1).Skates().Trail(Slot.Bottom, Centre, 1, decoyX: Right).Drop(Side.Left, 8f).Trail(Slot.Shoes, Right, 1).Landing(),
        27 => l.Start().Ease(2).Taste().Burst(5, 3).Crossing(Slot.Top, Side.Left, 3f, spare: 1).Umbrella(x: Centre).Trail(Slot.Bottom, Right, 1, decoyX: Centre).FanGate().Trail(Slot.Shoes, Left, 1, stepRound: 3).Partner(),
        28 => l.Start().Ease(3).Hoodies(Left).Taste(pattern: 2).Trail(Slot.Top, Right, 1, decoyX: Centre).Fork(Slot.Bottom, Side.Right, key: true, spare: 1).Drop(Side.Left, 6f).Trail(Slot.Shoes, Right, 0, rhythm: true).Car(),
        29 => l.Start().Ease(1).Taste().Weave(Slot.Top, [Right, Left], 2, perLane: 2, decoyOffset: 1.2f).Bridge().EdgeRun(Side.Left).Trail(Slot.Bottom, Right, 2, decoyX: Centre).SideFan(Side.Left).Umbrella(shortOne: true, x: Left).Weave(Slot.Shoes, [Left, Centre, Right], 0, perLane: 2).Car(),
        30 => l.Start().Arc(Right, -2.4f, 10).Skates().Arc(Centre, 1.2f, 8).Drop(Side.Left).Key(Right).Line(Centre, 5).Drop(Side.Right).Line(Left, 8).Landing(),
        31 => l.Start().Ease(2).Taste(pattern: 1).Crossing(Slot.Top, Side.Right, 3f, spare: 1).Umbrella(x: Right).Trail(Slot.Bottom, Right, 1, decoyX: Centre).EdgeRun(Side.Right).Trail(Slot.Shoes, Left, 1, decoyX: Centre).Dresses(NightDress, NightDressShoe).Car(),
        32 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Left, Centre], 1).FanGate(Side.Right).Weave(Slot.Bottom, [Centre, Right], 1).Fork(Slot.Shoes, Side.Left, spare: 1).GlideLanding(40f, 4),
        33 => l.Start().Ease(1).Taste(pattern: 2).Drop(Side.Right, 12f).Burst(6, 1).Weave(Slot.Top, [Left, Centre], 1, perLane: 2, decoyOffset: 1.2f).SideFan(Side.Middle).Crossing(Slot.Bottom, Side.Left, 3f, spare: 1).Weave(Slot.Shoes, [Right, Left], 0).Partner(),
        34 => l.Start().Ease(2).Hoodies(Right).Taste().Weave(Slot.Top, [Left, Right, Centre], 0, perLane: 2).Bridge(Slot.Bottom).SideFan(Side.Left).Umbrella(shortOne: true, x: Right).Trail(Slot.Shoes, Right, 2, stepRound: 3).Key(Centre).Car(),
        35 => l.Start().Line(Centre, 8).Umbrella(x: Left).Bridge().Arc(Left, 2.4f, 10).FanGate().Skates().Drop(Side.Right, 12f).Line(Right, 8).Landing(),
        36 => l.Start().Ease(2).Taste(pattern: 1).Trail(Slot.Top, Centre, 1).EdgeRun(Side.Left, 10f, key: true).Trail(Slot.Bottom, Right, 1, decoyX: Centre).Umbrella(shortOne: true, x: Right).Fork(Slot.Shoes, Side.Right, spare: 1).Car(),
        37 => l.Start().Ease(1).Taste().Weave(Slot.Bottom, [Left, Right], 1, perLane: 2).SideFan(Side.Middle).Crossing(Slot.Top, Side.Right, 2.5f, spare: 1).Trail(Slot.Shoes, Left, 0, decoyX: Centre).Skates().Arc(Centre, 1.2f, 10).Landing(),
        38 => l.Start().Ease(1).Taste(pattern: 2).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Right, 3, decoyX: Centre).FanGate().Fork(Slot.Top, Side.Left, spare: 0).Drop(Side.Left, 12f).Weave(Slot.Shoes, [Right, Centre], 0, perLane: 2, decoyOffset: -1.2f).Car(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"the default set has no stage {l.Stage}"),
    };
}
