using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>The debug menu, filled by its scene builder: the button that opens it, and its screen with the level and the level set.</summary>
public sealed class DebugMenuView
{
    public GameObject debugMenuGO = null!, debugMenuScreenGO = null!;
    public TextLabel debugMenuStageTMP = null!, stageSetTMP = null!;
}
