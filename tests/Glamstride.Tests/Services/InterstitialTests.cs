/*
 * Checks when interstitial adverts pause the game and what ends the pause. A zone interstitial
 * goes through the publisher with a request and pauses only once that request reports being
 * displayed; the request's own ending resumes the game. The direct interstitials carry no request,
 * so they pause at the call and wait for the mediation's reports. The tests hold back or choose
 * the offline SDK's answer, then read the time scale, the volume and showingInter.
 */
using Glamstride.Game.Platform.Offline;

namespace Glamstride.Tests.Services;

public class InterstitialTests
{
    public static TheoryData<string> Endings => new() { "hidden", "failed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_zone_interstitial_stops_the_game_and_its_sound_until_it_ends(string ending)
    {
        var f = new AdFixture();
        // Hold keeps the SDK from answering by itself, so the test decides when the advert is
        // displayed and when it ends.
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        f.Controller.ShowInterstitial("INTER_Ingame", 12);
        var (request, showLevel) = Assert.Single(f.Publisher.InterstitialShows);
        // The level travels inside the request; the separate level argument of the show call stays
        // at -1.
        Assert.Equal(("INTER_Ingame", 12, -1), (request!.Placement, request.Level, showLevel));

        OfflinePublisherSdk.ReportDisplayed(request);
        double shownAt = f.World.Clock.Time;
        f.Host.Step(30);
        Assert.Equal((0f, 0f, true), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, f.Controller.showingInter));
        // Thirty steps at time scale 0 add nothing to the game clock, so the time is exactly the
        // one read at display.
        Assert.Equal(shownAt, f.World.Clock.Time);

        if (ending == "hidden") OfflinePublisherSdk.ReportHidden(request);
        else OfflinePublisherSdk.ReportFailed(request);
        // One step after the ending is enough for the clock to move again, which the comparison
        // with shownAt relies on.
        f.Host.Step();

        Assert.Equal((1f, 1f, false), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, f.Controller.showingInter));
        Assert.True(f.World.Clock.Time > shownAt);
        Assert.Empty(f.Analytics.AdEvents);
    }

    [Theory]
    [InlineData("displayed")]
    [InlineData("clicked")]
    public void The_zone_advert_keeps_the_game_paused_until_it_is_closed_whatever_the_mediation_reports_meanwhile(string report)
    {
        var f = new AdFixture();
        // The mediation has to start first, because that is when the controller's interstitial
        // handlers are in place to hear the reports below.
        f.Mediation.RaiseSdkInitialized();
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        f.Controller.ShowInterstitial("INTER_Ingame", 12);
        var (request, _) = Assert.Single(f.Publisher.InterstitialShows);
        OfflinePublisherSdk.ReportDisplayed(request!);
        double shownAt = f.World.Clock.Time;

        // This is the same unit that a direct interstitial uses, so the reports look just like
        // those of a direct advert while the zone advert is open.
        string unit = f.Services.Settings.InterstitialAdUnit;
        if (report == "displayed") f.Mediation.RaiseInterstitialDisplayed(unit);
        else f.Mediation.RaiseInterstitialClicked(unit);
        f.Host.Step(30);
        Assert.Equal((0f, true), (f.World.Clock.TimeScale, f.Controller.showingInter));
        Assert.Equal(shownAt, f.World.Clock.Time);

        OfflinePublisherSdk.ReportHidden(request!);
        f.Host.Step();
        Assert.Equal((1f, false), (f.World.Clock.TimeScale, f.Controller.showingInter));
    }

    [Fact]
    public void An_interstitial_that_cannot_be_shown_leaves_the_game_running()
    {
        var f = new AdFixture();

        // The outcome is left at the offline publisher's default, under which nothing is
        // displayed, so no pause may begin.
        f.Controller.ShowInterstitial("INTER_Ingame", 4);

        Assert.Equal((1f, 1f, false), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, f.Controller.showingInter));
    }

    [Fact]
    public void The_direct_interstitials_pause_the_clock_and_ask_their_sdk()
    {
        var f = new AdFixture();
        // Without this the mediation would report a failure during the call and end the pause
        // before it could be read.
        f.Mediation.AnswerShowsAtOnce = false;

        f.Controller.ShowIngameInterstitial();
        // A null request means there is nothing to report back on, so the pause is set by the call
        // itself and not by a display report.
        Assert.Equal((null, -1), Assert.Single(f.Publisher.InterstitialShows));
        Assert.Equal((0f, true), (f.World.Clock.TimeScale, f.Controller.showingInter));

        // Called while the first pause is still on; it asks the mediation for the configured unit
        // and leaves the pause in place.
        f.Controller.ShowMaxInterstitial();
        Assert.Equal([f.Services.Settings.InterstitialAdUnit], f.Mediation.Shows);
        Assert.Equal((0f, true), (f.World.Clock.TimeScale, f.Controller.showingInter));
    }

    [Theory]
    [InlineData("loaded", true)]
    [InlineData("load failed", false)]
    [InlineData("displayed", true)]
    [InlineData("display failed", false)]
    [InlineData("hidden", false)]
    [InlineData("clicked", true)]
    public void Only_a_close_or_a_failure_reported_by_the_mediation_ends_the_pause_of_a_direct_interstitial(string report, bool stillPaused)
    {
        var f = new AdFixture();
        f.Mediation.RaiseSdkInitialized();
        f.Mediation.AnswerShowsAtOnce = false;
        // Half volume is neither muted nor full, so both a wrongly applied mute and a reset to 1
        // would show in the last assert.
        f.World.Audio.MasterVolume = 0.5f;
        f.Controller.ShowMaxInterstitial();
        string unit = f.Services.Settings.InterstitialAdUnit;

        switch (report)
        {
            case "loaded": f.Mediation.RaiseInterstitialLoaded(unit); break;
            case "load failed": f.Mediation.RaiseInterstitialLoadFailed(unit, 3); break;
            case "displayed": f.Mediation.RaiseInterstitialDisplayed(unit); break;
            case "display failed": f.Mediation.RaiseInterstitialDisplayFailed(unit, 3); break;
            case "hidden": f.Mediation.RaiseInterstitialHidden(unit); break;
            case "clicked": f.Mediation.RaiseInterstitialClicked(unit); break;
        }

        // For example, "clicked" leaves (0, true), while "load failed" gives (1, false) even
        // though no advert was ever displayed.
        Assert.Equal(stillPaused ? (0f, true) : (1f, false), (f.World.Clock.TimeScale, f.Controller.showingInter));
        Assert.Equal(0.5f, f.World.Audio.MasterVolume);
    }

    [Fact]
    public void A_direct_interstitial_that_fails_at_once_is_undone_by_its_report()
    {
        var f = new AdFixture();
        f.Mediation.RaiseSdkInitialized();

        // The failure report arrives inside this call, so the pause must be set before the SDK is
        // asked. Set afterwards, it would follow its own undoing and the clock would stay at 0.
        f.Controller.ShowMaxInterstitial();

        Assert.Equal((1f, false), (f.World.Clock.TimeScale, f.Controller.showingInter));
    }
}
