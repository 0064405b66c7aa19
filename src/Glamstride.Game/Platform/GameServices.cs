namespace Glamstride.Game.Platform;

/// <summary>
/// The outside world as the game sees it, handed to the scene builder, which wires each client
/// into the components that call it, as a designer fills references in an editor.
/// </summary>
public sealed record GameServices(
    IPublisherSdk Publisher,
    IGameAnalytics Analytics,
    ISocialNetwork Social,
    IAttribution Attribution,
    IAdMediation AdMediation,
    IHaptics Haptics,
    IReviewService Review,
    IBrowser Browser,
    PlatformSettings Settings);
