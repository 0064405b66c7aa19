/*
 * Designs the opening stages of sets 1 and 2, with one method per set and one fluent chain per
 * stage. LevelCatalogue registers Quen under the folder quen and Brask under brask, passes each a
 * new LevelPlan per stage and builds what comes back. The methods share nothing and never call
 * each other. Neither contains the handover to the default set: they know only stages 1 to 10, and
 * how many are asked for is decided by StageSets.OwnStages.
 */
using Glamstride.Game.Levels.Design;
using static Glamstride.Game.Levels.LevelTags;
using static Glamstride.Game.Levels.Design.Lane;

namespace Glamstride.LevelDesign;

/// <summary>
/// Sets 1 and 2 play their own first ten stages and the default set's from stage 11. Set 1 asks
/// for few pieces and spends its length on moving about; set 2 asks for long trails and hides
/// them among decoys.
/// </summary>
public static class EarlySets
{
    /// <summary>
    /// Set 1. Stages 5 and 10 are the ones without an outfit; the others name Top, Bottom and Shoes
    /// once each, in varying order, and close with Car or Partner. Trails and weaves leave step and
    /// perLane at their defaults, unlike in Brask, and only stages 7 and 9 call Ease. Stage 10 ends
    /// in Landing because it puts her on skates. Asking for stage 11 throws, so a larger
    /// OwnStages(1) needs new arms here first.
    /// </summary>
    public static LevelPlan Quen(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Line(Centre, 6).Trail(Slot.Top, Right, 4).Dresses(Dress1).Trail(Slot.Bottom, Left, 4).Line(Centre, 5).Trail(Slot.Shoes, Centre, 4).Car(),
        2 => l.Start().Line(Left, 6).Taste().Dresses(Dress1, Dress2).Trail(Slot.Shoes, Right, 4).Burst(5).Trail(Slot.Top, Centre, 4).Trail(Slot.Bottom, Right, 3).Car(),
        3 => l.Start().Taste().Weave(Slot.Top, [Left, Centre], 3).Dresses(NightDress, NightDressShoe).Key(Right).Trail(Slot.Bottom, Right, 3).Line(Right, 5).Trail(Slot.Shoes, Left, 3).Car(),
        4 => l.Start().Taste(pattern: 2).Trail(Slot.Bottom, Left, 3, rhythm: true).Arc(Left, 1.2f, 8).Dresses(BunnyTop, BunnyShort, BunnyShoe).Trail(Slot.Top, Right, 3).Trail(Slot.Shoes, Centre, 3).Car(),
        5 => l.Start().Line(Right, 6).Arc(Right, -1.2f, 9).Key(Left).GlideLanding(36f, 3),
        6 => l.Start().Taste().Key(Right).Dresses(BunnyShoe).Trail(Slot.Top, Right, 3).Trail(Slot.Shoes, Left, 3, decoyX: Right).Trail(Slot.Bottom, Centre, 3).Car(),
        7 => l.Start().Ease(1).Arc(Left, 2.4f, 9).Key(Left).Taste(pattern: 1).Trail(Slot.Top, Centre, 2, decoyX: Left).Trail(Slot.Bottom, Left, 2).Burst(5, 2).Trail(Slot.Shoes, Right, 2).Partner(),
        8 => l.Start().Taste().Weave(Slot.Bottom, [Right, Centre], 2).Trail(Slot.Top, Left, 3, stepRound: 5).Trail(Slot.Shoes, Centre, 2, decoyX: Right).Key(Right).Dresses(Dress1).Partner(),
        9 => l.Start().Ease(2).Taste().Trail(Slot.Shoes, Left, 2).Dresses(Dress2).Hoodies(Centre).Trail(Slot.Top, Right, 2, decoyX: Centre).Burst(4, 3).Trail(Slot.Bottom, Right, 2).Car(),
        10 => l.Start().Arc(Centre, -1.2f, 8).Dresses(BunnyTop).Skates().Line(Right, 8).Arc(Right, -2.4f, 10).Key(Centre).Landing(),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 1 has no stage {l.Stage}"),
    };

