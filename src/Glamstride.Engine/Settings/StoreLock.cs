namespace Glamstride.Engine.Settings;

/// <summary>
/// The advisory lock by which one game owns a store while it is open. Each game keeps the values
/// in memory and writes them back, so two on one store would undo each other's progress. The
/// operating system drops the lock when the process ends, however it ends.
/// </summary>
internal static class StoreLock
{
    // What .NET reports when another holds the lock: the sharing violation on Windows, the
    // errno of a refused non-blocking lock (Linux, macOS) elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    /// <summary>
    /// The held lock file, or null when the folder does not let us make one (a folder that cannot
    /// be written, where nothing will be saved anyway).
    /// </summary>
    /// <exception cref="SettingsInUseException">another game holds the lock</exception>
    /// <exception cref="SettingsLockException">the lock is a folder or a link, so no game can hold it</exception>
    public static FileStream? Take(string path)
    {
        if (Directory.Exists(path))
            throw new SettingsLockException(path, "it is a folder");
        if (PrivateFiles.IsLink(path))
            throw new SettingsLockException(path, "it is a link");
        try
        {
            return Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
            // A lock file left in a folder that has since become read-only still takes the lock.
            try
            {
                return File.Exists(path) ? Open(path, FileMode.Open, FileAccess.Read) : null;
            }
            catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException io && !HeldElsewhere(io)))
            {
                return null;
            }
        }
        catch (IOException e) when (!HeldElsewhere(e))
        {
            return null;
        }
    }

    private static bool HeldElsewhere(IOException e) => e.HResult is SharingViolation or LinuxWouldBlock or MacWouldBlock;

    private static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
            if (!OperatingSystem.IsWindows() && mode != FileMode.Open)
                options.UnixCreateMode = PrivateFiles.FileMode;
            return new FileStream(path, options);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new SettingsInUseException(Path.GetDirectoryName(path)!, e);
        }
    }
}
