using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// Install attribution on the desktop: its start and every tracked event go to the event log, its
/// own log lines to the configured sink. It says so when the environment does not match the build,
/// since a release reporting to the sandbox would lose its installs.
/// </summary>
public sealed class DesktopAttribution(EventLog events, IDebugLog log, bool developmentBuild) : IAttribution
{
    private const string Client = "attribution";
    private AttributionConfig? config;

    public void Start(AttributionConfig config)
    {
        this.config = config;
        var environment = DesktopAnalytics.Snake(config.Environment);
        events.Write(Client, "start", ("environment", environment), ("logLevel", DesktopAnalytics.Snake(config.LogLevel)));
        config.LogSink($"started in the {environment} environment");
        var expected = developmentBuild ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
        if (config.Environment != expected)
            log.Log($"attribution: started in {environment} in a {(developmentBuild ? "development" : "release")} build");
    }

    public void TrackEvent(string eventToken)
    {
        events.Write(Client, "track", ("token", eventToken));
        if (config?.LogLevel == AttributionLogLevel.Verbose) config.LogSink($"tracked event {eventToken}");
    }
}
