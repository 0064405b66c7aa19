namespace Glamstride.Game;

/// <summary>The tags of the scene's own objects, which no level file carries: looked up by the game and set by the scene builders.</summary>
public static class SceneTags
{
    public const string MainCamera = "MainCamera", HudCamera = "HUDCam";
    /// <summary>A tappable HUD plate: the tap ray runs the button whose plate it hits.</summary>
    public const string Button = "Button";
    /// <summary>The start screen's tap area, behind its buttons: a tap on it starts the level.</summary>
    public const string StartTapArea = "StartScreen";
}
