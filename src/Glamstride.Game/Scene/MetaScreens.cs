/*
 * Builds the upgrade hint, the wheel prompts and the debug menu under the transform it is given.
 * Each public method creates its nodes, binds any buttons to GameController methods and returns a
 * view with the nodes and labels that change later. Nearly everything starts inactive, so the
 * holder of the view has to switch it on; the small debug button is the exception. Positions are
 * local to the parent group, and a smaller z lies nearer the viewer.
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

/// <summary>The smaller screens: the upgrade hint, the wheel prompts and the debug menu.</summary>
public static class MetaScreens
{
    private const float TapToSpinY = -4.05f;

    public static UpgradeHintView UpgradeHint(Transform hud)
    {
        var hint = Hud.Group(hud, "UpgradeFTUEStuff", 1.05f, -3.6f, -0.4f, active: false);
        // Under the buttons: above them the finger taps and the start screen's own hand waits.
        Hud.Label(hint.Transform, "Text", "Upgrade your ride!", -0.2f, -0.97f, 0.34f, Color.White, outlined: true);
        // The finger is a child of the hint group, so it shows and hides with the caption and
        // needs no field in the view.
        Hud.Icon(hint.Transform, "Finger", Icons.Hand, Color.White, 0.2f, 0.55f, 0.7f, 0.7f, order: 9).GameObject.AddComponent<UpgradeFTUEFingerController>();
        // The ring lies behind the buttons it points at, so it never covers their captions; an oval
        // that, grown to twice its size, still ends inside the picture's edges.
        var focus = Hud.Icon(hud, "FocusMask", Icons.Ring, Palette.Pink.WithAlpha(200), 1.05f, -3.6f, 1.42f, 1.12f, order: 0, z: 0.2f);
        // The ring hangs from the HUD and not from the hint group, so it has to be switched
        // separately. Its centre (1.05, -3.6) repeats the group's, and the two must be moved
        // together. At twice its size it is 2.84 wide and reaches from x -0.37 to 2.47.
        focus.GameObject.SetActive(false);
        return new UpgradeHintView { upgradeFTUEStuffGO = hint, focusMaskGO = focus.GameObject };
    }

    public static WheelPromptsView WheelPrompts(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new WheelPromptsView();
        // Under the wheel on a plate of its own, clear of the fields' labels.
        var spinGroup = Hud.Group(hud, "TapToSpin", 0f, TapToSpinY, -0.5f);
        Hud.Icon(spinGroup.Transform, "Plate", Icons.RoundedRect, Palette.Plum.WithAlpha(220), 0f, 0f, 3.4f, 0.8f, order: 1, z: 0.05f);
        var spin = Hud.Label(spinGroup.Transform, "Label", "Tap to spin!", 0f, 0f, 0.42f, Color.White);
        view.tapToSpinPrompt = spinGroup;
        // The three wordings name a tap, Space and A; the label is built with the first, so it
        // reads correctly before any change.
        Hud.Hint(spinGroup, null, spin, null, null, "Tap to spin!", "Space to spin!", "A to spin!");
        view.tapToSpinPrompt.SetActive(false);

        // Low on the screen, clear of the checklist and of the skull's prompt.
        var banner = Hud.Group(hud, "WheelPrizeBanner", 0f, -3.9f, -0.5f, active: false);
        // This plate covers y -4.325 to -3.475 and the spin prompt's -4.45 to -3.65, so the two
        // would overlap if shown together.
        Hud.Icon(banner.Transform, "Plate", Icons.RoundedRect, Palette.Butter, 0f, 0f, 4.6f, 0.85f, order: 1, z: 0.05f);
        view.wheelPrizeTMP = Hud.Label(banner.Transform, "Prize", "", 0f, 0f, 0.36f, Palette.Plum);
        view.wheelPrizeBannerGO = banner;

        var prompt = Hud.Group(hud, "WheelRVPrompt", 0f, -2.3f, -0.5f, active: false);
        Hud.Icon(prompt.Transform, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 4.2f, 1.6f, order: 1, z: 0.05f);
        var again = Hud.Button(prompt.Transform, "SpinAgain", 0f, 0.25f, 2.8f, 0.7f, Palette.Video, haptics, BoundOperation.Of(gc.WatchRVForOneMoreSpin));
        Hud.Icon(again.Transform, "Video", Icons.Video, Color.White, -0.9f, 0f, 0.42f, 0.3f, order: 3, z: -0.02f);
        Hud.Label(again.Transform, "Label", "Spin again", 0.25f, 0f, 0.3f, Color.White, z: -0.02f);
        view.wheelRVPromptGO = prompt;

        var noThanks = Hud.Button(prompt.Transform, "NoThanks", 0f, -0.5f, 1.8f, 0.45f, Palette.Panel, haptics, BoundOperation.Of(gc.CloseWheelPrompt));
        Hud.Label(noThanks.Transform, "Label", "No thanks", 0f, 0f, 0.24f, Palette.PlumSoft, z: -0.02f);
        // Declining is the default choice here, not the button that leads to a video.
        noThanks.isDefaultChoice = true;
        // The button has an active flag of its own inside the prompt: switching on the prompt
        // alone does not reveal it.
        view.noThanksWheelGO = noThanks.GameObject;
        noThanks.GameObject.SetActive(false); // offered a moment after the prompt
        return view;
    }

    public static DebugMenuView DebugMenu(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new DebugMenuView();
        var open = Hud.Button(hud, "DebugButton", -2.3f, 3.5f, 0.75f, 0.5f, Palette.Butter, haptics, BoundOperation.Of(gc.ToggleDebugScreen));
        Hud.Label(open.Transform, "Label", "DBG", 0f, 0f, 0.2f, Palette.Plum, z: -0.02f);
        // Despite its name this field holds the small button that opens the menu, which starts
        // active; the menu itself is debugMenuScreenGO below.
        view.debugMenuGO = open.GameObject;

        var screen = Hud.Group(hud, "DebugMenuScreen", 0f, 0.5f, -0.9f, active: false);
        view.debugMenuScreenGO = screen;
        Hud.Icon(screen.Transform, "Card", Icons.RoundedRect, Palette.Plum.WithAlpha(235), 0f, 0f, 4.6f, 4.6f, order: 1, z: 0.1f);
        view.debugMenuStageTMP = Hud.Label(screen.Transform, "Stage", "Level 1", 0f, 1.7f, 0.4f, Color.White);
        view.stageSetTMP = Hud.Label(screen.Transform, "StageSet", "DEFAULT STAGES", 0f, 1.1f, 0.3f, Palette.Butter);
        DebugButton(screen.Transform, "SetButton", 0f, 0.35f, "Next set", haptics, BoundOperation.Of(gc.SetDifferentStages));
        // Two buttons 2 wide, centred at -1.1 and 1.1, leave a gap of 0.2 and end at 2.1, inside
        // the card's half width of 2.3.
        DebugButton(screen.Transform, "LowerButton", -1.1f, -0.45f, "Level -", haptics, BoundOperation.Of(gc.LowerStageCounter));
        DebugButton(screen.Transform, "RaiseButton", 1.1f, -0.45f, "Level +", haptics, BoundOperation.Of(gc.RaiseStageCounter));
        // The caption is only text; the amount is decided in AddDebugDiamonds, so change both
        // together.
        DebugButton(screen.Transform, "DiamondsButton", 0f, -1.25f, "+100000", haptics, BoundOperation.Of(gc.AddDebugDiamonds));
        return view;
    }

    private static void DebugButton(Transform parent, string name, float x, float y, string text, HapticsGate haptics, BoundOperation op)
    {
        var b = Hud.Button(parent, name, x, y, 2f, 0.6f, Palette.Panel, haptics, op);
        Hud.Label(b.Transform, "Label", text, 0f, 0f, 0.26f, Palette.Plum, z: -0.02f);
    }
}
