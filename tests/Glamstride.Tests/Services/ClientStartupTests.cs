/*
 * Checks what the advert controller starts when the publisher SDK and the mediation SDK report
 * that they are ready, in either order. Each test builds an AdFixture, raises one or both of those
 * reports by hand, and reads what the offline social network, attribution client and log recorded.
 * The publisher's report starts the social network with a hide handler, while the mediation's
 * report starts attribution and opens the way for forwarded events.
 */
using Glamstride.Game.Platform;
using Glamstride.Game.Services;

namespace Glamstride.Tests.Services;

public class ClientStartupTests
{
    private static readonly GameEvent AppEvent = new("level_up", new Dictionary<string, object> { ["level"] = 4 });
    private static readonly GameEvent AcquisitionEvent = new("k3x9p2", new Dictionary<string, object> { ["revenue"] = 1.5 });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_start_paths_activate_the_app_and_initialise_the_social_network_once(bool publisherFirst)
    {
        var f = new AdFixture();

        if (publisherFirst) { f.Publisher.RaiseInitialized(); f.Mediation.RaiseSdkInitialized(); }
        else { f.Mediation.RaiseSdkInitialized(); f.Publisher.RaiseInitialized(); }

        // The second path finds the network already initialised and only activates it again: one
        // initialisation, but two activations.
        Assert.Equal((1, 2), (f.Social.InitCalls, f.Social.Activations));
        // Only the publisher's path hands over the hide handler.
        Assert.Equal(publisherFirst, f.Social.HideHandler is not null);
    }

    [Fact]
    public void A_social_network_that_fails_to_start_is_logged_once_and_not_activated()
    {
        var f = new AdFixture();
        // Setting this after the fixture is built still works, because initialisation waits for
        // the SDK report raised below.
        f.Social.FailInit = true;

        f.Publisher.RaiseInitialized();

        Assert.Equal(0, f.Social.Activations);
        Assert.Single(f.Log.Lines, l => l.Contains("social-network SDK failed to initialise"));
    }

    [Fact]
    public void The_hide_handler_stops_and_restarts_the_clock()
    {
        var f = new AdFixture();
        f.Publisher.RaiseInitialized();

        // The argument says whether the game is shown: false sets the time scale to 0, true sets
        // it back to 1.
        f.Social.HideHandler!(false);
        Assert.Equal(0f, f.World.Clock.TimeScale);
        f.Social.HideHandler!(true);
        Assert.Equal(1f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void Events_before_the_mediation_start_reach_neither_client()
    {
        var f = new AdFixture();
        // The publisher's start alone is not enough: the social network is up by now, yet the app
        // event is still dropped.
        f.Publisher.RaiseInitialized();

        f.Publisher.RaiseLogEvent(AppEvent);
        f.Publisher.RaiseLogEventUA(AcquisitionEvent);

        Assert.Empty(f.Social.AppEvents);
        Assert.Empty(f.Attribution.TrackedEvents);
    }

    [Fact]
    public void After_the_start_app_events_need_the_social_network_and_acquisition_events_always_pass()
    {
        var f = new AdFixture();
        f.Social.FailInit = true;
        // Mediation has started but the social network has not, so the two kinds of event part
        // ways: the app event is dropped and the acquisition event passes.
        f.Mediation.RaiseSdkInitialized();

        f.Publisher.RaiseLogEvent(AppEvent);
        f.Publisher.RaiseLogEventUA(AcquisitionEvent);
        Assert.Empty(f.Social.AppEvents);
        Assert.Equal(["k3x9p2"], f.Attribution.TrackedEvents);

        f.Social.FailInit = false;
        // A later report tries the initialisation again, and this time it succeeds.
        f.Publisher.RaiseInitialized();
        f.Publisher.RaiseLogEvent(AppEvent);
        // Single also shows that the app event dropped earlier is not sent afterwards.
        var (name, valueToSum, parameters) = Assert.Single(f.Social.AppEvents);
        Assert.Equal(("level_up", (float?)null), (name, valueToSum));
        // The parameters are handed on as the same dictionary object, not as a copy.
        Assert.Same(AppEvent.Parameters, parameters);
    }

    [Fact]
    public void The_completion_of_the_mediation_path_activates_without_checking()
    {
        var f = new AdFixture();
        f.Social.FailInit = true;

        f.Mediation.RaiseSdkInitialized();

        // One activation despite the failed initialisation, where the publisher's path in the same
        // state gives none.
        Assert.Equal((1, 1), (f.Social.InitCalls, f.Social.Activations));
    }

    [Theory]
    [InlineData(true, AttributionEnvironment.Sandbox)]
    [InlineData(false, AttributionEnvironment.Production)]
    public void Attribution_starts_in_the_environment_of_the_build_and_logs_verbosely(bool developmentBuild, AttributionEnvironment expected)
    {
        var f = new AdFixture(developmentBuild);
        Assert.Empty(f.Attribution.Starts);

        f.Mediation.RaiseSdkInitialized();

        var config = Assert.Single(f.Attribution.Starts);
        Assert.Equal((f.Services.Settings.AttributionAppToken, expected, AttributionLogLevel.Verbose), (config.AppToken, config.Environment, config.LogLevel));
        // The sink given to the attribution client must end in the world's log, so the test calls
        // it directly and looks for the line there.
        config.LogSink("session started");
        Assert.Contains(f.Log.Lines, l => l.Contains("session started"));
        var holder = f.World.FindObjectOfType<AttributionHost>();
        Assert.Same(f.Services.Attribution, holder!.client);
        // The holder has to outlive the scene that was open when attribution started, as level
        // loads follow.
        Assert.True(holder.GameObject.SurvivesSceneLoad);
    }
}
