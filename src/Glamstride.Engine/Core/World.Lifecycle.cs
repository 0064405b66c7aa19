using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Physics;

namespace Glamstride.Engine.Core;

// The component lifecycle: waking, enabling, starting and destroying, and the guarded calls into
// game code. Every handler call of the engine goes through Call or Guard, so one faulty component
// is logged and the game plays on.
public sealed partial class World
{
    private enum Phase { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }

    internal void AddTree(GameObject root) => AddTrees(new List<GameObject> { root });

    // Registers every object first, then wakes every component, then enables them: so a creation
    // handler can find any object of the trees being added.
    private void AddTrees(List<GameObject> roots)
    {
        treeComponents.Clear();
        foreach (var root in roots) Register(root);
        var woken = new List<Component>(treeComponents);
        treeComponents.Clear();
        foreach (var c in woken)
            if (!c.Awoken && !c.Destroyed) { c.Awoken = true; Call(c, Phase.Awake); }
        foreach (var c in woken) Sync(c);
    }

    private void Register(GameObject go)
    {
        go.World = this;
        go.Id = nextObjectId++;
        objects.Add(go);
        var own = go.ComponentList;
        for (int i = 0; i < own.Count; i++)
        {
            Track(own[i]);
            treeComponents.Add(own[i]);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Register(children[i].GameObject);
    }

    // Shared by every world, and worlds are built on workers.
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool OnlyShows)> FrameWork = new();

    private void Track(Component c)
    {
        components.Add(c);
        Render.Track(c);
        var work = FrameWork.GetOrAdd(c.GetType(), static type =>
            (Overrides(type, "Update"), Overrides(type, "LateUpdate"), type.IsDefined(typeof(OnlyShowsAttribute), inherit: false)));
        if (work.OnlyShows && unseen) return;
        if (work.Update) updaters.Add(c);
        if (work.LateUpdate) lateUpdaters.Add(c);
    }

    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    internal void OnComponentAdded(Component c)
    {
        if (c is RigidBody) HierarchyChanged();
        Track(c);
        c.Awoken = true;
        Call(c, Phase.Awake);
        Sync(c);
    }

    internal void RefreshEnabled(Component c) => Sync(c);

