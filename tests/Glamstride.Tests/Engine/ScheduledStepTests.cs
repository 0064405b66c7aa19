/*
 * Tests what a routine can wait for: a ScheduledStep, a plain number of seconds or a tween.
 * Stepper logs each call with its frame number, so a test can compare both the frame and the order
 * within it. Frames last 1/60 s here, so 0.5 s falls on frame 30.
 */
using System.Collections;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Timing;

namespace Glamstride.Tests.Engine;

public class ScheduledStepTests
{
    [Fact]
    public void A_step_runs_on_the_frame_and_in_the_place_among_the_scheduled_calls_of_the_call_it_stands_for()
    {
        Stepper probe = null!;
        var host = TestScene.Host(w => probe = w.Add(new GameObject("probe")).AddComponent<Stepper>());
        probe.Invoke(nameof(Stepper.Early), 0.5f);
        probe.StartRoutine(probe.Steps());
        probe.Invoke(nameof(Stepper.Late), 0.5f);
        probe.Invoke(nameof(Stepper.Before), 0.3f);
        probe.StartRoutine(probe.Polled());

        // Holds before any frame has run: StartRoutine has already taken the routine to its first
        // wait, which counts as a pending call under the step's name.
        Assert.True(probe.IsInvoking(nameof(Stepper.Stepped)));
        host.RunUntil(() => probe.Log.Count == 5, 60);

        // Due together at 0.5 s: the step between the two calls it was scheduled between, a plain wait after them all.
        Assert.Equal(["Before@18", "Early@30", "Stepped@30", "Late@30", "Polled@30"], probe.Log);
        Assert.False(probe.IsInvoking(nameof(Stepper.Stepped)));
        host.RunUntil(() => probe.Log.Count == 6, 60);
        // The second step counts from the first one's start, not from when the first one ran.
        Assert.Equal("Alongside@48", probe.Log[^1]);
    }

    [Fact]
    public void A_cancelled_step_or_a_destroyed_owner_ends_the_routine()
    {
        Stepper cancelled = null!, destroyed = null!;
        var host = TestScene.Host(w =>
        {
            cancelled = w.Add(new GameObject("cancelled")).AddComponent<Stepper>();
            destroyed = w.Add(new GameObject("destroyed")).AddComponent<Stepper>();
        });
        var a = cancelled.StartRoutine(cancelled.Steps());
        var b = destroyed.StartRoutine(destroyed.Steps());
        // Cancelling by name reaches a waiting step just as it reaches an ordinary Invoke.
        cancelled.CancelInvoke(nameof(Stepper.Stepped));
        host.World.Destroy(destroyed.GameObject);
        host.Step(120);

        // Both routines count as done although neither got past its first wait, which the empty
        // logs show.
        Assert.True(a.IsDone && b.IsDone);
        Assert.Empty(cancelled.Log);
        Assert.Empty(destroyed.Log);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    [Fact]
    public void A_tween_wait_goes_on_right_after_its_on_complete_and_a_cancelled_tween_ends_the_routine()
    {
        Stepper probe = null!;
        var host = TestScene.Host(w => probe = w.Add(new GameObject("probe")).AddComponent<Stepper>());
        // 0.25 s is 15 frames, hence the "AfterTween@15" expected below, directly behind the
        // tween's own callback.
        var moved = host.World.Tweens.MoveX(probe.Transform, 1f, 0.25f).OnComplete(() => probe.Log.Add("OnComplete"));
        var done = probe.StartRoutine(probe.AfterTween(moved));
        var cancelled = host.World.Tweens.MoveY(probe.Transform, 1f, 0.25f);
        var ended = probe.StartRoutine(probe.AfterTween(cancelled));
        host.World.Tweens.Cancel(cancelled);

        host.RunUntil(() => done.IsDone, 60);
        Assert.Equal(["OnComplete", "AfterTween@15"], probe.Log);
        // X has arrived at 1, while Y is still 0 because its tween was cancelled before the first
        // frame.
        Assert.Equal(new Vector3(1f, 0f, 0f), probe.Transform.Position);
        Assert.True(done.IsDone && ended.IsDone);
    }

    internal sealed class Stepper : Component
    {
        public readonly List<string> Log = new();

        private void Mark(string what) => Log.Add($"{what}@{Time.FrameCount}");

        public void Early() => Mark(nameof(Early));
        public void Late() => Mark(nameof(Late));
        public void Before() => Mark(nameof(Before));
        public void Stepped() => Mark(nameof(Stepped));

        public IEnumerator Steps()
        {
            // Read before the first wait, so that the second step can be timed from here.
            double start = Time.Time;
            yield return new ScheduledStep(nameof(Stepped), 0.5f);
            Stepped();
            // Due 0.8 s after start, on frame 48. Counted from the moment of this wait, at frame
            // 30, it would come on frame 78.
            yield return new ScheduledStep("Alongside", 0.8f, since: start);
            Mark("Alongside");
        }

        public IEnumerator Polled()
        {
            yield return 0.5f;
            Mark(nameof(Polled));
        }

        public IEnumerator AfterTween(Glamstride.Engine.Tweening.TweenHandle tween)
        {
            yield return tween;
            Mark(nameof(AfterTween));
        }
    }
}
