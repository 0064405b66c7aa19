namespace Glamstride.Desktop.Audio;

/// <summary>
/// A soft limiter on everything the audio device plays: below the knee it leaves the mix alone,
/// above it it bends the wave smoothly towards full scale, so a purchase, an unlock and the music
/// landing together round off instead of clipping. Runs on the audio thread; holds no state.
/// </summary>
public static class MixLimiter
{
    /// <summary>About -2 dB: quiet and ordinary sounds pass untouched.</summary>
    public const float Knee = 0.8f;

    public static float Shape(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee) return x;
        float over = (size - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(over), x);
    }

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Shape(samples[i]);
    }
}
