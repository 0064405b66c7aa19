/*
 * Composes the stages that set 4 plays from its own templates, as one fluent chain per stage
 * number on the plan passed in. LevelCatalogue registers Design as the last set, under the folder
 * incentivized, and builds each returned plan for the library and the level files. The move to the
 * ATM and wheel set from stage 16 does not happen here: this code would throw for that stage, so
 * StageSets.OwnStages(4) must stay within 15.
 */
using Glamstride.Game.Levels.Design;
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.Game.Levels.Design.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Set 4, the incentivized stages, played from a fresh install by default: its own first fifteen
/// stages, each with an advert zone that detours her to a huge diamond, and the wheel or an ATM on
/// most of them; from stage 16 it plays the ATM and wheel set.
/// </summary>
public static class IncentivizedSet
{
    /// <summary>
    /// Each arm calls Zone exactly once, and a new stage should keep to that; stages 2, 5, 7, 10
    /// and 13 pass Side.Left, the others take the default side. Wheel or Atm appears in stages 7,
    /// 12, 13 and 15, with both in 12. Stages 5, 10 and 15 name no slot, while the rest name Top,
    /// Bottom and Shoes once each. Start opens every chain and an ending such as Car closes it,
    /// with Landing used in stage 10 because of its Skates.
    /// </summary>
    public static LevelPlan Design(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Trail(Slot.Top, Right, 4).Zone().Trail(Slot.Bottom, Centre, 4).Trail(Slot.Shoes, Left, 4).Car(),
        2 => l.Start().Taste().Trail(Slot.Bottom, Left, 4).Zone(Side.Left).Key(Centre).Trail(Slot.Top, Right, 4).Trail(Slot.Shoes, Centre, 3).Car(),
        3 => l.Start().Zone().Taste().Trail(Slot.Shoes, Centre, 3).Line(Left, 6).Trail(Slot.Top, Left, 3).Trail(Slot.Bottom, Right, 3).Car(),
        4 => l.Start().Ease(1).Taste(pattern: 2).Trail(Slot.Top, Right, 3).Line(Centre, 5).Trail(Slot.Bottom, Left, 3).Trail(Slot.Shoes, Centre, 3).Zone().Key(Right).Partner(),
        5 => l.Start().Line(Centre, 6).Zone(Side.Left).Line(Left, 6).GlideLanding(40f, 4),
        6 => l.Start().Taste().Trail(Slot.Top, Centre, 3).Zone().Trail(Slot.Bottom, Right, 3, decoyX: Left).Trail(Slot.Shoes, Left, 3).Car(),
        7 => l.Start().Taste(pattern: 1).Wheel().Trail(Slot.Shoes, Left, 2).Zone(Side.Left).Weave(Slot.Top, [Centre, Right], 1).Trail(Slot.Bottom, Left, 2, decoyX: Right).Car(),
        8 => l.Start().Ease(2).Zone().Taste().Trail(Slot.Bottom, Right, 2, step: 1.1f).Burst(5).Trail(Slot.Top, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Centre, 2).Key(Right).Car(),
        9 => l.Start().Taste().Trail(Slot.Top, Left, 2).Zone().Arc(Right, -1.2f, 8).Trail(Slot.Bottom, Right, 2, decoyX: Centre).Trail(Slot.Shoes, Centre, 2).Dresses(Dress2).Partner(),
        10 => l.Start().Line(Right, 6).Zone(Side.Left).Skates().Line(Centre, 8).Arc(Right, -1.2f, 8).Landing(),
        11 => l.Start().Ease(1).Zone().Taste().Hoodies(Left).Trail(Slot.Top, Right, 2).Trail(Slot.Shoes, Left, 2).Trail(Slot.Bottom, Centre, 2).GlideLanding(60f, 5, wearing: true),
        12 => l.Start().Ease(1).Taste(pattern: 2).Wheel().Trail(Slot.Bottom, Left, 2, decoyX: Centre).Zone().Atm(Left).Trail(Slot.Shoes, Right, 2).Trail(Slot.Top, Centre, 2, decoyX: Right).Dresses(NightDress, NightDressShoe).Car(),
        13 => l.Start().Hoodies(Centre).Taste().Atm(Right).Weave(Slot.Top, [Left, Centre], 2).Zone(Side.Left).Trail(Slot.Bottom, Right, 2, stepRound: 4).Trail(Slot.Shoes, Right, 2).Car(),
        14 => l.Start().Taste(pattern: 1).Zone().Trail(Slot.Shoes, Centre, 2, decoyX: Left).Drop(Side.Right).Trail(Slot.Top, Left, 2, decoyX: Centre).Trail(Slot.Bottom, Left, 2).Partner(),
        15 => l.Start().Line(Left, 6).Zone().Wheel().SideFan(Side.Right).Line(Left, 6).SideFan(Side.Left).Line(Right, 6).Car(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 4 has no stage {l.Stage}"),
    };
}
