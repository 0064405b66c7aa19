using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>The settings screen's parts, filled by its scene builder: the two switches with their icons and captions, and the policies button.</summary>
public sealed class SettingsScreenView
{
    public GameObject settingsScreenGO = null!, policiesButtonGO = null!;
    public SpriteRenderer hapticsIconSR = null!, soundIconSR = null!;
    public TextLabel hapticsTMP = null!, soundTMP = null!;
}
