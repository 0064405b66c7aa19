namespace Glamstride.Game.Platform.Offline;

/// <summary>A browser that opens nothing: records the addresses it would open and refuses any that is not http or https.</summary>
public sealed class OfflineBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public bool OpenUrl(string address)
    {
        bool ok = WebAddress.IsOpenable(address);
        (ok ? Opened : Refused).Add(address);
        return ok;
    }
}
