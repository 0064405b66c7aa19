using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Widgets;

/// <summary>
/// The dim veil behind a screen, kept beside the screen rather than in it: it covers the whole
/// picture whenever the screen is up, from the first frame of its pop-in, and never grows or
/// shrinks with the panel.
/// </summary>
public sealed class ScreenShade : Component
{
    public GameObject screen = null!;
    public SpriteRenderer veil = null!;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        bool up = screen is { Exists: true, ActiveInHierarchy: true };
        if (veil.Enabled != up) veil.Enabled = up;
    }
}
