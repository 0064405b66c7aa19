namespace Glamstride.Desktop.Audio;

/// <summary>
/// How loud samples are to the ear: their RMS after the A-weighting curve, which counts the
/// 1 to 4 kHz band fully and lets the lows and the highest highs count for less. The synth
/// scales every sound by it, so a thump and a ping set to one level sound equally loud.
/// </summary>
public static class AWeighting
{
    // The curve's corner frequencies: two high-pass poles at the first, one each at the next two,
    // two low-pass poles at the last.
    private const double F1 = 20.598997, F2 = 107.65265, F3 = 737.86223, F4 = 12194.217;
    private const double ReferenceHz = 1000;

    /// <summary>The A-weighted RMS, as a fraction of full scale.</summary>
    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sections = Sections();
        double gain = 1;
        foreach (var section in sections) gain *= section.GainAt(ReferenceHz);
        double squares = 0;
        foreach (float sample in samples)
        {
            double x = sample;
            for (int i = 0; i < sections.Length; i++) x = sections[i].Next(x);
            squares += x * x;
        }
        return Math.Sqrt(squares / samples.Length) / gain;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        var scaled = new float[samples.Length];
        for (int n = 0; n < samples.Length; n++) scaled[n] = samples[n] / (float)short.MaxValue;
        return Rms(scaled);
    }

    private static FirstOrder[] Sections() =>
    [
        FirstOrder.HighPass(F1), FirstOrder.HighPass(F1), FirstOrder.HighPass(F2), FirstOrder.HighPass(F3),
        FirstOrder.LowPass(F4), FirstOrder.LowPass(F4),
    ];

    /// <summary>One pole by the bilinear transform, pre-warped so the corner lands where the curve puts it.</summary>
    private struct FirstOrder
    {
        private readonly double b0, b1, a1;
        private double x1, y1;

        private FirstOrder(double b0, double b1, double a1) => (this.b0, this.b1, this.a1) = (b0, b1, a1);

        public static FirstOrder HighPass(double hz)
        {
            double k = Math.Tan(Math.PI * hz / SoundSynth.SampleRate);
            return new(1 / (1 + k), -1 / (1 + k), (k - 1) / (k + 1));
        }

        public static FirstOrder LowPass(double hz)
        {
            double k = Math.Tan(Math.PI * hz / SoundSynth.SampleRate);
            return new(k / (1 + k), k / (1 + k), (k - 1) / (k + 1));
        }

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 - a1 * y1;
            (x1, y1) = (x, y);
            return y;
        }

        public readonly double GainAt(double hz)
        {
            double w = 2 * Math.PI * hz / SoundSynth.SampleRate;
            var z1 = System.Numerics.Complex.FromPolarCoordinates(1, -w);
            return ((b0 + b1 * z1) / (1 + a1 * z1)).Magnitude;
        }
    }
}
