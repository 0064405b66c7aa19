/*
 * Checks what the start screen shows for a given stored state: level row, upgrade buttons, dress
 * offer, upgrade hint and review prompt. Tests fill the store first and then call Start, because
 * the scene reads these values as it loads; a value set afterwards would not show. Asserts read
 * the controller's labels and active flags, and the store where loading itself writes back. Tests
 * of animated or delayed steps also run the host for some frames.
 */
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Game;

public class StartScreenTests
{
    /// <summary>
    /// Copies the texts into an array in row order, so a test can compare the five labels at once.
    /// </summary>
    private static string[] RowLabels(GameController gc) => gc.startScreenStageOverviewTMPs.Select(l => l.Text).ToArray();

    [Fact]
    public void A_first_launch_shows_level_1_the_row_1_to_5_with_one_cleared_mark_and_stores_the_row_start()
    {
        var f = new GameFixture().Start();
        var gc = f.Gc;

        Assert.Equal("Level 1", gc.currentStageTMP.Text);
        // The fallback is 0, so reading 1 proves that the first launch wrote the row start and did
        // not just use it.
        Assert.Equal(1, f.Store.GetInt(StoredKeys.StartStageCounter.Key, 0));
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, RowLabels(gc));
        Assert.Equal(new[] { true, false, false, false, false }, gc.startScreenStageClearedSpriteGOs.Select(g => g.ActiveSelf));
        Assert.Equal(Color.White, gc.startScreenStageOverviewTMPs[0].Color);
        Assert.True(gc.startScreenGO.ActiveInHierarchy && gc.rightButtonsGO.ActiveSelf && gc.leftButtonsGO.ActiveSelf);
        Assert.Equal(GameFixture.TemplateName(4, 1), gc.PlacedLevel!.Name);
        Assert.Equal("Level 1", gc.fuelLevelTMP.Text);
        Assert.Equal(("100", "25"), (gc.carUpgradeCostTMP.Text, gc.fuelUpgradeCostTMP.Text));
        Assert.Equal((0, 0, 10f), (gc.activeShirtMaterialIndex, gc.activeShirtIndex, gc.maxShirtPieces));
    }

    [Fact]
    public void Level_7_with_its_row_starting_at_6_shows_6_to_10_and_two_cleared_marks()
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.HiddenStageCounter, 7);
        f.Store.Set(StoredKeys.CurrentStage, 7);
        // The row start is stored apart from the level: level 7 in a row from 6 gives labels 6 to
        // 10 and 7 - 6 + 1 = 2 marks.
        f.Store.Set(StoredKeys.StartStageCounter, 6);
        f.Start();

        Assert.Equal("Level 7", f.Gc.currentStageTMP.Text);
        Assert.Equal(new[] { "6", "7", "8", "9", "10" }, RowLabels(f.Gc));
        Assert.Equal(2, f.Gc.startScreenStageClearedSpriteGOs.Count(g => g.ActiveSelf));
        Assert.Equal(6, f.Store.GetInt(StoredKeys.StartStageCounter.Key, 0));
    }

    // level, its stage, the row's first level: the marks fill the row up to the level about to be played.
    [Theory]
    [InlineData(5, 5, 1, 5)]
    [InlineData(10, 10, 6, 5)]
    [InlineData(3, 3, 1, 3)]
    [InlineData(43, 17, 41, 3)]  // past the templates the stage is drawn at random
    [InlineData(45, 10, 41, 5)]
    [InlineData(41, 4, 41, 1)]
    public void The_start_row_marks_every_level_up_to_the_one_about_to_be_played(int level, int stage, int rowStart, int marks)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.HiddenStageCounter, level);
        f.Store.Set(StoredKeys.CurrentStage, stage);
        f.Store.Set(StoredKeys.StartStageCounter, rowStart);
        f.Start();

        Assert.Equal(Enumerable.Range(rowStart, 5).Select(n => n.ToString()), RowLabels(f.Gc));
        // The first marks entries must be on and the rest off, so the order is checked as well as
        // the count. Level 43 in a row from 41 gives 43 - 41 + 1 = 3: on, on, on, off, off. Stage
        // 17 plays no part in it.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k < marks), f.Gc.startScreenStageClearedSpriteGOs.Select(g => g.ActiveSelf));
        // White labels must follow the marks exactly, both for cleared levels and for the level
        // about to be played.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k < marks), f.Gc.startScreenStageOverviewTMPs.Select(l => l.Color == Color.White));
    }

    /// <summary>
    /// A row with all three flags false means both buttons show a price. Fuel level 4 is blocked
    /// beside car level 1, while fuel level 6 beside car level 2 offers a video.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> UpgradeStates => new()
    {
        // car level, fuel level: car video, fuel video, fuel blocked
        { 1, 1, false, false, false },
        { 3, 2, true, false, false },
        { 1, 4, false, false, true },
        { 2, 6, false, true, false },
    };

    [Theory]
    [MemberData(nameof(UpgradeStates))]
    public void The_upgrade_buttons_show_price_video_or_blocked_as_the_stored_levels_say(int car, int fuel, bool carVideo, bool fuelVideo, bool fuelBlocked)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CarLevel, car);
        f.Store.Set(StoredKeys.FuelLevel, fuel);
        f.Start();
        var gc = f.Gc;
        Assert.Equal((carVideo, !carVideo), (gc.carRVStuffGO.ActiveSelf, gc.carPriceStuffGO.ActiveSelf));
        // The price appears only when neither video nor block does, so exactly one of the three
        // fuel displays is active in each row.
        Assert.Equal((fuelVideo, fuelBlocked, !fuelVideo && !fuelBlocked), (gc.fuelRVStuffGO.ActiveSelf, gc.fuelBlockedGO.ActiveSelf, gc.fuelPriceStuffGO.ActiveSelf));
        Assert.Equal((carVideo, fuelVideo), (gc.showAdForNextCarLevel, gc.showAdForNextFuelLevel));
    }

    [Fact]
    public void The_top_car_level_reads_max_and_soon_and_a_used_up_dress_offer_stays_at_none()
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CarLevel, 7);
        // With this flag at 0 and the counter at 5, loading must store 99 and set the flag back to
        // 1. Both are read from the store, so the change outlasts the scene.
        f.Store.Set(StoredKeys.DressUnlockYesNo, 0);
        f.Store.Set(StoredKeys.DressUnlockCounter, 5);
        f.Start();
        Assert.Equal(("Max", "Soon"), (f.Gc.carLevelTMP.Text, f.Gc.carUpgradeCostTMP.Text));
        Assert.Equal(99, f.Store.GetInt(StoredKeys.DressUnlockCounter.Key, 0));
        Assert.Equal(1, f.Store.GetInt(StoredKeys.DressUnlockYesNo.Key, 0));
    }

    [Fact]
    public void Stage_2_shows_the_upgrade_hint_whose_focus_grows_and_the_next_tap_lifts_it()
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CurrentStage, 2);
        f.Store.Set(StoredKeys.HiddenStageCounter, 2);
        f.Start();
        var gc = f.Gc;
        Assert.True(gc.upgradeFTUEStuffGO.ActiveSelf);
        Assert.False(gc.carMaskGO.ActiveSelf);
        // The focus grows over time; 0.6 seconds lets it reach scale 2, and the car mask, off at
        // the start, is on by then.
        f.Host.RunSeconds(0.6f);
        Assert.Equal(2f, gc.focusMaskGO.Transform.LocalScale.X, 3);
        Assert.True(gc.carMaskGO.ActiveSelf && gc.fuelMaskGO.ActiveSelf && !gc.shopMaskGO.ActiveSelf);

        // A tap in the corner, away from the buttons, is enough to dismiss the hint. The shop
        // mask, off during the hint, must come on.
        f.Host.Tap(new System.Numerics.Vector2(10, 10));
        Assert.False(gc.upgradeFTUEStuffGO.ActiveSelf || gc.focusMaskGO.ActiveSelf);
        Assert.True(gc.shopMaskGO.ActiveSelf);
    }

    /// <summary>
    /// The columns are stage, whether the service grants a flow, expected requests and expected
    /// launches. A refusal on stage 3 still counts as one request; stage 2 makes none even when a
    /// flow would be granted.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1, 1)]
    [InlineData(3, false, 1, 0)]
    [InlineData(2, true, 0, 0)]
    public void Stage_3_asks_the_review_service_for_a_prompt_and_launches_it_only_when_granted(int stage, bool grant, int requests, int launches)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CurrentStage, stage);
        var review = (Glamstride.Game.Platform.Offline.OfflineReviewService)f.Services.Review;
        review.GrantFlow = grant;
        f.Start();
        // The request and its answer are given three frames to play out; afterwards the flow must
        // be closed in each case, granted or not.
        f.Host.Step(3);
        Assert.Equal((requests, launches), (review.Requests, review.Launches));
        Assert.False(f.Gc.ReviewFlowOpen);
    }

    [Fact]
    public void A_damaged_store_naming_a_stage_past_the_templates_still_places_a_level_and_logs_it()
    {
        var f = new GameFixture();
        // Only the stage is damaged; the level counter is left unset. The scene must fall back to
        // stage 1 of set 4 and name the bad stage in the log.
        f.Store.Set(StoredKeys.CurrentStage, 500);
        f.Start();
        Assert.Equal(GameFixture.TemplateName(4, 1), f.Gc.PlacedLevel!.Name);
        Assert.Contains(f.Log.Lines, l => l.Contains("stage 500"));
    }
}
