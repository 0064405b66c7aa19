namespace Glamstride.Desktop.Rendering;

/// <summary>The game's picture inside the window, in window pixels from the top-left.</summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height)
{
    public int Bottom => Y + Height;
}
