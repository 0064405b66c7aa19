using Glamstride.Engine.Core;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Services;

// Start-up of the outside clients: the social network, install attribution and the link from the
// publisher's analytics to both, as the publisher and mediation SDKs report that they are up.
public sealed partial class AdController
{
    private bool reportsRegistered;

    protected override void Awake()
    {
        // The handlers below carry no guard against a second controller, so a second one must not
        // register them: it removes itself and the first one goes on.
        if (adControllerInstance is { } first && first != this && first.GameObject.Exists && first.GameObject.World == GameObject.World)
        {
            World.Destroy(GameObject);
            return;
        }
        adControllerInstance = this;
        ClearOnUnload(() => { if (adControllerInstance == this) adControllerInstance = null; });
        World.DontDestroyOnLoad(GameObject);

        services.Publisher.OnInitialized += OnPublisherInitialized;
        Init();
    }

    protected override void OnDestroy()
    {
        if (!reportsRegistered) return;
        reportsRegistered = false;
        var mediation = services.AdMediation;
        mediation.OnInterstitialLoaded -= OnInterstitialLoadedEvent;
        mediation.OnInterstitialLoadFailed -= OnInterstitialLoadFailedEvent;
        mediation.OnInterstitialDisplayed -= OnInterstitialDisplayedEvent;
        mediation.OnInterstitialDisplayFailed -= OnInterstitialDisplayFailedEvent;
        mediation.OnInterstitialHidden -= OnInterstitialHiddenEvent;
        mediation.OnInterstitialClicked -= OnInterstitialClickedEvent;
    }

    /// <summary>Registers the controller's handler for the ad-mediation SDK's started report.</summary>
    public static void Init()
    {
        if (adControllerInstance is not { } controller) return;
        controller.services.AdMediation.OnSdkInitialized += controller.OnMediationStarted;
    }

    /// <summary>Completion of the social network's start from the publisher's path.</summary>
    public void InitCallback()
    {
        if (services.Social.IsInitialized) services.Social.ActivateApp();
        else World.Log.Log("ads: the social-network SDK failed to initialise");
    }

    /// <summary>The social network hides or shows the game again.</summary>
    public void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    /// <summary>Forwards one of the publisher's app events to the social network; dropped until that is up.</summary>
    public static void LogSocialEvent(GameEvent gameEvent)
    {
        if (adControllerInstance?.services.Social is not { IsInitialized: true } social) return;
        social.LogAppEvent(gameEvent.Name, null, gameEvent.Parameters);
    }

    /// <summary>Forwards one of the publisher's acquisition events to attribution, by name only.</summary>
    public static void LogUAEvent(GameEvent gameEvent) => adControllerInstance?.services.Attribution.TrackEvent(gameEvent.Name);

    private void OnPublisherInitialized()
    {
        var social = services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(InitCallback, OnHideGame);
    }

    private void OnMediationStarted()
    {
        var social = services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(social.ActivateApp, null);

        var log = World.Log;
        var config = new AttributionConfig(
            services.Settings.AttributionAppToken,
            World.IsDebugBuild ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production,
            AttributionLogLevel.Verbose,
            line => log.Log("attribution: " + line));
        var holder = new GameObject("Attribution");
        holder.AddComponent<AttributionHost>().client = services.Attribution;
        World.Add(holder);
        services.Attribution.Start(config);

        services.Publisher.OnLogEvent += LogSocialEvent;
        services.Publisher.OnLogEventUA += LogUAEvent;

        var mediation = services.AdMediation;
        mediation.OnInterstitialLoaded += OnInterstitialLoadedEvent;
        mediation.OnInterstitialLoadFailed += OnInterstitialLoadFailedEvent;
        mediation.OnInterstitialDisplayed += OnInterstitialDisplayedEvent;
        mediation.OnInterstitialDisplayFailed += OnInterstitialDisplayFailedEvent;
        mediation.OnInterstitialHidden += OnInterstitialHiddenEvent;
        mediation.OnInterstitialClicked += OnInterstitialClickedEvent;
        reportsRegistered = true;
    }
}