    /// <summary>
    /// Set 2. Every Trail and Weave passes step: 1.1f and every Weave perLane: 6, so a new stretch
    /// without them would fall back to the defaults and stand out from the rest. Each outfit stage
    /// starts with Ease, from 2 up to 6 in stage 3. Stages 5 and 10 name no slot: the first ends in
    /// Landing after Skates, the second in GlideLanding. The others name all three slots once. As
    /// in Quen, any stage beyond 10 throws.
    /// </summary>
    public static LevelPlan Brask(LevelPlan l) => l.Stage switch
    {
        1 => l.Start().Ease(2).Line(Centre, 5).Trail(Slot.Top, Centre, 4, step: 1.1f).Line(Right, 5).Trail(Slot.Bottom, Right, 4, step: 1.1f).Trail(Slot.Shoes, Left, 4, step: 1.1f).Dresses(Dress1).Car(),
        2 => l.Start().Ease(2).Taste().Trail(Slot.Bottom, Left, 4, decoyX: Right, step: 1.1f).Dresses(BunnyTop, BunnyShort).Trail(Slot.Top, Right, 3, step: 1.1f).Trail(Slot.Shoes, Centre, 3, decoyX: Left, step: 1.1f).Car(),
        3 => l.Start().Ease(6).Taste(pattern: 2).Trail(Slot.Shoes, Right, 3, step: 1.1f).Trail(Slot.Top, Left, 3, decoyX: Centre, step: 1.1f).Key(Right).Dresses(NightDressShoe).Trail(Slot.Bottom, Centre, 3, decoyX: Right, step: 1.1f).Car(),
        4 => l.Start().Ease(2).Taste().Weave(Slot.Top, [Centre, Right], 3, perLane: 6, step: 1.1f).Dresses(Dress1, Dress2).Trail(Slot.Bottom, Left, 3, decoyX: Centre, step: 1.1f).Trail(Slot.Shoes, Right, 3, step: 1.1f).Partner(),
        5 => l.Start().Line(Left, 8).Skates().Line(Centre, 8).Line(Right, 6).Landing(),
        6 => l.Start().Ease(2).Taste().Trail(Slot.Top, Right, 3, decoyX: Centre, step: 1.1f).Dresses(Dress1).Arc(Right, -2.4f, 9).Trail(Slot.Bottom, Right, 3, step: 1.1f).Trail(Slot.Shoes, Centre, 3, decoyX: Right, step: 1.1f).Car(),
        7 => l.Start().Ease(3).Taste().Weave(Slot.Shoes, [Left, Centre], 3, perLane: 6, step: 1.1f).Key(Left).Trail(Slot.Top, Right, 2, decoyX: Centre, step: 1.1f).Hoodies(Left).Trail(Slot.Bottom, Left, 2, step: 1.1f).Partner(),
        8 => l.Start().Ease(3).Taste(pattern: 1).Trail(Slot.Bottom, Centre, 2, decoyX: Left, step: 1.1f).Burst(6).Key(Centre).Trail(Slot.Top, Right, 2, step: 1.1f).Trail(Slot.Shoes, Left, 2, decoyX: Centre, step: 1.1f).Car(),
        9 => l.Start().Ease(3).Taste().Weave(Slot.Top, [Right, Centre, Left], 2, perLane: 6, step: 1.1f).Trail(Slot.Bottom, Left, 4, stepRound: 6, step: 1.1f).Trail(Slot.Shoes, Left, 2, decoyX: Right, step: 1.1f).Dresses(Dress2, NightDressShoe).Car(),
        10 => l.Start().Line(Left, 8).Arc(Centre, 1.2f, 10).Dresses(Dress1).Line(Left, 6).Key(Right).GlideLanding(40f, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(l), $"set 2 has no stage {l.Stage}"),
    };
}
