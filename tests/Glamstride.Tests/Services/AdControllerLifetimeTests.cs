/*
 * Checks that a single AdController outlives scene loads with its setup done once, and that
 * destroying it takes its handlers and static instance away. AdFixture loads the scene that holds
 * the controller; the tests then load or destroy, step a frame and count registrations on the
 * offline clients.
 */
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Services;

namespace Glamstride.Tests.Services;

public class AdControllerLifetimeTests
{
    // Each load is by the world (at the end of the frame) or the host (at once), of the level or the loading scene.
    [Theory]
    [InlineData("world level, host level")] // level loads
    [InlineData("host loading")]            // its own scene again
    public void The_one_controller_lives_through_scene_loads_sets_up_once_and_still_answers(string loads)
    {
        var f = new AdFixture();
        var first = f.Controller;

        // "world level, host level" gives two loads in turn: the first word picks who loads, the
        // last which scene.
        foreach (var load in loads.Split(", "))
        {
            int scene = load.EndsWith("level") ? AdFixture.LevelScene : AdFixture.LoadingScene;
            if (load.StartsWith("world")) f.World.LoadScene(scene);
            else f.Host.LoadScene(scene);
            f.Host.Step();
        }
        // Raised only after the loads, so the handlers must have survived them; a second
        // registration would show as more than 6.
        f.Publisher.RaiseInitialized();
        f.Mediation.RaiseSdkInitialized();

        Assert.Same(first, AdController.adControllerInstance);
        Assert.True(first.GameObject.Exists);
        Assert.Equal(1, f.ControllerCount());
        Assert.Equal(1, f.Social.InitCalls);
        Assert.Single(f.Attribution.Starts);
        Assert.Equal(6, f.Mediation.InterstitialHandlerCount);
        var answers = new List<bool>();
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        first.ShowRewardedVideo(answers.Add, "RV_Special_Bag", 6);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Destroying_the_controller_removes_its_report_handlers()
    {
        var f = new AdFixture();
        f.Mediation.RaiseSdkInitialized();
        Assert.Equal(6, f.Mediation.InterstitialHandlerCount);

        f.World.Destroy(f.Controller.GameObject);
        // The handlers are counted after a frame, once the removal has run.
        f.Host.Step();

        Assert.Equal(0, f.Mediation.InterstitialHandlerCount);
        Assert.Null(AdController.adControllerInstance);
    }
}
