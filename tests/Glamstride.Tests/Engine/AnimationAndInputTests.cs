/*
 * Runs the animator and the pointer input through a test host, one frame per Step. The animator
 * tests share one two-state controller and watch the state, the bone rotations and the event
 * calls. The input tests press, move or release between steps and read the touch that the next
 * frame reports.
 */
using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;

namespace Glamstride.Tests.Engine;

public class AnimationAndInputTests
{
    /// <summary>
    /// Walk is the looping default. Spin plays once, carries one event and falls back to Walk
    /// through NextOnEnd. Spin can be reached by its trigger from any state, or from Walk while the
    /// dizzy bool is true.
    /// </summary>
    private static AnimatorController Controller()
    {
        // A whole sine period fits the one-second clip, so the leg ends at the angle it began with
        // and the loop has no jump.
        var walk = new AnimationClip("walk", 1f, loop: true, (pose, t) => pose.Rotate("leg", 30f * MathF.Sin(t * MathF.Tau), 0, 0));
        var spin = new AnimationClip("spin", 0.5f, loop: false, (pose, t) => pose.Rotate("body", 0, 720f * t, 0));
        spin.Events.Add(new AnimationEvent(0.25f, nameof(EventSink.HalfSpin)));
        var c = new AnimatorController { DefaultState = "Walk" };
        c.AddState("Walk", walk);
        c.AddState("Spin", spin).NextOnEnd = "Walk";
        c.AddTriggerFromAny("Spin", fadeSeconds: 0f);
        c.Transitions.Add(new AnimatorTransition { From = "Walk", To = "Spin", Bools = new[] { ("dizzy", true) } });
        return c;
    }

    [Fact]
    public void A_trigger_moves_the_state_machine_plays_its_clip_on_the_rig_fires_its_events_and_returns()
    {
        Animator anim = null!;
        GameObject body = null!;
        var host = TestScene.Host(w =>
        {
            var rig = new GameObject("rig");
            anim = rig.AddComponent<Animator>();
            anim.Controller = Controller();
            rig.AddComponent<EventSink>();
            body = new GameObject("body");
            body.Transform.SetParent(rig.Transform);
            // The clips address bones by name, so the objects under the rig must be called body
            // and leg.
            new GameObject("leg").Transform.SetParent(body.Transform);
            w.Add(rig);
        });
        host.Step();
        Assert.True(anim.IsInState("Walk"));

        anim.SetTrigger("Spin");
        // Setting the trigger only stores it. The transition is taken in a later frame, which also
        // uses the trigger up.
        Assert.True(anim.IsTriggerSet("Spin"));
        host.Step(2);
        Assert.True(anim.IsInState("Spin"));
        Assert.False(anim.IsTriggerSet("Spin"));
        Assert.NotEqual(Quaternion.Identity, body.Transform.LocalRotation);

        // Forty frames at a sixtieth of a second are about 0.67 s, longer than the 0.5 s spin, so
        // the clip has ended.
        host.Step(40);
        Assert.True(anim.IsInState("Walk"));
        Assert.Equal(1, anim.GameObject.GetComponent<EventSink>()!.Calls);
    }

    [Fact]
    public void An_animator_far_from_its_culling_origin_leaves_the_rig_alone_but_still_takes_its_triggers()
    {
        Animator anim = null!;
        GameObject body = null!, eye = null!;
        var host = TestScene.Host(w =>
        {
            eye = w.Add(new GameObject("camera"));
            var rig = new GameObject("rig");
            rig.Transform.Position = new Vector3(0, 0, 100);
            anim = rig.AddComponent<Animator>();
            anim.Controller = Controller();
            anim.CullingOrigin = eye.Transform;
            // The rig stands 100 units from the eye, well past this limit of 40.
            anim.CullingDistance = 40f;
            body = new GameObject("body");
            body.Transform.SetParent(rig.Transform);
            w.Add(rig);
        });
        anim.SetTrigger("Spin");
        host.Step(5);
        Assert.True(anim.IsInState("Spin"));
        // The state changed but the pose was not written to the body: culling skips the bones, not
        // the state machine.
        Assert.Equal(Quaternion.Identity, body.Transform.LocalRotation);

        // This brings the eye within 10 units of the rig, so poses are applied again.
        eye.Transform.Position = new Vector3(0, 0, 90);
        anim.Play("Spin");
        host.Step(5);
        Assert.NotEqual(Quaternion.Identity, body.Transform.LocalRotation);
    }

    [Fact]
    public void A_bool_condition_gates_a_transition()
    {
        Animator anim = null!;
        var host = TestScene.Host(w => { var go = w.Add(new GameObject("rig")); anim = go.AddComponent<Animator>(); anim.Controller = Controller(); });
        host.Step(5);
        Assert.True(anim.IsInState("Walk"));
        anim.SetBool("dizzy", true);
        host.Step();
        Assert.True(anim.IsInState("Spin"));
    }

    [Fact]
    public void A_press_drag_and_release_read_as_began_moved_stationary_and_ended_with_movement_in_pixels()
    {
        var host = TestScene.Empty();
        var input = host.World.Input;
        var phases = new List<(TouchPhase, float)>();
        // Frames without a touch add nothing, which is why five calls leave four entries.
        void Record() { if (input.TouchCount > 0) phases.Add((input.GetTouch(0).Phase, input.GetTouch(0).DeltaPosition.X)); }

        host.Press(new Vector2(100, 100)); host.Step(); Record();
        Assert.True(input.PointerWentDown);
        host.MoveTo(new Vector2(130, 100)); host.Step(); Record();
        Assert.False(input.PointerWentDown);
        host.Step(); Record();
        host.Release(); host.Step(); Record();
        Assert.True(input.PointerWentUp);
        // The ended touch is still listed in its release frame and gone in this one.
        host.Step(); Record();

        Assert.Equal(new[] { (TouchPhase.Began, 0f), (TouchPhase.Moved, 30f), (TouchPhase.Stationary, 0f), (TouchPhase.Ended, 0f) }, phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Losing_the_pointer_mid_drag_cancels_the_touch_in_the_next_frame_once_and_a_press_after_it_begins_anew()
    {
        var host = TestScene.Empty();
        host.Press(new Vector2(10, 10));
        host.Step();
        host.World.CancelPointer();
        // Moving before the next step shows that the cancellation still reaches that frame and is
        // not replaced by a plain move.
        host.MoveTo(new Vector2(40, 10));
        host.Step();
        Assert.Equal(TouchPhase.Canceled, host.World.Input.GetTouch(0).Phase);
        Assert.True(host.World.Input.PointerWentUp);
        host.Step();
        // The pointer was never released, so it returns as a new touch. Its delta is zero, not the
        // 30 pixels moved since the press, because a new touch has no earlier position.
        Assert.Equal((TouchPhase.Began, Vector2.Zero), (host.World.Input.GetTouch(0).Phase, host.World.Input.GetTouch(0).DeltaPosition));
    }

    internal sealed class EventSink : Component
    {
        public int Calls;
        public void HalfSpin() => Calls++;
    }
}
