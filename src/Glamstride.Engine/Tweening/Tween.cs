using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Tweening;

/// <summary>One running tween; pooled by <see cref="TweenEngine"/> and reached through a <see cref="TweenHandle"/>.</summary>
internal sealed class Tween
{
    public int Id;
    public TweenProperty Property;
    public Transform? Target;
    public GameObject? BoundTo;
    public int Axis;
    public Vector3 StartVector, EndVector;
    public Quaternion StartRotation, EndRotation;
    public float StartFloat, EndFloat;
    public float Duration, Delay;
    public double Elapsed;
    public bool Begun;
    public bool IgnorePause;
    public Ease Ease;
    public Action<float>? OnUpdate;
    public Action? OnComplete;
    /// <summary>A routine that waits on this tween's completion.</summary>
    public Timing.Routine? Resumes;
    /// <summary>
    /// Set at once, but the tween stays listed until the engine's sweep resets and pools it.
    /// </summary>
    public bool Dead;

    public void Reset()
    {
        Id = 0; Target = null; BoundTo = null; OnUpdate = null; OnComplete = null; Resumes = null;
        Elapsed = 0; Begun = false; IgnorePause = false; Ease = Ease.Linear; Delay = 0; Dead = false; Axis = 0;
    }
}
