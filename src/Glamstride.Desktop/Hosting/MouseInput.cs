using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Input;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The mouse as the game's first touch, in picture pixels from the bottom-left. A press counts
/// only when it starts on the picture; once down, the drag follows the mouse anywhere until
/// release. The engine reports no movement on the press itself, so a drag is anchored there.
/// </summary>
public sealed class MouseInput : IInputSource, IDisposable
{
    private readonly QuickClicks? quickClicks = QuickClicks.Open();
    private bool holding;

    public PictureArea Area { get; set; }

    /// <summary>Whether the left button went down since the last frame, however soon it came up again.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Takes this frame's button; call once a frame, paused or not.</summary>
    public void Read()
    {
        bool quick = quickClicks?.Take() == true;
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The window saw no press of a click it was sent whole; a click elsewhere is not ours.
        Pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (quick && !down && Raylib.IsCursorOnScreen());
    }

    public PointerSample Sample() => Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Pressed);

    /// <summary>
    /// One frame of the button: a press already let go again within the frame is held for this
    /// frame alone, so the game sees the tap and its release the frame after.
    /// </summary>
    internal PointerSample Next(System.Numerics.Vector2 window, bool down, bool pressed)
    {
        if (!holding && pressed && Letterbox.Contains(Area, window)) holding = true;
        else if (!down) holding = false;
        var sample = new PointerSample(holding, Letterbox.ToPicture(window, Area));
        if (!down) holding = false;
        return sample;
    }

    /// <summary>Forgets a held press (pause, focus lost): the next press starts a new touch.</summary>
    public void Release() => holding = false;

    public void Dispose() => quickClicks?.Dispose();
}
