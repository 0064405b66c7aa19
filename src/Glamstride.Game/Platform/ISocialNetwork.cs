namespace Glamstride.Game.Platform;

/// <summary>The social-network SDK: initialise, activate the app, log app events.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    /// <summary><paramref name="onHide"/> receives whether the game is shown again.</summary>
    void Init(Action onInitComplete, Action<bool>? onHide);
    void ActivateApp();
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
