using System.Numerics;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The window's own state between runs: its size, place and fullscreen, remembered in settings.json,
/// and its icon. The place kept is the one it had as a window, so leaving fullscreen next time
/// brings it back where it was.
/// </summary>
public sealed class WindowFrame
{
    private const string IconFile = "icon.png";

    private readonly string configDir;
    private readonly IDebugLog log;
    private readonly WindowPlacement? remembered;
    private WindowPlacement? windowed;

    public WindowFrame(string configDir, IDebugLog log, int minWidth, int minHeight)
    {
        this.configDir = configDir;
        this.log = log;
        remembered = WindowPlacementFile.Load(configDir, minWidth, minHeight, log);
    }

    /// <summary>The size to open at: the asked one when --size was given, else the remembered one.</summary>
    public (int Width, int Height) OpeningSize(LaunchOptions options) =>
        options.SizeGiven || remembered is null ? (options.Width, options.Height) : (remembered.Width, remembered.Height);

    /// <summary>
    /// Once the window is open: its remembered place if a screen still shows it, and
    /// fullscreen. A size asked for on the command line wins over all that was remembered.
    /// </summary>
    public void Restore(LaunchOptions options)
    {
        if (remembered is null || options.SizeGiven) return;
        if (OnSomeMonitor(remembered)) Raylib.SetWindowPosition(remembered.X, remembered.Y);
        if (remembered.Fullscreen) ToggleFullscreen();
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
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        int x = (int)at.X, y = (int)at.Y, w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A new record only when the window moved or was resized: this runs every frame.
        if (windowed is { } known && known.X == x && known.Y == y && known.Width == w && known.Height == h) return;
        windowed = new WindowPlacement(x, y, w, h, false);
    }

    public void Save()
    {
        var last = windowed ?? remembered;
        if (last is null) return;
        var now = last with { Fullscreen = IsFullscreen };
        if (now != remembered) WindowPlacementFile.Save(configDir, now, log);
    }

    // A monitor unplugged since last time must not leave the window somewhere nobody can see it.
    private static bool OnSomeMonitor(WindowPlacement p)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (p.X >= origin.X && p.X < origin.X + w && p.Y >= origin.Y && p.Y < origin.Y + h) return true;
        }
        return false;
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
