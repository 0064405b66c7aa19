namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Fits the portrait picture into the window: the largest centred area of the game's aspect,
/// with bars at the sides of a wide window or above and below a tall one. Also maps the mouse
/// into the picture's own pixels, counted from its bottom-left as the engine expects.
/// </summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static PictureArea Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PictureArea(0, 0, 1, 1);
        // Whole pixels, and never wider than the aspect allows, so the picture is never stretched.
        int width = windowWidth;
        int height = (int)((long)width * AspectHeight / AspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)((long)height * AspectWidth / AspectHeight);
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new PictureArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (from the top-left) in picture pixels from the bottom-left.</summary>
    public static System.Numerics.Vector2 ToPicture(System.Numerics.Vector2 window, PictureArea area) =>
        new(window.X - area.X, area.Bottom - window.Y);

    public static bool Contains(PictureArea area, System.Numerics.Vector2 window) =>
        window.X >= area.X && window.X < area.X + area.Width && window.Y >= area.Y && window.Y < area.Bottom;
}
