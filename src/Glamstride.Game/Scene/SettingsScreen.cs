/*
 * Builds the settings screen's nodes once, inactive, and returns a view that holds the parts other
 * code can reach afterwards: the screen itself, the icon, caption and pill of both switches, and
 * the privacy button. Build lays out the card and calls Switch and PageButton for the two kinds of
 * button that repeat. Each button is bound to a GameController method, so a tap is handled there.
 * Nothing here redraws a switch once it is built.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The settings screen, opened in the start interface's place by the gear: the haptics and sound
/// switches, the publisher's pages and, where consent rules apply, the privacy settings.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// The knob is PillHeight - 0.05 = 0.19 across, so at a travel of 0.13 its edge reaches 0.225
    /// of the pill's 0.25 half-width. The 0.025 left over equals the gap above and below the knob,
    /// so change these three together.
    /// </summary>
    private const float PillWidth = 0.5f, PillHeight = 0.24f, PillTravel = 0.13f;

    public static SettingsScreenView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        // The view gets the same off colour that Switch gives each SwitchPill; keep the two equal,
        // or parts of one switch will disagree.
        var view = new SettingsScreenView { switchOffColor = Palette.SwitchOff };
        var screen = Hud.Group(hud, "SettingsScreen", 0f, 0f, -0.7f, active: false);
        view.settingsScreenGO = screen;
        // Taps that miss the settings' buttons stop here, so they neither start the level nor reach the start screen's buttons.
        Hud.TapArea(screen.Transform, "InputShield", "Untagged", 0f, 0f, 8f, 12f, z: 0.35f);
        Hud.Shade(screen.Transform, 0.2f);
        Hud.Icon(screen.Transform, "Card", Icons.RoundedRect, Color.White, 0f, 0.15f, 4.4f, 4.8f, order: 1, z: 0.1f);
        Hud.Label(screen.Transform, "Title", "Settings", 0f, 2.05f, 0.5f, Palette.Plum);
        var close = Hud.Button(screen.Transform, "CloseButton", 1.7f, 2.05f, 0.6f, 0.6f, Palette.PinkSoft, haptics, BoundOperation.Of(gc.ToggleSettings));
        close.isDefaultChoice = true;
        Hud.Icon(close.Transform, "Cross", Icons.Cross, Palette.Plum, 0f, 0f, 0.34f, 0.34f, order: 3, z: -0.02f);

        // The out arguments write straight into the view, which compiles only while these members
        // are fields and not properties.
        view.hapticsIconSR = Switch(screen.Transform, "HapticsButton", -1.0f, Icons.Hand, "HAPTICS", haptics, gc.ToggleHaptics, out view.hapticsTMP, out view.hapticsPill);
        view.soundIconSR = Switch(screen.Transform, "SoundButton", 1.0f, Icons.Speaker, "SOUND", haptics, gc.ToggleSound, out view.soundTMP, out view.soundPill);

        Hud.Label(screen.Transform, "FollowUs", "Follow us", 0f, 0.3f, 0.26f, Palette.PlumSoft);
        PageButton(screen.Transform, "FacebookButton", "Facebook", -1.35f, -0.3f, haptics, gc.OpenFB);
        PageButton(screen.Transform, "TwitterButton", "Twitter", 0f, -0.3f, haptics, gc.OpenTwitter);
        PageButton(screen.Transform, "InstagramButton", "Instagram", 1.35f, -0.3f, haptics, gc.OpenInsta);
        PageButton(screen.Transform, "WebButton", "Web site", -0.7f, -0.95f, haptics, gc.OpenWeb);
        PageButton(screen.Transform, "YouTubeButton", "YouTube", 0.7f, -0.95f, haptics, gc.OpenYT);

        var policies = Hud.Button(screen.Transform, "PoliciesButton", 0f, -1.7f, 3.2f, 0.55f, Palette.Lilac, haptics, BoundOperation.Of(gc.ShowGDPRPolicies));
        Hud.Label(policies.Transform, "Label", "Privacy settings", 0f, 0f, 0.26f, Palette.Plum, z: -0.02f);
        view.policiesButtonGO = policies.GameObject;
        // Hidden until code holding the view turns it on, so players without consent rules see no
        // gap-filling button.
        policies.GameObject.SetActive(false);
        return view;
    }

    /// <summary>One of the two switches side by side under the title; its icon, caption and slider show its state.</summary>
    private static SpriteRenderer Switch(Transform screen, string name, float x, string icon, string caption, HapticsGate haptics, Action toggle,
        out TextLabel captionTMP, out SwitchPill pill)
    {
        var button = Hud.Button(screen, name, x, 1.1f, 1.9f, 0.8f, Palette.Plum, haptics, BoundOperation.Of(toggle));
        captionTMP = Hud.Label(button.Transform, "Label", caption, 0.22f, 0.14f, 0.2f, Color.White, z: -0.02f);
        // Track and knob are drawn in the on state, mint with the knob at +PillTravel, whatever
        // the saved setting is.
        var track = Hud.Icon(button.Transform, "SwitchTrack", Icons.RoundedRect, Palette.Mint, 0.22f, -0.2f, PillWidth, PillHeight, order: 3, z: -0.02f);
        // The knob slides about the track's middle, so its holder sits there.
        var slot = Hud.Group(button.Transform, "SwitchKnobSlot", 0.22f, -0.2f, z: -0.03f);
        var knob = Hud.Icon(slot.Transform, "SwitchKnob", Icons.Circle, Color.White, PillTravel, 0f, PillHeight - 0.05f, PillHeight - 0.05f, order: 4);
        pill = new SwitchPill(track, knob, Palette.Mint, Palette.SwitchOff, PillTravel);
        return Hud.Icon(button.Transform, "Icon", icon, Color.White, -0.63f, 0f, 0.4f, 0.4f, order: 3, z: -0.02f);
    }

    private static void PageButton(Transform screen, string name, string caption, float x, float y, HapticsGate haptics, Action open)
    {
        // At 1.25 wide, the first row's buttons, 1.35 apart, have a gap of 0.1; a wider button
        // would overlap its neighbours.
        var button = Hud.Button(screen, name, x, y, 1.25f, 0.52f, Palette.PinkSoft, haptics, BoundOperation.Of(open));
        Hud.Label(button.Transform, "Label", caption, 0f, 0f, 0.2f, Palette.Plum, z: -0.02f);
    }
}
