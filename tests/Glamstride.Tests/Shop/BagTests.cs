/*
 * Checks the shop's bag page and the bag she carries, from purchases and videos to bags won
 * elsewhere. Three stored numbers name the worn bag by source (shop, dress screen, chest); wearing
 * one sets the other two to 99, meaning none. A separate array keeps one state per slot: 0 locked,
 * 1 owned, 2 worn. Tests write to the store before Start, since the scene reads it on loading,
 * then tap through ShopFixture and compare store, slot states and the bag in the scene.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Shop;

public class BagTests
{
    /// <summary>
    /// Slots 0 to 8 are shop bags, 9 to 14 dress-screen bags and 15 to 17 chest bags. Dress-screen
    /// bag 2 is therefore slot 11, and chest bag 1 is slot 16.
    /// </summary>
    private const int Slots = 18;

    /// <summary>
    /// Calls the swipe methods directly instead of dragging; a negative distance turns forward.
    /// SnapBack ends the swipe, and the frames after it let the page come to rest before a slot is
    /// tapped.
    /// </summary>
    private static void ToPage2(ShopFixture f)
    {
        f.Gc.SwipePages(-0.3f);
        f.Gc.SnapBack();
        f.Host.Step(30);
    }

    private static void ToPage1(ShopFixture f)
    {
        f.Gc.SwipePages(0.3f);
        f.Gc.SwipePages(0.3f);
        f.Gc.SnapBack();
        f.Host.Step(30);
    }

    /// <summary>
    /// Checks the container as well as the reference: exactly one living child may remain, so the
    /// previous bag must be destroyed and not just replaced in the field. Destroyed children that
    /// are still listed are skipped through Exists.
    /// </summary>
    private static void AssertWorn(ShopFixture f, string bagName)
    {
        Assert.Equal(bagName, f.Gc.currentlyActiveBagGO?.Name);
        Assert.Same(f.Gc.bagContainerTR, f.Gc.currentlyActiveBagGO!.Transform.Parent);
        Assert.Single(f.Gc.bagContainerTR.Children, c => c.GameObject.Exists);
    }

    /// <summary>
    /// A missing key reads as None, so this tuple cannot tell a key that was never written from one
    /// set to none. A test that cares has to ask HasKey.
    /// </summary>
    private static (int Bag, int Special, int Chest) StoredBags(ShopFixture f) => (
        f.Store.GetInt(StoredKeys.ActiveBag.Key, StoredKeys.None), f.Store.GetInt(StoredKeys.ActiveSpecialBag.Key, StoredKeys.None),
        f.Store.GetInt(StoredKeys.SelectedChestBag.Key, StoredKeys.None));

    [Fact]
    public void Buying_right_after_opening_the_bag_tab_buys_and_wears_shop_bag_0()
    {
        var f = new ShopFixture().Start(diamonds: 3000);
        f.OpenShop();
        f.OpenBagTab();
        // No slot is tapped first: opening the tab must already have selected bag 0. The price is
        // 3000, which leaves no diamonds.
        f.Tap(f.Gc.shopButton1GO);
        Assert.Equal(ShopFixture.States(Slots, (0, 2)), f.BagStates);
        Assert.Equal((0, 99, 99), StoredBags(f));
        Assert.Equal(1, f.Store.GetInt(StoredKeys.BagsUnlocked.Key, -1));
        Assert.Equal(0, f.Store.GetInt(StoredKeys.Diamonds.Key, -1));
        AssertWorn(f, f.Gc.bagGOs[0].Name);
    }

    [Fact]
    public void Wearing_a_dress_screen_bag_stores_no_shop_or_chest_bag_and_a_shop_bag_afterwards_leaves_it_owned()
    {
        var f = new ShopFixture();
        f.Store.Set(StoredKeys.BagItemStatus, ShopFixture.States(Slots, (0, 1), (11, 1)));
        f.Start();
        f.OpenShop();
        f.OpenBagTab();
        ToPage2(f);
        f.TapBagSlot(11);
        // StoredBags would report 99 for absent keys too, so this makes sure that both were really
        // written.
        Assert.True(f.Store.HasKey(StoredKeys.ActiveBag.Key) && f.Store.HasKey(StoredKeys.SelectedChestBag.Key));
        Assert.Equal((99, 2, 99), StoredBags(f));
        AssertWorn(f, f.Gc.specialBagGOs[2].Name);

        ToPage1(f);
        f.TapBagSlot(0);
        // The dress-screen number goes back to 99 while slot 11 falls from 2 to 1: no longer worn,
        // but still owned.
        Assert.Equal((0, 99, 99), StoredBags(f));
        Assert.Equal(ShopFixture.States(Slots, (0, 2), (11, 1)), f.BagStates);
        AssertWorn(f, f.Gc.bagGOs[0].Name);
    }

    [Theory]
    [InlineData("ActiveSpecialBag", 3, 12)]
    [InlineData("SelectedChestBag", 1, 16)]
    public void A_bag_got_outside_the_shop_is_marked_worn_on_the_bag_page_at_the_next_load(string key, int index, int slot)
    {
        var f = new ShopFixture();
        // Slot 4 starts as worn, in conflict with the bag named by the other key. Loading settles
        // it for that bag: slot 4 drops to 1 and the new slot gets 2.
        f.Store.Set(StoredKeys.BagItemStatus, ShopFixture.States(Slots, (4, 2)));
        f.Store.SetInt(key, index);
        f.Start();
        f.Host.Step(12);

        Assert.Equal(ShopFixture.States(Slots, (4, 1), (slot, 2)), f.BagStates);
        AssertWorn(f, slot < 15 ? f.Gc.specialBagGOs[index].Name : f.Gc.chestSpecialBagGOs[index].Name);
        // Marking the bag page during loading must not show: the shop stays closed, its first tab
        // stays active and page swiping stays off.
        Assert.False(f.Gc.shopScreenGO.ActiveSelf);
        Assert.True(f.Gc.shopTabGOs[0].ActiveSelf);
        Assert.False(f.Gc.shopTabGOs[1].ActiveSelf);
        Assert.False(f.Gc.swipeToTurnPage);

        f.OpenShop();
        f.OpenBagTab();
        Assert.True(f.Bags.myShopItemCs[slot].equippedGO.ActiveSelf);
        Assert.False(f.Bags.myShopItemCs[4].equippedGO.ActiveSelf);
    }

    [Theory]
    [InlineData(OfflineAdOutcome.RewardThenClose, true)]
    [InlineData(OfflineAdOutcome.CloseWithoutReward, false)]
    [InlineData(OfflineAdOutcome.FailToDisplay, false)]
    public void A_random_bag_costs_a_video_and_a_refused_one_changes_nothing(OfflineAdOutcome outcome, bool unlocked)
    {
        var f = new ShopFixture().Start();
        f.Publisher.Outcome = outcome;
        f.OpenShop();
        f.OpenBagTab();
        var before = f.BagStates;
        f.Tap(f.Gc.shopButton2GO);

        // One tap asks for exactly one video, whatever its outcome. Single also hands back that
        // request for the checks below.
        var (request, level) = Assert.Single(f.Publisher.RewardedShows);
        Assert.Equal("RV_Shop_Bag", request.Placement);
        Assert.Equal(f.Gc.hiddenStageCounter, request.Level);
        // The draw is random, so the slot is read back and only its range is checked: 0 to 8, the
        // bags the shop itself sells.
        int drawn = f.Gc.currentlySelectedItemNumber;
        Assert.InRange(drawn, 0, 8);
        if (unlocked)
        {
            Assert.Equal(ShopFixture.States(Slots, (drawn, 2)), f.BagStates);
            Assert.Equal(1, f.Store.GetInt(StoredKeys.BagsUnlocked.Key, -1));
            AssertWorn(f, f.Gc.bagGOs[drawn].Name);
        }
        else
        {
            Assert.Equal(before, f.BagStates);
            Assert.Equal(0, f.Store.GetInt(StoredKeys.BagsUnlocked.Key, 0));
            Assert.Null(f.Gc.currentlyActiveBagGO);
        }
    }

    [Theory]
    [InlineData(OfflineAdOutcome.RewardThenClose, true)]
    [InlineData(OfflineAdOutcome.CloseWithoutReward, false)]
    public void The_dress_screen_bag_is_worn_for_a_video_and_the_next_level_loads_either_way(OfflineAdOutcome outcome, bool taken)
    {
        var f = new ShopFixture();
        f.Store.Set(StoredKeys.BagItemStatus, ShopFixture.States(Slots, (5, 2)));
        f.Store.Set(StoredKeys.ActiveBag, 5);
        // The counter picks the bag on offer: 2 means dress-screen bag 2, which is slot 11 in the
        // expected states below.
        f.Store.Set(StoredKeys.DressUnlockCounter, 2);
        f.Start();
        f.Publisher.Outcome = outcome;
        // Gc looks up the current controller on each use, so the old one is kept here to tell when
        // a new scene has replaced it.
        var scene = f.Gc;

        scene.RV_UnlockSpecialBag();
        Assert.Equal("RV_Special_Bag", Assert.Single(f.Publisher.RewardedShows).Request.Placement);
        Assert.Equal(taken ? (99, 2, 99) : (5, 99, 99), StoredBags(f));
        if (taken) AssertWorn(f, f.Gc.specialBagGOs[2].Name);

        // The scene must still be the old one after 0.9 s and a new one by 1.6 s, with or without
        // the reward.
        f.Host.RunSeconds(0.9f);
        Assert.Same(scene, f.Gc);
        f.Host.RunSeconds(0.7f);
        Assert.NotSame(scene, f.Gc);
        f.Host.Step(12);
        // The slot states are compared after the next load, which moves the worn mark from slot 5
        // to slot 11. Without the reward slot 5 keeps it.
        Assert.Equal(taken ? ShopFixture.States(Slots, (5, 1), (11, 2)) : ShopFixture.States(Slots, (5, 2)), f.BagStates);
    }
}
