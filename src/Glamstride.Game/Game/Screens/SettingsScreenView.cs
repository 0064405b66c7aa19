using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The settings screen's parts, filled by its scene builder: the two switches with their icons and
/// captions, and the policies button. The controller tells it what each switch shows.
/// </summary>
public sealed class SettingsScreenView
{
    public GameObject settingsScreenGO = null!, policiesButtonGO = null!;
    public SpriteRenderer hapticsIconSR = null!, soundIconSR = null!;
    public TextLabel hapticsTMP = null!, soundTMP = null!;
    /// <summary>The little on/off slider of each switch; absent, the icon and caption still tell.</summary>
    public SwitchPill? hapticsPill, soundPill;
    /// <summary>A switch that is off is dimmed, yet still readable on its plum plate.</summary>
    public Color switchOffColor = Color.White;

    public void ShowHaptics(bool on) => ShowSwitch(hapticsIconSR, hapticsTMP, hapticsPill, on, "HAPTICS", "NO HAPTICS");

    public void ShowSound(bool on) => ShowSwitch(soundIconSR, soundTMP, soundPill, on, "SOUND", "NO SOUND");

    private void ShowSwitch(SpriteRenderer icon, TextLabel caption, SwitchPill? pill, bool on, string onText, string offText)
    {
        pill?.Show(on);
        var colour = on ? Color.White : switchOffColor;
        icon.Color = colour;
        caption.Text = on ? onText : offText;
        caption.Color = colour;
    }
}

/// <summary>A slider in a switch: its track lit with the knob to the right when on, grey with the knob to the left when off.</summary>
public sealed class SwitchPill(SpriteRenderer track, SpriteRenderer knob, Color onColor, Color offColor, float travel)
{
    public void Show(bool on)
    {
        track.Color = on ? onColor : offColor;
        var p = knob.Transform.LocalPosition;
        knob.Transform.LocalPosition = p with { X = on ? travel : -travel };
    }
}
