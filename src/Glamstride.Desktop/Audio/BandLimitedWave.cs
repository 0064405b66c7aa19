namespace Glamstride.Desktop.Audio;

/// <summary>
/// Triangle and square waves built from their odd harmonics, only those below <see cref="HighestPartialHz"/>.
/// The textbook corner-sharp shapes have harmonics past half the sample rate, and those fold back
/// down as a faint fizz that is in no key.
/// </summary>
public static class BandLimitedWave
{
    /// <summary>Clear of the top of hearing, and of half the sample rate even with a sound's pitch raised a little.</summary>
    public const float HighestPartialHz = 16000f;
    /// <summary>A partial fades out over this much below the limit, so a slide or vibrato never switches one on or off.</summary>
    private const float PartialFadeHz = 2000f;
    /// <summary>The square is rounded off above its sixth harmonic, so it buzzes softly rather than rasps.</summary>
    private const float SquareSoftening = 6f;
    private const double TriangleScale = 8 / (Math.PI * Math.PI);
    private const double SquareScale = 4 / Math.PI;

    /// <summary>The wave at <paramref name="cycle"/> (0 to 1) of a period at <paramref name="hz"/>; sine phase, so it starts at 0.</summary>
    public static float At(Waveform waveform, float cycle, float hz)
    {
        if (waveform is not (Waveform.Triangle or Waveform.Square))
            throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "only the triangle and the square are built from harmonics");
        double angle = Math.Tau * cycle;
        // sin((k + 2)x) = 2 cos(2x) sin(kx) - sin((k - 2)x): one sine and one cosine for all the partials.
        double partial = Math.Sin(angle), previous = -partial, step = 2 * Math.Cos(2 * angle);
        double sum = 0;
        var amplitudes = waveform == Waveform.Triangle ? TriangleAmplitudes : SquareAmplitudes;
        int k = 1;
        // Below the fade every partial counts fully: only its tabled amplitude is needed.
        for (; k * hz <= HighestPartialHz - PartialFadeHz && k < TabledPartials; k += 2)
        {
            sum += amplitudes[k] * partial;
            (previous, partial) = (partial, step * partial - previous);
        }
        for (; k * hz < HighestPartialHz; k += 2)
        {
            double fade = Math.Min(1, (HighestPartialHz - k * hz) / PartialFadeHz);
            sum += Amplitude(waveform, k) * fade * partial;
            (previous, partial) = (partial, step * partial - previous);
        }
        return (float)sum;
    }

    /// <summary>Enough partials for a wave down to about 16 Hz; a lower one works the rest out as it goes.</summary>
    private const int TabledPartials = 1000;
    // Worked out once: a low note adds up hundreds of partials for every sample it plays.
    private static readonly double[] TriangleAmplitudes = Table(Waveform.Triangle);
    private static readonly double[] SquareAmplitudes = Table(Waveform.Square);

    private static double[] Table(Waveform waveform) => [.. Enumerable.Range(0, TabledPartials).Select(k => k % 2 == 1 ? Amplitude(waveform, k) : 0)];

    private static double Amplitude(Waveform waveform, int k) => waveform switch
    {
        Waveform.Triangle => TriangleScale * ((k / 2) % 2 == 0 ? 1 : -1) / (k * k),
        Waveform.Square => SquareScale / k / (1 + (k / SquareSoftening) * (k / SquareSoftening)),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "only the triangle and the square are built from harmonics"),
    };
}
