namespace Glamstride.Game.Platform.Offline;

/// <summary>Builds the outside clients for tests and the headless mode: every one offline.</summary>
public static class OfflineServices
{
    public static GameServices Create(PlatformSettings? settings = null, IReadOnlyDictionary<string, object?>? remoteValues = null) =>
        new(new OfflinePublisherSdk(remoteValues),
            new OfflineGameAnalytics(),
            new OfflineSocialNetwork(),
            new OfflineAttribution(),
            new OfflineAdMediation(),
            new OfflineHaptics(),
            new OfflineReviewService(),
            new OfflineBrowser(),
            settings ?? PlatformSettings.Placeholders);
}
