/*
 * Builds the steering tutorial as one group that starts hidden and hands it back inside a view, so
 * the whole screen is shown or hidden through that single object. Its button is bound to the
 * controller's StartGameAfterFirstTutorial, and nothing here shows or closes the screen.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The first tutorial: on the very first launch it stands over the start screen and shows how to
/// steer, and its button hands over to the start screen.
/// </summary>
public static class FirstTutorialScreen
{
    public static FirstTutorialView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        var screen = Hud.Group(hud, "FirstTutorial", 0f, 0f, -0.5f, active: false);
        // The veil becomes a sibling of the group and copies its position, so the group must
        // already have its parent and place.
        Hud.Shade(screen.Transform);
        Hud.Label(screen.Transform, "Title", "Collect the outfit!", 0f, 1.2f, 0.48f, Color.White, outlined: true);
        var caption = Hud.Label(screen.Transform, "Steer", "Drag left and right to steer", 0f, 0.5f, 0.3f, Color.White, outlined: true);
        var finger = Hud.Icon(screen.Transform, "SteerFinger", Icons.Hand, Color.White, 0f, -0.4f, 0.8f, 0.8f, order: 9, z: -0.1f);
        finger.GameObject.AddComponent<FingerController>();
        var keys = Hud.Group(screen.Transform, "SteerKeys", 0f, -0.4f, -0.1f, active: false);
        // KeyCap returns a hidden cap, so both are switched on here and the group's own flag alone
        // decides whether the pair shows.
        Hud.KeyCap(keys.Transform, "Left", "A", -0.4f, 0f, 0.6f, 0.6f).SetActive(true);
        Hud.KeyCap(keys.Transform, "Right", "D", 0.4f, 0f, 0.6f, 0.6f).SetActive(true);
        // No pad picture is given, so a pad has only its caption.
        Hud.Hint(finger.GameObject, finger, caption, keys, null,
            "Drag left and right to steer", "Arrow keys or A and D to steer", "Stick or d-pad to steer");
        var go = Hud.Button(screen.Transform, "GotIt", 0f, -1.8f, 2.2f, 0.8f, Palette.PinkDeep, haptics, BoundOperation.Of(gc.StartGameAfterFirstTutorial));
        go.isDefaultChoice = true;
        Hud.Label(go.Transform, "Label", "Got it", 0f, 0f, 0.34f, Color.White, z: -0.02f);
        return new FirstTutorialView { firstTutScreenGO = screen };
    }
}
