/*
 * Checks the pace of the game clock and the runner's speed and descent in each movement state, and
 * that the clock is back at 1 when a level ends or a new one starts. RunnerFixture drives the
 * runner by herself for the state tests, while GameFixture plays the whole scene with taps and
 * touches for the level endings. Both step the host frame by frame, because the runner sets the
 * clock again as frames run.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using Glamstride.Tests.Outfit;

namespace Glamstride.Tests.Runner;

public class GameClockTests
{
    [Theory]
    [InlineData("walking", 0.5f, 1f)]
    [InlineData("walking at the tutorial stop", 0f, 0f)]
    [InlineData("walking while an advert shows", 0f, 0f)]
    [InlineData("gliding", 0.5f, 1.35f)]
    [InlineData("skating", 1f, 1.35f)]
    [InlineData("under the umbrella", 1f, 1.75f)]
    [InlineData("under the short umbrella", 0.5f, 1.75f)]
    [InlineData("fallen", 0.5f, 0.5f)]
    public void Each_movement_state_holds_its_game_clock_even_when_something_else_changes_it(string state, float setBetweenFrames, float expected)
    {
        // StartWalking comes first for all the states, since the others are entered from a run
        // that has begun.
        var f = new RunnerFixture().Start();
        var runner = f.Runner;
        runner.StartWalking();
        switch (state)
        {
            case "walking at the tutorial stop": runner.tutStop = true; break;
            case "walking while an advert shows": f.Ads.showingInter = true; break;
            case "gliding": runner.StartGliding(); break;
            case "skating": runner.StartSkating(); break;
            case "under the umbrella": runner.UmbrellaGlide(0f); break;
            case "under the short umbrella": runner.UmbrellaGlide(0f); runner.shortGlide = true; break;
            case "fallen": runner.FallDown(); break;
        }

        for (int frame = 0; frame < 3; frame++)
        {
            // Writes a foreign value before the frame, and the step must put the state's own value
            // back. Setting it once on entering a state would pass the first frame and fail the
            // later ones.
            f.World.Clock.TimeScale = setBetweenFrames;
            f.Host.Step();
            Assert.Equal(expected, f.World.Clock.TimeScale);
        }
    }

    [Fact]
    public void Descent_follows_the_state_a_glide_sinks_gently_and_a_fall_steeply()
    {
        float Sink(Action<Glamstride.Game.Runner.DragControls> state)
        {
            var f = new RunnerFixture().Start();
            f.Runner.StartWalking();
            state(f.Runner);
            f.Runner.speed = 10f;
            f.Runner.Transform.Position = new System.Numerics.Vector3(0f, 50f, 0f); // above the reach of the ground ray
            var before = f.Runner.Transform.Position;
            f.Host.Step();
            var d = f.Runner.Transform.Position - before;
            // Descent is measured as units down per unit forward, so it depends on neither frame
            // time nor speed. A glide at 0.1 loses one unit of height in ten units of track.
            return -d.Y / d.Z;
        }

        Assert.Equal(0f, Sink(_ => { }), 4);
        Assert.Equal(0.1f, Sink(r => r.StartGliding()), 4);
        Assert.Equal(0.05f, Sink(r => r.UmbrellaGlide(0f)), 4);
        Assert.Equal(0.1f, Sink(r => { r.UmbrellaGlide(0f); r.shortGlide = true; }), 4);
        Assert.Equal(0.85f, Sink(r => r.FallDown()), 4);
        // An umbrella that is open when she falls softens the drop from 0.85 to 0.75.
        Assert.Equal(0.75f, Sink(r => { r.UmbrellaGlide(0f); r.FallDown(); }), 4);
    }

    [Theory]
    [InlineData(null, 7f)]
    [InlineData(9.5, 9.5f)]
    public void The_speed_is_one_until_a_second_after_the_start_then_the_remote_game_speed_or_seven(double? remote, float expected)
    {
        var f = new RunnerFixture();
        // The remote value has to be in place before Start, and null leaves the key out
        // altogether, so the default of 7 applies.
        if (remote is { } v) f.RemoteValues["gameSpeed"] = v;
        f.Start();

        // The two checks sit at 0.95 s and 1.05 s, on either side of the one-second mark.
        f.RunGameSeconds(0.95);
        Assert.Equal(1f, f.Runner.speed);
        f.RunGameSeconds(0.1);
        Assert.Equal(expected, f.Runner.speed);
    }

    [Theory]
    [InlineData("landed after a glide", 1.35f)]
    [InlineData("finished under the umbrella", 1.75f)]
    [InlineData("fell off while gliding", 1.35f)]
    [InlineData("glide worn out on stage 11", 1.35f)]
    public void Once_a_level_has_ended_the_clock_runs_at_the_normal_pace_to_its_result_screen(string how, float fastClock)
    {
        var f = new GameFixture();
        // The stage is stored before the scene starts, because the scene takes its stage from the
        // store.
        if (how == "glide worn out on stage 11") f.Store.Set(StoredKeys.CurrentStage, 11);
        f.Start();
        f.Tap(f.Gc.startScreenGO);
        var runner = DragControls.playerCInstance!;
        if (how == "finished under the umbrella") runner.UmbrellaGlide(0f);
        else f.Touch("Glide");
        f.Host.Step(5);
        // Makes sure the clock really was fast, or the later checks for 1 would prove nothing.
        Assert.Equal(fastClock, f.World.Clock.TimeScale);

        switch (how)
        {
            case "landed after a glide": f.Touch("Stop2"); break;
            case "finished under the umbrella": f.Touch("Finish"); break;
            case "fell off while gliding": f.Touch("FallDown"); break;
            case "glide worn out on stage 11": f.Touch("Cloth"); f.Host.Until(() => runner.dead, "the worn-out glide never dropped her"); break;
        }

        // The finish leads on to the car ride, so that row watches the walk to the car instead of a screen.
        int frames = 0;
        // The first check comes right after the ending and before any step, so the clock must drop
        // at once and not a frame later. The cap of 300 frames keeps a missing result screen from
        // looping for ever.
        while (!f.Gc.winningScreenGO.ActiveSelf && !f.Gc.losingScreenGO.ActiveSelf && frames++ < 300)
        {
            Assert.Equal(1f, f.World.Clock.TimeScale);
            f.Host.Step();
        }
        Assert.True(how == "finished under the umbrella" || frames < 300, "no result screen came");
        Assert.Equal(1f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void The_next_level_starts_at_the_normal_pace_whatever_pace_the_last_one_left()
    {
        var f = new GameFixture().Start();
        // 1.75 is the umbrella's pace, the fastest a level can leave behind in these tests.
        f.World.Clock.TimeScale = 1.75f;
        f.Host.LoadScene(GameScene.BuildIndex);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        f.Host.Step(30);
        Assert.Equal(1f, f.World.Clock.TimeScale);
    }
}
