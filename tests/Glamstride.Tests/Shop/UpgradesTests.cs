/*
 * Checks the fuel upgrade button from the first paid level to level 10, along with the videos that
 * replace some prices, the block tied to the car level and the note shown when diamonds run short.
 * Tests store their starting values before the game loads, press through the ShopScene helpers and
 * then compare labels, controller fields and stored values. The advert outcome passed to Start
 * decides whether a video level is granted.
 */
using System.Numerics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Shop.ShopScene;

namespace Glamstride.Tests.Shop;

public class UpgradesTests
{
    /// <summary>
    /// Reads the three faces of the fuel button in the order price, video, blocked, so a single
    /// tuple comparison shows that exactly one of them is active.
    /// </summary>
    private static (bool Price, bool Video, bool Blocked) FuelState(GameController gc) =>
        (gc.fuelPriceStuffGO.ActiveSelf, gc.fuelRVStuffGO.ActiveSelf, gc.fuelBlockedGO.ActiveSelf);

    [Fact]
    public void Exactly_the_price_buys_a_fuel_level_and_leaves_no_diamond()
    {
        var f = Start(f => f.Store.Set(StoredKeys.Diamonds, 25));
        var gc = f.Gc;

        Press(f, FuelButton(gc));

        Assert.Equal(0, gc.diamondsAmount);
        Assert.Equal("0", gc.hudDiamondTMP.Text);
        // The fallback is -1, so a key that was never written cannot pass for a stored 0.
        Assert.Equal(0, f.Store.GetInt(StoredKeys.Diamonds.Key, -1));
        Assert.Equal(("Level 2", "29"), (gc.fuelLevelTMP.Text, gc.fuelUpgradeCostTMP.Text));
        Assert.Equal(2, f.Store.GetInt(StoredKeys.FuelLevel.Key, 0));
        Assert.Equal(29f, f.Store.GetFloat(StoredKeys.FuelUpgradeCost.Key, 0f));
        Assert.Equal(1f, f.Store.GetFloat(StoredKeys.MiniGameMultiplicator.Key, 0f));
    }

    [Fact]
    public void The_third_fuel_level_asks_for_a_video_which_gives_level_4_and_blocks_the_button_with_car_1()
    {
        // 25 + 29 pays for levels 2 and 3 and leaves nothing, so level 4 can only come from the
        // video.
        var f = Start(f => f.Store.Set(StoredKeys.Diamonds, 25 + 29), OfflineAdOutcome.RewardThenClose);
        var gc = f.Gc;
        // An unusual stage number, so that the 12 in the advert request can be traced to this
        // counter.
        gc.hiddenStageCounter = 12;

        Press(f, FuelButton(gc));
        Press(f, FuelButton(gc));
        Assert.Equal((false, true, false), FuelState(gc));
        Assert.Equal(0, gc.diamondsAmount);

        Press(f, FuelButton(gc));

        var (request, _) = Assert.Single(f.Publisher.RewardedShows);
        Assert.Equal(("RV_Upgrade_Fuel", 12), (request.Placement, request.Level));
        Assert.Equal(("Level 4", "40"), (gc.fuelLevelTMP.Text, gc.fuelUpgradeCostTMP.Text));
        Assert.Equal((false, false, true), FuelState(gc));
        Assert.Equal(0, gc.diamondsAmount);
        Assert.Equal(2.5f, f.Store.GetFloat(StoredKeys.MiniGameMultiplicator.Key, 0f));

        // Blocked: a tap neither buys nor asks for a video.
        gc.diamondsAmount = 1000;
        Press(f, FuelButton(gc));
        Assert.Single(f.Publisher.RewardedShows);
        // 1000 is far above the shown price of 40, so it is the block and not a lack of diamonds
        // that stops the purchase.
        Assert.Equal((4, 1000), (gc.fuelLevel, gc.diamondsAmount));
    }

