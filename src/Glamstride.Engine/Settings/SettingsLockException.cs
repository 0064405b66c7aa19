namespace Glamstride.Engine.Settings;

/// <summary>Thrown when the store's lock file is not a file that can be held (a folder or a link): without it a second game could undo this one's progress.</summary>
public sealed class SettingsLockException(string lockPath, string why)
    : Exception($"cannot take the lock {lockPath} ({why})")
{
    public string LockPath { get; } = lockPath;
}
