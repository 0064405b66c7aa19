using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Tweening;

public enum Axis { X, Y, Z }

/// <summary>
/// Starts and runs tweens of a node's pose or of a bare float. A tween takes its start value
/// when its delay has passed, runs on game time (or on real time when it ignores the pause),
/// lands exactly on its end value and then calls its on-complete. A tween on a node ends with the
/// node's object. Ids start at 1, so 0 never names a tween.
/// </summary>
public sealed class TweenEngine
{
    private const double EndTolerance = 1e-6;
    // Made with the world: a level's bursts run a few hundred tweens at once, and the first of
    // them should not be what grows the pool during play.
    private const int ReadyTweens = 512;
    private readonly List<Tween> active = new(ReadyTweens);
    private readonly Dictionary<int, Tween> byId = new(ReadyTweens);
    private readonly Stack<Tween> pool = new(ReadyTweens);
    private readonly World world;
    private int nextId = 1;

    internal TweenEngine(World world)
    {
        this.world = world;
        for (int i = 0; i < ReadyTweens; i++) pool.Push(new Tween());
    }

    public int RunningCount => byId.Count;

    public TweenHandle Move(Transform t, Vector3 to, float duration) => Vec(t, TweenProperty.Position, to, duration);
    public TweenHandle MoveX(Transform t, float to, float duration) => AxisTween(t, TweenProperty.PositionAxis, Axis.X, to, duration);
    public TweenHandle MoveY(Transform t, float to, float duration) => AxisTween(t, TweenProperty.PositionAxis, Axis.Y, to, duration);
    public TweenHandle MoveZ(Transform t, float to, float duration) => AxisTween(t, TweenProperty.PositionAxis, Axis.Z, to, duration);
    public TweenHandle LocalMove(Transform t, Vector3 to, float duration) => Vec(t, TweenProperty.LocalPosition, to, duration);
    public TweenHandle LocalMoveX(Transform t, float to, float duration) => AxisTween(t, TweenProperty.LocalPositionAxis, Axis.X, to, duration);
    public TweenHandle LocalMoveY(Transform t, float to, float duration) => AxisTween(t, TweenProperty.LocalPositionAxis, Axis.Y, to, duration);
    public TweenHandle LocalMoveZ(Transform t, float to, float duration) => AxisTween(t, TweenProperty.LocalPositionAxis, Axis.Z, to, duration);

    /// <summary>World rotation to the Euler angles (degrees), the short way round.</summary>
    public TweenHandle Rotate(Transform t, Vector3 eulerDegrees, float duration)
    {
        var tw = New(t, TweenProperty.Rotation, duration);
        tw.EndRotation = Euler.ToQuaternion(eulerDegrees);
        return new TweenHandle(tw);
    }

    public TweenHandle LocalRotate(Transform t, Vector3 eulerDegrees, float duration)
    {
        var tw = New(t, TweenProperty.LocalRotation, duration);
        tw.EndRotation = Euler.ToQuaternion(eulerDegrees);
        return new TweenHandle(tw);
    }

    /// <summary>The world Euler angle about one axis (a yaw for y) to <paramref name="degrees"/>, the other two kept.</summary>
    public TweenHandle RotateAbout(Transform t, Axis axis, float degrees, float duration)
    {
        var tw = New(t, TweenProperty.WorldAxisAngle, duration);
        tw.Axis = (int)axis;
        tw.EndFloat = degrees;
        return new TweenHandle(tw);
    }

    public TweenHandle Yaw(Transform t, float degrees, float duration) => RotateAbout(t, Axis.Y, degrees, duration);

    public TweenHandle Scale(Transform t, Vector3 to, float duration) => Vec(t, TweenProperty.LocalScale, to, duration);
    public TweenHandle ScaleY(Transform t, float to, float duration) => AxisTween(t, TweenProperty.LocalScaleY, Axis.Y, to, duration);

