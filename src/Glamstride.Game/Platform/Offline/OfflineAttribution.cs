namespace Glamstride.Game.Platform.Offline;

/// <summary>Install attribution offline: keeps its start-up configurations and tracked event tokens.</summary>
public sealed class OfflineAttribution : IAttribution
{
    public List<AttributionConfig> Starts { get; } = new();
    public List<string> TrackedEvents { get; } = new();

    public void Start(AttributionConfig config) => Starts.Add(config);
    public void TrackEvent(string eventToken) => TrackedEvents.Add(eventToken);
}
