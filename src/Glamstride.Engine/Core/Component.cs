using System.Collections;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Timing;

namespace Glamstride.Engine.Core;

/// <summary>
/// Base of every scene component. The engine calls the handlers below in this order, and in no
/// other; <see cref="World.Step"/> is where each frame phase runs.
///
/// Lifetime of a component:
///  1. <see cref="Awake"/> once, when its object's tree enters the world (scene load or spawn) or
///     when it is added to an object already there, whether or not the object is active. Every
///     component of a newly loaded scene is awake before any of them starts.
///  2. <see cref="OnEnable"/> each time it becomes enabled on an object active in the scene, and
///     <see cref="OnDisable"/> each time that stops being so.
///  3. <see cref="Start"/> once, before its first <see cref="Update"/>, the first time it is
///     enabled and active; an object spawned during a frame starts before it is next updated.
///  4. Every frame, while enabled and active:
///       sample input → trigger contacts (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>,
///       each once per contact) → <see cref="Update"/> → due scheduled calls and routines →
///       tweens → animators → <see cref="LateUpdate"/> → deferred destroys → a requested scene
///       load (whose components then wake and start before the next Update).
///  5. <see cref="OnDestroy"/> once, when its object is destroyed at the end of a frame or its
///     scene unloads. Scheduled calls, routines and tweens bound to the object die with it.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    // Read everywhere, every frame: the rare fault is raised apart so the read itself stays small enough to inline.
    public World World => GameObject.World ?? NotInWorld();
    public string Tag => GameObject.Tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableNotified { get; set; }
    // Where the world's per-frame lists keep this component, or -1.
    internal int UpdateSlot = -1, LateUpdateSlot = -1;
    internal bool Destroyed { get; set; }
    internal List<Action>? StaticClears { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.World?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, on an object active in the scene, not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => GameObject = owner;

    private World NotInWorld() => throw new InvalidOperationException($"'{GameObject.Name}' is not in a world yet");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The engine's way in: handlers stay protected so game code overrides them as plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    // The clock and services of the world this component lives in.
    protected GameClock Time => World.Clock;
    protected Input.InputState Input => World.Input;

    /// <summary>
    /// Runs the parameterless method <paramref name="methodName"/> of this component after
    /// <paramref name="delaySeconds"/> of game time. Name it with nameof so renames stay safe.
    /// </summary>
    public void Invoke(string methodName, float delaySeconds) => World.Scheduler.Schedule(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);

    /// <summary>Runs an iterator that yields waits (see <see cref="Routines"/>) on game time.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Stores a clearing action for a static instance field: it runs when this component's scene
    /// unloads, so no static outlives its level.
    /// </summary>
    protected void ClearOnUnload(Action clear) => World.RegisterStaticClear(this, clear);
}
