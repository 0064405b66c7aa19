/*
 * Drives the shop screen through a running game and checks what a player would see: which screen
 * and tab are active, which diamond count is shown, how the bag pages move and whether a tap can
 * start the level. Each test builds its own ShopFixture, puts values into its store before Start
 * where the game has to load them, then opens the shop and acts through taps, drags or direct
 * calls on the controller. Anything that moves needs Host.Step frames before its resting state can
 * be asserted. Positions are read as local X, where a page at 0 is the one in view.
 */
using System.Numerics;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Shop;

public class ShopScreenTests
{
    [Fact]
    public void The_shop_opens_on_the_hairstyle_tab_and_both_screens_read_the_diamonds_from_storage()
    {
        var f = new ShopFixture().Start(diamonds: 1234);
        f.OpenShop();
        Assert.True(f.Gc.shopScreenGO.ActiveSelf);
        Assert.False(f.Gc.startScreenUIGO.ActiveSelf);
        Assert.Equal(Vector3.One, f.Gc.shopScreenGO.Transform.LocalScale);
        Assert.True(f.Gc.shopTabGOs[0].ActiveSelf);
        Assert.False(f.Gc.shopTabGOs[1].ActiveSelf);
        Assert.Equal((0, 0), (f.Gc.currentlySelectedCategoryNumber, f.Gc.currentlySelectedItemNumber));
        Assert.Equal("1234", f.Gc.shopHUDDiamondTMP.Text);
        Assert.True(CameraFollow.cameraCInstance!.shopIsActive);

        // The store is changed behind the running game, so 4000 on the start screen can only come
        // from a fresh read on closing; a count kept in memory would still be 1234.
        f.Store.Set(StoredKeys.Diamonds, 4000);
        f.CloseShop();
        Assert.False(f.Gc.shopScreenGO.ActiveSelf);
        Assert.True(f.Gc.startScreenUIGO.ActiveSelf);
        Assert.Equal(Vector3.One, f.Gc.startScreenUIGO.Transform.LocalScale);
        Assert.Equal("4000", f.Gc.hudDiamondTMP.Text);
        Assert.False(CameraFollow.cameraCInstance!.shopIsActive);
    }

