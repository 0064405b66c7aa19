using Glamstride.Engine.Core;

namespace Glamstride.Game.Game.Screens;

/// <summary>The dress unlock screen, filled by its scene builder: the screen and the button, shown later, that leaves the bag.</summary>
public sealed class DressUnlockView
{
    public GameObject newDressUnlockScreenGO = null!, loseItButtonGO = null!;
}
