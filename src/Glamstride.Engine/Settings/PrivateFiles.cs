namespace Glamstride.Engine.Settings;

/// <summary>
/// Folders and files that hold one player's progress and logs: readable by that user alone from
/// the moment they exist, whatever the umask. Used by the store and by the desktop's logs.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and any missing parents, each for the user alone; existing folders are left as they are.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path) || OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        foreach (var folder in missing)
        {
            Directory.CreateDirectory(folder, FolderMode);
            // The umask may have taken bits the user needs, or left others': the mode is set as meant.
            File.SetUnixFileMode(folder, FolderMode);
        }
    }

    /// <summary>True when the path is a symbolic link, whatever it points at.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Refuses a link where one of the player's files should be: a folder others can write in
    /// must not get the game to write, narrow or read another file through it.
    /// </summary>
    /// <exception cref="IOException">the path is a link</exception>
    public static void RefuseLink(string path)
    {
        if (IsLink(path))
            throw new IOException($"{Path.GetFileName(path)} is a link, which is not followed");
    }

    /// <summary>
    /// Opens a file for appending, unbuffered so each write reaches the file or fails on its own,
    /// created for the user alone if it is new; a link is refused.
    /// </summary>
    public static FileStream OpenAppend(string path, FileShare share)
    {
        RefuseLink(path);
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Append, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        // A mode given at creation is still cut by the umask.
        if (!OperatingSystem.IsWindows() && stream.Length == 0)
            File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        return stream;
    }

    /// <summary>Creates a new file for the user alone; it must not exist.</summary>
    public static FileStream CreateNew(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);
        options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        return stream;
    }

    /// <summary>
    /// Puts <paramref name="bytes"/> at <paramref name="path"/> whole or not at all: written to
    /// <paramref name="temporary"/>, made afresh for the user alone (never through whatever a link
    /// left there points at), then moved into place. <paramref name="durable"/> waits for the disk
    /// before the move, for files whose loss to a power cut would cost the player.
    /// </summary>
    public static void WriteWhole(string path, string temporary, ReadOnlySpan<byte> bytes, bool durable, bool overwrite = true)
    {
        File.Delete(temporary);
        using (var file = CreateNew(temporary))
        {
            file.Write(bytes);
            if (durable)
                file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite);
    }

    /// <summary>True when others than the user may read or write the file.</summary>
    public static bool IsWiderThanPrivate(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~FileMode) != 0;

    public static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);
}
