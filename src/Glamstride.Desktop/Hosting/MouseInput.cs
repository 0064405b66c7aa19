using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Input;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The mouse as the game's first touch, in picture pixels from the bottom-left. A press counts
/// only when it starts on the picture; once down, the drag follows the mouse anywhere until
/// release. The engine reports no movement on the press itself, so a drag is anchored there.
/// </summary>
public sealed class MouseInput : IInputSource
{
    private bool holding;

    public PictureArea Area { get; set; }

    public PointerSample Sample()
    {
        var window = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!down) holding = false;
        else if (!holding && Raylib.IsMouseButtonPressed(MouseButton.Left) && Letterbox.Contains(Area, window)) holding = true;
        return new PointerSample(holding, Letterbox.ToPicture(window, Area));
    }

    /// <summary>Forgets a held press (pause, focus lost): the next press starts a new touch.</summary>
    public void Release() => holding = false;
}
