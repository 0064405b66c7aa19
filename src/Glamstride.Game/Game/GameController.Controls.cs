using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game;

// The action key or pad button: a tap without a place. It does what a tap anywhere does, presses
// the one obvious button of the screen on top, or starts the level; held, it drives the car like a
// held finger. Finger and key together are one hold: the car stops only when both have let go.
public sealed partial class GameController
{
    private readonly List<CustomButton> buttonsInView = new();

    private void HandleActionPress()
    {
        OnAnyTap();
        if (!PointerHeldBefore && !Input.PointerWentDown) PressRush();

        if (DefaultChoice() is { } button)
        {
            button.Action();
            fxPos = button.Transform.Position;
        }
        else if (CanStartLevel) StartLevel();
    }

    /// <summary>The button a screen marks as its obvious choice, if a screen showing one is open.</summary>
    private CustomButton? DefaultChoice()
    {
        buttonsInView.Clear();
        World.FindObjectsOfType(buttonsInView);
        // A button not yet shown and grown is not offered, as a finger could not press it either.
        foreach (var button in buttonsInView)
            if (button.isDefaultChoice && button.TakesTaps) return button;
        return null;
    }

    private bool PointerHeldBefore => Input.PointerHeld && !Input.PointerWentDown;
    private bool ActionHeldBefore => Input.ActionHeld && !Input.ActionWentDown;
    private bool HeldFromBefore => PointerHeldBefore || ActionHeldBefore;
    private bool DriveReleased => (Input.PointerWentUp || Input.ActionWentUp) && !Input.PointerHeld && !Input.ActionHeld;
}
