/*
 * Plays the shop and the start screen without a pointer, by menu steps and the action key. A step
 * moves the focus that ShopFocus keeps on the shop screen, and the action key presses the focused
 * button, so each test steps first, checks the focus and then presses. The main cases run for both
 * keyboard and gamepad, which must behave alike. On the start screen the same action key either
 * opens the marked shop button or starts the level, depending on whether something is marked.
 */
using Glamstride.Engine.Input;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Shop;

/// <summary>The shop played with the arrows and the action key, or the d-pad and A.</summary>
public class ShopKeysTests
{
    private const int Settle = 30;

    /// <summary>
    /// Runs two frames after the step, so that the new focus is in place before it is read or
    /// pressed.
    /// </summary>
    private static void Step(ShopFixture f, MenuStep step, InputDevice device)
    {
        f.Host.PressStep(step, device);
        f.Host.Step(2);
    }

    /// <summary>
    /// Waits 30 frames because a button acts only when its press has sprung back, 0.2 s later, and
    /// a screen swap takes still longer.
    /// </summary>
    private static void Press(ShopFixture f, InputDevice device)
    {
        f.Host.TapAction(device);
        f.Host.Step(Settle);
    }

    private static ShopFocus Focus(ShopFixture f) => f.Gc.shopScreenGO.GetComponent<ShopFocus>()!;

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void On_stage_4_the_action_key_takes_the_free_hairstyle_instead_of_closing_the_shop(InputDevice device)
    {
        var f = new ShopFixture().Start(stage: 4);
        f.Host.Step(Settle);
        // Makes sure that the free offer is still open; otherwise the checks after the press would
        // prove nothing.
        Assert.True(f.Gc.firstShopUpgradeFree);

        // No step comes before this press, so the focus must already rest on the free random
        // button when the shop opens by itself.
        Press(f, device);

        Assert.True(f.Gc.shopScreenGO.ActiveSelf, "the shop closed and the free hairstyle was forfeited");
        Assert.False(f.Gc.firstShopUpgradeFree);
        Assert.Equal(1, f.Store.GetInt(StoredKeys.HairUnlocked.Key, -1));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void The_arrows_choose_a_style_and_the_buy_button_and_the_action_key_presses_them(InputDevice device)
    {
        var f = new ShopFixture().Start(diamonds: 3000);
        f.OpenShop();
        Step(f, MenuStep.Right, device);
        // One step right reaches slot 1, so the focus began on slot 0.
        Assert.Same(f.Hair.myShopItemCs[1].GameObject, Focus(f).Focused?.GameObject);
        Assert.True(Focus(f).Focused!.Transform.Find("FocusRing") is { GameObject.ActiveSelf: true }, "the chosen button is not marked");
        Press(f, device);
        // Moving the focus only marks a style; the press is what selects it for the buy button.
        Assert.Equal(1, f.Gc.currentlySelectedItemNumber);

        Step(f, MenuStep.Down, device);
        Step(f, MenuStep.Down, device);
        Assert.Same(f.Gc.shopButton1GO, Focus(f).Focused?.GameObject);
        Press(f, device);

        // The purchase went to the focused slot 1, now worn, and used up all 3000 diamonds.
        Assert.Equal(2, f.HairStates[1]);
        Assert.Equal(0, f.Gc.diamondsAmount);
    }

    [Fact]
    public void Up_reaches_the_tabs_and_the_back_button_and_right_past_the_last_bag_turns_the_page()
    {
        var f = new ShopFixture().Start();
        f.OpenShop();
        // Up leaves the items for the tabs, Right moves on to the bag tab, and the press opens it
        // as category 1.
        Step(f, MenuStep.Up, InputDevice.Keyboard);
        Step(f, MenuStep.Right, InputDevice.Keyboard);
        Press(f, InputDevice.Keyboard);
        Assert.Equal(1, f.Gc.currentlySelectedCategoryNumber);

        // Down from the bag tab lands on the bag below it, the fourth of the row.
        Step(f, MenuStep.Down, InputDevice.Keyboard);
        Assert.Same(f.Bags.myShopItemCs[3].GameObject, Focus(f).Focused?.GameObject);
        // The first step moves along the row from slot 3; the second passes its end, turns the
        // page and puts the focus on slot 9, the first bag of page 2.
        Step(f, MenuStep.Right, InputDevice.Keyboard);
        Step(f, MenuStep.Right, InputDevice.Keyboard);
        f.Host.Step(Settle);
        Assert.False(f.Gc.page1Active);
        Assert.Same(f.Bags.myShopItemCs[9].GameObject, Focus(f).Focused?.GameObject);

        // The first Up leaves the bags for the tabs and the second reaches the back button, whose
        // press closes the shop.
        Step(f, MenuStep.Up, InputDevice.Keyboard);
        Step(f, MenuStep.Up, InputDevice.Keyboard);
        Press(f, InputDevice.Keyboard);
        Assert.False(f.Gc.shopScreenGO.ActiveSelf);
        Assert.True(f.Gc.startScreenUIGO.ActiveSelf);
    }
}

/// <summary>
/// Covers the start screen, where the action key starts the level unless a step has marked a
/// button.
/// </summary>
public class StartScreenKeysTests
{
    [Fact]
    public void Down_marks_the_shop_button_the_action_key_opens_the_shop_and_Up_lets_Space_start_the_level_again()
    {
        var f = new ShopFixture().Start();
        // Marks the shop button, so the action key that follows opens the shop and must not start
        // the level as well.
        f.Host.PressStep(MenuStep.Down);
        f.Host.TapAction();
        f.Host.Step(30);
        Assert.True(f.Gc.shopScreenGO.ActiveSelf);
        Assert.False(f.Gc.gameStarted);

        f.CloseShop();
        f.Host.PressStep(MenuStep.Down);
        f.Host.PressStep(MenuStep.Right);
        // Up clears the mark even after a step to the side, so the next action key belongs to the
        // level again.
        f.Host.PressStep(MenuStep.Up);
        f.Host.TapAction();
        f.Host.Step(30);
        Assert.True(f.Gc.gameStarted);
    }
}
