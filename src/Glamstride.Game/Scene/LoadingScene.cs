using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Platform;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The first scene of a run: a title on the sky colour, the advert controller that then stays for
/// the whole run, and the step that opens the game scene.
/// </summary>
public static class LoadingScene
{
    public const int BuildIndex = 0;

    public static void Build(World w, GameServices services)
    {
        Cameras.Hud(w).Background = Palette.Sky;
        var hud = Cameras.HudRoot(w);
        Hud.Label(hud, "Title", "Glamstride", 0f, 0.4f, 0.8f, Palette.Pink, outlined: false);
        Hud.Label(hud, "Loading", "Loading…", 0f, -0.5f, 0.34f, Palette.PlumSoft);
        w.Add(new GameObject("AdController")).AddComponent<AdController>().services = services;
        w.Add(new GameObject("Loader")).AddComponent<LoadingSceneController>();
    }
}
