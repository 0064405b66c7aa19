namespace Glamstride.Game.Platform.Offline;

/// <summary>How the offline SDK answers an advert request.</summary>
public enum OfflineAdOutcome
{
    /// <summary>Reported as failed to display at once: no advert network offline.</summary>
    FailToDisplay,
    /// <summary>Displayed, reward reported, closed; interstitials are displayed and closed.</summary>
    RewardThenClose,
    /// <summary>Displayed and closed without a reward.</summary>
    CloseWithoutReward,
    /// <summary>Kept in <see cref="OfflinePublisherSdk.Pending"/> for a test to answer through the Report methods.</summary>
    Hold,
}

/// <summary>
/// The publisher SDK without a network: already initialised, remote values from a map, no consent
/// dialog, adverts answered at once on the calling (main) loop. Records every call for tests and
/// the headless mode.
/// </summary>
public sealed class OfflinePublisherSdk : IPublisherSdk
{
    public const string OfflineAdUnit = "offline";
    public const int NoFillError = 204;

    private readonly IReadOnlyDictionary<string, object?> remoteValues;

    public OfflinePublisherSdk(IReadOnlyDictionary<string, object?>? remoteValues = null) =>
        this.remoteValues = remoteValues ?? new Dictionary<string, object?>();

    public event Action? OnInitialized;
    public event Action<GameEvent>? OnLogEvent;
    public event Action<GameEvent>? OnLogEventUA;

    public OfflineAdOutcome Outcome { get; set; } = OfflineAdOutcome.FailToDisplay;
    public bool ConsentDialogActive => false;
    public UserStatus ConsentStatus { get; set; } = UserStatus.DoesNotApply;

    public int WhenInitializedCalls { get; private set; }
    public List<object> RemoteDataRequests { get; } = new();
    public int ConsentDialogShows { get; private set; }
    public List<int> ConsentPrompts { get; } = new();
    public List<(string Kind, object Level, object Score)> LevelEvents { get; } = new();
    public List<(ShowAdRequest Request, int Level)> RewardedShows { get; } = new();
    /// <summary>Interstitials asked for; a null request is a direct show without callbacks.</summary>
    public List<(ShowAdRequest? Request, int Level)> InterstitialShows { get; } = new();
    public List<ShowAdRequest> Pending { get; } = new();

    public void WhenInitialized(Action action)
    {
        WhenInitializedCalls++;
        action();
    }

    public void LoadRemoteData(object record)
    {
        RemoteDataRequests.Add(record);
        RemoteFields.Fill(record, remoteValues);
    }

    public void ShowConsentDialog() => ConsentDialogShows++;
    public void ShowConsentPrompt(int prompt) => ConsentPrompts.Add(prompt);

    public void LevelStarted(object level, object score) => LevelEvents.Add(("started", level, score));
    public void LevelComplete(object level, object score) => LevelEvents.Add(("complete", level, score));
    public void LevelFailed(object level, object score) => LevelEvents.Add(("failed", level, score));

    public void ShowRewarded(ShowAdRequest request, int level)
    {
        RewardedShows.Add((request, level));
        Answer(request, rewarded: true);
    }

    public void ShowInterstitial(ShowAdRequest? request, int level)
    {
        InterstitialShows.Add((request, level));
        if (request is not null) Answer(request, rewarded: false);
    }

    // ---- raised on demand by tests ----

    public void RaiseInitialized() => OnInitialized?.Invoke();
    public void RaiseLogEvent(GameEvent e) => OnLogEvent?.Invoke(e);
    public void RaiseLogEventUA(GameEvent e) => OnLogEventUA?.Invoke(e);

    public static void ReportDisplayed(ShowAdRequest r) => r.OnDisplayed?.Invoke(OfflineAdUnit);
    public static void ReportReward(ShowAdRequest r) => r.OnReceivedReward?.Invoke(OfflineAdUnit, new AdReward("reward", 1));
    public static void ReportHidden(ShowAdRequest r) => r.OnHidden?.Invoke(OfflineAdUnit);
    public static void ReportFailed(ShowAdRequest r) => r.OnFailedToDisplay?.Invoke(OfflineAdUnit, NoFillError);

    private void Answer(ShowAdRequest request, bool rewarded)
    {
        switch (Outcome)
        {
            case OfflineAdOutcome.FailToDisplay:
                ReportFailed(request);
                break;
            case OfflineAdOutcome.RewardThenClose:
                ReportDisplayed(request);
                if (rewarded) ReportReward(request);
                ReportHidden(request);
                break;
            case OfflineAdOutcome.CloseWithoutReward:
                ReportDisplayed(request);
                ReportHidden(request);
                break;
            case OfflineAdOutcome.Hold:
                Pending.Add(request);
                break;
        }
    }
}
