using System.Numerics;

namespace Glamstride.Engine.Input;

/// <summary>
/// The pointer, touches and controls of this frame, sampled once at its start. The first pointer is
/// also the first touch; a touch's first frame reports no movement, so a drag is measured from the press.
/// The controls (keys, pads) give a steering axis and one action button; they never make a touch.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new(4);
    private bool wasPressed;
    private Vector2 lastPosition;
    private bool cancelRequested;
    private bool actionWasHeld;
    // After a cancel a held action button counts again only once it has been let go.
    private bool actionNeedsRelease;

    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>−1 steers fully left, 1 fully right; 0 with no key or stick held.</summary>
    public float Steer { get; private set; }
    public bool ActionWentDown { get; private set; }
    public bool ActionWentUp { get; private set; }
    public bool ActionHeld { get; private set; }
    /// <summary>An arrow key or d-pad step pressed this frame, for a screen to move its choice; null without one.</summary>
    public MenuStep? Step { get; private set; }
    /// <summary>The device the player used last; the pointer until a key or a pad is used.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    internal void Sample(PointerSample sample, ControlSample controls)
    {
        touches.Clear();
        if (cancelRequested)
        {
            ReportCancel();
            return;
        }
        SampleControls(controls);
        PointerWentDown = sample.Pressed && !wasPressed;
        PointerWentUp = !sample.Pressed && wasPressed;
        PointerHeld = sample.Pressed;
        PointerPosition = sample.Position;
        if (PointerWentDown) LastDevice = InputDevice.Pointer;

        if (PointerWentDown)
            touches.Add(new Touch(0, TouchPhase.Began, sample.Position, Vector2.Zero));
        else if (sample.Pressed)
        {
            var delta = sample.Position - lastPosition;
            touches.Add(new Touch(0, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, sample.Position, delta));
        }
        else if (PointerWentUp)
            touches.Add(new Touch(0, TouchPhase.Ended, sample.Position, sample.Position - lastPosition));

        wasPressed = sample.Pressed;
        lastPosition = sample.Position;
    }

    private void SampleControls(ControlSample controls)
    {
        if (controls.Used is { } used) LastDevice = used;
        Steer = float.IsFinite(controls.Steer) ? Math.Clamp(controls.Steer, -1f, 1f) : 0f;
        Step = controls.Step;
        if (!controls.Action) actionNeedsRelease = false;
        bool held = controls.Action && !actionNeedsRelease;
        ActionWentDown = held && !actionWasHeld;
        ActionWentUp = !held && actionWasHeld;
        ActionHeld = held;
        actionWasHeld = held;
    }

    /// <summary>
    /// The pointer left the game (focus lost, pause): the next frame reports a held touch as cancelled,
    /// once, whatever the pointer does then; a press after it is a new touch. A held action button
    /// is let go the same way, and counts again only after it has been released.
    /// </summary>
    internal void Cancel() => cancelRequested = true;

    private void ReportCancel()
    {
        cancelRequested = false;
        if (wasPressed) touches.Add(new Touch(0, TouchPhase.Canceled, lastPosition, Vector2.Zero));
        PointerWentDown = false;
        PointerWentUp = wasPressed;
        PointerHeld = false;
        wasPressed = false;
        Steer = 0f;
        Step = null;
        ActionWentDown = false;
        ActionWentUp = actionWasHeld;
        ActionHeld = false;
        // Also a key pressed while the game stood still (choosing Resume with Enter) must not tap.
        actionNeedsRelease = true;
        actionWasHeld = false;
    }
}
