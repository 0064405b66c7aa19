namespace Glamstride.Engine.Input;

/// <summary>Which kind of device the player last touched: what the hints on screen show.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }

/// <summary>
/// The keys and pads as the host sees them this frame: a steering axis from −1 (left) to 1
/// (right), the one action button (held or not), and the device that was used this frame, if any.
/// </summary>
public readonly record struct ControlSample(float Steer, bool Action, InputDevice? Used)
{
    public static readonly ControlSample None = new(0f, false, null);
}
