using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The part of a monitor a window may use: under an X desktop, what its window manager leaves
/// beside its panels, less room for the window's title bar; with no window manager, the whole
/// monitor. <see cref="WindowFrame"/> asks it once the window is open.
/// </summary>
internal static class WorkArea
{
    // A title bar's height, which the window's own position leaves out.
    private const int TitleBarAllowance = 40;
    private const long Cardinal = 6;

    /// <summary>The monitor showing <paramref name="corner"/>, or the window's own when none does.</summary>
    public static ScreenArea Of(Vector2? corner)
    {
        var monitor = MonitorArea(MonitorAt(corner) ?? Raylib.GetCurrentMonitor());
        if (DesktopWorkArea() is not { } desktop) return monitor;
        int left = Math.Max(monitor.X, desktop.X), top = Math.Max(monitor.Y, desktop.Y) + TitleBarAllowance;
        int right = Math.Min(monitor.X + monitor.Width, desktop.X + desktop.Width), bottom = Math.Min(monitor.Y + monitor.Height, desktop.Y + desktop.Height);
        return right - left > 0 && bottom - top > 0 ? new ScreenArea(left, top, right - left, bottom - top) : monitor;
    }

    private static ScreenArea MonitorArea(int m)
    {
        Vector2 origin = Raylib.GetMonitorPosition(m);
        return new ScreenArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }

    // A monitor unplugged since last time must not leave the window somewhere nobody can see it.
    private static int? MonitorAt(Vector2? corner)
    {
        if (corner is not { } c) return null;
        var probe = new Platform.WindowPlacement((int)c.X, (int)c.Y, 1, 1, false);
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
            if (MonitorArea(m).HoldsCorner(probe)) return m;
        return null;
    }

    // _NET_WORKAREA on the root window: x, y, width, height for each virtual desktop; the first is used.
    private static ScreenArea? DesktopWorkArea()
    {
        var display = WindowOpening.X11Display;
        if (display == IntPtr.Zero) return null;
        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
            if (atom == IntPtr.Zero) return null;
            if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, (IntPtr)Cardinal,
                    out _, out int format, out ulong count, out _, out var data) != 0 || data == IntPtr.Zero) return null;
            try
            {
                // Format 32 comes as C longs, 8 bytes each on a 64-bit system.
                if (format != 32 || count < 4 || !Environment.Is64BitProcess) return null;
                var v = new long[4];
                Marshal.Copy(data, v, 0, 4);
                return v[2] > 0 && v[3] > 0 ? new ScreenArea((int)v[0], (int)v[1], (int)v[2], (int)v[3]) : null;
            }
            finally
            {
                XFree(data);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr type, out IntPtr actualType, out int actualFormat,
        out ulong itemCount, out ulong bytesAfter, out IntPtr data);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);
}
