using System.Runtime.InteropServices;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>Opens the raylib window for the game and the gallery, or says in one line why it cannot.</summary>
/// <remarks>raylib carries on into GL set-up after its platform layer fails and crashes the process, so
/// on Linux the X display is tried first and a missing one never reaches it.</remarks>
public static class WindowOpening
{
    private const string NoDisplay = "could not open a window (is there a display?)";
    // The kernel's own folder: not even root can make a file there.
    private const string NoFilesFolder = "/proc";

    /// <summary>The probe's X connection, kept open; zero on other platforms or before the probe.</summary>
    internal static IntPtr X11Display { get; private set; }

    public static bool TryOpen(int width, int height, string title, IDebugLog log)
    {
        if (OperatingSystem.IsLinux() && !LinuxDisplayReachable())
        {
            Refuse(log);
            return false;
        }
        InitWindowAwayFromWorkingFolder(width, height, title);
        if (Raylib.IsWindowReady()) return true;
        Refuse(log);
        return false;
    }

    // raylib saves a picture of its own on F12, beside the game's, into the folder that is the
    // working one as the window opens. On Linux it is given one no file can be made in, so the
    // player's working folder never fills with screenshot000.png and the like.
    private static void InitWindowAwayFromWorkingFolder(int width, int height, string title)
    {
        string? here = null;
        try
        {
            if (OperatingSystem.IsLinux() && Directory.Exists(NoFilesFolder))
            {
                here = Environment.CurrentDirectory;
                Environment.CurrentDirectory = NoFilesFolder;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            here = null;
        }
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            if (here is not null) Environment.CurrentDirectory = here;
        }
    }

    private static void Refuse(IDebugLog log)
    {
        Console.Error.WriteLine($"glamstride: {NoDisplay}");
        log.Log($"window: {NoDisplay}");
    }

    // A Wayland session is left to raylib. The X probe's connection stays open for the life of the
    // process: closing it before raylib opens its own crashed the GL set-up now and then. Without
    // libX11 there is nothing to ask, and raylib's own check decides.
    private static bool LinuxDisplayReachable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            X11Display = XOpenDisplay(IntPtr.Zero);
            return X11Display != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);
}
