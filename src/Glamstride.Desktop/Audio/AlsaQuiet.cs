using System.Runtime.InteropServices;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own error lines out of the terminal: without a sound card it
/// writes dozens of them while the device is looked for, and the game says once, in its own words,
/// that it plays silent. Called before the audio device is opened; elsewhere it does nothing.
/// </summary>
internal static class AlsaQuiet
{
    // The library calls this instead of printing; it takes the format's arguments too, which are left unread.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    // Held for the life of the process: the library keeps the pointer.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };
    private static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try
        {
            snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(Ignore));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library: nothing to say anything.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(IntPtr handler);
}
