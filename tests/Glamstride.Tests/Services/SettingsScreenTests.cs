/*
 * Runs the settings screen inside a loaded game scene and checks what the player sees against the
 * store, the audio mixer and the offline platform services. Each test builds a GameFixture, fills
 * its store and consent status, and only then calls Start, so the scene loads with those values.
 * It opens the settings through the gear, presses child buttons found by name, and lets enough
 * time pass for the animations before it asserts. Both switches store an inverted flag: 0 means on
 * and 1 means off.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Services;

public class SettingsScreenTests
{
    // The press springs back in 0.2 s, then each screen takes 0.1 s to shrink and 0.1 s to grow.
    private const float PressCycleSeconds = 0.45f;
    /// <summary>
    /// The tint expected on a label or icon that is off; it is read from the game's palette, so a
    /// new shade there does not break these tests.
    /// </summary>
    private static readonly Color SwitchedOff = Glamstride.Game.Scene.Palette.SwitchOff;

    /// <summary>
    /// Writes the haptics value and the consent status before Start, because the scene has to find
    /// them when it loads. The defaults give haptics on and no consent rules.
    /// </summary>
    private static GameFixture Started(int storedHaptics = 0, UserStatus consent = UserStatus.DoesNotApply, PlatformSettings? settings = null)
    {
        var f = new GameFixture(settings);
        f.Store.Set(StoredKeys.Haptics, storedHaptics);
        f.Publisher.ConsentStatus = consent;
        return f.Start();
    }

    /// <summary>
    /// Looks at direct children only, so a nested object needs one call per level. Single throws
    /// when the name is missing or occurs twice, which fails the test at the lookup.
    /// </summary>
    private static GameObject Child(GameObject screen, string name) =>
        screen.Transform.Children.Select(t => t.GameObject).Single(go => go.Name == name);

    /// <summary>
    /// The wait covers the whole swap: 0.2 s spring-back, 0.1 s shrinking and 0.1 s growing make
    /// 0.4 s, with 0.05 s to spare. Asserting earlier would catch a screen at a partial scale.
    /// </summary>
    private static void Press(GameFixture f, GameObject button)
    {
        f.Tap(button);
        f.Host.RunSeconds(PressCycleSeconds);
    }

    private static void OpenSettings(GameFixture f) => Press(f, f.Gc.settingsButtonGO);

    [Fact]
    public void The_gear_swaps_the_start_interface_for_the_settings_and_the_close_button_swaps_it_back()
    {
        var f = Started();
        // The second round starts from what the first one left behind, so a screen that stayed
        // shrunk or inactive after one swap fails here.
        for (int round = 0; round < 2; round++)
        {
            OpenSettings(f);
            Assert.False(f.Gc.startScreenUIGO.ActiveSelf);
            Assert.True(f.Gc.settingsScreenGO.ActiveSelf);
            Assert.Equal(Vector3.One, f.Gc.settingsScreenGO.Transform.LocalScale);

            Press(f, Child(f.Gc.settingsScreenGO, "CloseButton"));
            Assert.True(f.Gc.startScreenUIGO.ActiveSelf);
            Assert.False(f.Gc.settingsScreenGO.ActiveSelf);
            Assert.Equal(Vector3.One, f.Gc.startScreenUIGO.Transform.LocalScale);
        }
        Assert.False(f.Gc.gameStarted);
    }

    [Fact]
    public void A_tap_beside_the_settings_buttons_does_not_start_the_level_and_the_gear_leaves_with_the_start_screen()
    {
        var f = Started();
        OpenSettings(f);
        // Taps a bare screen point, offset by 200 in Y from the start screen's own position, so
        // that the tap meets none of the settings buttons.
        f.Host.Tap(f.ScreenPointOf(f.Gc.startScreenGO) - new Vector2(0f, 200f));
        f.Host.RunSeconds(PressCycleSeconds);
        Assert.False(f.Gc.gameStarted);

        Press(f, Child(f.Gc.settingsScreenGO, "CloseButton"));
        // With the settings closed, a tap on the start screen starts the level. This shows that
        // the earlier tap was held back by the open settings and not by a dead tap area.
        f.Tap(f.Gc.startScreenGO);
        Assert.True(f.Gc.gameStarted);
        Assert.False(f.Gc.settingsButtonGO.ActiveSelf);
    }

    /// <summary>
    /// In the first row the stored 1 reads as off, so the label starts as NO HAPTICS and one press
    /// stores 0. The second row runs the opposite way.
    /// </summary>
    [Theory]
    [InlineData(1, "NO HAPTICS", "HAPTICS", 0)]
    [InlineData(0, "HAPTICS", "NO HAPTICS", 1)]
    public void The_haptics_switch_shows_the_stored_state_flips_it_and_stores_it(int stored, string shown, string afterPress, int storedAfter)
    {
        var f = Started(storedHaptics: stored);
        OpenSettings(f);
        Assert.Equal(shown, f.Gc.hapticsTMP.Text);
        Assert.Equal(stored == 0 ? Color.White : SwitchedOff, f.Gc.hapticsIconSR.Color);

        // Drops the pulses recorded during start-up and the gear press, because the comparison at
        // the end expects the exact list from the switch alone.
        f.Haptics.Pulses.Clear();
        Press(f, Child(f.Gc.settingsScreenGO, "HapticsButton"));
        Assert.Equal(afterPress, f.Gc.hapticsTMP.Text);
        Assert.Equal(afterPress == "HAPTICS" ? Color.White : SwitchedOff, f.Gc.hapticsTMP.Color);
        // The slider's knob sits right when on, left when off.
        float knobX = Child(Child(Child(f.Gc.settingsScreenGO, "HapticsButton"), "SwitchKnobSlot"), "SwitchKnob").Transform.LocalPosition.X;
        // Compares the sign of the knob's local X only, so the exact travel of the slider can
        // change without breaking the test.
        Assert.Equal(afterPress == "HAPTICS", knobX > 0f);
        // The fallback of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(storedAfter, f.Store.GetInt(StoredKeys.Haptics.Key, -1));
        // The tap reads the old value and the end of the press the new one.
        HapticKind[] expected = stored == 1 ? [HapticKind.LightImpact] : [HapticKind.MediumImpact];
        // Stored 1: the tap still finds haptics off and stays silent, then the end of the press
        // finds them on and gives the light pulse. Stored 0: the tap gives the medium pulse and
        // the end is silent.
        Assert.Equal(expected, f.Haptics.Pulses);
    }

    [Fact]
    public void A_stored_haptics_value_other_than_0_or_1_shows_as_off_and_the_switch_leaves_it()
    {
        // Only 0 counts as on and only 0 and 1 are flipped, so 7 shows as off and is still 7 after
        // the press.
        var f = Started(storedHaptics: 7);
        OpenSettings(f);
        Press(f, Child(f.Gc.settingsScreenGO, "HapticsButton"));
        Assert.Equal("NO HAPTICS", f.Gc.hapticsTMP.Text);
        Assert.Equal(7, f.Store.GetInt(StoredKeys.Haptics.Key, -1));
    }

    [Theory]
    [InlineData(UserStatus.Applies, true)]
    [InlineData(UserStatus.DoesNotApply, false)]
    [InlineData(UserStatus.Unknown, false)]
    public void The_policies_button_shows_once_the_settings_open_and_only_where_consent_rules_apply(UserStatus consent, bool shown)
    {
        var f = Started(consent: consent);
        // The button starts hidden even where consent applies; opening the settings is what
        // decides whether it shows.
        Assert.False(f.Gc.policiesButtonGO.ActiveSelf);
        OpenSettings(f);
        Assert.Equal(shown, f.Gc.policiesButtonGO.ActiveSelf);
        // The other two statuses leave no visible button to press, so the dialog is checked for
        // Applies only.
        if (!shown) return;

        Press(f, f.Gc.policiesButtonGO);
        Assert.Equal(1, f.Publisher.ConsentDialogShows);
        Assert.Equal([2], f.Publisher.ConsentPrompts);
    }

    [Fact]
    public void Each_page_button_opens_its_address_and_a_damaged_or_missing_address_opens_nothing()
    {
        // Covers three kinds of address: three valid web pages, one file address under the web
        // page's key, and no entry at all for YouTube.
        var settings = PlatformSettings.Placeholders with
        {
            PageAddresses = new Dictionary<string, string>
            {
                [PlatformSettings.FacebookPage] = "https://example.com/f",
                [PlatformSettings.TwitterPage] = "https://example.com/t",
                [PlatformSettings.InstagramPage] = "https://example.com/i",
                [PlatformSettings.WebPage] = "file:///etc/passwd",
            },
        };
        var f = Started(settings: settings);
        OpenSettings(f);
        foreach (var name in new[] { "FacebookButton", "TwitterButton", "InstagramButton", "WebButton", "YouTubeButton" })
            Press(f, Child(f.Gc.settingsScreenGO, name));

        var browser = (OfflineBrowser)f.Services.Browser;
        // The list is compared in order, so it also shows that each press opened one page and that
        // the last two buttons opened none.
        Assert.Equal(["https://example.com/f", "https://example.com/t", "https://example.com/i"], browser.Opened);
        // The file address does reach the browser service, which records it as refused. The
        // missing YouTube address appears in neither list and leaves only a log line.
        Assert.Equal(["file:///etc/passwd"], browser.Refused);
        Assert.Contains(f.Log.Lines, l => l.Contains("youtube"));
    }

    [Fact]
    public void The_sound_switch_beside_the_haptics_switch_shows_and_flips_the_stored_mute_that_the_M_key_shares()
    {
        // Built by hand because Started has no parameter for the mute; the flag must be stored
        // before Start, so that the mixer is already muted when the settings open.
        var f = new GameFixture();
        f.Store.Set(StoredKeys.SoundMuted, 1);
        f.Start();
        OpenSettings(f);
        Assert.Equal("NO SOUND", f.Gc.soundTMP.Text);
        Assert.Equal(SwitchedOff, f.Gc.soundIconSR.Color);
        Assert.True(f.World.Audio.Muted);

        Press(f, Child(f.Gc.settingsScreenGO, "SoundButton"));
        Assert.Equal("SOUND", f.Gc.soundTMP.Text);
        Assert.Equal(Color.White, f.Gc.soundTMP.Color);
        Assert.False(f.World.Audio.Muted);
        Assert.Equal(0, f.Store.Get(StoredKeys.SoundMuted));

        // The desktop's M key, through its own wrapper over the same mixer and store.
        new Glamstride.Game.Audio.SoundMute(f.Store, f.World.Audio).Toggle();
        // The label is read right after the toggle, with no frame run and no reopening, so the
        // screen has to follow a mute change made elsewhere at once.
        Assert.Equal("NO SOUND", f.Gc.soundTMP.Text);
        Assert.Equal(1, f.Store.Get(StoredKeys.SoundMuted));
        // The haptics label still shows its initial state, so the two switches do not affect each
        // other.
        Assert.Equal("HAPTICS", f.Gc.hapticsTMP.Text);
    }
}
