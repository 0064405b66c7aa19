namespace Glamstride.Game.Platform.Offline;

/// <summary>
/// The ad-mediation SDK offline. Its reports are raised on demand; a direct show is recorded and,
/// unless <see cref="AnswerShowsAtOnce"/> is off, reported at once as failed to display, so a
/// paused game is never left waiting for an advert that cannot come.
/// </summary>
public sealed class OfflineAdMediation : IAdMediation
{
    public event Action? OnSdkInitialized;
    public event Action<string>? OnInterstitialLoaded;
    public event Action<string, int>? OnInterstitialLoadFailed;
    public event Action<string>? OnInterstitialDisplayed;
    public event Action<string, int>? OnInterstitialDisplayFailed;
    public event Action<string>? OnInterstitialHidden;
    public event Action<string>? OnInterstitialClicked;

    public bool AnswerShowsAtOnce { get; set; } = true;
    public List<string> Shows { get; } = new();

    /// <summary>Handlers registered on the six interstitial reports together.</summary>
    public int InterstitialHandlerCount =>
        Count(OnInterstitialLoaded) + Count(OnInterstitialLoadFailed) + Count(OnInterstitialDisplayed)
        + Count(OnInterstitialDisplayFailed) + Count(OnInterstitialHidden) + Count(OnInterstitialClicked);

    public void ShowInterstitial(string adUnitId)
    {
        Shows.Add(adUnitId);
        if (AnswerShowsAtOnce) RaiseInterstitialDisplayFailed(adUnitId, OfflinePublisherSdk.NoFillError);
    }

    public void RaiseSdkInitialized() => OnSdkInitialized?.Invoke();
    public void RaiseInterstitialLoaded(string unit) => OnInterstitialLoaded?.Invoke(unit);
    public void RaiseInterstitialLoadFailed(string unit, int error) => OnInterstitialLoadFailed?.Invoke(unit, error);
    public void RaiseInterstitialDisplayed(string unit) => OnInterstitialDisplayed?.Invoke(unit);
    public void RaiseInterstitialDisplayFailed(string unit, int error) => OnInterstitialDisplayFailed?.Invoke(unit, error);
    public void RaiseInterstitialHidden(string unit) => OnInterstitialHidden?.Invoke(unit);
    public void RaiseInterstitialClicked(string unit) => OnInterstitialClicked?.Invoke(unit);

    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
