namespace Glamstride.Engine.Tweening;

/// <summary>
/// A started tween, to set its options in the frame it was made. Options set after the tween
/// ended are ignored. Converts to the tween's integer id.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        Id = tween.Id;
    }

    public int Id { get; }

    private Tween? Live => tween is not null && tween.Id == Id && !tween.Dead ? tween : null;

    public TweenHandle SetEase(Ease ease) { if (Live is { } t) t.Ease = ease; return this; }

    public TweenHandle SetDelay(float seconds) { if (Live is { } t) t.Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Runs on real frame time, so it moves while the game clock is paused.</summary>
    public TweenHandle SetIgnorePause(bool ignore = true) { if (Live is { } t) t.IgnorePause = ignore; return this; }

    public TweenHandle OnUpdate(Action<float> onUpdate) { if (Live is { } t) t.OnUpdate = onUpdate; return this; }

    public TweenHandle OnComplete(Action onComplete) { if (Live is { } t) t.OnComplete = onComplete; return this; }

    /// <summary>Ties the tween's life to an object: it ends, without completing, when the object is destroyed.</summary>
    public TweenHandle BindTo(Core.GameObject owner) { if (Live is { } t) t.BoundTo = owner; return this; }

    public static implicit operator int(TweenHandle h) => h.Id;
}