    /// <summary>A bare float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every frame.</summary>
    public TweenHandle Float(float from, float to, float duration, Action<float> onUpdate)
    {
        var tw = New(null, TweenProperty.Float, duration);
        tw.StartFloat = from;
        tw.EndFloat = to;
        tw.OnUpdate = onUpdate;
        return new TweenHandle(tw);
    }

    /// <summary>Ends a tween where it is, without its on-complete. Unknown or finished ids are ignored.</summary>
    public void Cancel(int id)
    {
        if (byId.TryGetValue(id, out var tw)) Kill(tw);
    }

    public bool IsRunning(int id) => byId.ContainsKey(id);

    /// <summary>Whether a scale tween is still to run or running on the node, waiting out its delay included.</summary>
    public bool IsScaling(Transform t)
    {
        foreach (var tw in active)
            if (!tw.Dead && tw.Target == t && tw.Property is TweenProperty.LocalScale or TweenProperty.LocalScaleY) return true;
        return false;
    }

    /// <summary>Ends every tween on or bound to the object, without their on-completes.</summary>
    public void CancelObject(GameObject go)
    {
        foreach (var tw in active)
            if (!tw.Dead && (tw.BoundTo == go || tw.Target?.GameObject == go)) Kill(tw);
    }

    internal void Step()
    {
        float scaled = world.Clock.DeltaTime, real = world.Clock.UnscaledDeltaTime;
        int count = active.Count; // tweens started by a callback now first move next frame
        for (int i = 0; i < count; i++)
        {
            var tw = active[i];
            if (tw.Dead) continue;
            if (tw.Target is not null && tw.Target.GameObject.IsDestroyed) { Kill(tw); continue; }
            tw.Elapsed += tw.IgnorePause ? real : scaled;
            if (tw.Elapsed + EndTolerance < tw.Delay) continue;
            if (!tw.Begun) Begin(tw);
            double run = tw.Elapsed - tw.Delay;
            bool done = tw.Duration <= 0f || run + EndTolerance >= tw.Duration;
            float p = done ? 1f : (float)(run / tw.Duration);
            try { Apply(tw, done ? 1f : Easing.Evaluate(tw.Ease, p)); }
            catch (Exception e) { world.ReportError(e, $"tween {tw.Id} update"); Kill(tw); continue; }
            if (tw.Dead) continue; // its on-update cancelled it
            if (done)
            {
                var complete = tw.OnComplete;
                var resumes = tw.Resumes;
                tw.Resumes = null;
                Kill(tw);
                if (complete is not null) world.Guard(complete);
                if (resumes is not null) world.Routines.Resume(resumes);
            }
        }
        SweepDead();
    }

    private void SweepDead()
    {
        for (int i = active.Count - 1; i >= 0; i--)
            if (active[i].Dead)
            {
                var tw = active[i];
                active.RemoveAt(i);
                tw.Reset();
                pool.Push(tw);
            }
    }

    /// <summary>At a scene load: every tween ends but those on objects kept through the load.</summary>
    internal void CancelUnlessKept()
    {
        foreach (var tw in active)
        {
            var owner = tw.BoundTo ?? tw.Target?.GameObject;
            if (owner is not null && owner.SurvivesSceneLoad && !owner.IsDestroyed) continue;
            Kill(tw);
        }
        // Swept here too: scenes loaded one after another with no frame between must not pile up the dead.
        SweepDead();
    }

    /// <summary>A routine goes on where the tween completes; false when the tween has already ended.</summary>
    internal bool ResumeOnComplete(TweenHandle handle, Timing.Routine routine)
    {
        if (!byId.TryGetValue(handle.Id, out var tw)) return false;
        tw.Resumes = routine;
        return true;
    }

    // A tween that ends without completing ends the routine waiting on it, as it never ran its on-complete.
    private void Kill(Tween tw)
    {
        tw.Dead = true;
        byId.Remove(tw.Id);
        if (tw.Resumes is { } waiting) waiting.IsDone = true;
        tw.Resumes = null;
    }

