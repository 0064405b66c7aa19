using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>Builds the desktop's stand-ins for the outside clients; Program hands the result to the scene builder.</summary>
public static class DesktopServices
{
    public static GameServices Create(string configDir, string dataDir, IDebugLog log, int? stageSetOverride, float? gameSpeedOverride, bool developmentBuild,
        RewardBreak rewardBreak)
    {
        var events = new EventLog(dataDir, log);
        var remote = new DesktopRemoteConfig(configDir, log, stageSetOverride, gameSpeedOverride);
        var mediation = new DesktopAdMediation(log);
        return new GameServices(
            new DesktopPublisherSdk(remote, mediation, events, log, rewardBreak),
            new DesktopAnalytics(events),
            new DesktopSocialNetwork(events),
            new DesktopAttribution(events, log, developmentBuild),
            mediation,
            new ShakingHaptics(log),
            new DesktopReviewService(events),
            new DesktopBrowser(log),
            DesktopSettings.Load(configDir, log));
    }
}
