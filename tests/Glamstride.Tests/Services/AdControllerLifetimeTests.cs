/*
 * Checks that a single advert controller lives through scene loads and that destroying it clears
 * what it left behind. Each test builds an AdFixture, which has already loaded the loading scene,
 * then loads or destroys through the world or the host and steps the host before asserting.
 */
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Services;

namespace Glamstride.Tests.Services;

public class AdControllerLifetimeTests
{
    [Fact]
    public void The_controller_lives_through_level_loads_and_still_answers()
    {
        var f = new AdFixture();
        var first = f.Controller;

        // The level is loaded once through the world and once through the host, and that scene
        // adds no controller, so the instance found afterwards can only be the first one.
        f.World.LoadScene(AdFixture.LevelScene);
        f.Host.Step();
        f.Host.LoadScene(AdFixture.LevelScene);
        f.Host.Step();

        Assert.Same(first, AdController.adControllerInstance);
        Assert.True(first.GameObject.Exists);
        var answers = new List<bool>();
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        first.ShowRewardedVideo(answers.Add, "RV_Special_Bag", 6);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Loading_its_scene_again_makes_no_second_controller()
    {
        var f = new AdFixture();
        var first = f.Controller;

        f.Host.LoadScene(AdFixture.LoadingScene);
        f.Host.Step();
        // Both SDK starts come after the reload, so a second listening controller would push the
        // counts below past 1, 1 and 6.
        f.Publisher.RaiseInitialized();
        f.Mediation.RaiseSdkInitialized();

        Assert.Same(first, AdController.adControllerInstance);
        Assert.Equal(1, f.ControllerCount());
        Assert.Equal(1, f.Social.InitCalls);
        Assert.Single(f.Attribution.Starts);
        Assert.Equal(6, f.Mediation.InterstitialHandlerCount);
    }

    [Fact]
    public void Destroying_the_controller_removes_its_report_handlers()
    {
        var f = new AdFixture();
        f.Mediation.RaiseSdkInitialized();
        // Checking for 6 first makes the 0 below proof of a removal, not of handlers that were
        // never added.
        Assert.Equal(6, f.Mediation.InterstitialHandlerCount);

        f.World.Destroy(f.Controller.GameObject);
        f.Host.Step();

        Assert.Equal(0, f.Mediation.InterstitialHandlerCount);
        Assert.Null(AdController.adControllerInstance);
    }
}
