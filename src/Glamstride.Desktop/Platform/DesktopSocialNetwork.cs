using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>The social-network SDK on the desktop: initialised at once; activation and app events go to the event log.</summary>
public sealed class DesktopSocialNetwork(EventLog events) : ISocialNetwork
{
    private const string Client = "social";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool>? onHide)
    {
        IsInitialized = true;
        events.Write(Client, "init");
        onInitComplete();
    }

    public void ActivateApp() => events.Write(Client, "activate_app");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        events.Write(Client, "app_event", ("name", name), ("valueToSum", valueToSum), ("parameters", parameters));
}