    [Theory]
    [InlineData(OfflineAdOutcome.CloseWithoutReward)]
    [InlineData(OfflineAdOutcome.FailToDisplay)]
    public void A_video_without_reward_leaves_the_video_level_waiting(OfflineAdOutcome outcome)
    {
        var f = Start(f =>
        {
            f.Store.Set(StoredKeys.FuelLevel, 3);
            f.Store.Set(StoredKeys.CarLevel, 3);
        }, outcome);

        Press(f, FuelButton(f.Gc));
        Press(f, CarButton(f.Gc));

        // Both requests are recorded, in the order of the presses, even when the advert fails to
        // display. The unchanged levels below therefore mean a refused reward and not a button
        // that never asked.
        Assert.Equal(["RV_Upgrade_Fuel", "RV_Upgrade_Car"], f.Publisher.RewardedShows.Select(s => s.Request.Placement));
        Assert.Equal((3, 3), (f.Gc.fuelLevel, f.Gc.carLevel));
        Assert.Equal((false, true, false), FuelState(f.Gc));
        Assert.True(f.Gc.carRVStuffGO.ActiveSelf);
    }

    [Fact]
    public void Fuel_prices_and_ride_bonuses_follow_the_table_from_a_fresh_start_through_paid_and_video_levels()
    {
        var f = Start(f =>
        {
            f.Store.Set(StoredKeys.Diamonds, 10_000);
            // With car level 1 the fuel button would block at level 4, as the test of the third
            // fuel level shows; car level 4 keeps it open up to fuel level 10.
            f.Store.Set(StoredKeys.CarLevel, 4);
        }, OfflineAdOutcome.RewardThenClose);
        var prices = new List<string> { f.Gc.fuelUpgradeCostTMP.Text };
        var bonuses = new List<float> { f.Gc.miniGameMultiplicator };

        // The counter is the level each press should reach. Both lists already hold their level 1
        // entry, so they end with ten entries, and entry i belongs to level i + 1.
        for (int level = 2; level <= 10; level++)
        {
            Press(f, FuelButton(f.Gc));
            Assert.Equal("Level " + level, f.Gc.fuelLevelTMP.Text);
            prices.Add(f.Gc.fuelUpgradeCostTMP.Text);
            bonuses.Add(f.Store.GetFloat(StoredKeys.MiniGameMultiplicator.Key, -1f));
        }

        Assert.Equal(["25", "29", "34", "40", "47", "55", "64", "75", "88", "103"], prices);
        // The bonus grows by 1 up to level 3, by 0.5 up to level 7 and by 0.3 after that, for
        // example 4 + 0.3 = 4.3 at level 8. Rounding keeps float noise out of the comparison.
        Assert.Equal([0f, 1f, 2f, 2.5f, 3f, 3.5f, 4f, 4.3f, 4.6f, 4.9f], bonuses.Select(b => MathF.Round(b, 4)));
        // Levels 3, 6 and 9 came from videos and cost nothing.
        Assert.Equal(10_000 - (25 + 29 + 40 + 47 + 64 + 75), f.Gc.diamondsAmount);
        Assert.Equal(3, f.Publisher.RewardedShows.Count);
    }

    [Fact]
    public void Too_few_diamonds_show_the_note_left_of_the_button_which_rises_and_is_gone_a_second_later()
    {
        var f = Start(f => f.Store.Set(StoredKeys.Diamonds, 24));
        var button = FuelButton(f.Gc);

        // A bare tap followed by Until, not Press, because the frames below are counted from the
        // moment the note appears and Press would use up 20 of them.
        f.Tap(button);
        f.Host.Until(() => f.World.Find("NotEnoughDiamondsPop") is not null, "no note of too few diamonds", 30);
        var pop = f.World.Find("NotEnoughDiamondsPop")!;
        var at = button.Transform.Position;
        Assert.Equal(new Vector3(at.X - 0.5f, at.Y, 3f), pop.Transform.Position);
        Assert.Equal((1, 24), (f.Gc.fuelLevel, f.Gc.diamondsAmount));

        f.Host.Step(31);
        Assert.Equal(at.Y + 1f, pop.Transform.Position.Y, 3);
        // 31 + 27 = 58 frames: the note has finished rising but still exists. Two more frames make
        // 60, and it is gone.
        f.Host.Step(27);
        Assert.True(pop.Exists);
        f.Host.Step(2);
        Assert.False(pop.Exists);
        Assert.Null(f.World.Find("NotEnoughDiamondsPop"));
    }
}
