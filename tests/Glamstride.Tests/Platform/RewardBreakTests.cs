/*
 * Follows a rewarded request from the advert controller through the desktop services into a
 * RewardBreak, a timed wait that takes the place of an advert. The answers list shows when the
 * callback comes: not while the break runs, true once it has been waited out, false if it is
 * skipped or cannot start. The tests play the part of the frame loop by calling Advance
 * themselves.
 */
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Tests.Services;

namespace Glamstride.Tests.Platform;

public sealed class RewardBreakTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes one instance of the class for each test, so no two tests share
    /// these folders.
    /// </summary>
    private readonly TempDir config = new(), data = new();

    public void Dispose()
    {
        config.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The RewardBreak given to the services is also returned, so a test can advance or skip the
    /// very break that the controller started.
    /// </summary>
    private (AdFixture Ads, RewardBreak Break, List<bool> Answers) Desktop(bool windowOpen)
    {
        var rewardBreak = new RewardBreak { Enabled = windowOpen };
        var services = DesktopServices.Create(config.Path, data.Path, new MemoryLog(), new MemoryLog(), null, null, developmentBuild: false, rewardBreak);
        return (new AdFixture(services: services), rewardBreak, new List<bool>());
    }

    [Fact]
    public void With_a_window_a_rewarded_request_is_a_break_that_pays_once_it_has_been_waited_out()
    {
        var (ads, rewardBreak, answers) = Desktop(windowOpen: true);
        ads.Controller.ShowRewardedVideo(answers.Add, "RV_Tripled_Diamonds", 4);
        Assert.True(rewardBreak.IsShowing);
        Assert.Empty(answers);

        rewardBreak.Advance(10f); // a stall counts as a third of a second
        rewardBreak.Advance(float.NaN);
        Assert.True(rewardBreak.IsShowing);
        int frames = 0;
        // The stall used a third of a second and NaN must add nothing, which leaves 2.667 seconds,
        // or 160 frames of 1/60; one frame either way allows for rounding. The limit of 200 ends
        // the loop if the break never does.
        for (; frames < 200 && rewardBreak.IsShowing; frames++) rewardBreak.Advance(1f / 60f);
        Assert.InRange(frames, 159, 161); // the rest of the three seconds
        Assert.False(rewardBreak.IsShowing);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_skipped_break_pays_nothing_and_a_second_request_meanwhile_fails_at_once()
    {
        var (ads, rewardBreak, answers) = Desktop(windowOpen: true);
        ads.Controller.ShowRewardedVideo(answers.Add, "RV_Shop_Hair", 4);
        var second = new List<bool>();
        ads.Controller.ShowRewardedVideo(second.Add, "RV_Shop_Bag", 4);
        // The refusal goes to the second caller only; the first break keeps running and gives its
        // own answer after Skip.
        Assert.Equal([false], second);

        rewardBreak.Advance(1f);
        rewardBreak.Skip();
        Assert.Equal([false], answers);
        Assert.Equal(0f, rewardBreak.Progress);
    }

    [Fact]
    public void Without_a_window_every_rewarded_request_fails_at_once()
    {
        var (ads, rewardBreak, answers) = Desktop(windowOpen: false);
        ads.Controller.ShowRewardedVideo(answers.Add, "RV_Tripled_Diamonds", 4);
        Assert.False(rewardBreak.IsShowing);
        Assert.Equal([false], answers);
    }
}
