/*
 * Checks when tweens move, finish and stop, frame by frame at 1/60 s. Scene gives each test a
 * headless host with one node; the test starts tweens through the world's Tweens, steps the host
 * and then looks at the node, at values caught by callbacks or at the running state. A handle
 * takes its delay, easing and callbacks in a chain and also converts to an int id. Exact
 * comparisons are intended where a tween must land on its end value.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;

namespace Glamstride.Tests.Engine;

public class TweenTests
{
    private static (Glamstride.Engine.Hosting.HeadlessHost host, GameObject node) Scene()
    {
        GameObject node = null!;
        var host = TestScene.Host(w => node = w.Add(new GameObject("node")));
        return (host, node);
    }

    /// <summary>
    /// The frame is (delay + duration) × 60, rounded up: "localMoveY" needs (0.5 + 0.25) × 60 = 45,
    /// and "yaw" (1.02 + 0.2) × 60 = 73.2, so 74.
    /// </summary>
    public static TheoryData<string, float, float, int> Cases => new()
    {
        // property, duration, delay, frame (of 1/60 s) on which it lands and completes
        { "move", 1f, 0f, 60 },
        { "moveX", 0.1f, 0f, 6 },
        { "localMoveY", 0.25f, 0.5f, 45 },
        { "rotate", 0.5f, 0f, 30 },
        { "yaw", 0.2f, 1.02f, 74 },
        { "scale", 0.25f, 0f, 15 },
        { "scaleY", 0.05f, 0f, 3 },
        { "float", 3f, 0f, 180 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_tween_lands_exactly_on_its_end_value_after_its_delay_and_duration(string property, float duration, float delay, int frame)
    {
        var (host, node) = Scene();
        var t = node.Transform;
        // Three different non-zero coordinates show whether a tween of one axis leaves the others
        // alone: "moveX" must end at (-2, 2, 3).
        t.Position = new Vector3(1, 2, 3);
        // NaN equals no number, so a setter that was never called cannot pass for the end value 0.
        float lastFloat = float.NaN;
        var tweens = host.World.Tweens;
        TweenHandle h = property switch
        {
            "move" => tweens.Move(t, new Vector3(4, 5, 6), duration),
            "moveX" => tweens.MoveX(t, -2f, duration),
            "localMoveY" => tweens.LocalMoveY(t, 7f, duration),
            "rotate" => tweens.Rotate(t, new Vector3(0, 90, 0), duration),
            "yaw" => tweens.Yaw(t, -27f, duration),
            "scale" => tweens.Scale(t, new Vector3(0.075f, 0.075f, 0.075f), duration),
            "scaleY" => tweens.ScaleY(t, 0f, duration),
            _ => tweens.Float(100f, 0f, duration, v => lastFloat = v),
        };
        int completedAt = -1;
        // OutBack runs past the end value and comes back, so an exact landing is not a side effect
        // of stopping close to it.
        h.SetDelay(delay).SetEase(Ease.OutBack).OnComplete(() => completedAt = (int)host.World.Clock.FrameCount);

        // Stops one frame short to prove that the tween is not early, then takes the single step
        // in which it must complete.
        host.Step(frame - 1);
        Assert.Equal(-1, completedAt);
        host.Step();
        Assert.Equal(frame, completedAt);
        Assert.False(tweens.IsRunning(h));

        switch (property)
        {
            case "move": Assert.Equal(new Vector3(4, 5, 6), t.Position); break;
            case "moveX": Assert.Equal(new Vector3(-2, 2, 3), t.Position); break;
            case "localMoveY": Assert.Equal(new Vector3(1, 7, 3), t.LocalPosition); break;
            // Angles are read back from a rotation, so they get a tolerance of three decimals, and
            // -27° reads as 333°. Positions and scales must match exactly.
            case "rotate": Assert.Equal(90f, t.EulerAngles.Y, 3); break;
            case "yaw": Assert.Equal(333f, t.EulerAngles.Y, 3); break;
            case "scale": Assert.Equal(new Vector3(0.075f), t.LocalScale); break;
            case "scaleY": Assert.Equal(new Vector3(1, 0, 1), t.LocalScale); break;
            default: Assert.Equal(0f, lastFloat); break;
        }
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Ease_out_back_overshoots_before_settling()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // At half time InSine is still below the middle and OutSine already above it, which tells
        // the two apart.
        Assert.True(Easing.Evaluate(Ease.InSine, 0.5f) < 0.5f && Easing.Evaluate(Ease.OutSine, 0.5f) > 0.5f);
    }

    [Fact]
    public void At_time_scale_zero_only_a_tween_that_ignores_the_pause_moves()
    {
        var (host, node) = Scene();
        host.World.Clock.TimeScale = 0f;
        float paused = -1f, unpaused = -1f;
        host.World.Tweens.Float(0f, 1f, 0.5f, v => paused = v);
        host.World.Tweens.Float(0f, 1f, 0.5f, v => unpaused = v).SetIgnorePause();
        host.World.Tweens.MoveZ(node.Transform, 10f, 0.5f).SetIgnorePause();

        host.Step(30);

        // It started at -1, so the setter did receive the start value 0, but the stopped clock
        // took it no further. The two tweens that ignore the pause finish their 0.5 s in the same
        // 30 frames.
        Assert.Equal(0f, paused);
        Assert.Equal(1f, unpaused);
        Assert.Equal(10f, node.Transform.Position.Z);
    }

    [Fact]
    public void Time_scale_stretches_a_tween()
    {
        var (host, node) = Scene();
        host.World.Clock.TimeScale = 1.75f;
        host.World.Tweens.MoveZ(node.Transform, 1f, 1f);
        // 34 frames × 1.75 / 60 is 0.992 s, just short of the tween's 1 s.
        host.Step(34);
        Assert.True(node.Transform.Position.Z < 1f);
        host.Step(1); // 35 frames × 1.75 / 60 ≥ 1 s
        Assert.Equal(1f, node.Transform.Position.Z);
    }

    [Fact]
    public void A_cancelled_tween_stays_where_it_is_and_never_completes_and_a_tween_dies_with_its_object()
    {
        var (host, node) = Scene();
        bool completed = false;
        int id = host.World.Tweens.MoveX(node.Transform, 10f, 1f).OnComplete(() => completed = true);
        // Half of the 1 s has passed, so the node is cancelled midway, away from both ends.
        host.Step(30);
        host.World.Tweens.Cancel(id);
        float stopped = node.Transform.Position.X;
        host.Step(60);
        Assert.Equal(stopped, node.Transform.Position.X);
        Assert.False(completed);

        float seen = 0f;
        // A float tween names no object, so BindTo is what ties its life to the node.
        host.World.Tweens.Float(0f, 1f, 1f, v => seen = v).BindTo(node).OnComplete(() => completed = true);
        host.World.Destroy(node);
        host.Step(90);
        Assert.Equal(0, host.World.Tweens.RunningCount);
        Assert.False(completed);
        // The node was destroyed before a step ran, so the setter can have passed on no more than
        // the very start.
        Assert.True(seen < 0.1f);
    }

    [Fact]
    public void An_on_complete_chains_the_next_step_which_first_moves_on_the_following_frame()
    {
        var (host, node) = Scene();
        var tweens = host.World.Tweens;
        var frames = new List<long>();
        tweens.MoveX(node.Transform, 1f, 0.1f).OnComplete(() =>
        {
            frames.Add(host.World.Clock.FrameCount);
            tweens.MoveZ(node.Transform, 2f, 0.1f).OnComplete(() => frames.Add(host.World.Clock.FrameCount));
        });
        host.Step(20);
        // The first tween ends in frame 6. The second is created in that frame but counts from
        // frame 7, so its 6 frames end in 12; had it moved at once, it would be 11.
        Assert.Equal(new long[] { 6, 12 }, frames);
        Assert.Equal(new Vector3(1, 0, 2), node.Transform.Position);
    }

    [Fact]
    public void Ids_are_never_zero_and_never_reused_by_a_later_tween()
    {
        var (host, node) = Scene();
        // 0.01 s is shorter than one frame, so this tween is over within the two steps and its
        // place is free before the next one starts.
        int a = host.World.Tweens.Float(0, 1, 0.01f, _ => { });
        host.Step(2);
        int b = host.World.Tweens.Float(0, 1, 1f, _ => { });
        Assert.NotEqual(0, a);
        Assert.NotEqual(a, b);
        host.World.Tweens.Cancel(a); // an old id must not cancel the pooled tween that now runs as b
        Assert.True(host.World.Tweens.IsRunning(b));
    }
}
