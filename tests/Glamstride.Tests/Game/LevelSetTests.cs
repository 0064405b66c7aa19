/*
 * Checks which level template the scene places for a stage set, how the set is reported, how the
 * rush distance is drawn and what the debug menu changes. The set comes from the remote value
 * stageSet or, in debug builds, from the stored counter, so both are filled before Start. Expected
 * templates are recognised by name, since the fixture names each one after its set and stage.
 * Debug menu tests call the controller directly and then compare its labels with the store.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Game;

public class LevelSetTests
{
    /// <summary>
    /// Each row gives the set and stage asked for, then those placed. Set 4 has its own stage 15,
    /// but stage 16 comes from set 3; set 1 has stage 10 and takes stage 11 from set 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 10)]
    [InlineData(1, 11, 0, 11)]
    [InlineData(2, 3, 2, 3)]
    [InlineData(4, 15, 4, 15)]
    [InlineData(4, 16, 3, 16)]
    [InlineData(0, 38, 0, 38)]
    public void Each_set_places_its_own_template_for_its_stages_and_borrows_the_rest(int set, int stage, int placedSet, int placedStage)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CurrentStage, stage);
        f.Store.Set(StoredKeys.HiddenStageCounter, stage);
        f.RemoteValues["stageSet"] = set;
        f.Start();
        Assert.Equal(GameFixture.TemplateName(placedSet, placedStage), f.Gc.PlacedLevel!.Name);
        Assert.Equal(new System.Numerics.Vector3(0f, -0.45f, 0f), f.Gc.PlacedLevel.Transform.Position);
    }

    [Fact]
    public void The_chosen_set_is_reported_as_a_custom_dimension_and_an_app_event()
    {
        var f = new GameFixture();
        f.RemoteValues["stageSet"] = 1;
        f.Start();
        Assert.Equal(new[] { "quenStages" }, f.Analytics.CustomDimensions01);
        var e = Assert.Single(f.Social.AppEvents);
        // The nullable cast gives the expected tuple the same type as ValueToSum, so the three
        // values can be compared in one assert.
        Assert.Equal(("AB_Test", (float?)0f, "quenStages"), (e.Name, e.ValueToSum, (string)e.Parameters!["CurrentStageSet"]));
    }

    [Fact]
    public void A_set_that_does_not_exist_plays_the_default_set_and_logs_one_line()
    {
        var f = new GameFixture();
        f.RemoteValues["stageSet"] = 9;
        f.Start();
        // Set 9 has no templates, so the controller must hold 4 as well as place from it;
        // otherwise later reads of the set would disagree with the level on screen.
        Assert.Equal(4, f.Gc.whichStageSet);
        Assert.Equal(GameFixture.TemplateName(4, 1), f.Gc.PlacedLevel!.Name);
        Assert.Single(f.Log.Lines, l => l.Contains("level set 9"));
    }

    [Fact]
    public void The_rush_distance_is_85_to_92_and_capped_at_395()
    {
        var f = new GameFixture().Start();
        var seen = new HashSet<float>();
        // The distance is random with eight possible results. With 400 draws, an even spread
        // leaves practically no chance of missing one.
        for (int i = 0; i < 400; i++) seen.Add(f.Gc.CalculateMaxDistance());
        Assert.Equal(Enumerable.Range(85, 8).Select(i => (float)i), seen.Order());

        // A multiplier of 8 takes the distance past the cap, so the draw no longer matters and
        // both the result and the stored field are exactly 395.
        f.Gc.miniGameMultiplicator = 8f;
        Assert.Equal(395f, f.Gc.CalculateMaxDistance());
        Assert.Equal(395f, f.Gc.maxDistance);
    }

    [Fact]
    public void A_fresh_debug_build_plays_the_set_its_debug_menu_shows_and_a_press_moves_both()
    {
        var f = new GameFixture().Start(debugBuild: true);
        var gc = f.Gc;
        Assert.True(gc.debugMenuGO.ActiveSelf);
        Assert.Equal(4, gc.whichStageSet);

        gc.ToggleDebugScreen();
        Assert.Equal(("INCENTIVIZED STAGES", "Level 1"), (gc.stageSetTMP.Text, gc.debugMenuStageTMP.Text));
        gc.SetDifferentStages();
        // The fallback of -1 tells a stored 0 from a missing key: the press wraps from set 4 to
        // set 0 and must save it.
        Assert.Equal(("DEFAULT STAGES", 0), (gc.stageSetTMP.Text, f.Store.GetInt(StoredKeys.StageSetCounter.Key, -1)));
        for (int i = 0; i < 3; i++) gc.SetDifferentStages();
        Assert.Equal("ATM/SPINNER STAGES", gc.stageSetTMP.Text);
        gc.ToggleDebugScreen();
        Assert.False(gc.debugMenuScreenGO.ActiveSelf || gc.menuOpen);

        // The second start reads the saved counter: four presses from set 4 go 0, 1, 2, 3. The
        // local gc still belongs to the earlier scene, so the assert goes through f.Gc.
        f.Start(debugBuild: true);
        Assert.Equal(3, f.Gc.whichStageSet);
    }

    [Fact]
    public void The_debug_menu_moves_the_level_within_the_templates_and_adds_diamonds()
    {
        var f = new GameFixture().Start(debugBuild: true);
        var gc = f.Gc;
        gc.ToggleDebugScreen();
        gc.LowerStageCounter();
        Assert.Equal(1, gc.currentStage);
        // Fifty presses from level 1 would reach 51; the counters must stop at 38, in memory and
        // in the store.
        for (int i = 0; i < 50; i++) gc.RaiseStageCounter();
        Assert.Equal((38, 38), (gc.hiddenStageCounter, gc.currentStage));
        Assert.Equal((38, 38), (f.Store.GetInt(StoredKeys.HiddenStageCounter.Key, 0), f.Store.GetInt(StoredKeys.CurrentStage.Key, 0)));
        Assert.Equal("Level 38", gc.debugMenuStageTMP.Text);
        gc.LowerStageCounter();
        Assert.Equal(37, f.Store.GetInt(StoredKeys.CurrentStage.Key, 0));

        gc.AddDebugDiamonds();
        Assert.Equal(("100000", 100000), (gc.hudDiamondTMP.Text, f.Store.GetInt(StoredKeys.Diamonds.Key, 0)));
    }

    [Fact]
    public void After_a_saturated_payout_the_debug_diamonds_keep_the_balance_at_its_top()
    {
        var f = new GameFixture();
        // Only 5 below the largest int, so the debug diamonds would overflow a plain addition; the
        // balance has to stop at int.MaxValue instead of turning negative.
        f.Store.Set(StoredKeys.Diamonds, int.MaxValue - 5);
        f.Start(debugBuild: true);

        f.Gc.AddDebugDiamonds();

        Assert.Equal(int.MaxValue, f.Store.Get(StoredKeys.Diamonds));
    }

    [Fact]
    public void A_release_build_hides_the_debug_button()
    {
        var f = new GameFixture().Start();
        Assert.False(f.Gc.debugMenuGO.ActiveSelf);
    }
}
