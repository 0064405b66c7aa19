namespace Glamstride.Desktop.Controls;

/// <summary>The keyboard this frame, as the game's keys see it: steering held, menu steps pressed this frame.</summary>
public readonly record struct KeyReading(
    bool Left, bool Right, bool UpPressed, bool DownPressed,
    bool ActionHeld, bool ActionPressed, bool BackPressed,
    bool AnyPressed, bool LeftPressed = false, bool RightPressed = false);

/// <summary>
/// One gamepad this frame: the left stick (x right, y down, −1 to 1), the d-pad (left and right
/// held, each way pressed this frame), the A button held and pressed, B and Start pressed.
/// </summary>
public readonly record struct PadReading(
    bool Connected, float StickX, float StickY,
    bool DpadLeft, bool DpadRight, bool DpadUpPressed, bool DpadDownPressed,
    bool AHeld, bool APressed, bool BPressed, bool StartPressed, bool AnyPressed,
    bool DpadLeftPressed = false, bool DpadRightPressed = false)
{
    public static readonly PadReading Absent = default;
}
