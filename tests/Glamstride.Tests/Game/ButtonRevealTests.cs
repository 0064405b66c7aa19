using Glamstride.Engine.Core;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Payout;

namespace Glamstride.Tests.Game;

/// <summary>
/// A button answers a finger or the action key only once the player can see all of it: not while
/// it or its screen is still at nothing or growing in. Each case opens a screen the way play opens
/// it and taps one of its buttons where it is, or will be, while the reveal is under way.
/// </summary>
public class ButtonRevealTests
{
    /// <summary>A screen caught mid-reveal: the button to tap and how long until it stands at full size.</summary>
    private sealed record Revealing(PayoutFixture F, GameObject Button, float SecondsToShown);

    private static GameObject Find(GameObject screen, string name) => screen.Transform.FindDeep(name)!.GameObject;

    private static Revealing WinScreen(string button, float afterOpening, float shownAt)
    {
        var f = new PayoutFixture(level: 3);
        f.Gc.InvokeEndScreen(true);
        f.Wait(1.5f + afterOpening);
        return new(f, Find(f.Gc.winningScreenGO, button), shownAt - afterOpening);
    }

    /// <summary>Won, collected, and caught as the payout swaps the win screen for what follows it.</summary>
    private static Revealing AfterPayout(int level, int keys, Func<PayoutFixture, GameObject> screen, string button, float afterSwap)
    {
        var f = new PayoutFixture(level: level, keys: keys, dressCounter: 1);
        f.Win().Collect();
        // The collect ran 0.05 s before its press ended; the swap starts 0.5 s after it and grows the next screen in 0.25 s to 0.5 s.
        f.Wait(0.45f + afterSwap);
        return new(f, Find(screen(f), button), 0.5f - afterSwap);
    }

    private static Revealing OnStartScreen(Action<PayoutFixture> open, Func<PayoutFixture, GameObject> button, float after, float shownAt)
    {
        var f = new PayoutFixture(level: 3);
        open(f);
        f.Wait(after);
        return new(f, button(f), shownAt - after);
    }

    private static readonly Dictionary<string, Func<Revealing>> Openers = new()
    {
        // The collect button grows in 2 s after the count-up starts, about 3.5 s after the win screen opens.
        { "win: collect at nothing, just after the screen opened", () => WinScreen("Collect", 0.3f, 3.5f) },
        { "win: collect at nothing, while the bar steps", () => WinScreen("Collect", 1.8f, 3.5f) },
        { "win: triple while the screen grows in", () => WinScreen("TripleDiamonds", 0.1f, 0.25f) },
        { "lose: try again while the screen grows in", () =>
            {
                var f = new PayoutFixture(level: 3);
                f.Gc.InvokeEndScreen(false);
                f.Wait(3.1f);
                return new(f, Find(f.Gc.losingScreenGO, "Continue"), 0.15f);
            } },
        { "dress unlock: get it before the screen grows", () => AfterPayout(5, 0, f => f.Gc.newDressUnlockScreenGO, "TakeIt", 0.1f) },
        { "dress unlock: get it while the screen grows in", () => AfterPayout(5, 0, f => f.Gc.newDressUnlockScreenGO, "TakeIt", 0.35f) },
        { "chest room: a chest while the room grows in", () => AfterPayout(6, 3, f => f.Gc.chestScreenGO, "Chest4", 0.35f) },
        { "chest room: more keys while it pops in", () =>
            {
                var f = new PayoutFixture(level: 6, keys: 3);
                f.Win().Collect();
                f.Wait(1f);
                var room = ChestScreenController.chestScreenCInstance!;
                for (int i = 0; i < 3; i++) room.UseKey();
                f.Wait(0.1f);
                return new(f, room.rvButtonGO, 0.15f);
            } },
        { "wheel prompt: spin again while it grows in", () =>
            OnStartScreen(f => f.Gc.ShowWheelPrompt(), f => Find(f.Gc.wheelRVPromptGO, "SpinAgain"), 0.2f, 0.5f) },
        { "shop: back while the shop grows in", () =>
            OnStartScreen(f => f.Gc.ToggleShop(), f => Find(f.Gc.shopScreenGO, "CloseShop"), 0.15f, 0.2f) },
        { "settings: close while the settings grow in", () =>
            OnStartScreen(f => f.Gc.ToggleSettings(), f => Find(f.Gc.settingsScreenGO, "CloseButton"), 0.15f, 0.2f) },
    };

    public static TheoryData<string> Cases => new(Openers.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_button_takes_no_tap_and_no_key_press_until_it_is_shown_and_grown(string screen)
    {
        var (f, go, secondsToShown) = Openers[screen]();
        var button = go.GetComponent<CustomButton>()!;
        int runs = 0;
        button.myButtonEvent.Add(BoundOperation.Of(() => runs++));
        int pulses = MediumPulses(f);
        Assert.True(go.ActiveInHierarchy, screen + ": the button is there to be tapped");

        f.Game.Tap(go);
        if (button.isDefaultChoice) f.Game.Host.TapAction();
        Assert.True(MediumPulses(f) == pulses, screen + ": a tap before the button was shown was felt as a press");
        f.Wait(MathF.Max(secondsToShown, 0.25f) + 0.05f);
        Assert.True(runs == 0, screen + ": a tap before the button was shown pressed it");

        f.Tap(go);
        Assert.True(runs == 1, screen + ": once shown, the button takes the tap");
    }

    private static int MediumPulses(PayoutFixture f) => f.Game.Haptics.Pulses.Count(p => p == HapticKind.MediumImpact);

    [Fact]
    public void A_screen_shown_at_once_takes_the_first_tap_and_key_press()
    {
        var f = new GameFixture();
        f.Store.DeleteKey(StoredKeys.FirstTutorialShown.Key);
        f.Start();
        f.Host.TapAction();
        f.Host.RunSeconds(0.3f);
        Assert.False(f.Gc.firstTutScreenGO.ActiveSelf);
        f.Tap(f.Gc.settingsButtonGO);
        f.Host.RunSeconds(0.45f);
        Assert.True(f.Gc.settingsScreenGO.ActiveSelf);
    }

    [Fact]
    public void Taps_where_collect_will_appear_neither_move_the_level_on_nor_take_the_triple_choice_away()
    {
        var f = new PayoutFixture(level: 3);
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        for (int i = 0; i < 12; i++) f.Gc.AddDiamonds();
        f.Gc.multiplierValue = 4;
        f.Gc.InvokeEndScreen(true);
        f.Wait(1.5f + 0.3f);
        f.Tap(f.Gc.collectDiamondsButtonGO);
        f.Wait(1.5f);
        f.Tap(f.Gc.collectDiamondsButtonGO);
        Assert.Equal(3, f.Stored(StoredKeys.HiddenStageCounter));
        Assert.DoesNotContain(f.Publisher.LevelEvents, e => e.Kind == "complete");

        f.Wait(1.6f); // the count-up has run and the collect button stands there
        Assert.Equal(("x 12", "+ 48", "+ 144"), (f.Gc.diamondsCollectedTMP.Text, f.Gc.totalDiamondsToCollectTMP.Text, f.Gc.tripleDiamondsTMP.Text));
        f.Triple();
        f.Wait(0.5f);
        Assert.Equal(12 + 144, f.Stored(StoredKeys.Diamonds));
        Assert.Equal(4, f.Stored(StoredKeys.HiddenStageCounter));
    }
}
