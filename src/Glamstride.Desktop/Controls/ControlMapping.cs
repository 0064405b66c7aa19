using Glamstride.Engine.Input;

namespace Glamstride.Desktop.Controls;

/// <summary>What a pause menu hears this frame: a step up or down, a choice, or back to the game.</summary>
public readonly record struct MenuInput(bool Up, bool Down, bool Confirm, bool Back)
{
    public static readonly MenuInput None = default;
}

/// <summary>
/// Turns the keyboard and a pad into what the engine understands: one steering axis and one action
/// button for the game, and steps for the pause menu. Pure, so the mapping is tested without a window.
/// </summary>
public sealed class ControlMapping
{
    /// <summary>A stick resting within this of the centre is left alone; worn sticks drift.</summary>
    public const float StickDeadZone = 0.25f;
    /// <summary>A stick pushed this far up or down steps the menu, once per push.</summary>
    private const float StickMenuStep = 0.6f;

    private int stickMenuDirection;

    public ControlSample Game(KeyReading keys, PadReading pad)
    {
        float keySteer = (keys.Right ? 1f : 0f) - (keys.Left ? 1f : 0f);
        float padSteer = pad.Connected ? PadSteer(pad) : 0f;
        float steer = keySteer != 0f ? keySteer : padSteer;
        // A press already let go within the frame counts as held for it, so its tap is not lost.
        bool keyAction = keys.ActionHeld || keys.ActionPressed;
        bool padAction = pad.Connected && (pad.AHeld || pad.APressed);
        bool action = keyAction || padAction;

        InputDevice? used = null;
        if (keys.AnyPressed || keySteer != 0f || keyAction) used = InputDevice.Keyboard;
        else if (pad.Connected && (pad.AnyPressed || padSteer != 0f || padAction)) used = InputDevice.Gamepad;
        return new ControlSample(steer, action, used, Step(keys, pad));
    }

    // Arrow keys, WASD and the d-pad step through a screen's buttons, one step a press.
    private static MenuStep? Step(KeyReading keys, PadReading pad)
    {
        bool padOn = pad.Connected;
        if (keys.UpPressed || (padOn && pad.DpadUpPressed)) return MenuStep.Up;
        if (keys.DownPressed || (padOn && pad.DpadDownPressed)) return MenuStep.Down;
        if (keys.LeftPressed || (padOn && pad.DpadLeftPressed)) return MenuStep.Left;
        if (keys.RightPressed || (padOn && pad.DpadRightPressed)) return MenuStep.Right;
        return null;
    }

    /// <summary>Start opens and closes the pause menu, as Esc does.</summary>
    public static bool PauseToggled(KeyReading keys, PadReading pad) => keys.BackPressed || (pad.Connected && pad.StartPressed);

    public MenuInput Menu(KeyReading keys, PadReading pad)
    {
        int stick = 0;
        if (pad.Connected && pad.StickY <= -StickMenuStep) stick = -1;
        else if (pad.Connected && pad.StickY >= StickMenuStep) stick = 1;
        bool stickUp = stick == -1 && stickMenuDirection != -1;
        bool stickDown = stick == 1 && stickMenuDirection != 1;
        stickMenuDirection = stick;

        bool padOn = pad.Connected;
        return new MenuInput(
            Up: keys.UpPressed || (padOn && pad.DpadUpPressed) || stickUp,
            Down: keys.DownPressed || (padOn && pad.DpadDownPressed) || stickDown,
            Confirm: keys.ActionPressed || (padOn && pad.APressed),
            Back: keys.BackPressed || (padOn && (pad.BPressed || pad.StartPressed)));
    }

    // The d-pad is all or nothing; the stick is scaled from the edge of its dead zone, so a light
    // push steers gently and a full one as fast as the keys.
    private static float PadSteer(PadReading pad)
    {
        if (pad.DpadLeft != pad.DpadRight) return pad.DpadRight ? 1f : -1f;
        float x = float.IsFinite(pad.StickX) ? Math.Clamp(pad.StickX, -1f, 1f) : 0f;
        float beyond = Math.Abs(x) - StickDeadZone;
        return beyond <= 0f ? 0f : MathF.CopySign(beyond / (1f - StickDeadZone), x);
    }
}
