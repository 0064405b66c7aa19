using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Scene;

/// <summary>The chest room, opened by three keys: built here and hidden.</summary>
public static class ChestRoomScreen
{
    public static void Build(Transform hud, GameController gc, IHaptics haptics)
    {
        var screen = Hud.Group(hud, "ChestScreen", 0f, 0f, -1f, active: false);
        gc.chestScreenGO = screen;
        Hud.Icon(screen.Transform, "Shade", Icons.Rect, Palette.Shade, 0f, 0f, 6f, 10.5f);
        Hud.Icon(screen.Transform, "Chest", Icons.Chest, Palette.Gold, 0f, 0.5f, 1.6f, 1.3f, order: 1);
    }
}
