/*
 * Builds the fifteen stages that LevelCatalogue lists last, under the name "incentivized".
 * LevelCatalogue.Plan calls Design with a new plan for each stage from 1 to 15, and the chosen arm
 * adds the track's contents to it and returns it for building. The set's index in that list, 4,
 * goes into the plan and also selects the outfits that DesignReport checks the garments against.
 */
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.LevelDesign.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Set 4, the incentivized stages, played from a fresh install by default: its own first fifteen
/// stages, each with an advert zone that detours her to a huge diamond, and the wheel or an ATM on
/// most of them; from stage 16 it plays the ATM and wheel set.
/// </summary>
public static class IncentivizedSet
{
    /// <summary>
    /// Each arm calls Zone exactly once, with Side.Left in stages 2, 5, 7, 10 and 13 and the
    /// default side elsewhere. Wheel comes in stages 3, 7, 12 and 15 and Atm in 4, 8 and 13, never
    /// both in one stage. Stages 5, 10 and 15 lay no garments, and stage 11 is the one that passes
    /// wearing: true to its landing. Stage 16 and above throw, so the count of 15 in
    /// LevelCatalogue.Sets must not run ahead of the arms.
    /// </summary>
    public static LevelPlan Design(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Line(Right, 5).Trail(Slot.Top, Right, 4).Zone().Trail(Slot.Bottom, Centre, 4).Trail(Slot.Shoes, Left, 4).Car(),
        2 => l.Start().Taste().Trail(Slot.Bottom, Left, 4).Zone(Side.Left).Arc(Centre, 1.2f, 8).Trail(Slot.Top, Right, 4).Trail(Slot.Shoes, Centre, 3).Car(),
        3 => l.Start().Zone().Taste().Trail(Slot.Shoes, Centre, 3).Wheel().Trail(Slot.Top, Left, 3, decoyX: Right).Trail(Slot.Bottom, Right, 3).Partner(),
        4 => l.Start().Ease(1).Taste().Hoodies(Left).Trail(Slot.Top, Right, 3).Atm(Left).Zone().Trail(Slot.Bottom, Left, 3, decoyX: Right).Trail(Slot.Shoes, Centre, 3).Car(),
        5 => l.Start().Line(Centre, 6).Zone(Side.Left).Umbrella(x: Left).Arc(Left, 2.4f, 9).GlideLanding(40f, 4),
        6 => l.Start().Taste().Trail(Slot.Top, Centre, 3).Zone().Drop(Side.Left).Trail(Slot.Bottom, Right, 3, decoyX: Left).Trail(Slot.Shoes, Left, 3).Car(),
        7 => l.Start().Taste().Wheel().Trail(Slot.Shoes, Left, 2, decoyX: Right).Zone(Side.Left).Weave(Slot.Top, [Centre, Right], 1, decoyOffset: -1.2f).Drop(Side.Right).Trail(Slot.Bottom, Left, 2).Car(),
        8 => l.Start().Ease(2).Zone().Taste().Trail(Slot.Bottom, Right, 2, step: 1.1f).SideFan(Side.Right).Trail(Slot.Top, Left, 2, decoyX: Centre).Atm(Left).Trail(Slot.Shoes, Centre, 2).Key(Right).Car(),
        9 => l.Start().Taste().Trail(Slot.Top, Left, 2).Zone().Umbrella(shortOne: true, x: Right).Trail(Slot.Bottom, Right, 2, decoyX: Centre).Trail(Slot.Shoes, Centre, 2).Dresses(Dress2).Partner(),
        10 => l.Start().Arc(Right, -2.4f, 9).Zone(Side.Left).Skates().Line(Centre, 8).Drop(Side.Left).Arc(Right, -1.2f, 8).Landing(),
        11 => l.Start().Ease(1).Zone().Taste().Trail(Slot.Top, Right, 2).Trail(Slot.Shoes, Left, 2).Trail(Slot.Bottom, Centre, 2).GlideLanding(60f, 5, wearing: true),
        12 => l.Start().Ease(1).Taste().Wheel().Trail(Slot.Bottom, Left, 2, decoyX: Centre).Zone().Drop(Side.Left).Trail(Slot.Shoes, Right, 2).Trail(Slot.Top, Centre, 2, decoyX: Right).Dresses(NightDress, NightDressShoe).Car(),
        13 => l.Start().Hoodies(Centre).Taste().Atm(Right).Weave(Slot.Top, [Left, Centre], 2).Zone(Side.Left).Trail(Slot.Bottom, Right, 2).SideFan(Side.Left).Trail(Slot.Shoes, Right, 2).Car(),
        14 => l.Start().Taste().Zone().Trail(Slot.Shoes, Centre, 2, decoyX: Left).Drop(Side.Middle, 6f).Trail(Slot.Top, Left, 0, decoyX: Centre).Umbrella(x: Right).Trail(Slot.Bottom, Left, 2).Car(),
        15 => l.Start().Line(Left, 6).Zone().Wheel().Skates().Arc(Centre, 1.2f, 9).Drop(Side.Right).Line(Left, 6).Landing(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 4 has no stage {l.Stage}"),
    };
}
