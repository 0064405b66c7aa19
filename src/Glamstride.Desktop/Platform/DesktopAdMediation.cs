using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>The ad-mediation SDK on the desktop: started from the start, and every interstitial reported as failed to display.</summary>
public sealed class DesktopAdMediation : IAdMediation
{
    private readonly IDebugLog log;
    private Action? started;

    public DesktopAdMediation(IDebugLog log) => this.log = log;

    /// <summary>Already started, so a handler added now runs at once.</summary>
    public event Action? OnSdkInitialized
    {
        add
        {
            started += value;
            value?.Invoke();
        }
        remove => started -= value;
    }

    public event Action<string, int>? OnInterstitialDisplayFailed;

    // The desktop never loads, shows or hides an interstitial, so these reports never come.
    public event Action<string>? OnInterstitialLoaded { add { } remove { } }
    public event Action<string, int>? OnInterstitialLoadFailed { add { } remove { } }
    public event Action<string>? OnInterstitialDisplayed { add { } remove { } }
    public event Action<string>? OnInterstitialHidden { add { } remove { } }
    public event Action<string>? OnInterstitialClicked { add { } remove { } }

    public void ShowInterstitial(string adUnitId)
    {
        log.Log($"mediation: no interstitials on the desktop yet (ad unit {adUnitId})");
        ReportDisplayFailed(adUnitId, DesktopPublisherSdk.NoFillError);
    }

    internal void ReportDisplayFailed(string adUnitId, int errorCode) => OnInterstitialDisplayFailed?.Invoke(adUnitId, errorCode);

}
