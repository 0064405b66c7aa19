using Glamstride.Engine.Core;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Services;

/// <summary>
/// The game's one door to adverts: rewarded videos for the reward operations of the game and shop,
/// and the in-level interstitial of the track's advert zone. Created once per run and kept through
/// scene loads; it also starts the outside clients (AdController.Startup.cs).
/// </summary>
public sealed partial class AdController : Component
{
    // The show call's own level argument; the level the player sees travels in the request.
    private const int ShowCallLevel = -1;

    public static AdController? adControllerInstance;

    /// <summary>Filled by the scene builder before the object enters the world.</summary>
    public GameServices services = null!;

    /// <summary>An interstitial is on screen and holds the game clock at 0; the runner leaves the clock alone meanwhile.</summary>
    public bool showingInter;

    /// <summary>One rewarded-video request, alive until the SDK's last callback for it.</summary>
    public sealed class RewardedVideoRequest
    {
        public bool rewardFlag;
        public Action<bool>? callback;
        private bool answered;

        // The caller hears once, whichever of close and failure the SDK reports, and however often.
        internal void Answer(bool earned)
        {
            if (answered) return;
            answered = true;
            callback?.Invoke(earned);
        }
    }

    /// <summary>Asks for a rewarded video; <paramref name="callback"/> later hears once whether the reward was earned.</summary>
    public void ShowRewardedVideo(Action<bool>? callback, string adName, int level)
    {
        var record = new RewardedVideoRequest { callback = callback };
        var request = new ShowAdRequest().SetPlacement(adName).SetLevel(level);
        request.OnReceivedReward = (_, _) => record.rewardFlag = true;
        request.OnDisplayed = _ => { };
        // The reward is decided at the close: one reported after it comes too late.
        request.OnHidden = _ => record.Answer(record.rewardFlag);
        request.OnFailedToDisplay = (_, _) => record.Answer(false);
        services.Publisher.ShowRewarded(request, ShowCallLevel);
        services.Analytics.NewAdEvent(AdAction.Show, AdType.RewardedVideo, "", adName);
    }

    /// <summary>The advert zone's interstitial: the game stands still and falls silent while it is on screen.</summary>
    public void ShowInterstitial(string adName, int level)
    {
        var request = new ShowAdRequest().SetPlacement(adName).SetLevel(level);
        request.OnDisplayed = _ =>
        {
            Time.TimeScale = 0f;
            World.Audio.MasterVolume = 0f;
            showingInter = true;
        };
        request.OnFailedToDisplay = (_, _) => EndRequestedInterstitial();
        request.OnHidden += _ => EndRequestedInterstitial();
        services.Publisher.ShowInterstitial(request, ShowCallLevel);
    }

    /// <summary>An interstitial without a request; only the mediation reports end its pause.</summary>
    public void ShowIngameInterstitial()
    {
        Time.TimeScale = 0f;
        showingInter = true;
        services.Publisher.ShowInterstitial(null, ShowCallLevel);
    }

    /// <summary>The fixed ad unit's interstitial straight from the mediation SDK; its reports end the pause.</summary>
    public void ShowMaxInterstitial()
    {
        Time.TimeScale = 0f;
        showingInter = true;
        services.AdMediation.ShowInterstitial(services.Settings.InterstitialAdUnit);
    }

    private void EndRequestedInterstitial()
    {
        showingInter = false;
        Time.TimeScale = 1f;
        World.Audio.MasterVolume = 1f;
    }

    // ---- interstitial reports of the ad-mediation SDK; they may also come for the publisher's own adverts ----

    // Shown and clicked mean the advert is still up: only a close or a failure ends the pause.
    public void OnInterstitialLoadedEvent(string adUnitId) { }
    public void OnInterstitialLoadFailedEvent(string adUnitId, int errorCode) => EndReportedInterstitial();
    public void OnInterstitialDisplayedEvent(string adUnitId) { }
    public void OnInterstitialDisplayFailedEvent(string adUnitId, int errorCode) => EndReportedInterstitial();
    public void OnInterstitialHiddenEvent(string adUnitId) => EndReportedInterstitial();
    public void OnInterstitialClickedEvent(string adUnitId) { }

    // The audio is the request's to restore.
    private void EndReportedInterstitial()
    {
        showingInter = false;
        Time.TimeScale = 1f;
    }
}
