/*
 * Checks what the runner's operations do to her flags, animation triggers, outfit objects, body
 * and position. RunnerFixture supplies a started runner with her model, outfit and game
 * controller; a test calls operations in the order the game would, then runs game time for the
 * parts that take a while. Triggers and flags are read straight after the call, but turns, effects
 * and screens only after the wait.
 */
using System.Numerics;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Runner;

public class MovementStateTests
{
    [Fact]
    public void StartWalking_starts_the_run_once_and_walks_only_when_she_is_not_walking_yet()
    {
        var f = new RunnerFixture().Start();
        var r = f.Runner;
        r.StartWalking();
        Assert.True(r.move && r.gameStarted && r.walking);
        Assert.True(r.anim.IsTriggerSet(RunnerAnimation.Walk));

        r.Idle();
        // Clears the trigger left by the first start, so that one fired by the second call would
        // be seen. As the run has already begun, that call must not undo the Idle.
        r.anim.ResetTrigger(RunnerAnimation.Walk);
        r.StartWalking();
        Assert.False(r.move);
        Assert.False(r.anim.IsTriggerSet(RunnerAnimation.Walk));

        // A runner already in the walking mode still has her run started, but fires no second walk
        // animation.
        var already = new RunnerFixture().Start();
        already.Runner.ChangeMovement(RunnerMovement.Walking);
        already.Runner.StartWalking();
        Assert.True(already.Runner.move && already.Runner.gameStarted);
        Assert.False(already.Runner.anim.IsTriggerSet(RunnerAnimation.Walk));
    }

    [Fact]
    public void Walk_in_the_walk_state_fires_nothing_while_the_walk_after_the_wheel_fires_it_anyway()
    {
        var f = new RunnerFixture().Start();
        var anim = f.Runner.anim;
        // Puts the animator in the walk state, where Walk has nothing to do. WalkAfterWheel fires
        // its trigger without looking at the state.
        anim.Play(RunnerAnimation.Walk);

        f.Runner.Walk();
        Assert.False(anim.IsTriggerSet(RunnerAnimation.Walk));
        f.Runner.WalkAfterWheel();
        Assert.True(anim.IsTriggerSet(RunnerAnimation.Walk));
    }

    [Fact]
    public void An_umbrella_glide_that_sinks_under_the_track_ends_in_a_fall_and_the_lose_screen()
    {
        var f = new RunnerFixture().Start();
        var r = f.Runner;
        r.StartWalking();
        r.UmbrellaGlide(0f);
        r.shortGlide = true;
        // Past her landing gate and under the ground box, whose top is at 0.
        r.Transform.Position = new Vector3(0f, -3f, 20f);

        // Half a second is enough for her to be counted as fallen. From there the usual lose path
        // has to bring up the screen, or the level would hang.
        f.RunGameSeconds(0.5);
        Assert.True(r.dead, "she sinks on under the track and the level never ends");

        f.Host.UntilLoseScreen();
        Assert.True(f.Gc.losingScreenGO.ActiveInHierarchy);
    }

    [Fact]
    public void Walk_after_the_umbrella_or_a_spin_clears_them()
    {
        var f = new RunnerFixture().Start();
        var r = f.Runner;
        r.UmbrellaGlide(0.5f);
        Assert.True(r.umbrellaGliding && r.umbrellaGO.ActiveSelf);
        r.Walk();
        Assert.False(r.umbrellaGliding || r.umbrellaGO.ActiveSelf);

        r.Spin();
        Assert.True(r.spinning);
        // The spin ends by itself between 0.45 s and 0.55 s, with no call to stop it.
        f.RunGameSeconds(0.45);
        Assert.True(r.spinning);
        f.RunGameSeconds(0.1);
        Assert.False(r.spinning);
    }

    [Fact]
    public void The_complete_outfit_walk_pulls_every_diamond_to_a_step_and_a_half_in_front_of_her_within_a_fifth_of_a_second()
    {
        var f = new RunnerFixture().Start();
        // Moves the model off the track's centre line, so the diamonds must gather in front of the
        // model and not in front of the runner's root.
        f.Model.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var diamonds = new[] { f.Diamond(new Vector3(-1f, 0.5f, 20f)), f.Diamond(new Vector3(1f, 0.5f, 40f)) };
        var target = f.Model.Position + new Vector3(0f, 0f, 1.5f);

        f.Runner.Clap();
        Assert.True(f.Runner.sexyWalk && f.Runner.clapping);
        f.RunGameSeconds(0.66); // the clap, then the strut
        Assert.True(f.Runner.anim.IsInState(RunnerAnimation.SexyWalk));
        Assert.True(f.Runner.fullDressFXGO.ActiveSelf);
        Assert.False(f.Runner.clapping);
        // Both diamonds get there in the same 0.2 s, though one starts at 20 and the other at 40,
        // so the pull works by time and not by a fixed speed.
        f.RunGameSeconds(0.2);
        foreach (var d in diamonds)
            Assert.True(Vector3.Distance(target, d.Transform.Position) < 1e-4f, $"{d.Transform.Position} is not at {target}");
    }

    [Fact]
    public void Land_when_neither_gliding_nor_skating_does_nothing()
    {
        var f = new RunnerFixture().Start();
        f.Runner.Land();
        // Gives anything Land might have scheduled two seconds to appear before checking that the
        // outfit and screens are unchanged.
        f.RunGameSeconds(2);

        Assert.False(f.Runner.bonusGameDressGO.ActiveSelf);
        Assert.True(f.Outfit.braGO.ActiveSelf && f.Outfit.slipGO.ActiveSelf);
        Assert.False(f.Gc.winningScreenGO.ActiveSelf);
        Assert.False(f.Runner.anim.IsInState(RunnerAnimation.Present));
    }

