/*
 * Puts install attribution behind an interface: Start takes its whole configuration, log sink
 * included, as one record, while TrackEvent identifies an event by its token alone.
 */
namespace Glamstride.Game.Platform;

public enum AttributionEnvironment { Sandbox, Production }
public enum AttributionLogLevel { Verbose }

/// <summary>The install-attribution client's start-up configuration.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, AttributionLogLevel LogLevel, Action<string> LogSink);

/// <summary>The install-attribution client.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);
    void TrackEvent(string eventToken);
}
