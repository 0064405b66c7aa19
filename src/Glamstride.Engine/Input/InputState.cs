using System.Numerics;

namespace Glamstride.Engine.Input;

/// <summary>
/// The pointer and touches of this frame, sampled once at its start. The first pointer is also
/// the first touch; a touch's first frame reports no movement, so a drag is measured from the press.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new(4);
    private bool wasPressed;
    private Vector2 lastPosition;
    private bool cancelRequested;

    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    internal void Sample(PointerSample sample)
    {
        touches.Clear();
        if (cancelRequested)
        {
            ReportCancel();
            return;
        }
        PointerWentDown = sample.Pressed && !wasPressed;
        PointerWentUp = !sample.Pressed && wasPressed;
        PointerHeld = sample.Pressed;
        PointerPosition = sample.Position;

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

    /// <summary>
    /// The pointer left the game (focus lost, pause): the next frame reports a held touch as cancelled,
    /// once, whatever the pointer does then; a press after it is a new touch.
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
    }
}
