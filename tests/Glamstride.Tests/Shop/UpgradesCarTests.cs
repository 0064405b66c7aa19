/*
 * Checks the car upgrade button: what a level costs, when a video replaces the price, and how the
 * button behaves at the top level. Levels, prices and diamonds are stored before the game starts,
 * because the controller loads them then, and afterwards the labels, the controller's fields and
 * the store are compared. PressCar also waits for the showcase of the new model, so the next press
 * finds the buttons back.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using static Glamstride.Tests.Shop.ShopScene;

namespace Glamstride.Tests.Shop;

public class UpgradesCarTests
{
    [Fact]
    public void A_car_level_unblocks_the_fuel_button_and_the_third_car_level_asks_for_a_video()
    {
        var f = Start(f =>
        {
            f.Store.Set(StoredKeys.FuelLevel, 4);
            f.Store.Set(StoredKeys.FuelUpgradeCost, 40f);
            // Exactly the first two prices: 250 - 100 leaves 150, and 150 - 150 leaves 0. The
            // third level can then only come from the video.
            f.Store.Set(StoredKeys.Diamonds, 100 + 150);
        });
        var gc = f.Gc;
        Assert.True(gc.fuelBlockedGO.ActiveSelf);

        PressCar(f);
        Assert.Equal(("Level 2", "150"), (gc.carLevelTMP.Text, gc.carUpgradeCostTMP.Text));
        Assert.Equal((2, 150f, 150), (f.Store.GetInt(StoredKeys.CarLevel.Key, 0), f.Store.GetFloat(StoredKeys.CarUpgradeCost.Key, 0f), f.Store.GetInt(StoredKeys.Diamonds.Key, 0)));
        Assert.Equal(1, gc.currentlyUnlockedCar);
        Assert.Equal([false, true, false, false, false, false, false], CarController.carCInstance!.upgradeCarGOs.Select(m => m.ActiveSelf));
        Assert.Equal((true, false, false), (gc.fuelPriceStuffGO.ActiveSelf, gc.fuelRVStuffGO.ActiveSelf, gc.fuelBlockedGO.ActiveSelf));

        PressCar(f);
        Assert.Equal(("Level 3", "200", 0), (gc.carLevelTMP.Text, gc.carUpgradeCostTMP.Text, gc.diamondsAmount));
        Assert.Equal((false, true), (gc.carPriceStuffGO.ActiveSelf, gc.carRVStuffGO.ActiveSelf));

        // Start leaves adverts failing to display, so the reward has to be switched on before the
        // press that asks for one.
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        PressCar(f);
        Assert.Equal(("Level 4", "250", 0), (gc.carLevelTMP.Text, gc.carUpgradeCostTMP.Text, gc.diamondsAmount));
        Assert.Equal((true, false), (gc.carPriceStuffGO.ActiveSelf, gc.carRVStuffGO.ActiveSelf));
        Assert.Equal("RV_Upgrade_Car", Assert.Single(f.Publisher.RewardedShows).Request.Placement);
    }

    /// <summary>
    /// The stored price is 400. With 400 diamonds the tap is ignored without a note; with 399 the
    /// note of too few diamonds still appears, although the labels read Max and Soon. Neither case
    /// changes the level or the diamonds.
    /// </summary>
    [Theory]
    [InlineData(400, "Max", "Soon", false)]
    [InlineData(399, "Max", "Soon", true)]
    public void At_the_top_car_level_a_tap_takes_nothing(int diamonds, string level, string price, bool popUp)
    {
        var f = Start(f =>
        {
            f.Store.Set(StoredKeys.CarLevel, 7);
            f.Store.Set(StoredKeys.CarUpgradeCost, 400f);
            f.Store.Set(StoredKeys.Diamonds, diamonds);
        });

        // Press runs only 20 frames, well short of the note's life of about 60, so a note that was
        // shown can still be found below.
        Press(f, CarButton(f.Gc));

        Assert.Equal((level, price), (f.Gc.carLevelTMP.Text, f.Gc.carUpgradeCostTMP.Text));
        Assert.Equal((7, diamonds), (f.Gc.carLevel, f.Gc.diamondsAmount));
        Assert.Equal(popUp, f.World.Find("NotEnoughDiamondsPop") is not null);
    }
}
