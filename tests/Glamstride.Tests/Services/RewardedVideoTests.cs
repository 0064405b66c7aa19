/*
 * Checks how ShowRewardedVideo answers its caller: once per request, true only when the reward
 * came before the ending. The offline publisher either plays a fixed outcome by itself or, with
 * Hold, keeps requests in Pending so that a test can report each step in its own order. Answers
 * are collected in lists, which makes a second or missing answer visible.
 */
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;

namespace Glamstride.Tests.Services;

public class RewardedVideoTests
{
    [Theory]
    [InlineData(OfflineAdOutcome.RewardThenClose, true)]
    [InlineData(OfflineAdOutcome.CloseWithoutReward, false)]
    [InlineData(OfflineAdOutcome.FailToDisplay, false)]
    public void Each_outcome_answers_once_and_sends_one_advert_event(OfflineAdOutcome outcome, bool earned)
    {
        var f = new AdFixture();
        f.Publisher.Outcome = outcome;
        var answers = new List<bool>();

        f.Controller.ShowRewardedVideo(answers.Add, "RV_Tripled_Diamonds", 43);
        // The extra frames give a late second answer or event the chance to appear before the
        // counts are checked.
        f.Host.Step(5);

        Assert.Equal([earned], answers);
        Assert.Equal([(AdAction.Show, AdType.RewardedVideo, "", "RV_Tripled_Diamonds")], f.Analytics.AdEvents);
        var (request, showLevel) = Assert.Single(f.Publisher.RewardedShows);
        // The level of 43 travels inside the request, while the show call itself receives -1.
        Assert.Equal(("RV_Tripled_Diamonds", 43, -1), (request.Placement, request.Level, showLevel));
    }

    /// <summary>
    /// Maps the words in the test data to the publisher's reports, so that an order of events can
    /// be written as plain text.
    /// </summary>
    private static readonly Dictionary<string, Action<ShowAdRequest>> Reports = new()
    {
        ["displayed"] = OfflinePublisherSdk.ReportDisplayed,
        ["hidden"] = OfflinePublisherSdk.ReportHidden,
        ["failed"] = OfflinePublisherSdk.ReportFailed,
        ["reward"] = OfflinePublisherSdk.ReportReward,
    };

    [Theory]
    [InlineData("RV_ATM_Gems", new[] { "displayed", "hidden", "reward" })] // the reward is decided at the close
    [InlineData("RV_Shop_Bag", new[] { "failed", "reward", "hidden" })]    // the sdk reports both endings
    public void A_caller_hears_once_at_the_first_ending_and_a_reward_reported_after_it_does_not_count(string placement, string[] reports)
    {
        var f = new AdFixture();
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        var answers = new List<bool>();
        f.Controller.ShowRewardedVideo(answers.Add, placement, 5);
        var request = Assert.Single(f.Publisher.Pending);

        bool ended = false;
        foreach (var report in reports)
        {
            // Checked before each report: for displayed, hidden, reward the list is empty, empty,
            // then [false]. The last report is covered by the check after the loop.
            Assert.Equal(ended ? [false] : [], answers);
            Reports[report](request);
            ended |= report is "hidden" or "failed";
        }

        Assert.Equal([false], answers);
    }

    [Fact]
    public void Requests_open_at_the_same_time_keep_their_own_reward()
    {
        var f = new AdFixture();
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        var spin = new List<bool>();
        var keys = new List<bool>();
        f.Controller.ShowRewardedVideo(spin.Add, "RV_Wheel_Of_Fortune_Spin", 9);
        f.Controller.ShowRewardedVideo(keys.Add, "RV_3More_Keys", 9);

        // Only the second request earns its reward, yet the first is closed before it. A reward
        // flag shared between requests would answer true for the spin.
        OfflinePublisherSdk.ReportReward(f.Publisher.Pending[1]);
        OfflinePublisherSdk.ReportHidden(f.Publisher.Pending[0]);
        OfflinePublisherSdk.ReportHidden(f.Publisher.Pending[1]);

        Assert.Equal([false], spin);
        Assert.Equal([true], keys);
        Assert.Equal(2, f.Analytics.AdEvents.Count);
    }

    [Theory]
    [InlineData(OfflineAdOutcome.RewardThenClose)]
    [InlineData(OfflineAdOutcome.FailToDisplay)]
    public void A_missing_callback_is_tolerated(OfflineAdOutcome outcome)
    {
        var f = new AdFixture();
        f.Publisher.Outcome = outcome;

        f.Controller.ShowRewardedVideo(null, "RV_Upgrade_Car", 2);
        f.Host.Step();

        Assert.Single(f.Analytics.AdEvents);
        // An exception from calling the missing callback could be caught and counted by the world,
        // so the error count is checked as well.
        Assert.Equal(0, f.World.ErrorCount);
    }

    [Fact]
    public void A_rewarded_video_leaves_the_clock_and_the_sound_alone()
    {
        var f = new AdFixture();
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        f.Controller.ShowRewardedVideo(_ => { }, "RV_Upgrade_Fuel", 3);

        OfflinePublisherSdk.ReportDisplayed(f.Publisher.Pending[0]);

        // Expected are time scale 1, full volume and showingInter false, read while the video is
        // still on screen.
        Assert.Equal((1f, 1f, false), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, f.Controller.showingInter));
    }
}
