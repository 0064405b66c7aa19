namespace Glamstride.Game.Platform;

/// <summary>Whether consent rules apply to this player, as the consent dialog reports it.</summary>
public enum UserStatus { Unknown, Applies, DoesNotApply }

/// <summary>An analytics event the publisher SDK hands over for forwarding: a name and its parameters.</summary>
public sealed record GameEvent(string Name, IReadOnlyDictionary<string, object> Parameters);

/// <summary>
/// The publisher's SDK: initialisation, remote configuration, the consent dialog, level
/// analytics and the advert requests. Every callback arrives on the main loop.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>Raised once when the SDK has finished initialising.</summary>
    event Action? OnInitialized;

    /// <summary>Runs the action once the SDK is initialised: before returning when it already is.</summary>
    void WhenInitialized(Action action);

    /// <summary>Fills the record's public fields from the remote configuration by field name; fields without a remote value keep theirs.</summary>
    void LoadRemoteData(object record);

    /// <summary>The consent dialog is on screen.</summary>
    bool ConsentDialogActive { get; }
    UserStatus ConsentStatus { get; }
    void ShowConsentDialog();
    void ShowConsentPrompt(int prompt);

    void LevelStarted(object level, object score);
    void LevelComplete(object level, object score);
    void LevelFailed(object level, object score);

    /// <summary>App events for the social network.</summary>
    event Action<GameEvent>? OnLogEvent;
    /// <summary>Acquisition events for install attribution.</summary>
    event Action<GameEvent>? OnLogEventUA;

    /// <summary>Shows a rewarded advert; <paramref name="level"/> is the show call's own argument, the level travels in the request.</summary>
    void ShowRewarded(ShowAdRequest request, int level);

    /// <summary>Shows an interstitial, with a request or without one.</summary>
    void ShowInterstitial(ShowAdRequest? request, int level);
}
