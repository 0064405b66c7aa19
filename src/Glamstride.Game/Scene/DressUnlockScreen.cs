using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Scene;

/// <summary>The screen that offers a new dress accessory every fifth level: built here and hidden.</summary>
public static class DressUnlockScreen
{
    public static void Build(Transform hud, GameController gc, IHaptics haptics)
    {
        var screen = Hud.Group(hud, "NewDressUnlockScreen", 0f, 0f, -1f, active: false);
        gc.newDressUnlockScreenGO = screen;
        Hud.Icon(screen.Transform, "Shade", Icons.Rect, Palette.Shade, 0f, 0f, 6f, 10.5f);
        Hud.Label(screen.Transform, "Title", "New bag!", 0f, 2.6f, 0.6f, Color.White, outlined: true);
        var loseIt = Hud.Button(screen.Transform, "LoseIt", 0f, -3f, 2f, 0.6f, Palette.Panel, haptics);
        Hud.Label(loseIt.Transform, "Label", "No thanks", 0f, 0f, 0.28f, Palette.PlumSoft, z: -0.02f);
        gc.loseItButtonGO = loseIt.GameObject;
        loseIt.GameObject.SetActive(false);
    }
}
