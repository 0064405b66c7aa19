using Glamstride.Desktop.Platform;

namespace Glamstride.Desktop.Hosting;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, or the part of it windows may use.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Holds(WindowPlacement p) => p.X >= X && p.Y >= Y && p.X + p.Width <= X + Width && p.Y + p.Height <= Y + Height;

    public bool HoldsCorner(WindowPlacement p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}

/// <summary>
/// Where the window opens: inside the work area of its monitor (the screen less its panels), so no
/// button is ever off the screen. <see cref="WindowFrame"/> asks it once the window is open.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// The placement to open at. A remembered one that still fits is kept as it is; one that no
    /// longer does, or a first start, is scaled down keeping its shape and centred in the area.
    /// </summary>
    public static WindowPlacement Fit(WindowPlacement wanted, ScreenArea work, int minWidth, int minHeight, bool remembered)
    {
        if (remembered && work.Holds(wanted)) return wanted;
        float scale = MathF.Min(1f, MathF.Min(work.Width / (float)wanted.Width, work.Height / (float)wanted.Height));
        // Never below the smallest readable window, even on a screen smaller still.
        scale = MathF.Max(scale, MathF.Max(minWidth / (float)wanted.Width, minHeight / (float)wanted.Height));
        int w = (int)MathF.Round(wanted.Width * scale), h = (int)MathF.Round(wanted.Height * scale);
        int x = work.X + Math.Max(0, (work.Width - w) / 2), y = work.Y + Math.Max(0, (work.Height - h) / 2);
        // A remembered window that only grew too big stays near where the player put it.
        if (remembered && work.HoldsCorner(wanted))
        {
            x = Math.Clamp(wanted.X, work.X, Math.Max(work.X, work.X + work.Width - w));
            y = Math.Clamp(wanted.Y, work.Y, Math.Max(work.Y, work.Y + work.Height - h));
        }
        return wanted with { X = x, Y = y, Width = w, Height = h };
    }

    /// <summary>
    /// What to keep for next time: the window as the player left it, only when they moved it,
    /// sized it or changed fullscreen after it settled; never from a scripted run (--frames).
    /// </summary>
    public static WindowPlacement? ToRemember(WindowPlacement? settled, WindowPlacement? last, bool fullscreenAtStart, bool fullscreenNow, bool scripted)
    {
        if (scripted || last is null) return null;
        if (last == settled && fullscreenNow == fullscreenAtStart) return null;
        return last with { Fullscreen = fullscreenNow };
    }
}
