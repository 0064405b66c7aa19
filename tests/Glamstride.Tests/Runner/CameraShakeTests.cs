/*
 * Checks the camera shake as a passing offset on top of wherever the camera stands, and the
 * desktop haptics that ask for such shakes. Camera builds a world with one camera placed at Rest,
 * and Run steps it frame by frame with the pointer up. Several tests compare two separate worlds
 * to show what the shake does not depend on, or does not disturb.
 */
using System.Numerics;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Input;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Tests.Engine;

namespace Glamstride.Tests.Runner;

public class CameraShakeTests
{
    private static readonly Vector3 Rest = new(0f, 4.6f, -6.2f);

    private static (World World, CameraShake Shake) Camera()
    {
        // The scene callback assigns this while the host is being set up; null! only satisfies the
        // compiler until then.
        CameraShake shake = null!;
        var host = TestScene.Host(w =>
        {
            var cam = w.Add(new GameObject("Main Camera"));
            cam.Transform.LocalPosition = Rest;
            shake = cam.AddComponent<CameraShake>();
        });
        return (host.World, shake);
    }

    private static void Run(World w, float seconds, float frameSeconds)
    {
        // The small margin stops rounding in the summed time from adding a frame: 0.2 seconds at
        // 1/30 is six steps, not seven.
        for (float t = 0f; t < seconds - 1e-5f; t += frameSeconds) w.Step(frameSeconds, new PointerSample(false, Vector2.Zero));
    }

    [Fact]
    public void A_kick_shakes_the_camera_a_little_and_it_settles_back_exactly_where_it_was()
    {
        var (w, shake) = Camera();
        shake.Kick(1f);
        Run(w, 1f / 60f, 1f / 60f);
        float offset = Vector3.Distance(Rest, shake.Transform.LocalPosition);
        // The lower bound proves that the camera moved at all. The factor of 1.5 leaves room for
        // an offset on two axes at once, whose length can reach 1.41 times the limit of one.
        Assert.InRange(offset, 1e-5f, shake.maxOffset * 1.5f);

        Run(w, 2f, 1f / 60f);
        // The match has to be exact, because a small remainder left by each shake would add up to
        // a drifting camera.
        Assert.Equal(Rest, shake.Transform.LocalPosition);
        Assert.Equal(0f, shake.Amplitude);
    }

    [Fact]
    public void The_shake_fades_by_time_not_by_frames_and_also_while_the_game_is_paused()
    {
        var (fast, fastShake) = Camera();
        var (slow, slowShake) = Camera();
        // Only one world is paused, so a single comparison covers both claims: 24 frames at time
        // scale 0 against 6 frames at the normal pace.
        fast.Clock.TimeScale = 0f;
        fastShake.Kick(0.8f);
        slowShake.Kick(0.8f);
        Run(fast, 0.2f, 1f / 120f);
        Run(slow, 0.2f, 1f / 30f);
        Assert.True(fastShake.Amplitude > 0f);
        Assert.Equal(slowShake.Amplitude, fastShake.Amplitude, 5);
    }

    [Fact]
    public void When_something_else_moves_the_camera_the_shake_keeps_to_the_new_place()
    {
        var (w, shake) = Camera();
        shake.Kick(1f);
        Run(w, 0.1f, 1f / 60f);
        var moved = new Vector3(3f, 5f, 20f);
        // This lands in the middle of a shake, so the shake must take the new place as its base;
        // holding on to the old one would pull the camera back to Rest.
        shake.Transform.LocalPosition = moved;
        Run(w, 2f, 1f / 60f);
        Assert.Equal(moved, shake.Transform.LocalPosition);
    }

    [Fact]
    public void Shaking_leaves_the_game_s_random_numbers_alone_so_a_level_replays_the_same()
    {
        var (w, shake) = Camera();
        var (quiet, _) = Camera();
        shake.Kick(1f);
        Run(w, 0.5f, 1f / 60f);
        Run(quiet, 0.5f, 1f / 60f);
        // Equal draws after equal time show that the shaking world used up no numbers from the
        // generator that the level relies on.
        Assert.Equal(quiet.Random.Range(0, 1_000_000), w.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void Desktop_haptics_shake_harder_for_a_failure_than_for_a_light_tap()
    {
        var haptics = new ShakingHaptics();
        var shakes = new List<float>();
        haptics.Shake += shakes.Add;

        foreach (var kind in new[] { HapticKind.LightImpact, HapticKind.MediumImpact, HapticKind.Success, HapticKind.Failure })
            haptics.Pulse(kind);
        haptics.Continuous(1f, 0.5f, 2f);
        haptics.StopContinuous();

        // Four pulses and one Continuous account for the five shakes, so StopContinuous must not
        // raise another.
        Assert.Equal(5, shakes.Count);
        Assert.True(shakes[0] < shakes[1] && shakes[1] < shakes[2] && shakes[2] < shakes[3], string.Join(", ", shakes));
        Assert.All(shakes, s => Assert.InRange(s, 0.01f, 1f));
    }
}