    [Fact]
    public void Landing_a_skate_run_turns_her_to_the_camera_in_the_bonus_outfit_and_wins()
    {
        var f = new RunnerFixture().Start();
        f.Runner.StartWalking();
        f.Runner.StartSkating();
        Assert.True(f.Runner.leftRollerBladeGO.ActiveSelf && f.Runner.fullDressFXGO.ActiveSelf);

        f.Runner.Land();
        // The test ends the level itself, since she is landed here by a direct call and not by
        // touching the end of the track.
        f.Gc.levelEnded = true;
        Assert.False(f.Runner.gliding);
        Assert.True(f.Gc.IsInvoking(nameof(GameController.ShowWinningScreen)));
        Assert.True(f.Runner.bonusGameDressGO.ActiveSelf && f.Runner.bonusGameLeftShoeGO.ActiveSelf && f.Runner.bonusGameRightShoeGO.ActiveSelf);
        Assert.False(f.Runner.leftRollerBladeGO.ActiveSelf || f.Runner.rightRollerBladeGO.ActiveSelf || f.Runner.glideClothGO.ActiveSelf);
        Assert.False(f.Outfit.braGO.ActiveSelf || f.Outfit.slipGO.ActiveSelf);
        Assert.NotNull(f.World.Find("HeartExplosion"));

        f.RunGameSeconds(0.55);
        // 180 degrees of yaw turns her from facing along the track to facing back at the camera.
        Assert.Equal(180f, f.Model.EulerAngles.Y, 2);
        Assert.True(f.Runner.anim.IsInState(RunnerAnimation.Present));
    }

    [Fact]
    public void A_fall_off_the_track_keeps_the_glide_cloth_while_a_worn_out_cloth_drops_her_without_it()
    {
        var offTrack = new RunnerFixture().Start();
        offTrack.Runner.FallDown();
        // The fall sets the gliding flag although she never glided, so code that reads gliding
        // must look at dead as well.
        Assert.True(offTrack.Runner.dead && offTrack.Runner.gliding);
        Assert.True(offTrack.Runner.glideClothGO.ActiveSelf);

        var wornOut = new RunnerFixture().Start();
        wornOut.Runner.StartGliding();
        wornOut.Runner.FallFromGliding();
        Assert.True(wornOut.Runner.dead);
        Assert.False(wornOut.Runner.glideClothGO.ActiveSelf);
        Assert.True(wornOut.Gc.IsInvoking(nameof(GameController.ShowLosingScreen)));
        // A worn-out cloth lowers her by 10 units in about a second, by local position and not by
        // a change of speed.
        wornOut.RunGameSeconds(1.05);
        Assert.Equal(-10f, wornOut.Runner.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Idle_stops_her_the_kiss_locks_the_body_and_straightens_her()
    {
        var f = new RunnerFixture().Start();
        var r = f.Runner;
        r.StartWalking();
        r.Idle();
        Assert.False(r.move || r.walking);
        var z = r.Transform.Position.Z;
        f.Host.Step(10);
        Assert.Equal(z, r.Transform.Position.Z);

        // The body has to be dynamic and moving first, or the zero velocities after the kiss would
        // prove nothing.
        r.rigid.IsKinematic = false;
        r.rigid.Velocity = new Vector3(0f, 0f, 3f);
        r.rigid.AngularVelocity = Vector3.UnitY;
        f.Model.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        r.Kiss();
        Assert.Equal(Vector3.Zero, r.rigid.Velocity);
        Assert.Equal(Vector3.Zero, r.rigid.AngularVelocity);
        f.Gc.levelEnded = true; // the finale: the step no longer straightens her
        // The 30 degrees of yaw must be gone within 0.06 s, and with the level ended only the kiss
        // can have taken them away.
        f.RunGameSeconds(0.06);
        Assert.Equal(0f, RunnerFixture.SignedYaw(f.Model), 3);
    }

    [Fact]
    public void Sitting_in_the_car_waves_and_takes_the_seat_where_she_stands_when_there_is_a_car()
    {
        // Without a seat she still waves and simply stays without a parent, so a missing car must
        // not throw.
        var noCar = new RunnerFixture().Start();
        noCar.Runner.SitInCar();
        Assert.Null(noCar.Runner.Transform.Parent);
        Assert.True(noCar.Runner.anim.IsTriggerSet(RunnerAnimation.Wave));

        var f = new RunnerFixture().Start();
        var seat = f.World.Add(new Glamstride.Engine.Core.GameObject("CarSeat"));
        seat.Transform.Position = new Vector3(2f, 1f, 30f);
        f.Runner.carSeatTR = seat.Transform;
        var at = f.Runner.Transform.Position;
        f.Runner.SitInCar();
        Assert.Same(seat.Transform, f.Runner.Transform.Parent);
        // Taking the seat as parent keeps her world position. Had the local position been kept
        // instead, the seat at (2, 1, 30) would have moved her with it.
        Assert.Equal(at, f.Runner.Transform.Position);
    }

    [Fact]
    public void Crying_shows_her_tears_and_a_sparkle_rises_above_her()
    {
        var f = new RunnerFixture().Start();
        f.Runner.Cry();
        Assert.True(f.Runner.tearsFXGO.ActiveSelf);
        Assert.True(f.Runner.anim.IsTriggerSet(RunnerAnimation.Cry));

        f.Runner.SparkleSparkle();
        var sparkle = f.World.Find("SparkleFX")!;
        Assert.Equal(f.Model.Position + Vector3.UnitY, sparkle.Transform.Position);
        // Angles are read in the range 0 to 360, so a tilt of -90 degrees about X comes back as
        // 270.
        Assert.Equal(270f, sparkle.Transform.EulerAngles.X, 2);
    }
}
