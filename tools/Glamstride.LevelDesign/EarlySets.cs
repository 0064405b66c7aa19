/*
 * Holds the stage designs of two sets as two independent functions of the same shape, which
 * LevelCatalogue.Sets lists as "quen" and "brask" with ten stages each. LevelCatalogue.Plan passes
 * in a new plan carrying the set's index and the stage, and the matching switch arm builds the
 * level on it by chained calls. The position in that list is the set number used for the outfit
 * requirements, so the entries there can't be reordered freely.
 */
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.LevelDesign.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Sets 1 and 2 play their own first ten stages and the default set's from stage 11. Set 1 asks
/// for few pieces and spends its length on moving about; set 2 asks for long trails and hides
/// them among decoys.
/// </summary>
public static class EarlySets
{
    /// <summary>
    /// Stages 5 and 10 lay no garments; the others fill each of the three slots once, in an order
    /// that varies, so stage 2 starts with shoes and stage 4 with the bottom. The number after the
    /// lane goes down from 4 in stage 1 to 2 from stage 7 on. Decoys first appear in stage 4. A
    /// stage beyond 10 throws here, so raising the count in LevelCatalogue.Sets needs a new arm
    /// first.
    /// </summary>
    public static LevelPlan Quen(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Arc(Centre, 1.2f, 8).Trail(Slot.Top, Right, 4).Key(Left).Trail(Slot.Bottom, Left, 4).Line(Centre, 5).Trail(Slot.Shoes, Centre, 4).Car(),
        2 => l.Start().Line(Left, 6).Taste().Dresses(Dress2).Trail(Slot.Shoes, Right, 4).Hoodies(Left).Trail(Slot.Top, Centre, 4).Trail(Slot.Bottom, Right, 3).Car(),
        3 => l.Start().Taste().Weave(Slot.Top, [Left, Centre], 3).Dresses(NightDress, NightDressShoe).Key(Right).Trail(Slot.Bottom, Right, 3).Arc(Right, -2.4f, 8).Trail(Slot.Shoes, Left, 3).Partner(),
        4 => l.Start().Taste().Trail(Slot.Bottom, Left, 3, decoyX: Right).Dresses(BunnyTop, BunnyShort, BunnyShoe).Trail(Slot.Top, Right, 3).Trail(Slot.Shoes, Centre, 3).Car(),
        5 => l.Start().Line(Right, 6).Umbrella(x: Right).Arc(Right, -1.2f, 9).Key(Left).GlideLanding(36f, 3),
        6 => l.Start().Taste().Drop(Side.Left, 6f).Key(Right).Trail(Slot.Top, Right, 3).Hoodies(Centre).Trail(Slot.Shoes, Left, 3, decoyX: Right).Trail(Slot.Bottom, Centre, 3).Car(),
        7 => l.Start().Ease(1).Arc(Left, 2.4f, 9).Taste().Trail(Slot.Top, Centre, 2, decoyX: Left).SideFan(Side.Right).Trail(Slot.Bottom, Left, 2).Umbrella(shortOne: true, x: Right).Trail(Slot.Shoes, Right, 2).Car(),
        8 => l.Start().Taste().Weave(Slot.Bottom, [Right, Centre], 2).Drop(Side.Right).Trail(Slot.Top, Left, 2, decoyX: Centre).Trail(Slot.Shoes, Centre, 2).Key(Right).Dresses(Dress1).Partner(),
        9 => l.Start().Ease(2).Taste().Trail(Slot.Shoes, Left, 2).Drop(Side.Middle, 4f).Trail(Slot.Top, Right, 2, decoyX: Centre).SideFan(Side.Left).Trail(Slot.Bottom, Right, 2).Skates().Arc(Centre, 1.2f, 8).Landing(),
        10 => l.Start().Arc(Centre, -1.2f, 8).Skates().Line(Right, 8).Drop(Side.Left).Arc(Right, -2.4f, 10).Key(Centre).Landing(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 1 has no stage {l.Stage}"),
    };

    /// <summary>
    /// Each Trail and Weave here passes step: 1.1f and each Weave also perLane: 6, values that Quen
    /// leaves at their defaults; a new garment row should carry them to match its neighbours. The
    /// eight outfit stages open with Ease, at 2 or 3 except for 6 in stage 3, while the
    /// garment-free stages 5 and 10 go without it. From stage 2 on, each outfit stage has at least
    /// one decoy lane, and it always differs from the lane of the wanted pieces.
    /// </summary>
    public static LevelPlan Brask(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Ease(2).Line(Centre, 5).Trail(Slot.Top, Centre, 4, step: 1.1f).Line(Right, 4).Trail(Slot.Bottom, Right, 4, step: 1.1f).Trail(Slot.Shoes, Left, 4, step: 1.1f).Dresses(Dress1).Car(),
        2 => l.Start().Ease(2).Taste().Trail(Slot.Bottom, Left, 4, decoyX: Right, step: 1.1f).Arc(Left, 2.4f, 9).Dresses(BunnyTop, BunnyShort, BunnyShoe).Trail(Slot.Top, Right, 3, step: 1.1f).Trail(Slot.Shoes, Centre, 3, decoyX: Left, step: 1.1f).Car(),
        3 => l.Start().Ease(6).Hoodies(Right).Taste().Trail(Slot.Shoes, Right, 3, step: 1.1f).Trail(Slot.Top, Left, 3, decoyX: Centre, step: 1.1f).Key(Right).SideFan(Side.Left).Trail(Slot.Bottom, Centre, 3, decoyX: Right, step: 1.1f).Partner(),
        4 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Centre, Right], 3, perLane: 6, step: 1.1f).Dresses(Dress1, Dress2).Trail(Slot.Bottom, Left, 3, decoyX: Centre, step: 1.1f).Trail(Slot.Shoes, Right, 3, step: 1.1f).Car(),
        5 => l.Start().Arc(Left, 2.4f, 10).Skates().Line(Centre, 8).Arc(Centre, 1.2f, 8).Line(Right, 6).Landing(),
        6 => l.Start().Ease(2).Taste().Trail(Slot.Top, Right, 3, decoyX: Centre, step: 1.1f).Dresses(Dress1).Drop(Side.Left).Trail(Slot.Bottom, Right, 3, step: 1.1f).Trail(Slot.Shoes, Centre, 3, decoyX: Right, step: 1.1f).Car(),
        7 => l.Start().Ease(3).Taste().Weave(Slot.Shoes, [Left, Centre], 3, perLane: 6, step: 1.1f).SideFan(Side.Left).Key(Left).Trail(Slot.Top, Right, 2, decoyX: Centre, step: 1.1f).Hoodies(Left).Trail(Slot.Bottom, Left, 2, step: 1.1f).Partner(),
        8 => l.Start().Ease(3).Taste().Trail(Slot.Bottom, Centre, 2, decoyX: Left, step: 1.1f).Umbrella(x: Right).Trail(Slot.Top, Right, 2, step: 1.1f).Drop(Side.Left).Trail(Slot.Shoes, Left, 2, decoyX: Centre, step: 1.1f).GlideLanding(40f, 4),
        9 => l.Start().Ease(3).Taste().Weave(Slot.Top, [Right, Centre, Left], 2, perLane: 6, step: 1.1f).Drop(Side.Middle, 6f).Trail(Slot.Bottom, Left, 2, decoyX: Centre, step: 1.1f).SideFan(Side.Right).Trail(Slot.Shoes, Left, 2, step: 1.1f).Dresses(NightDress, NightDressShoe).Car(),
        10 => l.Start().Line(Left, 8).Umbrella(shortOne: true).Arc(Centre, 1.2f, 10).Umbrella(x: Left).Line(Left, 6).Key(Right).Car(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 2 has no stage {l.Stage}"),
    };
}
