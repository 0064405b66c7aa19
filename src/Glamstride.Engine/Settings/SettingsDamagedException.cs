namespace Glamstride.Engine.Settings;

/// <summary>Thrown inside the SQLite store when its files hold something it cannot use; the store catches it and starts afresh.</summary>
internal sealed class SettingsDamagedException(string reason, Exception? inner = null) : Exception(reason, inner)
{
    public string Reason => Message;
}
