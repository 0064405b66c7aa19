using System.Numerics;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The window's own state between runs: its size, place and fullscreen, remembered in settings.json,
/// and its icon. The place kept is the one it had as a window, so leaving fullscreen next time
/// brings it back where it was. Only what the player changed is kept, never a scripted run's size.
/// </summary>
public sealed class WindowFrame
{
    private const string IconFile = "icon.png";
    // The frames in which the system is still placing the window: a move then is not the player's.
    private const int SettleFrames = 30;

    private readonly string configDir;
    private readonly IDebugLog log;
    private readonly int minWidth, minHeight;
    private readonly WindowPlacement? remembered;
    private WindowPlacement? windowed, settled;
    private bool fullscreenAtStart, scripted;
    private int framesTracked;

    public WindowFrame(string configDir, IDebugLog log, int minWidth, int minHeight)
    {
        this.configDir = configDir;
        this.log = log;
        this.minWidth = minWidth;
        this.minHeight = minHeight;
        remembered = WindowPlacementFile.Load(configDir, minWidth, minHeight, log);
    }

    /// <summary>The size to open at: the asked one when --size was given, else the remembered one.</summary>
    public (int Width, int Height) OpeningSize(LaunchOptions options) =>
        options.SizeGiven || remembered is null ? (options.Width, options.Height) : (remembered.Width, remembered.Height);

    /// <summary>
    /// Once the window is open: its remembered place, or the first one, fitted inside the work
    /// area of its monitor, and fullscreen. A size asked for on the command line wins over all that.
    /// </summary>
    public void Restore(LaunchOptions options)
    {
        scripted = options.Frames is not null;
        if (options.SizeGiven) return;
        var wanted = remembered ?? new WindowPlacement(0, 0, options.Width, options.Height, false);
        var work = WorkArea.Of(remembered is null ? null : new Vector2(remembered.X, remembered.Y));
        var fitted = WindowFit.Fit(wanted, work, minWidth, minHeight, remembered is not null);
        if (fitted != wanted) log.Log($"window: {wanted.Width}x{wanted.Height} fitted to {fitted.Width}x{fitted.Height} at {fitted.X},{fitted.Y} inside the work area {work.Width}x{work.Height} at {work.X},{work.Y}");
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        fullscreenAtStart = remembered?.Fullscreen == true;
        if (fullscreenAtStart) ToggleFullscreen();
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Each frame: notes where the window is while it is a window.</summary>
    public void Track()
    {
        bool settling = framesTracked++ < SettleFrames;
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        int x = (int)at.X, y = (int)at.Y, w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A new record only when the window moved or was resized: this runs every frame.
        if (windowed is not { } known || known.X != x || known.Y != y || known.Width != w || known.Height != h)
            windowed = new WindowPlacement(x, y, w, h, false);
        if (settling) settled = windowed;
    }

    /// <summary>On the way out: the window's place, if the player changed it.</summary>
    public void Save()
    {
        var keep = WindowFit.ToRemember(settled, windowed, fullscreenAtStart, IsFullscreen, scripted);
        if (keep is not null && keep != remembered) WindowPlacementFile.Save(configDir, keep, log);
    }

    /// <summary>The window's icon from the content folder, or a log line saying why not.</summary>
    public void SetIcon()
    {
        var path = Path.Combine(AppPaths.ContentDir, IconFile);
        if (!File.Exists(path))
        {
            log.Log($"window: no icon at {path}");
            return;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0) log.Log($"window: cannot read the icon {path}");
            else
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Raylib.SetWindowIcon(image);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
