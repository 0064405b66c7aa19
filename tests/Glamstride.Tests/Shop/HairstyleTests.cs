/*
 * Checks how hairstyles are owned, chosen, bought and drawn at random in the shop. Three records
 * must agree: a state per slot (0 locked, 1 owned, 2 worn), the stored number of the active style,
 * and the one active hairstyle object on her. They part only while a locked style is being looked
 * at. Tests fill the store before ShopFixture.Start loads the scene, then tap slots and buttons,
 * and compare all three with the diamonds and the unlock counter.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Shop;

public class HairstyleTests
{
    private const int Slots = 8;

    [Fact]
    public void The_first_look_at_the_hairstyle_page_on_a_fresh_install_owns_and_wears_slot_0()
    {
        var f = new ShopFixture().Start();
        // Loading the scene writes no hairstyle states; the first opening of the page creates
        // them, with slot 0 owned and worn.
        Assert.False(f.Store.HasKey(StoredKeys.HairItemStatus.Key));
        f.OpenShop();
        Assert.Equal(ShopFixture.States(Slots, (0, 2)), f.HairStates);
        Assert.Same(f.Gc.hairstyleGOs[0], f.WornHairstyle);
        Assert.Equal(0, f.Store.GetInt(StoredKeys.ActiveHairstyle.Key, -1));
        Assert.True(f.Hair.myShopItemCs[0].equippedGO.ActiveSelf);
        Assert.True(f.Hair.myShopItemCs[1].lockedGO.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_locked_style_keeps_the_worn_one_on_her_and_buying_it_then_wears_it()
    {
        var f = new ShopFixture();
        // Slot 3 is marked worn and also stored as the active style below; the two have to name
        // the same slot for a consistent start.
        f.Store.Set(StoredKeys.HairItemStatus, ShopFixture.States(Slots, (0, 1), (3, 2)));
        f.Store.Set(StoredKeys.ActiveHairstyle, 3);
        f.Start(diamonds: 3000);
        f.OpenShop();
        Assert.Same(f.Gc.hairstyleGOs[3], f.WornHairstyle);

        f.TapHairSlot(5);
        // Looking at locked slot 5 takes the worn mark from slot 3 (2 becomes 1), yet she keeps
        // the style and the stored number stays 3. Code that needs the style on her must not rely
        // on the states alone here.
        Assert.Equal(ShopFixture.States(Slots, (0, 1), (3, 1)), f.HairStates);
        Assert.Same(f.Gc.hairstyleGOs[3], f.WornHairstyle);
        Assert.Equal(3, f.Store.GetInt(StoredKeys.ActiveHairstyle.Key, -1));
        var tapped = f.Hair.myShopItemCs[5];
        Assert.Equal(tapped.selectedColor, tapped.myBGSR1.Color);

        f.Tap(f.Gc.shopButton1GO);
        Assert.Equal(ShopFixture.States(Slots, (0, 1), (3, 1), (5, 2)), f.HairStates);
        Assert.Same(f.Gc.hairstyleGOs[5], f.WornHairstyle);
        Assert.Equal(5, f.Store.GetInt(StoredKeys.ActiveHairstyle.Key, -1));
        Assert.Equal(0, f.Store.GetInt(StoredKeys.Diamonds.Key, -1));
        Assert.Equal("0", f.Gc.shopHUDDiamondTMP.Text);
        // The counter is kept apart from the states: slots 0 and 3 were owned from the start, but
        // only this purchase is counted.
        Assert.Equal(1, f.Store.GetInt(StoredKeys.HairUnlocked.Key, -1));
    }

    [Fact]
    public void Tapping_an_owned_style_wears_it_at_once_and_the_one_worn_before_stays_owned()
    {
        var f = new ShopFixture();
        f.Store.Set(StoredKeys.HairItemStatus, ShopFixture.States(Slots, (0, 2), (6, 1)));
        f.Start();
        f.OpenShop();
        f.TapHairSlot(6);
        Assert.Equal(ShopFixture.States(Slots, (0, 1), (6, 2)), f.HairStates);
        Assert.Same(f.Gc.hairstyleGOs[6], f.WornHairstyle);
        Assert.Equal(6, f.Gc.currentlyActiveHairstyle);
    }

    [Theory]
    [InlineData(0)] // already owned
    [InlineData(4)] // locked
    public void Buying_with_2999_diamonds_only_shows_the_pop_up(int selected)
    {
        // One diamond short of the price of 3000, the largest amount that must still be turned
        // down.
        var f = new ShopFixture().Start(diamonds: 2999);
        f.OpenShop();
        // Slot 0 is already selected when the shop opens, so the owned case needs no tap.
        if (selected != 0) f.TapHairSlot(selected);
        // Taken after the slot tap, because tapping a locked style already changes the worn mark;
        // only the refused purchase is under test.
        var before = f.HairStates;

        f.Tap(f.Gc.shopButton1GO);
        Assert.True(f.PopUpShown);
        Assert.Equal(before, f.HairStates);
        Assert.Equal(2999, f.Store.GetInt(StoredKeys.Diamonds.Key, -1));
        Assert.Equal("2999", f.Gc.shopHUDDiamondTMP.Text);
        Assert.Equal(0, f.Gc.hairUnlockedCounter);
        Assert.Same(f.Gc.hairstyleGOs[0], f.WornHairstyle);
        // Tap has already run 30 frames; these 60 carry the pop-up past the one second after which
        // it removes itself.
        f.Host.Step(60);
        Assert.False(f.PopUpShown);
    }

    [Fact]
    public void The_seventh_style_bought_hides_both_buttons_and_the_random_unlock_then_does_nothing()
    {
        var f = new ShopFixture();
        // Slots 0 to 6 are owned and only 7 is locked. The counter is 6 and not 7 because slot 0
        // came for free, so the last purchase brings it to 7.
        f.Store.Set(StoredKeys.HairItemStatus, ShopFixture.States(Slots, (0, 2), (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1)));
        f.Store.Set(StoredKeys.HairUnlocked, 6);
        f.Start(diamonds: 3000);
        f.OpenShop();
        Assert.True(f.Gc.shopButton1GO.ActiveSelf && f.Gc.shopButton2GO.ActiveSelf);

        f.TapHairSlot(7);
        f.Tap(f.Gc.shopButton1GO);
        Assert.Equal(7, f.Store.GetInt(StoredKeys.HairUnlocked.Key, -1));
        Assert.False(f.Gc.shopButton1GO.ActiveSelf);
        Assert.False(f.Gc.shopButton2GO.ActiveSelf);

        // Called directly because its button is hidden now. With no locked style left, it must not
        // ask for a video.
        f.Gc.RV_RandomShopStuff();
        Assert.Empty(f.Publisher.RewardedShows);
        f.CloseShop();
        f.OpenShop();
        // Reopening runs the page set-up again, which must not bring the buttons back.
        Assert.False(f.Gc.shopButton1GO.ActiveSelf || f.Gc.shopButton2GO.ActiveSelf);
    }

    [Fact]
    public void On_stage_4_the_shop_opens_by_itself_and_the_first_random_style_is_free()
    {
        var f = new ShopFixture().Start(stage: 4);
        f.Host.Step(30);
        Assert.True(f.Gc.shopScreenGO.ActiveSelf);
        // The free offer is recorded as soon as the shop opens, before the style is taken.
        Assert.Equal(1, f.Store.GetInt(StoredKeys.FreeHair.Key, 0));
        Assert.True(f.Gc.shopFingerGO.ActiveSelf);
        Assert.False(f.Gc.shopButton1GO.ActiveSelf);
        Assert.False(f.Gc.watchRVShopButtonIconGO.ActiveSelf);
        // With the buy button hidden, the random button moves to the middle, and its text is
        // centred since there is no video icon beside it.
        Assert.Equal(0f, f.Gc.shopButton2GO.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, f.Gc.randomUnlockTMP.Transform.LocalPosition.X, 3);

        f.Tap(f.Gc.shopButton2GO);
        Assert.Empty(f.Publisher.RewardedShows);
        Assert.False(f.Gc.firstShopUpgradeFree);
        Assert.Equal(1, f.Store.GetInt(StoredKeys.HairUnlocked.Key, -1));
        var states = f.HairStates;
        int worn = Array.IndexOf(states, 2);
        // Slot 0 is already owned, so the random draw can only land on slots 1 to 7.
        Assert.InRange(worn, 1, Slots - 1);
        Assert.Equal(1, states[0]);
        Assert.Same(f.Gc.hairstyleGOs[worn], f.WornHairstyle);
        Assert.False(f.Gc.shopFingerGO.ActiveSelf);
        Assert.True(f.Gc.shopButton1GO.ActiveSelf);
        Assert.True(f.Gc.watchRVShopButtonIconGO.ActiveSelf);
        // Once the free style is taken, the usual layout returns: the button moves aside for the
        // buy button and the text moves left for the video icon.
        Assert.Equal(1f, f.Gc.shopButton2GO.Transform.LocalPosition.X, 3);
        Assert.Equal(-0.25f, f.Gc.randomUnlockTMP.Transform.LocalPosition.X, 3);

        // Taps the start screen while the shop is open. The level must not have started when this
        // is checked after closing, and the same tap then works.
        f.Tap(f.Gc.startScreenGO);
        f.CloseShop();
        Assert.False(f.Gc.gameStarted);
        f.Tap(f.Gc.startScreenGO);
        Assert.True(f.Gc.gameStarted);
    }

    [Fact]
    public void Once_the_free_style_is_used_a_random_style_costs_a_video()
    {
        // Stage 1 makes no free offer, so the random button leads straight to a video.
        var f = new ShopFixture().Start();
        f.Publisher.Outcome = Glamstride.Game.Platform.Offline.OfflineAdOutcome.RewardThenClose;
        f.OpenShop();
        f.Tap(f.Gc.shopButton2GO);
        Assert.Equal("RV_Shop_Hair", Assert.Single(f.Publisher.RewardedShows).Request.Placement);
        Assert.Equal(1, f.Store.GetInt(StoredKeys.HairUnlocked.Key, -1));
        // The drawn style is random, so it is found through the slot that now holds state 2; the
        // next check rules out slot 0, which was worn before.
        Assert.Same(f.Gc.hairstyleGOs[Array.IndexOf(f.HairStates, 2)], f.WornHairstyle);
        Assert.NotSame(f.Gc.hairstyleGOs[0], f.WornHairstyle);
    }
}
