namespace Glamstride.Engine.Input;

/// <summary>Which kind of device the player last touched: what the hints on screen show.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }

/// <summary>A step through a screen's buttons: an arrow key or the d-pad, pressed this frame.</summary>
public enum MenuStep { Left, Right, Up, Down }

/// <summary>
/// The keys and pads as the host sees them this frame: a steering axis from −1 (left) to 1
/// (right), the one action button (held or not), a step through a screen's buttons if one was
/// pressed, and the device that was used this frame, if any.
/// </summary>
public readonly record struct ControlSample(float Steer, bool Action, InputDevice? Used, MenuStep? Step = null)
{
    public static readonly ControlSample None = new(0f, false, null);
}
