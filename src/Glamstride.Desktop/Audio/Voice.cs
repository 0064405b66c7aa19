namespace Glamstride.Desktop.Audio;

public enum Waveform
{
    Sine,
    /// <summary>Band-limited: see <see cref="BandLimitedWave"/>.</summary>
    Triangle,
    /// <summary>Band-limited and rounded off above its sixth harmonic, so it buzzes softly rather than rasps.</summary>
    Square,
    /// <summary>Seeded white noise through a gentle low-pass; the voice's pitch is the filter's cutoff.</summary>
    Noise,
}

/// <summary>
/// One layer of a sound: an oscillator that slides from <see cref="FromHz"/> to <see cref="ToHz"/>
/// over its <see cref="Length"/>, rising for <see cref="Attack"/> seconds and then dying away to
/// silence, <see cref="Decay"/> being how fast (1 fades evenly, higher plucks, below 1 holds then drops);
/// the last few milliseconds always let go smoothly, whatever the decay.
/// </summary>
public sealed record Voice(Waveform Waveform, float FromHz, float ToHz, float Start, float Length)
{
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 2f;
    public float Level { get; init; } = 1f;
    /// <summary>A wobble of the pitch, this many times a second.</summary>
    public float VibratoHz { get; init; }
    /// <summary>How far the wobble bends the pitch, as a fraction of it.</summary>
    public float VibratoDepth { get; init; }

    public float End => Start + Length;
}
