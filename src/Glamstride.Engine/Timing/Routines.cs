using System.Collections;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Timing;

/// <summary>A wait of some seconds of game time, to yield from a routine; reusable.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// A routine's wait for its next step, due exactly as a scheduled call of <see cref="Name"/> made
/// at the same moment: in the scheduled calls' phase, in due order among them. While it waits,
/// IsInvoking(Name) is true, and cancelling that name ends the routine. A sequence whose steps
/// were scheduled calls keeps every step on its frame and in its place within the frame.
/// The seconds count from <see cref="Since"/> when it is given, a clock time of this routine's
/// past: a step that was scheduled together with an earlier one stays due where it was.
/// </summary>
public sealed class ScheduledStep(string name, float seconds, double? since = null)
{
    public string Name { get; } = name;
    public float Seconds { get; } = seconds;
    public double? Since { get; } = since;
}

/// <summary>A running routine; stops by itself at its end, or when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body) { Owner = owner; Body = body; }
    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Routine? WaitingFor { get; set; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Runs routines: C# iterators that yield null (next frame), a number or <see cref="WaitSeconds"/>
/// (seconds of game time), a <see cref="ScheduledStep"/>, a tween's handle (its completion, where
/// its on-complete runs; a tween that ends without completing ends the routine) or another
/// <see cref="Routine"/> (its end). The first step runs at once.
/// </summary>
public sealed class Routines
{
    private const double DueTolerance = 1e-6;
    private readonly List<Routine> running = new();
    private readonly World world;

    internal Routines(World world) => this.world = world;

    public int RunningCount => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Log($"engine: routine of {owner.GetType().Name} not started, '{owner.GameObject.Name}' is inactive");
            r.IsDone = true;
            return r;
        }
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r) { r.IsDone = true; }

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsDone = true;
    }

    internal void StopObject(GameObject go)
    {
        foreach (var r in running) if (r.Owner.GameObject == go) r.IsDone = true;
    }

    internal void Step()
    {
        int count = running.Count;
        double now = world.Clock.Time + DueTolerance;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.WaitingFor is { IsDone: false }) continue;
            if (r.ResumeAt > now || world.Clock.FrameCount < r.ResumeFrame) continue;
            Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    internal void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        running.Clear();
    }

    // A step or a tween that the routine waits on has come due: it goes on at once, where that call runs.
    internal void Resume(Routine r)
    {
        if (!r.IsDone) Advance(r);
    }

    private void Advance(Routine r)
    {
        r.WaitingFor = null;
        if (!world.GuardMoveNext(r.Owner, r.Body, out var yielded)) { r.IsDone = true; return; }
        double now = world.Clock.Time;
        r.ResumeFrame = world.Clock.FrameCount + 1; // a yield never resumes in the frame that made it
        switch (yielded)
        {
            case null: r.ResumeAt = 0; break; // next frame
            case WaitSeconds w: r.ResumeAt = now + w.Seconds; break;
            case float f: r.ResumeAt = now + f; break;
            case double d: r.ResumeAt = now + d; break;
            case int n: r.ResumeAt = now + n; break;
            case Routine other: r.WaitingFor = other; r.ResumeAt = 0; break;
            case ScheduledStep step:
                r.ResumeAt = double.PositiveInfinity;
                world.Scheduler.ScheduleStep(r, step.Name, step.Seconds, step.Since ?? now);
                break;
            case Tweening.TweenHandle tween:
                r.ResumeAt = double.PositiveInfinity;
                if (!world.Tweens.ResumeOnComplete(tween, r)) r.IsDone = true;
                break;
            default:
                world.Log.Log($"engine: routine of {r.Owner.GetType().Name} yielded {yielded.GetType().Name}, waiting one frame");
                r.ResumeAt = 0;
                break;
        }
    }
}
