/*
 * Plays the end of a level through PayoutFixture: the win screen with its count-up and unlock bar,
 * the collect and triple taps, the delayed payout, and what follows, be it the next level, the
 * dress screen, the chest room or a replay. A test builds the fixture with the stored state it
 * needs, ends the level with Win, Lose or InvokeEndScreen, taps, then moves game time on with
 * Wait, PastPayout or UntilReloaded. That order matters: the level counters are already stored
 * when Collect returns, the diamonds only some time later, and the scene loads later still.
 * Results are read from the store, the screen objects and the recorded adverts and events.
 */
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Payout;

public class PayoutTests
{
    /// <summary>
    /// With 12 diamonds and a multiplier of 4 the collect label offers 12 x 4 = 48 and the triple
    /// label 48 x 3 = 144. The bonus comes on top of the pickups, so collecting ends at 12 + 48 =
    /// 60.
    /// </summary>
    [Fact]
    public void The_win_screen_counts_up_the_level_and_collecting_adds_the_bonus_half_a_second_after_the_tap()
    {
        var f = new PayoutFixture(level: 2);
        // A pickup is stored the moment it is made, so the store holds 12 before the level has
        // ended. Win is then told to add none, or the count would go past 12.
        for (int i = 0; i < 12; i++) f.Gc.AddDiamonds();
        Assert.Equal(12, f.Stored(StoredKeys.Diamonds));
        Assert.Equal(0f, f.Gc.collectDiamondsButtonGO.Transform.LocalScale.X);

        f.Win(diamonds: 0, multiplier: 4);
        var gc = f.Gc;
        Assert.Equal("LEVEL 2", gc.levelClearedTMP.Text);
        Assert.Equal("x 12", gc.diamondsCollectedTMP.Text);
        Assert.Equal("+ 48", gc.totalDiamondsToCollectTMP.Text);
        Assert.Equal("+ 144", gc.tripleDiamondsTMP.Text);
        Assert.Equal("BONUS x 4", gc.bonusMultiplierTMP.Text);
        Assert.Equal("20%", gc.percentUnlockedTMP.Text);
        // The button stood at scale 0 during the run and has grown to full size by the time Win
        // returns, which is what makes it tappable.
        Assert.Equal(1f, gc.collectDiamondsButtonGO.Transform.LocalScale.X, 3);

        f.Collect();
        // The tap alone must leave the balance as it was; only after PastPayout may the bonus show
        // in the store and the HUD.
        Assert.Equal(12, f.Stored(StoredKeys.Diamonds));
        f.PastPayout();
        Assert.Equal(60, f.Stored(StoredKeys.Diamonds));
        Assert.Equal("60", gc.hudDiamondTMP.Text);
    }

    [Fact]
    public void The_payout_burst_shows_between_the_interface_camera_and_the_win_screen()
    {
        var f = new PayoutFixture(level: 2);
        f.Win(diamonds: 3, multiplier: 2);

        f.Collect();

        var burst = f.Gc.heartExplosionFXGO!.Transform.Position.Z;
        var camera = f.Gc.World.FindWithTag("HUDCam")!.Transform.Position.Z;
        // InRange takes both ends as they are given, so this also fails if the screen's Z is lower
        // than the camera's. A burst outside the two would be drawn behind the screen or not seen
        // by the camera.
        Assert.InRange(burst, camera, f.Gc.winningScreenGO.Transform.Position.Z);
    }

    [Fact]
    public void After_the_advance_the_hud_bar_still_shows_the_level_just_won_beside_its_card()
    {
        var f = new PayoutFixture(level: 2);
        f.Win(diamonds: 3, multiplier: 2);
        var bar = f.Gc.World.FindObjectOfType<Glamstride.Game.Widgets.LevelProgressBar>(includeInactive: true)!;

        f.Collect();
        f.PastPayout();

        // The stored counter has moved on to 3 while the card and the bar are still on view, so
        // neither may take its number from the advanced counter.
        Assert.Equal(3, f.Stored(StoredKeys.HiddenStageCounter));
        Assert.Equal("LEVEL 2", f.Gc.levelClearedTMP.Text);
        Assert.Equal(2, bar.levelNumber());
    }

