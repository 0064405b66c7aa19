using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Services;

namespace Glamstride.Game.Scene;

/// <summary>
/// The game scene, loaded once per level: the cameras, the world around the track, the game
/// controller with every screen it drives, and the level sets it places a template from.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 1;

    /// <param name="levelSets">The templates of the five level sets, in set order, each indexed by stage − 1.</param>
    public static void Build(World w, GameServices services, IReadOnlyList<Prefab[]> levelSets)
    {
        // Its bursts are spawned all through play: their copies are made as the level loads.
        w.KeepReusedCopiesReady();
        var gc = Controller(w, services);
        var haptics = gc.haptics;
        var main = Cameras.Main(w);
        Cameras.Hud(w);
        Backdrop.Build(w);
        RunnerScene.Build(w, gc, main);

        var hud = Cameras.HudRoot(w);
        gc.startScreen = StartScreen.Build(hud, gc, haptics);
        gc.firstTutorial = FirstTutorialScreen.Build(hud, gc, haptics);
        gc.levelHud = LevelHud.Build(hud, gc);
        (gc.winScreen, gc.loseScreen) = ResultScreens.Build(hud, gc, haptics);
        gc.dressUnlock = DressUnlockScreen.Build(hud, gc, haptics);
        gc.chestRoom = ChestRoomScreen.Build(hud, gc, haptics);
        gc.shopScreen = ShopScreen.Build(hud, gc, haptics);
        gc.upgradeHint = MetaScreens.UpgradeHint(hud);
        gc.wheelPrompts = MetaScreens.WheelPrompts(hud, gc, haptics);
        gc.settingsScreen = SettingsScreen.Build(hud, gc, haptics);
        gc.debugMenu = MetaScreens.DebugMenu(hud, gc, haptics);
        LevelTemplates(gc, levelSets);
    }

    private static GameController Controller(World w, GameServices services)
    {
        var go = w.Add(new GameObject("GameController"));
        var gc = go.AddComponent<GameController>();
        gc.services = services;
        gc.haptics = new HapticsGate(services.Haptics, w.Settings);
        gc.multiplierValue = 1;
        return gc;
    }

    private static void LevelTemplates(GameController gc, IReadOnlyList<Prefab[]> sets)
    {
        Prefab[] Set(int i) => i < sets.Count ? sets[i] : [];
        gc.stageGOs = Set(0);
        gc.quenStageGOs = Set(1);
        gc.braskStageGOs = Set(2);
        gc.atmWheelStageGOs = Set(3);
        gc.atmWheelIncentivizedStageGOs = Set(4);
    }
}