    private Tween New(Transform? target, TweenProperty property, float duration)
    {
        var tw = pool.Count > 0 ? pool.Pop() : new Tween();
        tw.Id = nextId++;
        if (nextId == int.MaxValue) nextId = 1;
        tw.Property = property;
        tw.Target = target;
        tw.Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        active.Add(tw);
        byId[tw.Id] = tw;
        return tw;
    }

    private TweenHandle Vec(Transform t, TweenProperty property, Vector3 to, float duration)
    {
        var tw = New(t, property, duration);
        tw.EndVector = to;
        return new TweenHandle(tw);
    }

    private TweenHandle AxisTween(Transform t, TweenProperty property, Axis axis, float to, float duration)
    {
        var tw = New(t, property, duration);
        tw.Axis = (int)axis;
        tw.EndFloat = to;
        return new TweenHandle(tw);
    }

    private static void Begin(Tween tw)
    {
        tw.Begun = true;
        var t = tw.Target;
        switch (tw.Property)
        {
            case TweenProperty.Position: tw.StartVector = t!.Position; break;
            case TweenProperty.LocalPosition: tw.StartVector = t!.LocalPosition; break;
            case TweenProperty.LocalScale: tw.StartVector = t!.LocalScale; break;
            case TweenProperty.PositionAxis: tw.StartFloat = Component(t!.Position, tw.Axis); break;
            case TweenProperty.LocalPositionAxis: tw.StartFloat = Component(t!.LocalPosition, tw.Axis); break;
            case TweenProperty.LocalScaleY: tw.StartFloat = t!.LocalScale.Y; break;
            case TweenProperty.Rotation: tw.StartRotation = t!.Rotation; break;
            case TweenProperty.LocalRotation: tw.StartRotation = t!.LocalRotation; break;
            case TweenProperty.WorldAxisAngle:
                tw.StartFloat = Component(t!.EulerAngles, tw.Axis);
                tw.EndFloat = tw.StartFloat + Euler.DeltaAngle(tw.StartFloat, tw.EndFloat);
                break;
        }
    }

    private static void Apply(Tween tw, float k)
    {
        var t = tw.Target;
        switch (tw.Property)
        {
            case TweenProperty.Position: t!.Position = k >= 1f ? tw.EndVector : Vector3.Lerp(tw.StartVector, tw.EndVector, k); break;
            case TweenProperty.LocalPosition: t!.LocalPosition = k >= 1f ? tw.EndVector : Vector3.Lerp(tw.StartVector, tw.EndVector, k); break;
            case TweenProperty.LocalScale: t!.LocalScale = k >= 1f ? tw.EndVector : Vector3.Lerp(tw.StartVector, tw.EndVector, k); break;
            case TweenProperty.PositionAxis: t!.Position = With(t.Position, tw.Axis, Lerp(tw, k)); break;
            case TweenProperty.LocalPositionAxis: t!.LocalPosition = With(t.LocalPosition, tw.Axis, Lerp(tw, k)); break;
            case TweenProperty.LocalScaleY: t!.LocalScale = With(t.LocalScale, 1, Lerp(tw, k)); break;
            case TweenProperty.Rotation: t!.Rotation = k >= 1f ? tw.EndRotation : Quaternion.Slerp(tw.StartRotation, tw.EndRotation, k); break;
            case TweenProperty.LocalRotation: t!.LocalRotation = k >= 1f ? tw.EndRotation : Quaternion.Slerp(tw.StartRotation, tw.EndRotation, k); break;
            case TweenProperty.WorldAxisAngle: t!.EulerAngles = With(t.EulerAngles, tw.Axis, Lerp(tw, k)); break;
        }
        tw.OnUpdate?.Invoke(tw.Property == TweenProperty.Float ? Lerp(tw, k) : k);
    }

    // The overshoot of ease-out back goes past the end value on purpose; only k = 1 lands on it exactly.
    private static float Lerp(Tween tw, float k) => k >= 1f ? tw.EndFloat : tw.StartFloat + (tw.EndFloat - tw.StartFloat) * k;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 With(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };
}