    internal void OnActiveChanged(GameObject go, bool wasActiveInHierarchy)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActiveInHierarchy) return;
        // A list of its own: an OnEnable may activate more objects, which comes back here.
        var affected = RentObjectList();
        Collect(go, affected);
        foreach (var o in affected)
        {
            var own = o.ComponentList;
            for (int i = 0; i < own.Count; i++) Sync(own[i]);
            if (!now) Routines.StopObject(o);
        }
        ReturnObjectList(affected);
    }

    // OnEnable and OnDisable come in pairs; a component is queued to start the first time it is enabled.
    private void Sync(Component c)
    {
        bool should = c.Awoken && !c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy;
        if (should && !c.EnableNotified)
        {
            c.EnableNotified = true;
            Switched(c);
            Call(c, Phase.OnEnable);
            if (!c.Started) pendingStart.Add(c);
        }
        else if (!should && c.EnableNotified)
        {
            c.EnableNotified = false;
            Switched(c);
            Call(c, Phase.OnDisable);
        }
    }

    private void Switched(Component c)
    {
        updaters.Switched(c);
        lateUpdaters.Switched(c);
    }

    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            (startBatch, pendingStart) = (pendingStart, startBatch);
            foreach (var c in startBatch)
            {
                // Switched off again before its start: it starts when next enabled.
                if (c.Started || c.Destroyed || !c.EnableNotified) continue;
                c.Started = true;
                Call(c, Phase.Start);
            }
            startBatch.Clear();
        }
    }

    private void ProcessDestroys()
    {
        if (destroyQueue.Count == 0) return;
        // An OnDestroy may destroy more; those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
            if (!destroyQueue[i].IsDestroyed) Finish(destroyQueue[i]);
        destroyQueue.Clear();
        // Every walk skips destroyed entries, so the lists are swept only once enough have gathered.
        if (++destroysSinceCompact >= CompactEvery) Compact();
    }

    private void DestroyTree(GameObject root)
    {
        var doomed = RentObjectList();
        Collect(root, doomed);
        foreach (var go in doomed)
        {
            var own = go.ComponentList;
            for (int i = 0; i < own.Count; i++)
                if (own[i].EnableNotified) { own[i].EnableNotified = false; Call(own[i], Phase.OnDisable); }
        }
        foreach (var go in doomed)
        {
            go.IsDestroyed = true;
            var own = go.ComponentList;
            for (int i = 0; i < own.Count; i++)
            {
                var c = own[i];
                if (c.Destroyed) continue;
                if (c.Awoken) Call(c, Phase.OnDestroy);
                c.Destroyed = true;
                if (c is RigidBody) HierarchyChanged(); // colliders below may belong to another body now
                if (c.StaticClears is { } clears)
                    foreach (var clear in clears) Guard(clear);
            }
            Scheduler.CancelObject(go);
            Routines.StopObject(go);
            Tweens.CancelObject(go);
        }
        ReturnObjectList(doomed);
        root.Transform.DetachFromParent();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }

    private const int CompactEvery = 64;
    private int destroysSinceCompact;

    private void Compact()
    {
        destroysSinceCompact = 0;
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.Destroyed);
        updaters.RemoveDestroyed();
        lateUpdaters.RemoveDestroyed();
        Render.Sweep();
    }

    internal void RegisterAnimator(Animator a) => animators.Add(a);
    internal void UnregisterAnimator(Animator a) => animators.Remove(a);

    internal void RegisterStaticClear(Component c, Action clear) => (c.StaticClears ??= new()).Add(clear);

    internal void SendContact(GameObject go, Collider other, bool entered)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed || !c.Awoken) continue;
            try
            {
                if (entered) c.RunTriggerEnter(other);
                else c.RunTriggerExit(other);
            }
            catch (Exception e) { ReportError(e, $"{c.GetType().Name}.{(entered ? "OnTriggerEnter" : "OnTriggerExit")} on '{go.Name}'"); }
        }
    }

    /// <summary>Calls the parameterless method of that name on every component of the object that has one.</summary>
    public void SendMessage(GameObject go, string methodName)
    {
        bool received = false;
        var own = go.ComponentList;
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            if (c.Destroyed) continue;
            if (ComponentMethod.Find(c.GetType(), methodName) is not { } m) continue;
            received = true;
            Guard(c, m);
        }
        if (!received) Log.Log($"engine: no component on '{go.Name}' has a method '{methodName}'");
    }

    private void Call(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: c.RunAwake(); break;
                case Phase.OnEnable: c.RunOnEnable(); break;
                case Phase.Start: c.RunStart(); break;
                case Phase.Update: c.RunUpdate(); break;
                case Phase.LateUpdate: c.RunLateUpdate(); break;
                case Phase.OnDisable: c.RunOnDisable(); break;
                case Phase.OnDestroy: c.RunOnDestroy(); break;
            }
        }
        catch (Exception e) { ReportError(e, $"{c.GetType().Name}.{phase} on '{c.GameObject.Name}'"); }
    }

    internal void Guard(Component owner, ComponentMethod method)
    {
        try { method.Run(owner); }
        catch (TargetInvocationException e) when (e.InnerException is not null) { ReportError(e.InnerException, $"{owner.GetType().Name}.{method.Name}"); }
        catch (Exception e) { ReportError(e, $"{owner.GetType().Name}.{method.Name}"); }
    }

    /// <summary>
    /// Runs code from outside the frame, such as a platform's callback between frames, with the
    /// same fault handling as the frame's own calls: a fault is logged and counted, never thrown.
    /// </summary>
    public void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { ReportError(e, action.Method.Name); }
    }

    internal bool GuardMoveNext(Component owner, IEnumerator body, out object? yielded)
    {
        yielded = null;
        try
        {
            if (!body.MoveNext()) return false;
            yielded = body.Current;
            return true;
        }
        catch (Exception e)
        {
            ReportError(e, $"routine of {owner.GetType().Name}");
            return false;
        }
    }

    internal void ReportError(Exception e, string where)
    {
        ErrorCount++;
        var at = e.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        Log.Log($"error: {where}: {e.GetType().Name}: {e.Message} {at}");
        if (rethrowErrors) ExceptionDispatchInfo.Capture(e).Throw();
    }
}
