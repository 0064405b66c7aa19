/*
 * Hosts the advert controller over offline clients and gives tests typed access to those clients,
 * so they can trigger callbacks and read what was recorded. The constructor fixes the services
 * first, because the loading scene's callback hands them to the controller, and then loads that
 * scene.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Services;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Services;

/// <summary>
/// The advert controller in a headless run with offline clients: scene 0 holds it, as the loading
/// scene does; scene 1 is a level without one.
/// </summary>
internal sealed class AdFixture
{
    public const int LoadingScene = 0;
    public const int LevelScene = 1;

    public readonly GameServices Services;
    public readonly MemoryLog Log = new();
    public readonly HeadlessHost Host;

    public AdFixture(bool developmentBuild = false, GameServices? services = null)
    {
        Services = services ?? OfflineServices.Create();
        Host = new GameHost { Log = Log, DebugBuild = developmentBuild }
            .Scene(LoadingScene, w => GameFixture.AddAdController(w, Services))
            .Scene(LevelScene, w => w.Add(new GameObject("Track")))
            .Load(LoadingScene);
    }

    public World World => Host.World;
    /// <summary>
    /// Reads the static instance on each call, so after the controller is destroyed this throws
    /// instead of returning a stale one.
    /// </summary>
    public AdController Controller => AdController.adControllerInstance ?? throw new InvalidOperationException("no advert controller");
    /// <summary>
    /// The casts require offline clients; services passed in with another implementation fail here
    /// on first use.
    /// </summary>
    public OfflinePublisherSdk Publisher => (OfflinePublisherSdk)Services.Publisher;
    public OfflineGameAnalytics Analytics => (OfflineGameAnalytics)Services.Analytics;
    public OfflineSocialNetwork Social => (OfflineSocialNetwork)Services.Social;
    public OfflineAttribution Attribution => (OfflineAttribution)Services.Attribution;
    public OfflineAdMediation Mediation => (OfflineAdMediation)Services.AdMediation;

    /// <summary>
    /// Inactive controllers count too, so a duplicate that was merely switched off is still
    /// noticed.
    /// </summary>
    public int ControllerCount()
    {
        var found = new List<AdController>();
        World.FindObjectsOfType(found, includeInactive: true);
        return found.Count;
    }
}
