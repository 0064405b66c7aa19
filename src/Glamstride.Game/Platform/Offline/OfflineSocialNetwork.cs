namespace Glamstride.Game.Platform.Offline;

/// <summary>The social-network SDK offline: initialised by Init, which completes at once; keeps every call.</summary>
public sealed class OfflineSocialNetwork : ISocialNetwork
{
    /// <summary>Init completes without the SDK becoming initialised, as after a failed start.</summary>
    public bool FailInit { get; set; }
    public bool IsInitialized { get; private set; }
    public int InitCalls { get; private set; }
    public Action<bool>? HideHandler { get; private set; }
    public int Activations { get; private set; }
    public List<(string Name, float? ValueToSum, IReadOnlyDictionary<string, object>? Parameters)> AppEvents { get; } = new();

    public void Init(Action onInitComplete, Action<bool>? onHide)
    {
        InitCalls++;
        if (onHide is not null) HideHandler = onHide;
        if (!FailInit) IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        AppEvents.Add((name, valueToSum, parameters));
}
