namespace Glamstride.Desktop.Audio;

/// <summary>
/// The people around her, made of many small voices at scattered times: a cheer and applause for a
/// win, the murmur of a café for the partner's table. Scattered by a fixed sequence, so every
/// render is the same.
/// </summary>
public static class Crowd
{
    public const float MurmurSeconds = 4f;
    private const int Cheerers = 7;
    private const int Claps = 60;
    private const float ApplauseSeconds = 1.4f;
    private const int Syllables = 70;
    private const int Clinks = 4;

    /// <summary>A few voices calling out at once, each a rising "woo" with its own pitch and wobble.</summary>
    public static List<Voice> Cheer()
    {
        var scatter = new Scatter(17);
        var voices = new List<Voice>();
        for (int i = 0; i < Cheerers; i++)
        {
            float hz = scatter.Between(260f, 520f), start = scatter.Between(0f, 0.12f), length = scatter.Between(0.45f, 0.7f);
            var call = new Voice(Waveform.Triangle, hz, hz * scatter.Between(1.25f, 1.5f), start, length)
            {
                Attack = 0.06f, Decay = 1.2f, Level = 0.5f, VibratoHz = scatter.Between(5f, 7f), VibratoDepth = 0.02f,
            };
            voices.Add(call);
            // The "oo" of a voice is its second and third harmonics; they carry the call on a phone.
            voices.Add(call with { Waveform = Waveform.Sine, FromHz = call.FromHz * 3f, ToHz = call.ToHz * 3f, Level = 0.3f });
            voices.Add(call with { Waveform = Waveform.Sine, FromHz = call.FromHz * 5f, ToHz = call.ToHz * 5f, Level = 0.15f });
        }
        voices.Add(new(Waveform.Noise, 2500f, 3500f, 0f, 0.7f) { Attack = 0.1f, Decay = 1.3f, Level = 0.5f });
        return voices;
    }

    /// <summary>Claps thick at first and thinning out, each a dry crack of noise and a little body.</summary>
    public static List<Voice> Applause()
    {
        var scatter = new Scatter(29);
        var voices = new List<Voice>();
        for (int i = 0; i < Claps; i++)
        {
            // Squared, so most claps fall early and the end thins out.
            float at = ApplauseSeconds * MathF.Pow(scatter.Between(0f, 1f), 1.6f);
            float bright = scatter.Between(1800f, 5000f);
            float level = scatter.Between(0.5f, 1f) * (1f - 0.6f * at / ApplauseSeconds);
            voices.Add(new(Waveform.Noise, bright, bright * 0.7f, at, 0.03f) { Attack = 0.001f, Decay = 3f, Level = level });
            voices.Add(new(Waveform.Sine, bright / 4f, bright / 5f, at, 0.02f) { Attack = 0.001f, Decay = 3f, Level = level * 0.3f });
        }
        return voices;
    }

    /// <summary>Talk too far off to follow, and now and then a cup on a saucer, for <paramref name="loop"/> seconds.</summary>
    public static List<Voice> Murmur(float loop)
    {
        var scatter = new Scatter(43);
        var voices = new List<Voice>();
        for (int i = 0; i < Syllables; i++)
        {
            // Spread evenly with a little jitter, so the talk never drops to a lull.
            float at = (i + scatter.Between(0f, 0.8f)) * loop / Syllables;
            float hz = scatter.Between(150f, 280f), length = scatter.Between(0.12f, 0.3f);
            voices.Add(new(Waveform.Sine, hz, hz * scatter.Between(0.85f, 1.15f), at, length) { Attack = 0.04f, Decay = 1.5f, Level = 0.1f });
            // The consonants: what lets talk read as talk on a small speaker.
            voices.Add(new(Waveform.Noise, scatter.Between(1500f, 3000f), scatter.Between(1200f, 2500f), at, length) { Attack = 0.04f, Decay = 1.5f, Level = 0.5f });
        }
        for (int i = 0; i < Clinks; i++)
        {
            float at = scatter.Between(0f, loop - 0.3f), hz = scatter.Between(2500f, 4200f);
            voices.Add(new(Waveform.Sine, hz, hz, at, 0.25f) { Attack = 0.001f, Decay = 3f, Level = 0.12f });
            voices.Add(new(Waveform.Sine, hz * 2.7f, hz * 2.7f, at, 0.1f) { Attack = 0.001f, Decay = 3f, Level = 0.05f });
        }
        return voices;
    }

    /// <summary>A fixed sequence for placing the voices; xorshift, so no runtime change moves them.</summary>
    private struct Scatter(uint seed)
    {
        private uint state = seed * 2654435761u | 1;

        public float Between(float low, float high)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return low + (high - low) * (state / (float)uint.MaxValue);
        }
    }
}
