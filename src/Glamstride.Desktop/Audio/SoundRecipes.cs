using Glamstride.Game.Audio;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// How each of the game's sounds is made. Candy-bright and soft-edged: sines and triangles for
/// anything tuned, filtered noise for air, nothing long, so a sound heard for the hundredth time
/// still only confirms what the picture shows.
/// </summary>
public static class SoundRecipes
{
    private const float C5 = 523.25f, E5 = 659.26f, F5 = 698.46f, FSharp5 = 739.99f, G5 = 783.99f;
    private const float C6 = 1046.50f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f, A6 = 1760.00f, B6 = 1975.53f;
    private const float C7 = 2093.00f, D7 = 2349.32f, E7 = 2637.02f, G7 = 3135.96f, A7 = 3520.00f, C8 = 4186.01f;

    /// <summary>The out-of-tune partial that makes a struck tone sound like glass or a small bell.</summary>
    private const float GlassOvertone = 2.76f;
    /// <summary>A smaller, tinnier partial, for keys and coins.</summary>
    private const float MetalOvertone = 2.4f;
    private const float Octave = 2f;

    public static IReadOnlyDictionary<string, SoundRecipe> All { get; } = new Dictionary<string, SoundRecipe>
    {
        [GameSounds.Tap] = new(SoundRecipe.Soft,
        [
            new(Waveform.Sine, 700f, 380f, 0f, 0.06f) { Attack = 0.002f, Decay = 3f },
            new(Waveform.Triangle, 1400f, 900f, 0f, 0.02f) { Attack = 0.001f, Level = 0.2f },
        ]),
        [GameSounds.PieceRight] = new(SoundRecipe.Bright,
        [
            ..Struck(E6, 0f, 0.12f, Octave),
            ..Struck(B6, 0.06f, 0.2f, Octave),
        ]),
        [GameSounds.PieceWrong] = new(SoundRecipe.Medium,
        [
            new(Waveform.Triangle, 330f, 165f, 0f, 0.26f) { Attack = 0.012f, Decay = 1.8f },
            new(Waveform.Sine, 165f, 82f, 0f, 0.26f) { Attack = 0.012f, Decay = 1.8f, Level = 0.7f },
        ]),
        [GameSounds.Diamond] = new(SoundRecipe.Medium, Struck(E7, 0f, 0.2f, GlassOvertone)),
        [GameSounds.HugeDiamond] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C6, E6, G6, C7, E7], 0.06f, 0.3f, GlassOvertone),
            Shimmer(0.05f, 0.35f),
        ]),
        [GameSounds.Key] = new(SoundRecipe.Medium,
        [
            ..Struck(G7, 0f, 0.12f, MetalOvertone, 0.8f),
            ..Struck(C8, 0.045f, 0.12f, MetalOvertone, 0.6f),
            ..Struck(A7, 0.09f, 0.2f, MetalOvertone, 0.7f),
        ]),
        // A swell of air with a thinner gust turning inside it.
        [GameSounds.Fan] = new(SoundRecipe.Medium,
        [
            new(Waveform.Noise, 500f, 2200f, 0f, 0.5f) { Attack = 0.22f, Decay = 1.6f },
            new(Waveform.Noise, 2500f, 1200f, 0.1f, 0.35f) { Attack = 0.12f, Decay = 1.6f, Level = 0.4f },
        ]),
        [GameSounds.OutfitComplete] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C5, E5, G5, C6], 0.075f, 0.3f, Octave),
            ..Struck(E7, 0.225f, 0.25f, GlassOvertone, 0.35f),
        ]),
        [GameSounds.Glide] = new(SoundRecipe.Soft,
        [
            new(Waveform.Noise, 300f, 1600f, 0f, 0.6f) { Attack = 0.3f, Decay = 1.2f },
        ]),
        // A slide whistle: it holds its breath all the way down and only lets go at the bottom.
        [GameSounds.Fall] = new(SoundRecipe.Soft,
        [
            new(Waveform.Sine, 1500f, 450f, 0f, 0.5f) { Attack = 0.02f, Decay = 0.6f, VibratoHz = 7f, VibratoDepth = 0.012f },
        ]),
        // The thump is felt on big speakers; the knock above it is what a laptop plays.
        [GameSounds.Landing] = new(SoundRecipe.Bright,
        [
            new(Waveform.Sine, 150f, 50f, 0f, 0.18f) { Attack = 0.003f, Decay = 2.2f },
            new(Waveform.Sine, 420f, 260f, 0f, 0.12f) { Attack = 0.002f, Decay = 2f, Level = 1.2f },
            new(Waveform.Noise, 600f, 200f, 0f, 0.07f) { Attack = 0.002f, Level = 0.35f },
        ]),
        [GameSounds.Win] = new(SoundRecipe.Bright,
        [
            ..Melody([G5, C6, E6], 0.1f),
            new(Waveform.Triangle, G6, G6, 0.3f, 0.55f) { Attack = 0.02f, Decay = 1.5f, VibratoHz = 5.5f, VibratoDepth = 0.006f },
            new(Waveform.Sine, G5, G5, 0.3f, 0.55f) { Attack = 0.02f, Decay = 1.5f, Level = 0.4f },
            ..Struck(E7, 0.3f, 0.3f, GlassOvertone, 0.3f),
        ]),
        // Three falling notes, the last one wobbling: sorry, not sorrowful.
        [GameSounds.Lose] = new(SoundRecipe.Medium,
        [
            ..Melody([G5, FSharp5], 0.24f),
            new(Waveform.Triangle, F5, F5, 0.48f, 0.45f) { Attack = 0.015f, Decay = 1.3f, VibratoHz = 5f, VibratoDepth = 0.012f },
        ]),
        // Revs up, settles to idle; the fast vibrato is the pistons' burble. The engine note four
        // times up follows the rev, so small speakers that drop the low note still carry it.
        [GameSounds.CarStart] = new(SoundRecipe.Medium,
        [
            new(Waveform.Square, 55f, 130f, 0f, 0.28f) { Attack = 0.03f, Decay = 0.5f, VibratoHz = 24f, VibratoDepth = 0.1f },
            new(Waveform.Square, 130f, 80f, 0.26f, 0.22f) { Attack = 0.02f, VibratoHz = 18f, VibratoDepth = 0.08f },
            new(Waveform.Triangle, 220f, 520f, 0f, 0.28f) { Attack = 0.03f, Decay = 0.5f, VibratoHz = 24f, VibratoDepth = 0.1f, Level = 1f },
            new(Waveform.Triangle, 520f, 320f, 0.26f, 0.22f) { Attack = 0.02f, VibratoHz = 18f, VibratoDepth = 0.08f, Level = 1f },
            new(Waveform.Noise, 400f, 250f, 0f, 0.45f) { Attack = 0.02f, Decay = 1.5f, Level = 0.25f },
        ]),
        [GameSounds.Marker] = new(SoundRecipe.Medium, Struck(A6, 0f, 0.32f, GlassOvertone)),
        [GameSounds.Count] = new(SoundRecipe.Soft,
        [
            new(Waveform.Sine, 2400f, 1800f, 0f, 0.03f) { Attack = 0.001f, Decay = 3f },
        ]),
        // The drawer's "ch", then the bell.
        [GameSounds.Purchase] = new(SoundRecipe.Bright,
        [
            new(Waveform.Noise, 7000f, 4000f, 0f, 0.05f) { Attack = 0.002f, Level = 0.5f },
            ..Struck(C7, 0.035f, 0.4f, GlassOvertone),
            ..Struck(E7, 0.035f, 0.4f, GlassOvertone, 0.7f),
        ]),
        [GameSounds.Denied] = new(SoundRecipe.Medium, [..LowBoop(0f), ..LowBoop(0.15f)]),
        [GameSounds.Unlock] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C6, D6, E6, G6, A6, C7, D7, E7], 0.04f, 0.22f, GlassOvertone),
            Shimmer(0f, 0.55f),
        ]),
        // A soft pop of the lid, a puff of glitter and a scatter of pings.
        [GameSounds.ChestOpen] = new(SoundRecipe.Bright,
        [
            new(Waveform.Sine, 420f, 220f, 0f, 0.07f) { Attack = 0.003f, Level = 0.6f },
            new(Waveform.Noise, 6000f, 2500f, 0f, 0.18f) { Attack = 0.004f, Decay = 2.5f, Level = 0.4f },
            ..Struck(G7, 0.02f, 0.16f, GlassOvertone, 0.6f),
            ..Struck(C8, 0.05f, 0.16f, GlassOvertone, 0.6f),
            ..Struck(E7, 0.08f, 0.2f, GlassOvertone, 0.6f),
            ..Struck(A7, 0.12f, 0.2f, GlassOvertone, 0.6f),
        ]),
        [GameSounds.Whoosh] = new(SoundRecipe.Soft,
        [
            new(Waveform.Noise, 700f, 3200f, 0f, 0.22f) { Attack = 0.09f, Decay = 1.6f },
        ]),
    };

    /// <summary>A tone that is struck and rings out, with a quicker-dying partial for its colour.</summary>
    private static Voice[] Struck(float hz, float start, float length, float overtone, float level = 1f) =>
    [
        new(Waveform.Sine, hz, hz, start, length) { Attack = 0.003f, Decay = 3f, Level = level },
        new(Waveform.Sine, hz * overtone, hz * overtone, start, length * 0.4f) { Attack = 0.002f, Decay = 3f, Level = level * 0.3f },
    ];

    private static IEnumerable<Voice> Arpeggio(float[] notes, float step, float length, float overtone) =>
        notes.SelectMany((hz, i) => Struck(hz, i * step, length, overtone));

    /// <summary>Played notes, each held until the next begins.</summary>
    private static IEnumerable<Voice> Melody(float[] notes, float step) =>
        notes.Select((hz, i) => new Voice(Waveform.Triangle, hz, hz, i * step, step) { Attack = 0.015f, Decay = 1.3f });

    /// <summary>Faint high air that makes a run of pings glitter.</summary>
    private static Voice Shimmer(float start, float length) =>
        new(Waveform.Noise, 5000f, 9000f, start, length) { Attack = length / 2f, Decay = 1.5f, Level = 0.1f };

    private static Voice[] LowBoop(float start) =>
    [
        new(Waveform.Sine, 233f, 207f, start, 0.11f) { Attack = 0.008f, Decay = 1.5f },
        new(Waveform.Triangle, 233f, 207f, start, 0.11f) { Attack = 0.008f, Decay = 1.5f, Level = 0.3f },
    ];
}