    /// <summary>
    /// The rows overflow at different steps. 12 x (int.MaxValue / 20) is 1,288,490,184 and still
    /// fits, but three times that does not. 12 x (int.MaxValue / 2) is too big before any tripling.
    /// In the last row the 12 pickups bring the balance to exactly int.MaxValue, so even a bonus of
    /// 144 has no room.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> OverflowingPayouts => new()
    {
        // case, diamonds held, diamonds picked up in the level, multiplier, tripled
        { "a huge multiplier tripled", 102, 12, int.MaxValue / 20, true },
        { "a huge multiplier collected", 102, 12, int.MaxValue / 2, false },
        { "a full balance", int.MaxValue - 12, 12, 4, true },
    };

    [Theory]
    [MemberData(nameof(OverflowingPayouts))]
    public void A_payout_too_big_to_hold_fills_the_balance_and_never_lowers_it(string what, int held, int pickedUp, int multiplier, bool tripled)
    {
        var f = new PayoutFixture(level: 1, diamonds: held);
        f.Win(diamonds: pickedUp, multiplier: multiplier);
        // Read after Win, so it includes the pickups. It serves only the failure message, where it
        // shows whether the balance wrapped round or stopped short.
        int before = f.Stored(StoredKeys.Diamonds);

        if (tripled) f.Triple();
        else f.Collect();
        f.PastPayout();

        Assert.True(f.Stored(StoredKeys.Diamonds) == int.MaxValue, $"{what}: {before} became {f.Stored(StoredKeys.Diamonds)}");
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Gc.hudDiamondTMP.Text);
    }

    /// <summary>
    /// Calls InvokeEndScreen itself because Win returns only after the bar has stepped, too late to
    /// see the state before it.
    /// </summary>
    [Fact]
    public void The_bar_moves_one_step_before_the_count_up_starts()
    {
        // The percent argument counts bar steps of 20%, not percent: 2 steps read as 40% and, at
        // 1.2 units of width a step, as a bar 2.4 wide. The win adds the third: 60% and 3.6.
        var f = new PayoutFixture(level: 3, percent: 2);
        f.Gc.AddDiamonds();
        f.Gc.InvokeEndScreen(true);
        f.Wait(1.6f);
        Assert.Equal("40%", f.Gc.percentUnlockedTMP.Text);
        float before = f.Gc.newBagUnlockProgressBarGO.GetComponent<Glamstride.Engine.Rendering.SpriteRenderer>()!.Size.X;
        Assert.Equal(2.4f, before, 3);
        Assert.Equal("x 0", f.Gc.diamondsCollectedTMP.Text);

        // 3.1 s after the end of the level both the bar step and the count-up are over. At 1.6 s
        // the count still read x 0, although one diamond was already held.
        f.Wait(1.5f);
        Assert.Equal("60%", f.Gc.percentUnlockedTMP.Text);
        Assert.Equal(3.6f, f.Gc.newBagUnlockProgressBarGO.GetComponent<Glamstride.Engine.Rendering.SpriteRenderer>()!.Size.X, 3);
        Assert.Equal("x 1", f.Gc.diamondsCollectedTMP.Text);
    }

    /// <summary>
    /// The plain bonus is 12 x 4 = 48 and the tripled one 144. Level 1 is paired with an advert
    /// that fails to display, so its 144 can only come from a path that asks for no advert. On
    /// level 2 an advert without a reward falls back to 48 and does not block the win.
    /// </summary>
    public static TheoryData<int, OfflineAdOutcome, bool, int> TripleCases => new()
    {
        // level, advert outcome, advert asked for, bonus
        { 1, OfflineAdOutcome.FailToDisplay, false, 144 },
        { 2, OfflineAdOutcome.RewardThenClose, true, 144 },
        { 2, OfflineAdOutcome.CloseWithoutReward, true, 48 },
        { 2, OfflineAdOutcome.FailToDisplay, true, 48 },
    };

    [Theory]
    [MemberData(nameof(TripleCases))]
    public void Tripling_is_free_on_level_1_and_needs_a_watched_advert_after_it_and_either_way_the_level_is_won(
        int level, OfflineAdOutcome outcome, bool advertAsked, int bonus)
    {
        var f = new PayoutFixture(level: level);
        f.Publisher.Outcome = outcome;
        f.Win(diamonds: 12, multiplier: 4);
        // The video icon on the triple button tells the player that an advert is the price, so it
        // must be hidden on level 1, where tripling is free.
        Assert.Equal(level != 1, f.Gc.tripleDiamondsRVIconGO.ActiveSelf);

        f.Triple();
        f.PastPayout();
        Assert.Equal(12 + bonus, f.Stored(StoredKeys.Diamonds));
        Assert.Equal(level + 1, f.Stored(StoredKeys.HiddenStageCounter));
        if (advertAsked)
        {
            // Single also fails on a second request, so one tap may ask for one advert only. The
            // request carries the level just won, not the next one.
            var (request, _) = Assert.Single(f.Publisher.RewardedShows);
            Assert.Equal(("RV_Tripled_Diamonds", level), (request.Placement, request.Level));
        }
        else Assert.Empty(f.Publisher.RewardedShows);
    }

    /// <summary>
    /// Paid is diamonds x multiplier, times three only where the triple is granted: 12 x 4 x 3 =
    /// 144, 5 x 2 = 10 and 5 x 3 = 15. The early rows tap before the bar has stepped, when bar and
    /// label could still be left on the old value.
    /// </summary>
    public static TheoryData<int, int, int, int, OfflineAdOutcome, bool, int> PanelCases => new()
    {
        // level, bar steps before, diamonds, multiplier, advert outcome, tapped before the bar step, paid
        { 1, 0, 12, 4, OfflineAdOutcome.FailToDisplay, true, 144 },     // free triple on level 1
        { 4, 3, 5, 2, OfflineAdOutcome.CloseWithoutReward, true, 10 }, // the advert answered at once, unrewarded
        { 5, 4, 5, 3, OfflineAdOutcome.FailToDisplay, false, 15 },     // every fifth level pays its multiplier too
    };

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void The_win_screen_shows_what_is_paid_and_its_bar_and_label_agree_whenever_the_player_moves_on(
        int level, int steps, int diamonds, int multiplier, OfflineAdOutcome outcome, bool early, int paid)
    {
        // With no bag left to offer, the level 5 row stays on the win screen; otherwise the dress
        // screen would take its place before the labels are read.
        var f = new PayoutFixture(level: level, percent: steps, dressCounter: StoredKeys.None);
        f.Publisher.Outcome = outcome;
        // Pickups and multiplier are set by hand, and the end screen is started without Win, so
        // that the early rows can still tap before the bar step.
        for (int i = 0; i < diamonds; i++) f.Gc.AddDiamonds();
        f.Gc.multiplierValue = multiplier;
        f.Gc.InvokeEndScreen(true);
        if (early)
        {
            f.Wait(1.8f); // the screen is up; its bar steps at 2.5 s
            f.Triple();
            f.Wait(1.9f); // the count-up has run, the next level not loaded yet
        }
        else
        {
            f.Game.Host.UntilCollectable();
            f.Collect();
            f.Wait(0.5f);
        }

        // The labels below belong to the level just won only as long as the next scene has not
        // been loaded.
        Assert.False(f.Reloaded);
        Assert.Equal(diamonds + paid, f.Stored(StoredKeys.Diamonds));
        var gc = f.Gc;
        Assert.Equal(($"x {diamonds}", $"+ {paid}", $"BONUS x {multiplier}"),
            (gc.diamondsCollectedTMP.Text, gc.totalDiamondsToCollectTMP.Text, gc.bonusMultiplierTMP.Text));
        // Turns the width back into steps of 1.2 units. Level 4 starts with 3 steps and must end
        // at 4, a bar 4.8 wide beside a label of 80%.
        float barSteps = gc.newBagUnlockProgressBarGO.GetComponent<Glamstride.Engine.Rendering.SpriteRenderer>()!.Size.X / 1.2f;
        Assert.Equal(steps + 1, barSteps, 3);
        Assert.Equal($"{(steps + 1) * 20}%", gc.percentUnlockedTMP.Text);
    }

    /// <summary>
    /// The advert is set to pay its reward, so a triple tap that got through would show as a
    /// balance of 12 + 144 and a recorded advert request. Level 4 is used because tripling on level
    /// 1 would ask for no advert at all.
    /// </summary>
    [Fact]
    public void The_gate_takes_the_first_tap_only_and_a_late_triple_tap_after_collecting_does_not_triple()
    {
        var f = new PayoutFixture(level: 4);
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        f.Win(diamonds: 12, multiplier: 4);

        // Taps the button directly and comes back with further taps 0.22 s later, before the
        // payout, when a second advance would do the most harm.
        f.Game.Tap(f.Gc.collectDiamondsButtonGO);
        f.Wait(0.22f);
        f.Collect();
        f.Triple();
        f.Wait(0.5f);

        Assert.Equal(12 + 48, f.Stored(StoredKeys.Diamonds));
        Assert.Equal(5, f.Stored(StoredKeys.HiddenStageCounter));
        Assert.Single(f.Publisher.LevelEvents, e => e.Kind == "complete");
        Assert.Single(f.Game.Analytics.Progressions, p => p.Status == ProgressionStatus.Complete);
        Assert.Empty(f.Publisher.RewardedShows);
    }

    /// <summary>
    /// Goes round the button and its gate by calling the method itself, so the refusal has to come
    /// from the level having been collected and not from the closed gate.
    /// </summary>
    [Fact]
    public void A_tripling_call_after_the_level_was_collected_does_not_triple_it()
    {
        var f = new PayoutFixture(level: 4);
        f.Win(diamonds: 12, multiplier: 4);
        f.Collect();
        f.Gc.TripleDiamondsAmount(); // as a scene binding may call it, before the payout has run
        f.Wait(0.5f);
        Assert.Equal(12 + 48, f.Stored(StoredKeys.Diamonds));
        Assert.Equal(5, f.Stored(StoredKeys.HiddenStageCounter));
    }

    [Fact]
    public void A_won_level_advances_once_even_when_its_gate_reopens_after_the_burst_has_faded()
    {
        var f = new PayoutFixture(level: 2);
        f.Win(diamonds: 12, multiplier: 4);
        f.Collect();
        f.Wait(0.7f);           // the collect burst has faded by now
        f.Gc.CanClickNextNow(); // as a scene binding may reopen it
        // The reopened gate lets this second tap in on the same level. Were the advance to run
        // again, the counter would reach 4, the bonus would be paid twice and a second complete
        // event would be sent.
        f.Collect();
        f.Wait(0.6f);

        Assert.False(f.Reloaded);
        Assert.Equal(3, f.Stored(StoredKeys.HiddenStageCounter));
        Assert.Equal(12 + 48, f.Stored(StoredKeys.Diamonds));
        Assert.Single(f.Publisher.LevelEvents, e => e.Kind == "complete");
    }

    [Fact]
    public void A_won_advance_stores_the_counters_sends_the_complete_events_and_loads_the_next_level()
    {
        // Percent 4 is one step short of a full bar. The win makes it the fifth step, and a full
        // bar is stored as 0 so that the next level starts a new one.
        var f = new PayoutFixture(level: 9, stage: 9, keys: 1, percent: 4);
        f.Gc.KeyCollected();
        f.Win();
        f.Collect();

        Assert.Equal(new[] { ("complete", (object)9, (object)0) }, f.Publisher.LevelEvents.Where(e => e.Kind == "complete"));
        Assert.Contains((ProgressionStatus.Complete, "World1", "Level 9"), f.Game.Analytics.Progressions);
        Assert.Equal(10, f.Stored(StoredKeys.HiddenStageCounter));
        Assert.Equal(10, f.Stored(StoredKeys.CurrentStage));
        Assert.Equal(0, f.Stored(StoredKeys.PercentUnlocked));
        f.PastPayout();
        // One key was held and one picked up in the level, so a won level banks 2. The lost level
        // further down gives its key up instead.
        Assert.Equal(2, f.Stored(StoredKeys.KeysCollected));

        Assert.False(f.Reloaded);
        f.UntilReloaded();
        Assert.True(f.Reloaded);
        // Read through the fixture again after the load, so these values show that the new scene
        // starts from what was stored.
        Assert.Equal(10, f.Gc.hiddenStageCounter);
        Assert.Equal("Level 10", f.Gc.currentStageTMP.Text);
        Assert.Equal(2, f.Gc.keysCollected);
    }

    /// <summary>
    /// Stages 1 to 29 without 5, 10, 15, 20 and 25, which leaves 24 that an ordinary late level may
    /// draw.
    /// </summary>
    private static readonly int[] GroupStages = [.. Enumerable.Range(1, 29).Where(s => s % 5 != 0)];

    /// <summary>
    /// Winning 37 leads to stage 38, the last fixed one. Level 39 is drawn from GroupStages, passed
    /// as null because an attribute takes only constants. Level 40 is a fifth level and gets stage
    /// 5 or 10.
    /// </summary>
    [Theory]
    [InlineData(37, new[] { 38 })]
    [InlineData(38, null)]
    [InlineData(39, new[] { 5, 10 })]
    public void Past_the_last_template_the_stage_is_drawn_at_random_and_every_fifth_level_gets_stage_5_or_10(int won, int[]? stages)
    {
        stages ??= GroupStages;
        // Reseeding makes the draws repeatable. Six seeds test only that a draw lies in the
        // allowed set, not how evenly the stages come up.
        for (int seed = 0; seed < 6; seed++)
        {
            var f = new PayoutFixture(level: won, stage: won);
            f.Game.World.Random.Reseed(seed);
            f.Win(diamonds: 0).Collect();
            Assert.Equal(won + 1, f.Stored(StoredKeys.HiddenStageCounter));
            Assert.Contains(f.Stored(StoredKeys.CurrentStage), stages);
        }
    }

    /// <summary>
    /// Three keys would open the chest room after a level such as 6, but the dress screen goes
    /// first here: the keys stay at 3 and the chest stays shut. The offered bag is the one at index
    /// dressCounter, here 2.
    /// </summary>
    [Fact]
    public void Winning_level_5_with_a_bag_left_opens_the_dress_screen_on_the_offered_bag_and_leaving_it_loads_level_6()
    {
        var f = new PayoutFixture(level: 5, dressCounter: 2, keys: 3);
        f.Win().Collect();
        f.Wait(0.75f);

        var gc = f.Gc;
        Assert.True(gc.newDressUnlockScreenGO.ActiveSelf);
        Assert.Equal(0f, gc.winningScreenGO.Transform.LocalScale.X, 3);
        Assert.Equal(0, f.Stored(StoredKeys.DressUnlockYesNo));
        Assert.Equal(3, f.Stored(StoredKeys.KeysCollected));
        Assert.False(gc.chestScreenGO.ActiveSelf);
        var bags = NewDressModelController.newDressModelCInstance!.mySpecialBagGOs;
        Assert.Equal(new[] { false, false, true, false, false, false }, bags.Select(b => b.ActiveSelf));

        Assert.False(gc.loseItButtonGO.ActiveSelf);
        // The button that refuses the bag is held back: still hidden 2.35 s after the collect and
        // shown by 2.65 s, so the offer is seen before it can be turned down.
        f.Wait(1.6f);
        Assert.False(gc.loseItButtonGO.ActiveSelf);
        f.Wait(0.3f);
        Assert.True(gc.loseItButtonGO.ActiveSelf);
        Assert.False(f.Reloaded);

        f.Tap(gc.loseItButtonGO);
        f.UntilReloaded();
        Assert.True(f.Reloaded);
        Assert.Equal(6, f.Gc.hiddenStageCounter);
        // Refusing the bag still uses up the offer: the counter goes from 2 to 3, so another bag
        // comes next time.
        Assert.Equal(3, f.Gc.nextDressToUnlockCounter);
        Assert.Equal(1, f.Stored(StoredKeys.DressUnlockYesNo));
    }

    [Fact]
    public void Taking_the_offered_bag_for_a_watched_video_wears_it_on_level_6()
    {
        var f = new PayoutFixture(level: 5, dressCounter: 2);
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        f.Win().Collect();
        f.UntilShown(f.Gc.newDressUnlockScreenGO, "dress screen");

        f.Tap(f.Button(f.Gc.newDressUnlockScreenGO, "TakeIt"));
        // The level counter has already advanced when this screen opens, so the request says 6,
        // while a tripling advert on the win screen names the level won.
        Assert.Equal(("RV_Special_Bag", 6), (f.Publisher.RewardedShows[0].Request.Placement, f.Publisher.RewardedShows[0].Request.Level));
        Assert.Equal(2, f.Stored(StoredKeys.ActiveSpecialBag));
        f.UntilReloaded();
        Assert.True(f.Reloaded);
        Assert.Equal(2, f.Gc.currentlyActiveSpecialBag);
    }

    [Fact]
    public void Winning_level_5_with_no_bag_left_goes_straight_on_to_level_6()
    {
        // StoredKeys.None as the dress counter means there is no bag left to offer, so even a
        // fifth level skips the dress screen.
        var f = new PayoutFixture(level: 5, dressCounter: StoredKeys.None);
        f.Win().Collect();
        f.Wait(0.5f);
        Assert.False(f.Gc.newDressUnlockScreenGO.ActiveSelf);
        f.UntilReloaded();
        Assert.True(f.Reloaded);
        Assert.Equal(6, f.Gc.hiddenStageCounter);
    }

    [Fact]
    public void Winning_level_6_with_three_keys_opens_the_chest_room_and_spends_the_keys()
    {
        var f = new PayoutFixture(level: 6, keys: 3);
        f.Win().Collect();
        f.UntilShown(f.Gc.chestScreenGO, "chest room");

        Assert.True(f.Gc.chestScreenGO.ActiveSelf);
        Assert.Equal(1f, f.Gc.chestScreenGO.Transform.LocalScale.X, 3);
        Assert.Equal(0f, f.Gc.winningScreenGO.Transform.LocalScale.X, 3);
        Assert.Equal(0, f.Gc.keysCollected);
        Assert.Equal(0, f.Stored(StoredKeys.KeysCollected));
        // The chest room waits for the player: with no tap, the next level must not load behind
        // it, even well after the usual delay.
        f.Wait(3f);
        Assert.False(f.Reloaded);
    }

    /// <summary>
    /// The level starts with 1 stored key and picks up another. Losing drops the picked-up key, so
    /// the replay begins with 1 again, on the same level and stage.
    /// </summary>
    [Fact]
    public void Continuing_from_the_lose_screen_sends_the_fail_events_once_and_replays_the_same_level_without_its_keys()
    {
        var f = new PayoutFixture(level: 7, stage: 7, keys: 1);
        f.Gc.KeyCollected();
        f.Lose();
        Assert.True(f.Gc.losingScreenGO.ActiveSelf);

        f.Continue();
        // The second tap comes before the reload and must not send the fail events again.
        f.Continue();
        Assert.Equal(new[] { ("failed", (object)7, (object)0) }, f.Publisher.LevelEvents.Where(e => e.Kind == "failed"));
        Assert.Equal(new[] { (ProgressionStatus.Fail, "World1", "Level 7") }, f.Game.Analytics.Progressions.Where(p => p.Status == ProgressionStatus.Fail));

        f.UntilReloaded();
        Assert.True(f.Reloaded);
        Assert.Equal((7, 7, 1), (f.Gc.hiddenStageCounter, f.Gc.currentStage, f.Gc.keysCollected));
        Assert.Equal(1, f.Stored(StoredKeys.KeysCollected));
    }
}
