using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Scene;

/// <summary>
/// The win and lose screens: built here and hidden; the level's end shows them.
/// </summary>
public static class ResultScreens
{
    private const float UnlockBarLength = 6f;
    private const float UnlockBarScale = 0.6f;

    public static void Build(Transform hud, GameController gc, IHaptics haptics)
    {
        Winning(hud, gc, haptics);
        Losing(hud, gc, haptics);
    }

    private static void Winning(Transform hud, GameController gc, IHaptics haptics)
    {
        var screen = Hud.Group(hud, "WinningScreen", 0f, 0f, -0.8f, active: false);
        gc.winningScreenGO = screen;
        Hud.Icon(screen.Transform, "Shade", Icons.Rect, Palette.Shade, 0f, 0f, 6f, 10.5f, order: 0, z: 0.2f);
        Hud.Icon(screen.Transform, "Card", Icons.RoundedRect, Palette.Panel, 0f, 0.1f, 4.9f, 6.4f, order: 1, z: 0.1f);
        gc.levelClearedTMP = Hud.Label(screen.Transform, "LevelCleared", "LEVEL 1", 0f, 2.55f, 0.56f, Palette.Pink);

        // Five steps of 1.2 fill the bar, so it is 6 long in its own units and scaled to fit the card.
        var bar = Hud.Group(screen.Transform, "UnlockProgress", 0f, 1.55f);
        bar.Transform.LocalScale = new System.Numerics.Vector3(UnlockBarScale);
        Hud.Icon(bar.Transform, "Track", Icons.RoundedRect, Palette.PinkSoft, 0f, 0f, UnlockBarLength, 0.58f, order: 2);
        var fill = Hud.Icon(bar.Transform, "Fill", Icons.RoundedRect, Palette.Pink, -UnlockBarLength / 2f, 0f, 0f, 0.58f, order: 3, z: -0.01f);
        fill.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        gc.newBagUnlockProgressBarGO = fill.GameObject;
        gc.percentUnlockedTMP = Hud.Label(bar.Transform, "Percent", "0%", 0f, 0f, 0.4f, Palette.Plum, z: -0.02f);

        gc.diamondsCollectedTMP = Hud.Label(screen.Transform, "DiamondsCollected", "+ 0", 0f, 0.6f, 0.42f, Palette.Plum);
        gc.bonusMultiplierTMP = Hud.Label(screen.Transform, "BonusMultiplier", "BONUS x 1", 0f, 0f, 0.36f, Palette.PlumSoft);
        gc.totalDiamondsToCollectTMP = Hud.Label(screen.Transform, "Total", "0", 0.2f, -0.7f, 0.6f, Palette.Plum);
        Hud.Icon(screen.Transform, "TotalDiamond", Icons.Diamond, Palette.Diamond, -0.9f, -0.7f, 0.5f, 0.5f, order: 3);

        var triple = Hud.Button(screen.Transform, "TripleDiamonds", 0f, -1.75f, 3.2f, 0.85f, Palette.Video, haptics);
        gc.tripleDiamondsTMP = Hud.Label(triple.Transform, "Label", "x3", 0.3f, 0f, 0.36f, Color.White, z: -0.02f);
        gc.tripleDiamondsRVIconGO = Hud.Icon(triple.Transform, "Video", Icons.Video, Color.White, -0.9f, 0f, 0.5f, 0.36f, order: 3, z: -0.02f).GameObject;

        var collect = Hud.Button(screen.Transform, "Collect", 0f, -2.75f, 2.4f, 0.7f, Palette.Mint, haptics);
        Hud.Label(collect.Transform, "Label", "Collect", 0f, 0f, 0.32f, Palette.Plum, z: -0.02f);
        gc.collectDiamondsButtonGO = collect.GameObject;

        gc.hudDiamondCollectExplosionGO = Effects.Burst("DiamondBurst", Palette.Diamond, Icons.Diamond);
        gc.heartExplosionFXGO = Effects.Burst("HeartBurst", Palette.Pink, Icons.Heart);
        gc.starExplosionGO = Effects.Burst("StarBurst", Palette.Gold, Icons.Star);
    }

    private static void Losing(Transform hud, GameController gc, IHaptics haptics)
    {
        var screen = Hud.Group(hud, "LosingScreen", 0f, 0f, -0.8f, active: false);
        gc.losingScreenGO = screen;
        Hud.Icon(screen.Transform, "Shade", Icons.Rect, Palette.Shade, 0f, 0f, 6f, 10.5f, order: 0, z: 0.2f);
        Hud.Label(screen.Transform, "Title", "Oops!", 0f, 1.2f, 0.8f, Color.White, outlined: true);
        var retry = Hud.Button(screen.Transform, "Continue", 0f, -1.6f, 2.6f, 0.8f, Palette.Pink, haptics);
        Hud.Label(retry.Transform, "Label", "Try again", 0f, 0f, 0.34f, Color.White, z: -0.02f);
    }
}
