namespace Glamstride.Desktop.Audio;

/// <summary>Renders a <see cref="SoundRecipe"/> to mono 16-bit samples, the same ones every time.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Long enough that nothing clicks, short enough that a tick keeps its snap.</summary>
    private const float EdgeFadeSeconds = 0.005f;
    /// <summary>Every voice closes over this much of its end, so none stops dead inside a sound.</summary>
    private const float ReleaseSeconds = 0.012f;
    /// <summary>The highest partial a square keeps: rounded off, it buzzes softly rather than rasps.</summary>
    private const int SquareTopHarmonic = 7;
    /// <summary>A triangle's partials fall off fast; past this one they are far below hearing.</summary>
    private const int TriangleTopHarmonic = 31;
    /// <summary>No partial goes above this, well short of half the sample rate, so nothing folds back as fizz.</summary>
    private const float HighestPartialHz = 16000f;
    /// <summary>The loudest any sample may be, whatever the loudness asked for.</summary>
    public const float PeakCeiling = 0.708f;
    private const uint NoiseSeed = 0x9E3779B9;

    public static short[] Render(SoundRecipe recipe)
    {
        var mix = Mix(recipe.Voices, SamplesToEnd(recipe.Voices));
        FadeEdges(mix);
        return ToPcm(mix, recipe.Loudness, PeakCeiling);
    }

    /// <summary>
    /// Renders voices as a loop of <paramref name="loopSamples"/> at <paramref name="loudness"/> dBFS
    /// RMS, its loudest sample at most <paramref name="peak"/> of full scale. What still rings past
    /// the end is added back onto the start, so the last sample runs on into the first as if the
    /// loop had been playing all along.
    /// </summary>
    public static short[] RenderLoop(IReadOnlyList<Voice> voices, int loopSamples, float loudness, float peak)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopSamples);
        var mix = Mix(voices, Math.Max(loopSamples, SamplesToEnd(voices)));
        for (int n = loopSamples; n < mix.Length; n++) mix[n % loopSamples] += mix[n];
        return ToPcm(mix.AsSpan(0, loopSamples), loudness, peak);
    }

    private static int SamplesToEnd(IReadOnlyList<Voice> voices) =>
        (int)MathF.Ceiling(voices.Max(v => v.End) * SampleRate);

    // A tune plays the same note over and over: each is rendered once and added wherever it sounds.
    // Noise is the exception, since every noise voice has a seed of its own.
    private static float[] Mix(IReadOnlyList<Voice> voices, int length)
    {
        var mix = new float[length];
        var rendered = new Dictionary<(Voice Sound, uint Seed), float[]>();
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            uint seed = voice.Waveform == Waveform.Noise ? NoiseSeed + (uint)i : NoiseSeed;
            var note = (voice with { Start = 0f }, seed);
            if (!rendered.TryGetValue(note, out var samples)) rendered[note] = samples = RenderVoice(voice, seed);
            int first = (int)(voice.Start * SampleRate);
            int count = Math.Min(samples.Length, length - first);
            for (int n = 0; n < count; n++) mix[first + n] += samples[n];
        }
        return mix;
    }

    private static float[] RenderVoice(Voice voice, uint seed)
    {
        var samples = new float[(int)(voice.Length * SampleRate)];
        var noise = new NoiseSource(seed);
        var smooth = new LowPass();
        double phase = 0;
        for (int n = 0; n < samples.Length; n++)
        {
            float t = n / (float)SampleRate;
            float hz = PitchAt(voice, t);
            phase += hz / SampleRate;
            float cycle = (float)(phase - Math.Floor(phase));
            float sample = voice.Waveform switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * cycle),
                Waveform.Triangle => Triangle(cycle, hz),
                Waveform.Square => Square(cycle, hz),
                _ => smooth.Next(noise.Next(), hz),
            };
            samples[n] = sample * voice.Level * EnvelopeAt(voice, t) * ReleaseAt(voice, t);
        }
        return samples;
    }

    // Both are summed from their own partials, only those below the highest allowed, so neither aliases.
    private static float Triangle(float cycle, float hz)
    {
        float sum = 0f, sign = 1f;
        for (int k = 1; k <= TriangleTopHarmonic && k * hz < HighestPartialHz; k += 2, sign = -sign)
            sum += sign * MathF.Sin(MathF.Tau * k * cycle) / (k * k);
        return sum * 8f / (MathF.PI * MathF.PI);
    }

    private static float Square(float cycle, float hz)
    {
        float sum = 0f;
        for (int k = 1; k <= SquareTopHarmonic && k * hz < HighestPartialHz; k += 2)
            sum += MathF.Sin(MathF.Tau * k * cycle) / k;
        return sum * 4f / MathF.PI;
    }

    private static float ReleaseAt(Voice voice, float t)
    {
        float release = MathF.Min(ReleaseSeconds, voice.Length / 4f);
        float left = voice.Length - t;
        return left >= release ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Max(left, 0f) / release);
    }

    // Slides are exponential so they move evenly through the notes, as a slide whistle does.
    private static float PitchAt(Voice voice, float t)
    {
        float hz = voice.FromHz == voice.ToHz ? voice.FromHz : voice.FromHz * MathF.Pow(voice.ToHz / voice.FromHz, t / voice.Length);
        if (voice.VibratoDepth > 0f) hz *= 1f + voice.VibratoDepth * MathF.Sin(MathF.Tau * voice.VibratoHz * t);
        return hz;
    }

    private static float EnvelopeAt(Voice voice, float t)
    {
        if (t < voice.Attack) return t / voice.Attack;
        float fading = (t - voice.Attack) / (voice.Length - voice.Attack);
        return MathF.Pow(Math.Clamp(1f - fading, 0f, 1f), voice.Decay);
    }

    private static void FadeEdges(float[] mix)
    {
        int fade = Math.Min((int)(EdgeFadeSeconds * SampleRate), mix.Length / 2);
        for (int n = 0; n < fade; n++)
        {
            float gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * n / fade);
            mix[n] *= gain;
            mix[^(n + 1)] *= gain;
        }
    }

    // Sounds are matched by their average power, not their loudest sample, or a soft whoosh and a
    // buzzing engine end up far apart; the ceiling keeps headroom for sounds that play together.
    private static short[] ToPcm(ReadOnlySpan<float> mix, float loudness, float peak)
    {
        float loudest = 0f;
        double power = 0;
        foreach (float sample in mix)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
            power += sample * (double)sample;
        }
        float rms = mix.Length > 0 ? (float)Math.Sqrt(power / mix.Length) : 0f;
        float gain = rms > 0f ? MathF.Min(MathF.Pow(10f, loudness / 20f) / rms, peak / loudest) : 0f;
        float scale = gain * short.MaxValue;
        var pcm = new short[mix.Length];
        for (int n = 0; n < mix.Length; n++) pcm[n] = (short)MathF.Round(mix[n] * scale);
        return pcm;
    }

    /// <summary>Two one-pole stages: enough to take the hiss off noise without making it dull.</summary>
    private struct LowPass
    {
        private float first;
        private float second;

        public float Next(float input, float cutoffHz)
        {
            float k = 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoffHz, SampleRate / 2f) / SampleRate);
            first += k * (input - first);
            second += k * (first - second);
            return second;
        }
    }

    /// <summary>Xorshift rather than <see cref="Random"/>, whose sequence a new runtime may change.</summary>
    private struct NoiseSource(uint seed)
    {
        private uint state = seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
