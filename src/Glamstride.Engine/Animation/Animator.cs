using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on the rig below its object: triggers and bools move it
/// between states, each state plays its clip on game time, and a change of state cross-fades.
/// A trigger stays set until a transition uses it. The state query answers with the state being
/// entered as soon as a transition starts.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private AnimatorRig? rig;
    private Pose? current, previous;
    private AnimatorState? state, fadingFrom;
    private float stateTime, fadingFromTime, fadeElapsed, fadeDuration;

    public AnimatorController? Controller { get; set; }
    /// <summary>Multiplies game time for this animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When set, the rig is not posed while it is farther than <see cref="CullingDistance"/> from this node (the camera): nobody would see it.</summary>
    public Transform? CullingOrigin { get; set; }
    public float CullingDistance { get; set; } = 40f;

    public string CurrentStateName => EnsureState()?.Name ?? "";
    public float CurrentStateTime => stateTime;

    public bool IsInState(string name) => EnsureState()?.Name == name;

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Jumps to a state at once, without a fade.</summary>
    public void Play(string stateName)
    {
        var s = Controller?.GetState(stateName);
        if (s is null) { World.Log.Log($"engine: animator on '{GameObject.Name}' has no state '{stateName}'"); return; }
        state = s;
        stateTime = 0f;
        fadingFrom = null;
    }

    protected override void Awake()
    {
        rig = new AnimatorRig(Transform);
        current = new Pose(rig);
        previous = new Pose(rig);
        World.RegisterAnimator(this);
        LearnNodes();
    }

    // Every clip names its nodes once as the scene loads, while they are still at rest, so a
    // state entered during play finds them known and its first frame makes nothing new.
    private void LearnNodes()
    {
        if (Controller is null) return;
        foreach (var s in Controller.States)
        {
            previous!.Reset();
            s.Clip.Sample(previous, 0f);
        }
        previous!.Reset();
    }

    protected override void OnDestroy() => World.UnregisterAnimator(this);

    internal void Step(float dt)
    {
        if (EnsureState() is not { } s || rig is null) return;
        if (CullingOrigin is not null && Vector3.DistanceSquared(CullingOrigin.Position, Transform.Position) > CullingDistance * CullingDistance)
        {
            TakeTransition(s); // states still move on, so a trigger is never left waiting
            return;
        }
        dt *= Speed;
        TakeTransition(s);
        s = state!;

        float before = stateTime;
        stateTime += dt * s.Speed;
        FireEvents(s.Clip, before, stateTime);
        if (s.NextOnEnd is { } next && !s.Clip.Loop && stateTime >= s.Clip.Length && Controller!.GetState(next) is { } n)
            Enter(n, s.NextOnEndFade);

        current!.Reset();
        state!.Clip.Sample(current, ClipTime(state.Clip, stateTime));
        float weight = 1f;
        if (fadingFrom is not null)
        {
            fadeElapsed += dt;
            fadingFromTime += dt * fadingFrom.Speed;
            weight = fadeDuration <= 0f ? 1f : Math.Min(1f, fadeElapsed / fadeDuration);
            previous!.Reset();
            fadingFrom.Clip.Sample(previous, ClipTime(fadingFrom.Clip, fadingFromTime));
            if (weight >= 1f) fadingFrom = null;
        }
        rig.Apply(previous!, current, weight);
    }

    private AnimatorState? EnsureState()
    {
        if (state is null && Controller is not null) state = Controller.GetState(Controller.DefaultState);
        return state;
    }

    private void TakeTransition(AnimatorState s)
    {
        // Most frames no trigger is set, and then only a transition that needs none could move the state.
        if (triggers.Count == 0 && !Controller!.HasUntriggeredTransitions) return;
        // Any-state transitions first, then the current state's own, each in the order given.
        for (int pass = 0; pass < 2; pass++)
            foreach (var t in Controller!.Transitions)
            {
                if (pass == 0 ? t.From is not null : t.From != s.Name) continue;
                if (t.From is null && t.To == s.Name) continue; // any-state never re-enters the state it is in
                if (t.Trigger is not null && !triggers.Contains(t.Trigger)) continue;
                if (!BoolsHold(t)) continue;
                if (Controller.GetState(t.To) is not { } to) continue;
                if (t.Trigger is not null) triggers.Remove(t.Trigger);
                Enter(to, t.FadeSeconds);
                return;
            }
    }

    private bool BoolsHold(AnimatorTransition t)
    {
        foreach (var (name, value) in t.Bools)
            if (GetBool(name) != value) return false;
        return true;
    }

    private void Enter(AnimatorState to, float fade)
    {
        fadingFrom = state;
        fadingFromTime = stateTime;
        fadeElapsed = 0f;
        fadeDuration = fade;
        state = to;
        stateTime = 0f;
    }

    private static float ClipTime(AnimationClip clip, float t)
    {
        if (clip.Length <= 0f) return 0f;
        return clip.Loop ? t % clip.Length : Math.Min(t, clip.Length);
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0 || to <= from) return;
        foreach (var e in clip.Events)
        {
            bool crossed;
            if (clip.Loop && clip.Length > 0f)
            {
                float a = from % clip.Length, span = to - from;
                float ahead = e.Time - a;
                if (ahead < 0f) ahead += clip.Length;
                crossed = ahead < span || (from == 0f && e.Time == 0f);
            }
            else crossed = (from < e.Time || (from == 0f && e.Time == 0f)) && to >= e.Time;
            if (crossed) World.SendMessage(GameObject, e.MethodName);
        }
    }
}
