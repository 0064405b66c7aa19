/*
 * Builds the win and lose screens and returns their views as a pair. Winning lays out the card and
 * its buttons, and passes its view to UnlockBar and Payout, which add their sections and fill in
 * their own fields. Both screens start inactive and at zero scale, so showing one takes activating
 * it and growing it. The numbers and captions set here are starting values, replaced through the
 * labels kept in the view.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The win and lose screens: built here, hidden and shrunk to nothing; the level's end pops
/// them in. The win screen's collect button stays shrunk until the payout has counted up.
/// </summary>
public static class ResultScreens
{
    /// <summary>
    /// Length in the bar's own units, before scaling: 6 times 0.6 makes 3.6 on a card 4.9 wide.
    /// Code that sets the fill's width works in these unscaled units.
    /// </summary>
    private const float UnlockBarLength = 6f;
    private const float UnlockBarScale = 0.6f;

    /// <summary>
    /// Static, so each build of the win screen hands out the same two prefabs; the view gets the
    /// prefab to spawn from, not a placed burst.
    /// </summary>
    private static readonly Prefab DiamondBurst = Effects.Burst("DiamondBurst", Palette.Diamond, Icons.Diamond);
    private static readonly Prefab StarBurst = Effects.Burst("StarBurst", Palette.Gold, Icons.Star);

    public static (WinScreenView Win, LoseScreenView Lose) Build(Transform hud, GameController gc, HapticsGate haptics) =>
        (Winning(hud, gc, haptics), Losing(hud, gc, haptics));

    private static WinScreenView Winning(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new WinScreenView();
        var screen = Hud.Group(hud, "WinningScreen", 0f, 0f, -0.8f, active: false);
        // Zero scale hides the screen as well as the inactive flag does, so activating it without
        // growing it would show nothing.
        screen.Transform.LocalScale = Vector3.Zero;
        view.winningScreenGO = screen;
        var s = screen.Transform;
        Hud.Shade(s, 0.2f);
        Hud.Icon(s, "Card", Icons.RoundedRect, Color.White, 0f, 0.15f, 4.9f, 6.9f, order: 1, z: 0.1f);
        Hud.Icon(s, "Ribbon", Icons.RoundedRect, Palette.Pink, 0f, 3.35f, 3.6f, 0.95f, order: 2, z: 0.05f);
        view.levelClearedTMP = Hud.Label(s, "LevelCleared", "LEVEL 1", 0f, 3.35f, 0.56f, Color.White, outlined: true);
        // The stars straddle the ribbon's ends: the ribbon stops at 1.8, and a star covers 1.75 to
        // 2.35, still within the card's 2.45.
        foreach (float x in new[] { -2.05f, 2.05f })
            Hud.Icon(s, "Star", Icons.Star, Palette.Gold, x, 3.35f, 0.6f, 0.6f, order: 3, z: 0.04f);
        Hud.Label(s, "Cleared", "Cleared!", 0f, 2.45f, 0.42f, Palette.PlumSoft);

        // Both calls write label and node references into the view, so they must run before it is
        // returned.
        UnlockBar(s, view);
        Payout(s, view);

        var triple = Hud.Button(s, "TripleDiamonds", 0f, -1.75f, 3.4f, 0.95f, Palette.Video, haptics,
            BoundOperation.Of(gc.RV_TripleEndOfRoundDiamonds));
        // The button says what it does: three times the payout, for a video where one is asked.
        Hud.Label(triple.Transform, "Times", "x3", -1.3f, 0f, 0.44f, Palette.Gold, outlined: true, z: -0.02f);
        // Only the icon is kept in the view, so it can be hidden when no video is asked while the
        // button stays.
        view.tripleDiamondsRVIconGO = Hud.Icon(triple.Transform, "Video", Icons.Video, Color.White, -0.7f, 0f, 0.45f, 0.33f, order: 3, z: -0.02f).GameObject;
        view.tripleDiamondsTMP = Hud.Label(triple.Transform, "Label", "+ 0", 0.25f, 0f, 0.44f, Color.White, z: -0.02f);
        Hud.Icon(triple.Transform, "Diamond", Icons.Diamond, Palette.Diamond, 1.2f, 0f, 0.42f, 0.42f, order: 3, z: -0.02f);

        // The same method serves both screens: true is passed here after a win, false by the lose
        // screen's retry button.
        var collect = Hud.Button(s, "Collect", 0f, -2.8f, 2.6f, 0.75f, Palette.Mint, haptics,
            BoundOperation.Of(gc.DelayedLoadNewScene, true));
        Hud.Label(collect.Transform, "Label", "Collect", 0f, 0f, 0.36f, Palette.Plum, z: -0.02f);
        // Unlike the screen, the button stays active and is hidden by scale alone; growing it is
        // enough to reveal it.
        collect.Transform.LocalScale = Vector3.Zero;
        collect.isDefaultChoice = true;
        view.collectDiamondsButtonGO = collect.GameObject;

        view.hudDiamondCollectExplosionGO = DiamondBurst;
        view.starExplosionGO = StarBurst;
        return view;
    }

    private static void UnlockBar(Transform screen, WinScreenView view)
    {
        var caption = Hud.Group(screen, "UnlockCaption", 0f, 1.85f);
        Hud.Icon(caption.Transform, "Bag", Icons.Bag, Palette.Pink, -1.05f, 0f, 0.4f, 0.4f, order: 3);
        Hud.Label(caption.Transform, "Text", "New bag", 0.2f, 0f, 0.32f, Palette.Plum);

        // Five steps of 1.2 fill the bar, so it is 6 long in its own units and scaled to fit the card.
        var bar = Hud.Group(screen, "UnlockProgress", 0f, 1.3f);
        // Scaling the group shrinks track, fill and percent text together, so they stay aligned
        // whatever the scale.
        bar.Transform.LocalScale = new Vector3(UnlockBarScale);
        Hud.Icon(bar.Transform, "Track", Icons.RoundedRect, Palette.PinkSoft, 0f, 0f, UnlockBarLength, 0.58f, order: 2);
        // The fill starts with no width at the track's left end, x -3. The pivot set next holds
        // its left edge there, so widening grows it to the right only: after two steps of 1.2 it
        // is 2.4 wide and ends at -0.6, or 40%.
        var fill = Hud.Icon(bar.Transform, "Fill", Icons.RoundedRect, Palette.Pink, -UnlockBarLength / 2f, 0f, 0f, 0.58f, order: 3, z: -0.01f);
        fill.Pivot = new Vector2(0f, 0.5f);
        view.newBagUnlockProgressBarGO = fill.GameObject;
        // Its z of -0.02 puts the text in front of the fill at -0.01, so the growing bar never
        // covers the percentage.
        view.percentUnlockedTMP = Hud.Label(bar.Transform, "Percent", "0%", 0f, 0f, 0.42f, Color.White, outlined: true, z: -0.02f);
    }

    private static void Payout(Transform screen, WinScreenView view)
    {
        var collected = Hud.Group(screen, "Collected", 0f, 0.5f);
        Hud.Icon(collected.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.55f, 0f, 0.5f, 0.5f, order: 3);
        // Diamond and count share a group, so moving the group keeps them side by side.
        view.diamondsCollectedTMP = Hud.Label(collected.Transform, "DiamondsCollected", "x 0", 0.35f, 0f, 0.44f, Palette.Plum);

        Hud.Icon(screen, "BonusPlate", Icons.RoundedRect, Palette.Butter, 0f, -0.15f, 2.3f, 0.55f, order: 2, z: 0.05f);
        // The plate above and this label are separate children of the screen with the same centre,
        // so both need moving together.
        view.bonusMultiplierTMP = Hud.Label(screen, "BonusMultiplier", "BONUS x 1", 0f, -0.15f, 0.32f, Palette.Plum);

        var total = Hud.Group(screen, "Total", 0f, -0.85f);
        view.totalDiamondsToCollectTMP = Hud.Label(total.Transform, "Total", "+ 0", -0.15f, 0f, 0.62f, Palette.Plum);
        Hud.Icon(total.Transform, "TotalDiamond", Icons.Diamond, Palette.Diamond, 1.05f, 0f, 0.55f, 0.55f, order: 3);
    }

    private static LoseScreenView Losing(Transform hud, GameController gc, HapticsGate haptics)
    {
        var screen = Hud.Group(hud, "LosingScreen", 0f, 0f, -0.8f, active: false);
        screen.Transform.LocalScale = Vector3.Zero;
        var s = screen.Transform;
        Hud.Shade(s, 0.2f);
        Hud.Icon(s, "Card", Icons.RoundedRect, Color.White, 0f, 0.2f, 4.6f, 3.8f, order: 1, z: 0.1f);
        Hud.Icon(s, "Heart", Icons.Heart, Palette.PinkSoft, 0f, 1.25f, 1.1f, 1.0f, order: 2, z: 0.05f);
        Hud.Label(s, "Title", "Oops!", 0f, 1.25f, 0.72f, Palette.Plum);
        Hud.Label(s, "Hint", "She slipped. One more go?", 0f, 0.2f, 0.3f, Palette.PlumSoft);
        // The retry button is full size from the start, unlike the win screen's collect button, so
        // it appears as soon as the screen has grown.
        var retry = Hud.Button(s, "Continue", 0f, -0.85f, 2.8f, 0.85f, Palette.PinkDeep, haptics,
            BoundOperation.Of(gc.DelayedLoadNewScene, false));
        retry.isDefaultChoice = true;
        Hud.Label(retry.Transform, "Label", "Try again", 0f, 0f, 0.38f, Color.White, z: -0.02f);
        // The texts here are fixed, so the view needs no more than the screen itself.
        return new LoseScreenView { losingScreenGO = screen };
    }
}
