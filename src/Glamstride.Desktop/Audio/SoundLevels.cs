namespace Glamstride.Desktop.Audio;

/// <summary>How loud a rendered sound is, in decibels below full scale: its loudest sample and its average power.</summary>
public readonly record struct SoundLevels(double PeakDb, double RmsDb)
{
    /// <summary>What silence measures, rather than minus infinity.</summary>
    public const double Silent = -120;

    public static SoundLevels Of(ReadOnlySpan<short> samples)
    {
        double peak = 0, power = 0;
        foreach (short s in samples)
        {
            double x = s / (double)short.MaxValue;
            peak = Math.Max(peak, Math.Abs(x));
            power += x * x;
        }
        double rms = samples.Length > 0 ? Math.Sqrt(power / samples.Length) : 0;
        return new SoundLevels(Decibels(peak), Decibels(rms));
    }

    public static double Decibels(double amplitude) => amplitude > 0 ? Math.Max(Silent, 20 * Math.Log10(amplitude)) : Silent;
}
