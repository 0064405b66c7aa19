using Glamstride.Engine.Core;

namespace Glamstride.Engine.Timing;

/// <summary>
/// Scheduled calls of components' own parameterless methods by name, due on game time. Runs in
/// the frame phase after the updates; a call scheduled by a call that is running waits at
/// least until the next frame. A routine's <see cref="ScheduledStep"/> waits here too, as the
/// call it stands for would.
/// </summary>
public sealed class Scheduler
{
    // A due time within this of now counts as now, so 90 frames of 1/60 s reach 1.5 s.
    private const double DueTolerance = 1e-6;

    // Made with the world, as the tweens are: every burst schedules its own end.
    private const int ReadyEntries = 128;
    private readonly List<Entry> entries = new(ReadyEntries);
    private readonly List<Entry> due = new(ReadyEntries);
    // Finished entries, used again: scheduling a call during play makes nothing new.
    private readonly Stack<Entry> spare = new(ReadyEntries);
    private readonly World world;
    private long sequence;

    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public ComponentMethod? Method;
        // A routine waiting on a step of this name, resumed here instead of a method being called.
        public Routine? Step;
        public double DueTime;
        public long Sequence;
        public bool Cancelled;
    }

    internal Scheduler(World world)
    {
        this.world = world;
        for (int i = 0; i < ReadyEntries; i++) spare.Push(new Entry());
    }

    public int PendingCount => entries.Count;

    internal void Schedule(Component owner, string methodName, float delaySeconds)
    {
        var method = ComponentMethod.Find(owner.GetType(), methodName);
        if (method is null)
        {
            world.Log.Log($"engine: {owner.GetType().Name} has no parameterless method '{methodName}' to invoke");
            return;
        }
        Add(owner, methodName, method, null, delaySeconds, world.Clock.Time);
    }

    internal void ScheduleStep(Routine routine, string stepName, float delaySeconds, double since) =>
        Add(routine.Owner, stepName, null, routine, delaySeconds, since);

    private void Add(Component owner, string name, ComponentMethod? method, Routine? step, float delaySeconds, double since)
    {
        float delay = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0f;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Method = method;
        entry.Step = step;
        entry.DueTime = since + delay;
        entry.Sequence = sequence++;
        entry.Cancelled = false;
        int i = entries.Count;
        while (i > 0 && entries[i - 1].DueTime > entry.DueTime) i--;
        entries.Insert(i, entry);
    }

    internal void Cancel(Component owner, string methodName) => RemoveWhere(owner, null, methodName);

    internal void CancelAll(Component owner) => RemoveWhere(owner, null, null);

    internal void CancelObject(GameObject go)
    {
        if (entries.Count > 0) RemoveWhere(null, go, null);
    }

    // A hand-written filter: this runs for every destroyed object, so it must not allocate.
    private void RemoveWhere(Component? owner, GameObject? go, string? name)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            bool hit = (owner is null || e.Owner == owner) && (go is null || e.Owner.GameObject == go) && (name is null || e.Name == name);
            if (hit) Retire(e);
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.Name == methodName && e.Step is not { IsDone: true }) return true;
        return false;
    }

    internal void RunDue()
    {
        if (entries.Count == 0) return;
        double now = world.Clock.Time + DueTolerance;
        due.Clear();
        int n = 0;
        while (n < entries.Count && entries[n].DueTime <= now) due.Add(entries[n++]);
        if (n == 0) return;
        entries.RemoveRange(0, n);
        foreach (var e in due)
        {
            // A call earlier in this batch may have cancelled this one or destroyed its object.
            if (e.Cancelled || e.Owner.Destroyed) continue;
            if (e.Step is { } routine)
            {
                e.Step = null; // resumed, not cancelled: retiring it must not end the routine
                world.Routines.Resume(routine);
            }
            else world.Guard(e.Owner, e.Method!);
        }
        foreach (var e in due) Retire(e);
        due.Clear();
    }

    internal void Clear()
    {
        foreach (var e in entries) Retire(e);
        entries.Clear();
    }

    // A cancelled step ends its routine, as cancelling a scheduled call ended the chain it led.
    private void Retire(Entry e)
    {
        if (e.Step is { } routine) routine.IsDone = true;
        e.Step = null;
        e.Method = null;
        e.Cancelled = true;
        e.Owner = null!;
        spare.Push(e);
    }
}
