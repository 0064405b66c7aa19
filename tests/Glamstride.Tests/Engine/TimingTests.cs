/*
 * Checks that delayed calls, routines and the clock follow scaled game time, counted in frames of
 * 1/60 s. The tests start work on a Clocked component, step the host a fixed number of frames and
 * compare the frame numbers the component noted. The world's own counters then show whether
 * anything is still waiting.
 */
using System.Collections;
using Glamstride.Engine.Core;
using Glamstride.Engine.Timing;

namespace Glamstride.Tests.Engine;

public class TimingTests
{
    // Frames of 1/60 s until 1.5 s of game time have passed at each scale; 0 never gets there.
    [Theory]
    [InlineData(1f, 90)]
    [InlineData(1.35f, 67)]
    [InlineData(1.75f, 52)]
    [InlineData(0f, -1)]
    public void A_scheduled_call_and_a_routine_wait_run_on_game_time(float scale, int expectedFrame)
    {
        Clocked probe = null!;
        var host = TestScene.Host(w => probe = w.Add(new GameObject("probe")).AddComponent<Clocked>());
        host.World.Clock.TimeScale = scale;
        probe.Invoke(nameof(Clocked.Ring), 1.5f);
        probe.StartRoutine(probe.WaitThenMark(1.5f));

        host.Step(200);

        // The frame is 1.5 s × 60 / scale, rounded up: 90 at 1, 66.7 → 67 at 1.35, 51.4 → 52 at
        // 1.75. At scale 0 both fields keep their -1.
        Assert.Equal(expectedFrame, probe.RangAtFrame);
        Assert.Equal(expectedFrame, probe.MarkedAtFrame);
        // Only the call at scale 0 is still pending after the 200 frames.
        Assert.Equal(expectedFrame < 0, probe.IsInvoking(nameof(Clocked.Ring)));
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_a_destroyed_object_takes_its_calls_and_routines_with_it()
    {
        Clocked a = null!, b = null!;
        var host = TestScene.Host(w =>
        {
            a = w.Add(new GameObject("a")).AddComponent<Clocked>();
            b = w.Add(new GameObject("b")).AddComponent<Clocked>();
        });
        a.Invoke(nameof(Clocked.Ring), 0.5f);
        a.CancelInvoke(nameof(Clocked.Ring));
        b.Invoke(nameof(Clocked.Ring), 0.5f);
        b.StartRoutine(b.WaitThenMark(0.5f));
        // Destroyed before the first step, so both the call and the routine of "b" are still
        // waiting at that moment.
        host.World.Destroy(b.GameObject);

        host.Step(60);

        Assert.Equal(-1, a.RangAtFrame);
        Assert.Equal(-1, b.RangAtFrame);
        Assert.Equal(-1, b.MarkedAtFrame);
        // The counts show that the entries are gone, not merely skipped when due.
        Assert.Equal(0, host.World.Scheduler.PendingCount);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_steps_through_its_waits_and_stops_when_its_object_is_deactivated()
    {
        Clocked probe = null!;
        var host = TestScene.Host(w => probe = w.Add(new GameObject("probe")).AddComponent<Clocked>());
        probe.StartRoutine(probe.Beats());
        Assert.Equal(new long[] { 0 }, probe.Beat); // the first step runs at once

        host.Step(30); // 0.5 s: the second beat after the one-frame yield, not yet the third
        Assert.Equal(new long[] { 0, 1 }, probe.Beat);

        host.Step(30);
        // The 0.5 s wait began in frame 1, so 30 frames later the third beat falls in frame 31.
        Assert.Equal(new long[] { 0, 1, 31 }, probe.Beat);

        // Deactivating ends the routine for good and activating does not resume it. The fourth
        // beat would have come in frame 61, well within the 120 frames that follow.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        host.Step(120);
        Assert.Equal(3, probe.Beat.Count);
    }

    [Fact]
    public void Invoking_a_method_that_does_not_exist_logs_one_line_and_does_nothing()
    {
        var log = new Glamstride.Engine.Diagnostics.MemoryLog();
        Clocked probe = null!;
        // Built by hand because TestScene.Host takes no log and rethrows errors.
        var host = new Glamstride.Engine.Hosting.HeadlessHost(new WorldOptions
        {
            Log = log,
            Scenes = new SceneCatalog().Add(0, w => probe = w.Add(new GameObject("probe")).AddComponent<Clocked>()),
        });
        host.LoadScene(0);
        probe.Invoke("NoSuchOperation", 0.1f);
        // The call is due after 6 frames, so 20 are enough to catch a line logged at the request
        // or at the due time, and a repeated one.
        host.Step(20);
        Assert.Single(log.Lines, l => l.Contains("NoSuchOperation"));
    }

    [Fact]
    public void A_stall_counts_as_at_most_a_third_of_a_second()
    {
        var host = TestScene.Empty();
        host.World.Clock.TimeScale = 2f;
        host.World.Step(5f, default);
        // The 5 s step is cut to 1/3 s first and scaled afterwards, so DeltaTime is 2 × 1/3 and
        // may exceed the cap.
        Assert.Equal(1f / 3f, host.World.Clock.UnscaledDeltaTime, 5);
        Assert.Equal(2f / 3f, host.World.Clock.DeltaTime, 5);
    }

    internal sealed class Clocked : Component
    {
        /// <summary>
        /// -1 stands for "not yet", since 0 is a real frame number.
        /// </summary>
        public long RangAtFrame = -1, MarkedAtFrame = -1;
        public readonly List<long> Beat = new();

        public void Ring() => RangAtFrame = Time.FrameCount;

        public IEnumerator WaitThenMark(float seconds)
        {
            yield return new WaitSeconds(seconds);
            MarkedAtFrame = Time.FrameCount;
        }

        public IEnumerator Beats()
        {
            Beat.Add(Time.FrameCount);
            // Yielding null waits one frame; yielding a float waits that many seconds.
            yield return null;
            Beat.Add(Time.FrameCount);
            yield return 0.5f;
            Beat.Add(Time.FrameCount);
            yield return 0.5f;
            Beat.Add(Time.FrameCount);
        }
    }
}
