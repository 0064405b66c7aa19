namespace Glamstride.Engine.Timing;

/// <summary>
/// The game clock. Game time advances by the real frame time, clamped after a stall, times the
/// time scale; scheduled calls, routine waits and tweens run on it. Totals are kept in double so
/// that a long session does not drift.
/// </summary>
public sealed class GameClock
{
    /// <summary>A frame after a stall (a drag of the window, a debugger) counts as at most this long.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>1 runs at real speed, 0 pauses game time; never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>The frame rate the game asks of the window; -1 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Puts the totals where they were (a replay starting mid-run: a due time compares with them to the last bit).</summary>
    public void Restore(double time, double unscaledTime, long frameCount)
    {
        Time = time;
        UnscaledTime = unscaledTime;
        FrameCount = frameCount;
    }

    internal void Advance(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameSeconds);
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
