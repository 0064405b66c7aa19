using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// The publisher SDK on the desktop: initialised from the start, remote configuration from the
/// file, no consent dialog and no advert network: a rewarded request becomes a short reward
/// break when the window can show one, and every other request is answered at once as failed
/// to display. Level events go to the event log and out on its app-event channel.
/// </summary>
public sealed class DesktopPublisherSdk : IPublisherSdk
{
    public const string DesktopAdUnit = "desktop";
    public const int NoFillError = 204;

    private readonly DesktopRemoteConfig remote;
    private readonly DesktopAdMediation mediation;
    private readonly EventLog events;
    private readonly IDebugLog log;
    private readonly RewardBreak rewardBreak;
    private Action? initialized;

    public DesktopPublisherSdk(DesktopRemoteConfig remote, DesktopAdMediation mediation, EventLog events, IDebugLog log, RewardBreak rewardBreak)
    {
        this.rewardBreak = rewardBreak;
        this.remote = remote;
        this.mediation = mediation;
        this.events = events;
        this.log = log;
    }

    /// <summary>Already initialised, so a handler added now runs at once.</summary>
    public event Action? OnInitialized
    {
        add
        {
            initialized += value;
            value?.Invoke();
        }
        remove => initialized -= value;
    }

    public event Action<GameEvent>? OnLogEvent;
    // No acquisition events arise on the desktop.
    public event Action<GameEvent>? OnLogEventUA { add { } remove { } }

    public bool ConsentDialogActive => false;
    public UserStatus ConsentStatus => UserStatus.DoesNotApply;

    public void WhenInitialized(Action action) => action();

    public void LoadRemoteData(object record) => remote.Fill(record);

    public void ShowConsentDialog() => log.Log("publisher: no consent dialog on the desktop yet");
    public void ShowConsentPrompt(int prompt) => log.Log($"publisher: no consent prompt {prompt} on the desktop yet");

    public void LevelStarted(object level, object score) => Level("level_started", level, score);
    public void LevelComplete(object level, object score) => Level("level_complete", level, score);
    public void LevelFailed(object level, object score) => Level("level_failed", level, score);

    public void ShowRewarded(ShowAdRequest request, int level)
    {
        bool shown = rewardBreak.Offer(request);
        events.Write("publisher", "rewarded_ad", ("placement", request.Placement), ("level", request.Level), ("result", shown ? "reward_break" : "failed_to_display"));
        if (!shown) request.OnFailedToDisplay?.Invoke(DesktopAdUnit, NoFillError);
    }

    public void ShowInterstitial(ShowAdRequest? request, int level)
    {
        events.Write("publisher", "interstitial", ("placement", request?.Placement), ("level", request?.Level), ("result", "failed_to_display"));
        if (request is not null) request.OnFailedToDisplay?.Invoke(DesktopAdUnit, NoFillError);
        // Without a request only the mediation reports can end the game's pause.
        else mediation.ReportDisplayFailed(DesktopAdUnit, NoFillError);
    }

    private void Level(string name, object level, object score)
    {
        events.Write("publisher", name, ("level", level), ("score", score));
        OnLogEvent?.Invoke(new GameEvent(name, new Dictionary<string, object> { ["level"] = level, ["score"] = score }));
    }

}
