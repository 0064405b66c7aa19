/*
 * Checks the motion of the animated hint fingers: how far they swing, which of them run while game
 * time is stopped, and what hiding does to them. Shown puts one finger component in a bare world,
 * and SwingOver steps that world while noting the extremes of a coordinate. The tests count in
 * frames, 60 to the second.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Engine;

namespace Glamstride.Tests.Widgets;

public class HintFingerTests
{
    /// <summary>
    /// The object is made inside the world's setup callback, so the finger is there from the host's
    /// first frame; the captured variable hands it out to the test.
    /// </summary>
    private static (HeadlessHost Host, GameObject Finger) Shown<T>() where T : Component, new()
    {
        GameObject finger = null!;
        var host = TestScene.Host(w =>
        {
            finger = new GameObject("Finger");
            finger.AddComponent<T>();
            w.Add(finger);
        });
        return (host, finger);
    }

    /// <summary>
    /// Two seconds are 120 readings, one after each step. The extremes are sampled, so callers
    /// compare them to two decimals only.
    /// </summary>
    private static (float Min, float Max) SwingOver(HeadlessHost host, GameObject finger, float seconds, Func<Vector3, float> read)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            host.Step();
            float v = read(finger.Transform.LocalPosition);
            (min, max) = (MathF.Min(min, v), MathF.Max(max, v));
        }
        return (min, max);
    }

    [Fact]
    public void The_shop_finger_swings_left_of_where_it_stands_also_while_the_clock_is_stopped_and_starts_afresh_when_shown_again()
    {
        var (host, finger) = Shown<ShopFingerController>();
        host.Step(4); // the first step is a scheduled call on game time
        // A time scale of 0 stops game time, so any swing seen from here on runs on real time.
        host.World.Clock.TimeScale = 0f;
        var (min, max) = SwingOver(host, finger, 2f, p => p.X);
        Assert.Equal(-0.25f, min, 2);
        Assert.Equal(0f, max, 2);

        finger.SetActive(false);
        host.World.Clock.TimeScale = 1f;
        host.Step(30);
        // Hiding stops the finger wherever it happens to be, and that place becomes the right end
        // of the next swing: stopped at -0.1 it would then move between -0.35 and -0.1.
        float stoppedAt = finger.Transform.LocalPosition.X;
        host.Step(30);
        Assert.Equal(stoppedAt, finger.Transform.LocalPosition.X);

        finger.SetActive(true);
        (min, max) = SwingOver(host, finger, 2f, p => p.X);
        Assert.Equal(stoppedAt - 0.25f, min, 2);
        Assert.Equal(stoppedAt, max, 2);
    }

    [Fact]
    public void The_upgrade_finger_waits_two_thirds_of_a_second_then_swings_right_and_keeps_swinging_with_the_clock_stopped()
    {
        var (host, finger) = Shown<UpgradeFTUEFingerController>();
        // 38 frames are 0.63 s, just short of the wait; two more make 0.67 s and the finger has
        // moved.
        host.Step(38);
        Assert.Equal(0f, finger.Transform.LocalPosition.X);
        host.Step(2);
        Assert.NotEqual(0f, finger.Transform.LocalPosition.X);
        host.World.Clock.TimeScale = 0f;
        var (min, max) = SwingOver(host, finger, 2f, p => p.X);
        Assert.Equal(0f, min, 2);
        Assert.Equal(0.25f, max, 2);
    }

    [Fact]
    public void The_sweeping_and_tapping_fingers_stay_still_once_they_have_been_hidden()
    {
        var (sweepHost, sweep) = Shown<FingerController>();
        var (tapHost, tap) = Shown<TapFingerController>();
        sweepHost.RunSeconds(1.5f);
        Assert.Equal(1.15f, sweep.Transform.LocalPosition.X, 2);
        tapHost.RunSeconds(1.5f);
        // Angles are read from 0 to 360, so -40° shows as 320.
        Assert.Equal(320f, tap.Transform.LocalEulerAngles.X, 1); // pressed down 40°

        foreach (var (host, finger) in new[] { (sweepHost, sweep), (tapHost, tap) })
        {
            finger.SetActive(false);
            host.RunSeconds(4f);
            // The pose is taken while the finger is hidden and compared after four seconds of
            // being shown again, so a motion that resumed or restarted would be caught.
            var pose = (finger.Transform.LocalPosition, finger.Transform.LocalRotation);
            finger.SetActive(true);
            host.RunSeconds(4f);
            Assert.Equal(pose, (finger.Transform.LocalPosition, finger.Transform.LocalRotation));
        }
    }
}