    [Fact]
    public void A_tap_on_the_shop_outside_its_buttons_does_not_start_the_level()
    {
        var f = new ShopFixture().Start();
        f.OpenShop();
        // The same tap is made twice, with the shop open and again after it closes. The second one
        // starts the level, which shows that the first was held back by the shop and did not
        // simply miss.
        f.Tap(f.Gc.startScreenGO);
        Assert.False(f.Gc.gameStarted);
        f.CloseShop();
        f.Tap(f.Gc.startScreenGO);
        Assert.True(f.Gc.gameStarted);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Closing_the_shop_is_remembered_on_stage_4_alone_and_the_level_then_starts(int stage)
    {
        var f = new ShopFixture();
        // Stored before Start. The free-unlock test below starts stage 4 without storing this key
        // and gets a first unlock that is free, with tab buttons that do nothing.
        f.Store.Set(StoredKeys.FreeHair, 1);
        f.Start(stage);
        Assert.False(f.Gc.closedShopOnStage4);
        f.OpenShop();
        f.CloseShop();
        Assert.Equal(stage == 4, f.Gc.closedShopOnStage4);
        f.Tap(f.Gc.startScreenGO);
        Assert.True(f.Gc.gameStarted);
    }

    /// <summary>
    /// Each row holds the drag steps, the X where page 1 and page 2 come to rest, and whether page
    /// 1 is the active one. At rest the pages lie 6 apart. A 0.2 drag stays in the dead band, so
    /// the release leaves both pages shifted at 0.2 and 6.2; a -0.3 drag passes it and settles at
    /// -6 and 0.
    /// </summary>
    public static TheoryData<string, float[], float, float, bool> Swipes => new()
    {
        { "inside the dead band, then released", [0.2f], 0.2f, 6.2f, true },
        { "past the band to the left", [-0.3f], -6f, 0f, false },
        { "right past the band, then left past it", [0.3f, -0.6f, -0.6f], 0f, 6f, true },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void Bag_pages_follow_the_drag_and_settle_on_release(string _, float[] moves, float page1X, float page2X, bool page1Active)
    {
        var f = new ShopFixture().Start();
        f.OpenShop();
        f.OpenBagTab();
        foreach (float move in moves) f.Gc.SwipePages(move);
        // SnapBack stands for the lifted finger, and the 30 frames after it let the pages glide to
        // rest. The four snap flags asserted at the end must all be down by then, or a page would
        // still be moving.
        f.Gc.SnapBack();
        f.Host.Step(30);

        Assert.Equal(page1X, f.Gc.bagPageGOs[0].Transform.LocalPosition.X, 3);
        Assert.Equal(page2X, f.Gc.bagPageGOs[1].Transform.LocalPosition.X, 3);
        Assert.Equal(page1Active, f.Gc.page1Active);
        Assert.Equal(page1Active, f.Gc.shopButton1GO.ActiveSelf);
        Assert.Equal(page1Active, f.Gc.shopButton2GO.ActiveSelf);
        Assert.Equal(page1Active ? f.Gc.selectedColor : Color.White, f.Gc.page1SR.Color);
        Assert.False(f.Gc.mustSnapBackPage1 || f.Gc.mustSnapToPage2 || f.Gc.mustSnapToPage1 || f.Gc.mustSnapBackPage2);
    }

    [Fact]
    public void A_single_step_past_the_band_moves_the_second_page_by_a_tenth()
    {
        var f = new ShopFixture().Start();
        f.OpenShop();
        f.OpenBagTab();
        f.Gc.SwipePages(-0.3f);
        Assert.Equal(-0.3f, f.Gc.bagPageGOs[0].Transform.LocalPosition.X, 4);
        // Page 1 takes the whole step while page 2 takes a tenth of it: 6 - 0.3 × 0.1 = 5.97.
        Assert.Equal(5.97f, f.Gc.bagPageGOs[1].Transform.LocalPosition.X, 4);
        Assert.True(f.Gc.mustSnapToPage2);
    }

    [Fact]
    public void A_finger_dragged_left_over_the_bag_tab_turns_to_page_2_and_back_to_page_1_resets_the_selection()
    {
        var f = new ShopFixture().Start();
        f.OpenShop();
        f.OpenBagTab();
        // Over the girl, above the panel, where no button is.
        var shield = f.Gc.hudCam.WorldToScreenPoint(f.Gc.shopScreenGO.Transform.Position + new Vector3(0f, 2.5f, 0f));
        var above = new Vector2(shield.X, shield.Y);
        f.Host.Drag(above, -120f, 6);
        f.Host.Release();
        f.Host.Step(30);
        Assert.False(f.Gc.page1Active);
        Assert.Equal(0f, f.Gc.bagPageGOs[1].Transform.LocalPosition.X, 3);

        // Slot 12 is selected so that the 0 asserted after turning back proves a reset; without
        // this tap the number could have been 0 all along.
        f.TapBagSlot(12);
        Assert.Equal(12, f.Gc.currentlySelectedItemNumber);
        f.Host.Drag(above, 120f, 6);
        f.Host.Release();
        f.Host.Step(30);
        Assert.True(f.Gc.page1Active);
        Assert.Equal(0, f.Gc.currentlySelectedItemNumber);
        Assert.False(f.Gc.gameStarted);
    }

    [Fact]
    public void While_the_first_unlock_is_free_the_tab_buttons_do_nothing()
    {
        var f = new ShopFixture().Start(stage: 4);
        f.Host.Step(30);
        Assert.True(f.Gc.firstShopUpgradeFree);
        // The tap is expected to have no effect, so the asserts that follow describe the state
        // before it: hairstyle tab shown, category 0, page swiping off.
        f.OpenBagTab();
        Assert.True(f.Gc.shopTabGOs[0].ActiveSelf);
        Assert.False(f.Gc.shopTabGOs[1].ActiveSelf);
        Assert.Equal(0, f.Gc.currentlySelectedCategoryNumber);
        Assert.False(f.Gc.swipeToTurnPage);
    }
}
