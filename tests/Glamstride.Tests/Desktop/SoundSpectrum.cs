using System.Numerics;
using Glamstride.Desktop.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>Where in frequency a sound's energy lies: a Hann-windowed power spectrum of all its samples.</summary>
public static class SoundSpectrum
{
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

    private static double[] Power(ReadOnlySpan<short> samples)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)samples.Length);
        var bins = new Complex[size];
        for (int n = 0; n < samples.Length; n++)
            bins[n] = samples[n] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * n / samples.Length));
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
