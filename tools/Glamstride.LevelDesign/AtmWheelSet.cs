/*
 * Builds the track for each stage of set 3 as one fluent chain on the LevelPlan it is handed.
 * LevelCatalogue lists Design fourth among its sets, creates a fresh plan per stage and calls
 * Build on the result, either to fill the in-memory library or to write files such as
 * atm-wheel/stage07.json. Nothing is kept between calls: the stage number inside the plan is the
 * only thing that selects a chain. Bare Left, Centre and Right are statically imported lane names,
 * used where a lane or x is asked for, while Side.Left, Side.Middle and Side.Right belong to a
 * separate type and cannot stand in for them.
 */
using Glamstride.Game.Levels.Design;
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.Game.Levels.Design.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Set 3, the ATM and wheel stages: the default set's outfits on tracks of their own, where a
/// wheel of fortune stops her now and then and ATMs stand in a lane, to be walked past or into.
/// </summary>
public static class AtmWheelSet
{
    /// <summary>
    /// Picks the chain by l.Stage, and each call works on the plan the previous one returned, so
    /// Start comes first and Car, Partner, Landing or GlideLanding comes last. Outfit stages name
    /// Top, Bottom and Shoes once each, by Trail, Weave, Fork, Crossing or Bridge: stage 31 gets
    /// its bottom only from Bridge(Slot.Bottom). Stages divisible by five name no slot. Chains with
    /// Skates end in Landing. Stages 5 and 30 hold both Wheel and Atm, stage 25 neither. A stage
    /// outside 1 to 38 throws, so StageSets.OwnStages(3) must not exceed the arms here.
    /// </summary>
    public static LevelPlan Design(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Trail(Slot.Shoes, Centre, 4).Trail(Slot.Top, Left, 4).Wheel().Trail(Slot.Bottom, Right, 4).Car(),
        2 => l.Start().Taste().Atm(Left).Trail(Slot.Top, Right, 4).Trail(Slot.Bottom, Centre, 4).Trail(Slot.Shoes, Left, 3).Car(),
        3 => l.Start().Wheel().Taste().Trail(Slot.Bottom, Left, 3).Trail(Slot.Shoes, Right, 3).Trail(Slot.Top, Centre, 3).Partner(),
        4 => l.Start().Taste(pattern: 2).Trail(Slot.Top, Left, 3).Atm(Right).Key(Left).Trail(Slot.Shoes, Right, 3).Trail(Slot.Bottom, Centre, 3).Car(),
        5 => l.Start().Wheel().Atm(Left).GlideLanding(44f, 5),
        6 => l.Start().Taste().Trail(Slot.Shoes, Left, 3).Atm(Centre).Key(Right).Trail(Slot.Bottom, Right, 3).Line(Left, 6).Trail(Slot.Top, Left, 3).Car(),
        7 => l.Start().Taste(pattern: 1).Wheel().Weave(Slot.Shoes, [Right, Centre], 2).Trail(Slot.Top, Left, 2, decoyX: Right).Trail(Slot.Bottom, Right, 2).Car(),
        8 => l.Start().Ease(1).Taste().Trail(Slot.Bottom, Centre, 2, step: 1.1f).Atm(Left).Burst(5, 1).Trail(Slot.Top, Right, 2).Dresses(Dress2).Trail(Slot.Shoes, Left, 2, decoyX: Right).Partner(),
        9 => l.Start().Ease(1).Taste().Trail(Slot.Shoes, Right, 2).Wheel().Arc(Centre, 1.2f, 8).Trail(Slot.Top, Centre, 2, decoyX: Right).Trail(Slot.Bottom, Right, 2).Key(Left).Car(),
        10 => l.Start().Line(Centre, 6).Wheel().Skates().Arc(Right, -2.4f, 10).Line(Left, 8).Landing(),
        11 => l.Start().Taste().Atm(Right).Hoodies(Left).Trail(Slot.Bottom, Left, 2).Trail(Slot.Top, Centre, 2).Trail(Slot.Shoes, Right, 2).GlideLanding(56f, 4, wearing: true),
        12 => l.Start().Wheel().Taste(pattern: 2).Trail(Slot.Top, Right, 2, decoyX: Left).Trail(Slot.Shoes, Centre, 3, stepRound: 4).Trail(Slot.Bottom, Left, 2).Car(),
        13 => l.Start().Ease(1).Taste().Atm(Centre).Key(Right).Trail(Slot.Shoes, Left, 2, decoyX: Right).Drop(Side.Right).Weave(Slot.Top, [Left, Centre], 2).Trail(Slot.Bottom, Right, 2).Car(),
        14 => l.Start().Ease(2).Taste().Trail(Slot.Bottom, Right, 2, decoyX: Centre).Wheel().Trail(Slot.Top, Left, 2).SideFan(Side.Right).Trail(Slot.Shoes, Left, 2).Dresses(Dress1).Partner(),
        15 => l.Start().Line(Right, 6).Atm(Left).Arc(Centre, 1.2f, 9).Key(Centre).GlideLanding(40f, 4),
        16 => l.Start().Ease(2).Taste(pattern: 1).Wheel().Trail(Slot.Shoes, Centre, 4, decoyX: Right).Drop(Side.Left).Trail(Slot.Top, Right, 2).Trail(Slot.Bottom, Centre, 2, decoyX: Left).SideFan(Side.Left).Partner(),
        17 => l.Start().Ease(2).Taste().Trail(Slot.Top, Right, 2).Atm(Right).Umbrella(x: Left).Trail(Slot.Bottom, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Centre, 2).Car(),
        18 => l.Start().Ease(3).Hoodies(Right).Taste().Wheel().Weave(Slot.Bottom, [Left, Right], 2).EdgeRun(Side.Right).Trail(Slot.Top, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Left, 2).Car(),
        19 => l.Start().Ease(1).Taste(pattern: 2).Trail(Slot.Shoes, Left, 2, decoyX: Centre).Atm(Left).Trail(Slot.Top, Right, 2).FanGate().Trail(Slot.Bottom, Right, 2, decoyX: Centre).Skates().Arc(Centre, -1.2f, 8).Landing(),
        20 => l.Start().Arc(Left, 2.4f, 10).Wheel().Umbrella().Line(Centre, 8).Umbrella(shortOne: true, x: Left).Line(Left, 6).Car(),
        21 => l.Start().Ease(2).Taste().Wheel().Trail(Slot.Bottom, Centre, 1, decoyX: Right).Drop(Side.Middle, 6f).Trail(Slot.Top, Right, 2).Trail(Slot.Shoes, Left, 2, decoyX: Centre).Key(Right).Partner(),
        22 => l.Start().Ease(1).Taste(pattern: 1).Atm(Centre).Weave(Slot.Shoes, [Left, Right], 1).Burst(5, 2).Trail(Slot.Top, Right, 2, decoyX: Centre).Umbrella(x: Left).Trail(Slot.Bottom, Left, 2).Partner(),
        23 => l.Start().Ease(1).Key(Right).Taste().Trail(Slot.Top, Centre, 1, decoyX: Left).Wheel().Crossing(Slot.Bottom, Side.Right, 3.5f).Gap(2f).SideFan(Side.Left).Trail(Slot.Shoes, Right, 2).Car(),
        24 => l.Start().Ease(2).Hoodies(Centre).Taste().Trail(Slot.Bottom, Right, 2).Atm(Right).Bridge().Trail(Slot.Shoes, Left, 1, decoyX: Centre).Trail(Slot.Top, Right, 2).GlideLanding(44f, 4),
        25 => l.Start().Line(Left, 8).Skates().Arc(Left, 2.4f, 10).Key(Centre).Drop(Side.Left).Line(Right, 8).Landing(),
        26 => l.Start().Ease(1).Taste().Wheel().Weave(Slot.Top, [Right, Left], 1).Fork(Slot.Shoes, Side.Right, spare: 1).Trail(Slot.Bottom, Right, 2).Dresses(BunnyTop, BunnyShort, BunnyShoe).Car(),
        27 => l.Start().Ease(1).Taste(pattern: 2).Trail(Slot.Bottom, Left, 1, decoyX: Centre).Atm(Left).Umbrella(shortOne: true, x: Right).Trail(Slot.Top, Right, 2).SideFan(Side.Right).Trail(Slot.Shoes, Left, 2).Partner(),
        28 => l.Start().Ease(1).Taste().Wheel().Trail(Slot.Shoes, Right, 1, decoyX: Centre).FanGate().Weave(Slot.Bottom, [Left, Centre], 1).Drop(Side.Middle, 6f).Trail(Slot.Top, Left, 2).Car(),
        29 => l.Start().Ease(2).Taste(pattern: 1).Atm(Right).Weave(Slot.Top, [Left, Right], 1, perLane: 2).SideFan(Side.Left).EdgeRun(Side.Left).Trail(Slot.Bottom, Right, 1, decoyX: Centre).Crossing(Slot.Shoes, Side.Right, 3f, spare: 1).Car(),
        30 => l.Start().Arc(Centre, 1.2f, 10).Atm(Right).Wheel().Bridge().Line(Left, 8).Umbrella(x: Left).Line(Left, 6).Car(),
        31 => l.Start().Ease(3).Hoodies(Left).Taste().Wheel().Trail(Slot.Top, Right, 3, decoyX: Centre).Bridge(Slot.Bottom).Dresses(NightDress, NightDressShoe).Trail(Slot.Shoes, Centre, 2, decoyX: Left).Car(),
        32 => l.Start().Taste(pattern: 2).Atm(Left).Trail(Slot.Bottom, Centre, 1, decoyX: Right).Umbrella(x: Right).Fork(Slot.Top, Side.Left, key: true, spare: 1).Trail(Slot.Shoes, Right, 1).Car(),
        33 => l.Start().Ease(2).Taste().Wheel().Weave(Slot.Shoes, [Centre, Right, Left], 2, perLane: 2).SideFan(Side.Middle).Crossing(Slot.Top, Side.Left, 3f, spare: 3).Trail(Slot.Bottom, Right, 1).Partner(),
        34 => l.Start().Ease(2).Taste(pattern: 1).Trail(Slot.Top, Left, 1, decoyX: Centre).Atm(Left).Drop(Side.Middle, 6f).Burst(5, 3).Trail(Slot.Bottom, Right, 1, decoyX: Centre).SideFan(Side.Left).Umbrella(shortOne: true, x: Left).Trail(Slot.Shoes, Left, 1).Car(),
        35 => l.Start().Line(Centre, 8).Wheel().Skates().Arc(Centre, -1.2f, 10).Key(Left).Drop(Side.Left).Arc(Right, -1.2f, 8).Landing(),
        36 => l.Start().Ease(2).Taste().Atm(Right).Trail(Slot.Top, Left, 2).Bridge(Slot.Bottom).Trail(Slot.Shoes, Right, 1, decoyX: Centre).Key(Left).GlideLanding(40f, 4),
        37 => l.Start().Taste(pattern: 2).Wheel().Trail(Slot.Shoes, Centre, 2).Weave(Slot.Bottom, [Right, Left], 1).FanGate(Side.Right).Trail(Slot.Top, Right, 2, stepRound: 4).Skates().Drop(Side.Right).Line(Left, 8).Landing(),
        38 => l.Start().Ease(1).Hoodies(Right).Taste().Atm(Centre).Trail(Slot.Top, Left, 2).EdgeRun(Side.Left).Weave(Slot.Bottom, [Right, Centre], 1, perLane: 2, decoyOffset: -1.2f).Fork(Slot.Shoes, Side.Right, spare: 1).Car(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 3 has no stage {l.Stage}"),
    };
}
