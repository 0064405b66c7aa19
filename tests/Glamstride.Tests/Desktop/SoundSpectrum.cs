using System.Numerics;
using Glamstride.Desktop.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>
/// Where in frequency a sound's energy lies, from a Hann-windowed power spectrum of all its samples:
/// the share in a band, the level as heard (A-weighted, from the curve itself rather than a filter)
/// and how many distinct peaks stand out.
/// </summary>
public static class SoundSpectrum
{
    /// <summary>Peaks this far under the strongest still count.</summary>
    public const double PeakRangeDecibels = 40;
    /// <summary>A peak must rise this far above the dip to its next higher neighbour to count as its own.</summary>
    private const double PeakProminenceDecibels = 6;
    /// <summary>The spectrum is smoothed over this share of an octave first, so noise reads as one hill, not a thousand.</summary>
    private const double SmoothingOctaves = 1.0 / 24;
    private const double LowestCountedHz = 40;

    /// <summary>The A-weighted RMS in dB of full scale, measured in the frequency domain.</summary>
    public static double HeardDbfs(ReadOnlySpan<short> samples)
    {
        // Unwindowed: a window would all but hide the knock at the very start of a short sound.
        double[] power = Power(samples, windowed: false);
        double binHz = SoundSynth.SampleRate / (2.0 * (power.Length - 1));
        double total = 0, weighted = 0;
        for (int k = 1; k < power.Length; k++)
        {
            total += power[k];
            weighted += power[k] * AWeight(k * binHz);
        }
        double squares = 0;
        foreach (short s in samples) squares += (s / (double)short.MaxValue) * (s / (double)short.MaxValue);
        double rms = Math.Sqrt(squares / Math.Max(samples.Length, 1));
        return total > 0 ? 20 * Math.Log10(rms * Math.Sqrt(weighted / total)) : double.NegativeInfinity;
    }

    /// <summary>The A-weighting curve as a power ratio, 1 at 1 kHz.</summary>
    public static double AWeight(double hz)
    {
        double f2 = hz * hz;
        double ra = 12194.217 * 12194.217 * f2 * f2
            / ((f2 + 20.598997 * 20.598997) * Math.Sqrt((f2 + 107.65265 * 107.65265) * (f2 + 737.86223 * 737.86223)) * (f2 + 12194.217 * 12194.217));
        const double AtOneKilohertz = 0.7943282347; // the curve's own value at 1 kHz, -2.0 dB
        return ra * ra / (AtOneKilohertz * AtOneKilohertz);
    }

    /// <summary>Distinct peaks of the smoothed spectrum within <see cref="PeakRangeDecibels"/> of the strongest.</summary>
    public static int PeaksWithinRange(ReadOnlySpan<short> samples)
    {
        double[] level = SmoothedDecibels(samples, out double binHz);
        int first = (int)Math.Ceiling(LowestCountedHz / binHz);
        double floor = level.Skip(first).Max() - PeakRangeDecibels;
        var tops = new List<int>();
        for (int k = Math.Max(first, 1); k < level.Length - 1; k++)
            if (level[k] >= floor && level[k] > level[k - 1] && level[k] >= level[k + 1] && Prominent(level, k, first)) tops.Add(k);
        return tops.Count;
    }

    // Walks each way until a higher point or the end; the higher of the two lowest dips sets how far it stands out.
    private static bool Prominent(double[] level, int top, int first)
    {
        double leftDip = level[top], rightDip = level[top];
        int k = top - 1;
        for (; k >= first && level[k] <= level[top]; k--) leftDip = Math.Min(leftDip, level[k]);
        bool leftBounded = k >= first;
        k = top + 1;
        for (; k < level.Length && level[k] <= level[top]; k++) rightDip = Math.Min(rightDip, level[k]);
        bool rightBounded = k < level.Length;
        double dip = (leftBounded, rightBounded) switch
        {
            (true, true) => Math.Max(leftDip, rightDip),
            (true, false) => leftDip,
            (false, true) => rightDip,
            _ => Math.Min(leftDip, rightDip),
        };
        return level[top] - dip >= PeakProminenceDecibels;
    }

    private static double[] SmoothedDecibels(ReadOnlySpan<short> samples, out double binHz)
    {
        double[] power = Power(samples);
        binHz = SoundSynth.SampleRate / (2.0 * (power.Length - 1));
        var sums = new double[power.Length + 1];
        for (int k = 0; k < power.Length; k++) sums[k + 1] = sums[k] + power[k];
        var level = new double[power.Length];
        double half = Math.Pow(2, SmoothingOctaves / 2) - 1;
        for (int k = 0; k < power.Length; k++)
        {
            int reach = Math.Max(1, (int)(k * half));
            int from = Math.Max(0, k - reach), to = Math.Min(power.Length - 1, k + reach);
            level[k] = 10 * Math.Log10((sums[to + 1] - sums[from]) / (to - from + 1) + 1e-30);
        }
        return level;
    }
    /// <summary>The share of the sound's power between <paramref name="fromHz"/> and <paramref name="toHz"/>, 0 to 1.</summary>
    public static double ShareBetween(ReadOnlySpan<short> samples, double fromHz, double toHz)
    {
        double[] power = Power(samples);
        double binHz = SoundSynth.SampleRate / (2.0 * (power.Length - 1));
        double inBand = 0, total = 0;
        for (int k = 1; k < power.Length; k++)
        {
            total += power[k];
            if (k * binHz >= fromHz && k * binHz <= toHz) inBand += power[k];
        }
        return total > 0 ? inBand / total : 0;
    }

    private static double[] Power(ReadOnlySpan<short> samples, bool windowed = true)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)samples.Length);
        var bins = new Complex[size];
        for (int n = 0; n < samples.Length; n++)
            bins[n] = samples[n] * (windowed ? 0.5 - 0.5 * Math.Cos(2 * Math.PI * n / samples.Length) : 1);
        Transform(bins);
        var power = new double[size / 2 + 1];
        for (int k = 0; k < power.Length; k++) power[k] = bins[k].Magnitude * bins[k].Magnitude;
        return power;
    }

    // Iterative radix-2: the sounds are short, but a plain DFT of a second of samples is still slow.
    private static void Transform(Complex[] x)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = x[start + k];
                    var odd = x[start + k + length / 2] * w;
                    x[start + k] = even + odd;
                    x[start + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
