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
    /// <summary>A switch that is off is dimmed, yet still readable on its plum plate.</summary>
    public Color switchOffColor = Color.White;

    public void ShowHaptics(bool on) => ShowSwitch(hapticsIconSR, hapticsTMP, on, "HAPTICS", "NO HAPTICS");

    public void ShowSound(bool on) => ShowSwitch(soundIconSR, soundTMP, on, "SOUND", "NO SOUND");

    private void ShowSwitch(SpriteRenderer icon, TextLabel caption, bool on, string onText, string offText)
    {
        var colour = on ? Color.White : switchOffColor;
        icon.Color = colour;
        caption.Text = on ? onText : offText;
        caption.Color = colour;
    }
}
