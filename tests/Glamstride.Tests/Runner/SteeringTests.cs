/*
 * Checks how a dragged finger, the track edge and the ground move the runner from frame to frame.
 * Running gives a scene whose runner has already started; tests then drag through the host and
 * read two transforms. Sideways offset and lean belong to the animated model, while forward
 * distance and height belong to the runner's root. The fixture's scales make the numbers readable:
 * a pixel is worth 0.01 units sideways and 0.05° of lean.
 */
using System.Numerics;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Tests.Runner;

public class SteeringTests
{
    private static RunnerFixture Running()
    {
        var f = new RunnerFixture().Start();
        f.Runner.StartWalking();
        return f;
    }

    [Fact]
    public void A_drag_past_the_edge_stands_there_for_its_frame_and_is_held_at_one_and_a_half_from_the_next()
    {
        var f = Running();
        // 200 px at 0.01 units give 2.0. The limit of 1.5 first takes hold in the next step, so
        // the overshoot shows for one frame.
        f.DragOneFrame(200f);
        Assert.Equal(2.0f, f.Model.LocalPosition.X, 4);

        f.Host.Step();
        Assert.Equal(1.5f, f.Model.LocalPosition.X, 4);
        Assert.Equal(0f, f.Model.LocalPosition.Z);

        f.Host.MoveTo(f.Finger + new Vector2(-500f, 0f));
        // The finger jumps 700 px from its last place, a shift of −7; the first step applies it
        // and the second brings her back to −1.5.
        f.Host.Step(2);
        Assert.Equal(-1.5f, f.Model.LocalPosition.X, 4);
    }

    [Fact]
    public void A_lean_of_350_degrees_counts_as_minus_10_and_is_held_at_minus_9_before_it_straightens()
    {
        var f = Running();
        f.Model.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        f.Host.Step();

        float yaw = RunnerFixture.SignedYaw(f.Model);
        Assert.InRange(yaw, -9f, -8.7f); // −9° less one frame of straightening
        f.RunGameSeconds(3);
        // The lower bound is about −0.74°, so 3 s must cover at least 2.5 time constants of an
        // exponential decay from −9°.
        Assert.InRange(RunnerFixture.SignedYaw(f.Model), -9f * MathF.Exp(-2.5f), 0f);
    }

    [Fact]
    public void Walking_a_drag_leans_her_into_the_turn_and_a_glide_moves_her_sideways_without_a_lean()
    {
        var walking = Running();
        walking.DragOneFrame(40f);
        Assert.Equal(0.4f, walking.Model.LocalPosition.X, 4);
        // 40 px at 0.05° make a lean of 2°.
        Assert.Equal(40f * RunnerFixture.DegreesPerPixel, RunnerFixture.SignedYaw(walking.Model), 2);

        var gliding = Running();
        gliding.Runner.StartGliding();
        gliding.DragOneFrame(40f);
        gliding.Host.MoveTo(gliding.Finger + new Vector2(70f, 0f));
        gliding.Host.Step();
        // Offsets add up over the drag: 40 px, then 30 more to reach 70, give 0.7.
        Assert.Equal(0.7f, gliding.Model.LocalPosition.X, 4);
        Assert.Equal(0f, RunnerFixture.SignedYaw(gliding.Model), 3);
    }

    [Fact]
    public void Under_the_umbrella_a_drag_does_not_steer_her_but_still_turns_the_shop_pages()
    {
        var f = Running();
        f.Runner.UmbrellaGlide(0.34f);
        f.RunGameSeconds(0.2);
        Assert.Equal(0.34f, f.Model.LocalPosition.X, 4);

        f.Gc.swipeToTurnPage = true;
        var page = f.Gc.bagPageGOs[0].Transform;
        float pageBefore = page.LocalPosition.X;
        f.DragOneFrame(20f);

        Assert.Equal(0.34f, f.Model.LocalPosition.X, 4);
        Assert.Equal(0f, RunnerFixture.SignedYaw(f.Model), 3);
        // Page and runner share the pixel scale, so 20 px move the page by 0.2 while she keeps her
        // 0.34.
        Assert.Equal(pageBefore + 20f * RunnerFixture.PixelsToUnits, page.LocalPosition.X, 4);
    }

    [Fact]
    public void A_touch_cancelled_when_the_window_loses_the_pointer_is_announced_once()
    {
        var f = Running();
        int released = 0;
        f.Runner.OnScreenReleased += () => released++;
        f.Host.Press(f.Finger);
        f.Host.Step();
        f.World.CancelPointer();
        // Several further steps would expose a second announcement of the same release.
        f.Host.Step(3);
        Assert.Equal(1, released);
    }

    [Fact]
    public void Before_the_start_and_after_a_fall_the_finger_moves_nothing()
    {
        var waiting = new RunnerFixture().Start();
        waiting.DragOneFrame(40f);
        Assert.Equal(0f, waiting.Model.LocalPosition.X);

        var fallen = Running();
        fallen.Runner.FallDown();
        fallen.DragOneFrame(40f);
        Assert.Equal(0f, fallen.Model.LocalPosition.X);
    }

    [Fact]
    public void On_the_detour_she_neither_runs_nor_steers_but_stays_on_the_ground()
    {
        var f = Running();
        f.Runner.hugeDiamondCollected = true;
        f.Runner.Transform.Position = new Vector3(0f, 0.5f, 3f);
        f.DragOneFrame(40f);
        f.Host.Step(30);

        Assert.Equal(3f, f.Runner.Transform.Position.Z, 4);
        Assert.Equal(0f, f.Model.LocalPosition.X);
        // The height went from 0.5 to 0: snapping to the ground goes on while running and steering
        // are off.
        Assert.Equal(0f, f.Runner.Transform.Position.Y, 3);
    }

    [Fact]
    public void She_runs_forward_at_her_speed_on_game_time_and_snaps_to_the_ground_below_her()
    {
        var f = Running();
        f.Runner.speed = 6f;
        f.Runner.Transform.Position = new Vector3(0f, 0.6f, 0f);
        f.RunGameSeconds(0.5);
        // 6 units a second for 0.5 s make 3; comparing to one decimal leaves room for the part of
        // a frame that RunGameSeconds may overshoot.
        Assert.Equal(3f, f.Runner.Transform.Position.Z, 1);
        Assert.Equal(0f, f.Runner.Transform.Position.Y, 3);

        // Nothing within ten units below: the height is left alone.
        f.Runner.Transform.Position = new Vector3(0f, 20f, f.Runner.Transform.Position.Z);
        f.Host.Step(10);
        Assert.Equal(20f, f.Runner.Transform.Position.Y, 4);
    }

    [Fact]
    public void Once_the_level_has_ended_the_step_does_nothing()
    {
        var f = Running();
        f.Runner.speed = 6f;
        f.Gc.levelEnded = true;
        // An offset of 3 lies outside the 1.5 limit, so a step that still ran would pull it in.
        f.Model.LocalPosition = new Vector3(3f, 0f, 0f);
        var before = f.Runner.Transform.Position;
        f.DragOneFrame(40f);
        f.Host.Step(10);

        Assert.Equal(before, f.Runner.Transform.Position);
        Assert.Equal(3f, f.Model.LocalPosition.X);
    }

    [Fact]
    public void While_swiping_pages_the_release_of_the_finger_snaps_them()
    {
        var f = Running();
        f.Gc.swipeToTurnPage = true;
        f.Host.Drag(f.Finger, -80f, frames: 2); // the second move is past the page's dead band
        f.Host.Release();
        f.Host.Step();
        Assert.False(f.Gc.page1Active);
    }
}
