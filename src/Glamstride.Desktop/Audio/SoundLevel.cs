using System.Globalization;

namespace Glamstride.Desktop.Audio;

/// <summary>How long and how loud a run of samples is: its loudest sample, its RMS and its RMS as heard (A-weighted), in dB of full scale.</summary>
public readonly record struct SoundLevel(double Seconds, double PeakDbfs, double RmsDbfs, double HeardDbfs)
{
    public static SoundLevel Measure(ReadOnlySpan<short> samples)
    {
        double peak = 0, squares = 0;
        foreach (short s in samples)
        {
            double x = s / (double)short.MaxValue;
            peak = Math.Max(peak, Math.Abs(x));
            squares += x * x;
        }
        double rms = samples.Length > 0 ? Math.Sqrt(squares / samples.Length) : 0;
        return new(samples.Length / (double)SoundSynth.SampleRate, Decibels(peak), Decibels(rms), Decibels(AWeighting.Rms(samples)));
    }

    /// <summary>Silence is negative infinity.</summary>
    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Seconds,6:F3} s  peak {PeakDbfs,6:F1} dBFS  RMS {RmsDbfs,6:F1} dBFS  A {HeardDbfs,6:F1} dBFS");
}
