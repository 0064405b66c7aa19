namespace Glamstride.Game.Platform;

/// <summary>The ad-mediation SDK: its started report, its interstitial reports, and the direct show of one ad unit.</summary>
public interface IAdMediation
{
    event Action? OnSdkInitialized;
    event Action<string>? OnInterstitialLoaded;
    event Action<string, int>? OnInterstitialLoadFailed;
    event Action<string>? OnInterstitialDisplayed;
    event Action<string, int>? OnInterstitialDisplayFailed;
    event Action<string>? OnInterstitialHidden;
    event Action<string>? OnInterstitialClicked;

    void ShowInterstitial(string adUnitId);
}
