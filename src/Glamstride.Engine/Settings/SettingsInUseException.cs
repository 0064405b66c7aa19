namespace Glamstride.Engine.Settings;

/// <summary>Thrown when opening a store that another running game holds; that game owns the progress until it quits.</summary>
public sealed class SettingsInUseException(string folder, Exception? inner = null)
    : Exception($"another game is already playing from {folder}", inner)
{
    public string Folder { get; } = folder;
}
