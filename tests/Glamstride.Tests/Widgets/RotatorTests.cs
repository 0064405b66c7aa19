/*
 * Checks the turning widgets against exact frame counts: the rotator with a set rate, the fast one
 * with its fixed rate, and the light bar that turns and lights only while switched on. Each test
 * builds its objects in one host, steps it at 60 frames a second and compares the angle reached
 * with rate times time.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Engine;

namespace Glamstride.Tests.Widgets;

public class RotatorTests
{
    [Fact]
    public void A_rotator_turns_about_its_own_axes_at_its_rate_and_the_fast_one_at_a_thousand_degrees_a_second()
    {
        GameObject slow = null!, tipped = null!, fast = null!;
        var host = TestScene.Host(w =>
        {
            slow = w.Add(new GameObject("Slow"));
            slow.AddComponent<Rotator>().eulersPerSecond = new Vector3(0f, 90f, 0f);
            // Its own y axis lies along the world's z: it turns in the picture's plane.
            tipped = w.Add(new GameObject("Tipped"));
            // A world-axis rotation could not be told from a local one on an upright object;
            // tipping this one by 90° separates the two.
            tipped.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            tipped.AddComponent<Rotator>().eulersPerSecond = new Vector3(0f, 90f, 0f);
            fast = w.Add(new GameObject("Fast"));
            fast.AddComponent<RotatorController>();
        });
        host.Step();
        // Both directions are taken after the first frame, so the tipped object is measured over
        // 30 frames. The other two are measured from the start, over 31.
        var axis = Vector3.Transform(Vector3.UnitY, tipped.Transform.Rotation);
        var side = Vector3.Transform(Vector3.UnitX, tipped.Transform.Rotation);
        host.Step(30); // half a second

        // 30 frames at 90° a second give 45°, and the frame before them adds 1.5°.
        Assert.Equal(45f + 1.5f, slow.Transform.EulerAngles.Y, 0.5f);
        Assert.True(Vector3.Distance(axis, Vector3.Transform(Vector3.UnitY, tipped.Transform.Rotation)) < 1e-3f, "it turns about its own y, which stays put");
        // The angle between the old and new sideways direction is the turn made. Rounding can push
        // the dot product just past 1, where Acos gives NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(side, Vector3.Transform(Vector3.UnitX, tipped.Transform.Rotation)), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(45f, turned, 0.5f);
        // 31 frames at 1000° a second are 516.67°, which wraps to 156.67°.
        Assert.Equal(Euler.Wrap360(31 * 1000f / 60f), fast.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_running_light_bar_lights_its_lamps_and_turns_at_90_degrees_a_second_and_switched_off_goes_dark_next_frame_and_stands()
    {
        LightbarDemo bar = null!;
        GameObject lamp = null!, rotor = null!, idleLamp = null!;
        var host = TestScene.Host(w =>
        {
            var go = w.Add(new GameObject("Bar"));
            lamp = new GameObject("Lamp");
            lamp.Transform.SetParent(go.Transform, keepWorld: false);
            rotor = new GameObject("Rotor");
            rotor.Transform.SetParent(go.Transform, keepWorld: false);
            bar = go.AddComponent<LightbarDemo>();
            bar.lights.Add(lamp);
            bar.rotor.Add(rotor.Transform);
            bar.Lightbar = true;

            // One that is never switched on starts dark.
            var idle = w.Add(new GameObject("IdleBar"));
            idleLamp = new GameObject("IdleLamp");
            idleLamp.Transform.SetParent(idle.Transform, keepWorld: false);
            idle.AddComponent<LightbarDemo>().lights.Add(idleLamp);
        });
        host.Step(60);
        Assert.True(lamp.ActiveSelf && bar.lightOn);
        Assert.False(idleLamp.ActiveSelf);
        float turned = rotor.Transform.LocalEulerAngles.Y;
        // One frame is 1.5° of turn, so the tolerance of 2° allows for a frame more or less.
        Assert.Equal(90f, turned, 2f);

        bar.Lightbar = false;
        // The switch takes effect when the bar next updates, so one frame has to pass before it is
        // dark.
        host.Step();
        Assert.False(lamp.ActiveSelf || bar.lightOn);
        float stoppedAt = rotor.Transform.LocalEulerAngles.Y;
        host.Step(30);
        Assert.Equal(stoppedAt, rotor.Transform.LocalEulerAngles.Y);
    }
}
