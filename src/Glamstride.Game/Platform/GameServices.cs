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
    PlatformSettings Settings)
{
    /// <summary>The debug menu's way to the player's own set; none unless the host offers it.</summary>
    public IOwnSetChoice OwnSet { get; init; } = new NoOwnSet();
}
