namespace Glamstride.Desktop.Audio;

/// <summary>Renders a <see cref="SoundRecipe"/> to mono 16-bit samples, the same ones every time.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>No single sound peaks above this (-9 dBFS), so two at once over the music stay a decibel under full scale.</summary>
    public const float PeakCeiling = 0.355f;

    /// <summary>Long enough that nothing clicks, short enough that a tick keeps its snap.</summary>
    private const float EdgeFadeSeconds = 0.005f;
    /// <summary>Every voice lets go over its last moments instead of stopping dead, which clicks inside a sound.</summary>
    private const float ReleaseSeconds = 0.015f;
    /// <summary>A very short voice spends at most this share of itself letting go.</summary>
    private const float LongestReleaseShare = 0.3f;
    private const uint NoiseSeed = 0x9E3779B9;

    /// <summary>How far each copy of a varied sound is tuned from the first: less than a third of a semitone.</summary>
    private static readonly float[] VariantPitch = [1f, 1.018f, 0.985f, 1.009f];
    public static int Variants => VariantPitch.Length;

    /// <summary>
    /// The sound at its recipe's loudness, unless that would take its peak past <see cref="PeakCeiling"/>.
    /// A varied recipe gives a slightly different copy for each <paramref name="variant"/>.
    /// </summary>
    public static short[] Render(SoundRecipe recipe, int variant = 0)
    {
        var voices = recipe.Varies ? Varied(recipe.Voices, variant) : recipe.Voices;
        uint seed = NoiseSeed + (recipe.Varies ? (uint)variant * 7919u : 0u);
        if (recipe.LoopSeconds > 0f)
            return RenderLoop(voices, (int)(recipe.LoopSeconds * SampleRate), recipe.LoudnessDbfs, seed);
        float tail = recipe.Room > 0f ? RoomReverb.TailSeconds : 0f;
        var mix = Mix(voices, SamplesToEnd(voices) + (int)(tail * SampleRate), seed);
        RoomReverb.Apply(mix, recipe.Room);
        FadeEdges(mix);
        return ToPcm(mix, recipe.LoudnessDbfs);
    }

    /// <summary>
    /// Renders voices as a loop of <paramref name="loopSamples"/> at an A-weighted RMS of <paramref name="loudnessDbfs"/>.
    /// What still rings past the end is added back onto the start, so the last sample runs on into
    /// the first as if the loop had been playing all along.
    /// </summary>
    public static short[] RenderLoop(IReadOnlyList<Voice> voices, int loopSamples, float loudnessDbfs) =>
        RenderLoop(voices, loopSamples, loudnessDbfs, NoiseSeed);

    private static short[] RenderLoop(IReadOnlyList<Voice> voices, int loopSamples, float loudnessDbfs, uint seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopSamples);
        var mix = Mix(voices, Math.Max(loopSamples, SamplesToEnd(voices)), seed);
        for (int n = loopSamples; n < mix.Length; n++) mix[n % loopSamples] += mix[n];
        return ToPcm(mix.AsSpan(0, loopSamples), loudnessDbfs);
    }

    private static Voice[] Varied(IReadOnlyList<Voice> voices, int variant)
    {
        float pitch = VariantPitch[Math.Abs(variant) % VariantPitch.Length];
        return [.. voices.Select(v => v with { FromHz = v.FromHz * pitch, ToHz = v.ToHz * pitch })];
    }

    /// <summary>One voice alone at its own level, before any mixing or scaling.</summary>
    public static float[] RenderVoice(Voice voice) => RenderVoice(voice, NoiseSeed);

    private static int SamplesToEnd(IReadOnlyList<Voice> voices) =>
        (int)MathF.Ceiling(voices.Max(v => v.End) * SampleRate);

    // A tune plays the same note over and over: each is rendered once and added wherever it sounds.
    // Noise is the exception, since every noise voice has a seed of its own.
    private static float[] Mix(IReadOnlyList<Voice> voices, int length, uint noiseSeed)
    {
        var mix = new float[length];
        var rendered = new Dictionary<(Voice Sound, uint Seed), float[]>();
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            uint seed = voice.Waveform == Waveform.Noise ? noiseSeed + (uint)i : noiseSeed;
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
        float release = Math.Min(ReleaseSeconds, voice.Length * LongestReleaseShare);
        for (int n = 0; n < samples.Length; n++)
        {
            float t = n / (float)SampleRate;
            float hz = PitchAt(voice, t);
            phase += hz / SampleRate;
            float cycle = (float)(phase - Math.Floor(phase));
            float sample = voice.Waveform switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * cycle),
                Waveform.Noise => smooth.Next(noise.Next(), hz),
                _ => BandLimitedWave.At(voice.Waveform, cycle, hz),
            };
            samples[n] = sample * voice.Level * EnvelopeAt(voice, t) * ReleaseAt(voice.Length - t, release);
        }
        return samples;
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

    private static float ReleaseAt(float untilEnd, float release) =>
        untilEnd >= release ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Max(untilEnd, 0f) / release);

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

    // Matched by loudness as heard, not by peak or plain RMS: a sharp ping and a low thump at the
    // same RMS differ by more than 10 dB to the ear.
    private static short[] ToPcm(ReadOnlySpan<float> mix, float loudnessDbfs)
    {
        float loudest = 0f;
        foreach (float sample in mix) loudest = MathF.Max(loudest, MathF.Abs(sample));
        float rms = (float)AWeighting.Rms(mix);
        float scale = rms > 0f ? MathF.Min(MathF.Pow(10f, loudnessDbfs / 20f) / rms, PeakCeiling / loudest) * short.MaxValue : 0f;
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
