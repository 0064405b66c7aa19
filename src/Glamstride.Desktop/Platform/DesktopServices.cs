using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>Builds the desktop's stand-ins for the outside clients; Program hands the result to the scene builder.</summary>
public static class DesktopServices
{
    /// <param name="told">The log whose lines also reach standard error, for a damaged configuration.</param>
    public static GameServices Create(string configDir, string dataDir, IDebugLog log, IDebugLog told, int? stageSetOverride, float? gameSpeedOverride,
        bool developmentBuild, RewardBreak rewardBreak)
    {
        var events = new EventLog(dataDir, log);
        var remote = new DesktopRemoteConfig(configDir, told, stageSetOverride, gameSpeedOverride);
        var mediation = new DesktopAdMediation(log);
        return new GameServices(
            new DesktopPublisherSdk(remote, mediation, events, log, rewardBreak),
            new DesktopAnalytics(events),
            new DesktopSocialNetwork(events),
            new DesktopAttribution(events, log, developmentBuild),
            mediation,
            new ShakingHaptics(),
            new DesktopReviewService(events),
            new DesktopBrowser(log),
            DesktopSettings.Load(configDir, told));
    }
}
