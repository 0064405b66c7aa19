using Glamstride.Game.Audio;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// How each of the game's sounds is made. Candy-bright and soft-edged: bells and plucks for anything
/// tuned, filtered noise for air and cloth, every sound a body and a bright edge so it carries on
/// a phone's speaker, the interface and the pickups ringing a moment in a small room.
/// </summary>
public static class SoundRecipes
{
    private const float C5 = 523.25f, E5 = 659.26f, F5 = 698.46f, FSharp5 = 739.99f, G5 = 783.99f, A5 = 880f, B5 = 987.77f;
    private const float C6 = 1046.50f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f, A6 = 1760.00f, B6 = 1975.53f;
    private const float C7 = 2093.00f, D7 = 2349.32f, E7 = 2637.02f, G7 = 3135.96f, A7 = 3520.00f, C8 = 4186.01f;

    /// <summary>The out-of-tune partials that make a struck tone sound like glass or a small bell.</summary>
    private static readonly float[] GlassPartials = [1f, 2f, 2.76f, 4.07f];
    /// <summary>A small tinny plate, for keys and coins.</summary>
    private static readonly float[] MetalPartials = [1f, 2.4f, 3.9f];
    /// <summary>The modes of a knock on wood or a heel on a floor.</summary>
    private static readonly float[] KnockModes = [1f, 1.59f, 2.14f, 2.65f, 3.16f];

    private const float DryRoom = 0.25f;
    private const float BrightRoom = 0.35f;
    private const float EngineLoopSeconds = 0.5f;

    public static IReadOnlyDictionary<string, SoundRecipe> All { get; } = new Dictionary<string, SoundRecipe>
    {
        [GameSounds.Tap] = new(SoundRecipe.Tick,
        [
            new(Waveform.Sine, 700f, 380f, 0f, 0.06f) { Attack = 0.002f, Decay = 3f, Level = 0.5f },
            ..Knock(1900f, 0f, 0.03f, 1f),
        ]) { Room = DryRoom, Varies = true },
        [GameSounds.PieceRight] = new(SoundRecipe.Bright,
        [
            ..Bell(E6, 0f, 0.14f, GlassPartials),
            ..Bell(B6, 0.06f, 0.22f, GlassPartials),
            Shimmer(0.04f, 0.2f),
        ]) { Room = BrightRoom, Varies = true },
        // A short buzz that sinks: wrong, but not a scolding.
        [GameSounds.PieceWrong] = new(SoundRecipe.Medium,
        [
            new(Waveform.Square, 330f, 196f, 0f, 0.26f) { Attack = 0.012f, Decay = 1.8f, Level = 0.35f },
            new(Waveform.Sine, 165f, 98f, 0f, 0.26f) { Attack = 0.012f, Decay = 1.8f, Level = 0.12f },
            new(Waveform.Square, 1320f, 990f, 0f, 0.2f) { Attack = 0.004f, Decay = 1.5f, Level = 0.5f },
            ..Knock(1700f, 0f, 0.08f, 0.6f),
        ]) { Room = DryRoom, Varies = true },
        [GameSounds.Diamond] = new(SoundRecipe.Medium,
        [
            ..Bell(E7, 0f, 0.22f, GlassPartials),
            ..Bell(B6, 0.012f, 0.16f, GlassPartials, 0.35f),
            Shimmer(0f, 0.12f),
        ]) { Room = BrightRoom, Varies = true },
        [GameSounds.HugeDiamond] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C6, E6, G6, C7, E7], 0.06f, 0.3f, GlassPartials),
            Shimmer(0.05f, 0.35f),
        ]) { Room = BrightRoom },
        [GameSounds.Key] = new(SoundRecipe.Medium,
        [
            ..Bell(G7, 0f, 0.12f, MetalPartials, 0.8f),
            ..Bell(C8, 0.045f, 0.12f, MetalPartials, 0.6f),
            ..Bell(A7, 0.09f, 0.2f, MetalPartials, 0.7f),
            new(Waveform.Noise, 8000f, 5000f, 0f, 0.03f) { Attack = 0.001f, Level = 0.3f },
        ]) { Room = BrightRoom, Varies = true },
        // A swell of air with a thinner gust turning inside it, and the blades' hum under both.
        [GameSounds.Fan] = new(SoundRecipe.Medium,
        [
            new(Waveform.Noise, 500f, 2200f, 0f, 0.5f) { Attack = 0.22f, Decay = 1.6f },
            new(Waveform.Noise, 2500f, 1200f, 0.1f, 0.35f) { Attack = 0.12f, Decay = 1.6f, Level = 0.4f },
            new(Waveform.Square, 120f, 160f, 0f, 0.5f) { Attack = 0.15f, Decay = 1.5f, Level = 0.12f, VibratoHz = 16f, VibratoDepth = 0.05f },
        ]),
        [GameSounds.OutfitComplete] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C5, E5, G5, C6], 0.075f, 0.3f, [1f, 2f, 3f]),
            ..Bell(E7, 0.225f, 0.25f, GlassPartials, 0.35f),
            Shimmer(0.2f, 0.3f),
        ]) { Room = DryRoom },
        [GameSounds.Glide] = new(SoundRecipe.Soft,
        [
            new(Waveform.Noise, 300f, 1600f, 0f, 0.6f) { Attack = 0.3f, Decay = 1.2f },
            new(Waveform.Noise, 3000f, 5000f, 0.1f, 0.45f) { Attack = 0.2f, Decay = 1.4f, Level = 0.25f },
            new(Waveform.Triangle, 520f, 780f, 0f, 0.6f) { Attack = 0.3f, Decay = 1.2f, Level = 0.1f, VibratoHz = 5f, VibratoDepth = 0.01f },
        ]),
        // A slide whistle: it holds its breath all the way down and only lets go at the bottom.
        [GameSounds.Fall] = new(SoundRecipe.Soft,
        [
            new(Waveform.Triangle, 1500f, 450f, 0f, 0.5f) { Attack = 0.02f, Decay = 0.6f, VibratoHz = 7f, VibratoDepth = 0.012f },
            new(Waveform.Sine, 3000f, 900f, 0f, 0.5f) { Attack = 0.02f, Decay = 0.6f, Level = 0.2f, VibratoHz = 7f, VibratoDepth = 0.012f },
            new(Waveform.Noise, 1800f, 700f, 0f, 0.5f) { Attack = 0.05f, Decay = 0.8f, Level = 0.15f },
        ]),
        // The thump is felt on big speakers; the knock above it is what a phone plays.
        [GameSounds.Landing] = new(SoundRecipe.Bright,
        [
            new(Waveform.Sine, 150f, 50f, 0f, 0.18f) { Attack = 0.003f, Decay = 2.2f, Level = 0.15f },
            new(Waveform.Sine, 420f, 260f, 0f, 0.12f) { Attack = 0.002f, Decay = 2f, Level = 0.2f },
            ..Knock(1150f, 0f, 0.12f, 1.2f),
            ..Knock(2300f, 0.004f, 0.08f, 0.6f),
            new(Waveform.Noise, 3000f, 1200f, 0f, 0.07f) { Attack = 0.002f, Level = 0.8f },
        ]),
        [GameSounds.Win] = new(SoundRecipe.Bright,
        [
            ..Melody([G5, C6, E6], 0.1f),
            new(Waveform.Triangle, G6, G6, 0.3f, 0.55f) { Attack = 0.02f, Decay = 1.5f, VibratoHz = 5.5f, VibratoDepth = 0.006f },
            new(Waveform.Sine, G5, G5, 0.3f, 0.55f) { Attack = 0.02f, Decay = 1.5f, Level = 0.4f },
            ..Bell(E7, 0.3f, 0.3f, GlassPartials, 0.3f),
        ]),
        // Three falling notes, the last one wobbling: sorry, not sorrowful.
        [GameSounds.Lose] = new(SoundRecipe.Medium,
        [
            ..Melody([G5, FSharp5], 0.24f),
            new(Waveform.Triangle, F5, F5, 0.48f, 0.45f) { Attack = 0.015f, Decay = 1.3f, VibratoHz = 5f, VibratoDepth = 0.012f },
            new(Waveform.Sine, F5 / 2f, F5 / 2f, 0.48f, 0.45f) { Attack = 0.015f, Decay = 1.3f, Level = 0.3f },
            ..Melody([G5 * 2f, FSharp5 * 2f, F5 * 2f], 0.24f).Select(v => v with { Waveform = Waveform.Sine, Level = 0.55f }),
        ]),
        // Revs up, settles to idle; the fast vibrato is the pistons' burble. The engine note four
        // times up follows the rev, and the hiss of the exhaust carries it on small speakers.
        [GameSounds.CarStart] = new(SoundRecipe.Medium,
        [
            new(Waveform.Square, 55f, 130f, 0f, 0.28f) { Attack = 0.03f, Decay = 0.5f, VibratoHz = 24f, VibratoDepth = 0.1f, Level = 0.3f },
            new(Waveform.Square, 130f, 80f, 0.26f, 0.22f) { Attack = 0.02f, VibratoHz = 18f, VibratoDepth = 0.08f, Level = 0.3f },
            ..Knock(1600f, 0f, 0.1f, 0.8f),
            ..Knock(1600f, 0.26f, 0.1f, 0.5f),
            new(Waveform.Square, 220f, 520f, 0f, 0.28f) { Attack = 0.03f, Decay = 0.5f, VibratoHz = 24f, VibratoDepth = 0.1f, Level = 0.45f },
            new(Waveform.Square, 520f, 320f, 0.26f, 0.22f) { Attack = 0.02f, VibratoHz = 18f, VibratoDepth = 0.08f, Level = 0.45f },
            new(Waveform.Noise, 2600f, 1500f, 0f, 0.45f) { Attack = 0.02f, Decay = 1.5f, Level = 0.7f },
            new(Waveform.Square, 880f, 2080f, 0f, 0.28f) { Attack = 0.03f, Decay = 0.5f, VibratoHz = 24f, VibratoDepth = 0.1f, Level = 0.15f },
            new(Waveform.Square, 2080f, 1280f, 0.26f, 0.22f) { Attack = 0.02f, VibratoHz = 18f, VibratoDepth = 0.08f, Level = 0.12f },
        ]),
        [GameSounds.Marker] = new(SoundRecipe.Medium,
        [
            ..Bell(A6, 0f, 0.32f, GlassPartials),
            ..Bell(E6, 0f, 0.25f, GlassPartials, 0.6f),
            Shimmer(0f, 0.2f),
        ]),
        [GameSounds.Count] = new(SoundRecipe.Tick,
        [
            new(Waveform.Sine, 2400f, 1800f, 0f, 0.03f) { Attack = 0.001f, Decay = 3f },
            ..Bell(1800f, 0f, 0.05f, MetalPartials, 0.4f),
        ]) { Room = DryRoom, Varies = true },
        // The drawer's "ch", then the bell.
        [GameSounds.Purchase] = new(SoundRecipe.Bright,
        [
            new(Waveform.Noise, 7000f, 4000f, 0f, 0.05f) { Attack = 0.002f, Level = 0.5f },
            ..Knock(900f, 0f, 0.04f, 0.4f),
            ..Bell(C7, 0.035f, 0.4f, GlassPartials),
            ..Bell(E7, 0.035f, 0.4f, GlassPartials, 0.7f),
        ]) { Room = DryRoom },
        // Two low boops with a buzz on top, so the no is heard on a phone too.
        [GameSounds.Denied] = new(SoundRecipe.Medium, [..LowBoop(0f), ..LowBoop(0.15f), ..Knock(1100f, 0f, 0.04f, 0.9f)]) { Room = DryRoom },
        [GameSounds.Unlock] = new(SoundRecipe.Bright,
        [
            ..Arpeggio([C6, D6, E6, G6, A6, C7, D7, E7], 0.04f, 0.22f, GlassPartials),
            Shimmer(0f, 0.55f),
        ]) { Room = BrightRoom },
        // A soft pop of the lid, a puff of glitter and a scatter of pings.
        [GameSounds.ChestOpen] = new(SoundRecipe.Bright,
        [
            new(Waveform.Sine, 420f, 220f, 0f, 0.07f) { Attack = 0.003f, Level = 0.6f },
            new(Waveform.Noise, 6000f, 2500f, 0f, 0.18f) { Attack = 0.004f, Decay = 2.5f, Level = 0.4f },
            ..Bell(G7, 0.02f, 0.16f, GlassPartials, 0.6f),
            ..Bell(C8, 0.05f, 0.16f, GlassPartials, 0.6f),
            ..Bell(E7, 0.08f, 0.2f, GlassPartials, 0.6f),
            ..Bell(A7, 0.12f, 0.2f, GlassPartials, 0.6f),
        ]) { Room = DryRoom },
        [GameSounds.Whoosh] = new(SoundRecipe.Soft,
        [
            new(Waveform.Noise, 700f, 3200f, 0f, 0.22f) { Attack = 0.09f, Decay = 1.6f },
            new(Waveform.Noise, 4000f, 7000f, 0.03f, 0.17f) { Attack = 0.07f, Decay = 1.6f, Level = 0.3f },
        ]) { Room = DryRoom },
        // A heel on the runway: a soft thud and a short bright knock.
        [GameSounds.Footstep] = new(SoundRecipe.Soft,
        [
            new(Waveform.Sine, 130f, 70f, 0f, 0.07f) { Attack = 0.002f, Decay = 2.5f, Level = 0.3f },
            ..Knock(1400f, 0f, 0.035f, 1.2f),
            ..Knock(2600f, 0.003f, 0.025f, 0.5f),
            new(Waveform.Noise, 4000f, 2000f, 0f, 0.03f) { Attack = 0.001f, Level = 0.5f },
        ]) { Varies = true },
        // A push of the wheels: a rolling rumble and the hiss of the rink.
        [GameSounds.Skate] = new(SoundRecipe.Soft,
        [
            new(Waveform.Sine, 88f, 96f, 0f, 0.5f) { Attack = 0.08f, Decay = 1.3f, Level = 0.15f, VibratoHz = 30f, VibratoDepth = 0.03f },
            new(Waveform.Sine, 264f, 288f, 0f, 0.5f) { Attack = 0.08f, Decay = 1.3f, Level = 0.05f, VibratoHz = 30f, VibratoDepth = 0.03f },
            new(Waveform.Noise, 3000f, 5000f, 0f, 0.5f) { Attack = 0.1f, Decay = 1.5f },
            new(Waveform.Noise, 600f, 900f, 0f, 0.4f) { Attack = 0.05f, Decay = 1.5f, Level = 0.3f },
            new(Waveform.Triangle, 1200f, 1300f, 0f, 0.45f) { Attack = 0.1f, Decay = 1.5f, Level = 0.05f, VibratoHz = 30f, VibratoDepth = 0.01f },
        ]) { Varies = true },
        // A rustle: two quick brushes of noise, and the flick of fabric at the end.
        [GameSounds.Cloth] = new(SoundRecipe.Soft,
        [
            new(Waveform.Noise, 2500f, 4500f, 0f, 0.08f) { Attack = 0.03f, Decay = 1.5f },
            new(Waveform.Noise, 5000f, 3000f, 0.06f, 0.09f) { Attack = 0.02f, Decay = 1.8f, Level = 0.8f },
            new(Waveform.Noise, 1200f, 800f, 0f, 0.12f) { Attack = 0.03f, Decay = 1.5f, Level = 0.4f },
        ]) { Varies = true },
        [GameSounds.Wind] = new(SoundRecipe.Soft, Gusts(2f)) { LoopSeconds = 2f },
        // Idle, held by the ride's pitch: the low note, its burble and the exhaust over them.
        [GameSounds.Engine] = new(SoundRecipe.Soft,
        [
            ..Sustained(new(Waveform.Square, 64f, 64f, 0f, 0f) { VibratoHz = 24f, VibratoDepth = 0.06f, Level = 0.4f }, EngineLoopSeconds),
            ..Sustained(new(Waveform.Square, 256f, 256f, 0f, 0f) { VibratoHz = 24f, VibratoDepth = 0.06f, Level = 0.5f }, EngineLoopSeconds),
            ..Sustained(new(Waveform.Noise, 2200f, 2200f, 0f, 0f) { Level = 0.6f }, EngineLoopSeconds),
        ]) { LoopSeconds = EngineLoopSeconds },
        [GameSounds.RideJingle] = new(SoundRecipe.Medium, BackgroundTune.RideJingle()),
        [GameSounds.Cheer] = new(SoundRecipe.Medium, Crowd.Cheer()),
        [GameSounds.Applause] = new(SoundRecipe.Soft, Crowd.Applause()),
        [GameSounds.Murmur] = new(SoundRecipe.Soft, Crowd.Murmur(Crowd.MurmurSeconds)),
    };

    /// <summary>A tone that is struck and rings out, its higher partials dying quicker for its colour.</summary>
    private static Voice[] Bell(float hz, float start, float length, float[] partials, float level = 1f) =>
    [
        .. partials.Select((ratio, i) => new Voice(Waveform.Sine, hz * ratio, hz * ratio, start, length / (1f + i * 0.8f))
        {
            Attack = 0.002f, Decay = 3f, Level = level * (i == 0 ? 1f : 0.35f / i),
        }),
    ];

    /// <summary>A short dry knock: the modes of a struck board, gone in a few hundredths of a second.</summary>
    private static Voice[] Knock(float hz, float start, float length, float level) =>
    [
        .. KnockModes.Select((ratio, i) => new Voice(Waveform.Sine, hz * ratio, hz * ratio * 0.97f, start, length / (1f + i * 0.3f))
        {
            Attack = 0.001f, Decay = 4f, Level = level / (1f + i * 0.6f),
        }),
    ];

    private static IEnumerable<Voice> Arpeggio(float[] notes, float step, float length, float[] partials) =>
        notes.SelectMany((hz, i) => Bell(hz, i * step, length, partials));

    /// <summary>Played notes, each held until the next begins.</summary>
    private static IEnumerable<Voice> Melody(float[] notes, float step) =>
        notes.Select((hz, i) => new Voice(Waveform.Triangle, hz, hz, i * step, step) { Attack = 0.015f, Decay = 1.3f });

    /// <summary>Faint high air that makes a run of pings glitter.</summary>
    private static Voice Shimmer(float start, float length) =>
        new(Waveform.Noise, 5000f, 9000f, start, length) { Attack = length / 2f, Decay = 1.5f, Level = 0.1f };

    private static Voice[] LowBoop(float start) =>
    [
        new(Waveform.Sine, 233f, 233f, start, 0.11f) { Attack = 0.008f, Decay = 1.5f, Level = 0.5f },
        new(Waveform.Square, 466f, 466f, start, 0.11f) { Attack = 0.008f, Decay = 1.5f, Level = 0.6f },
        new(Waveform.Triangle, 1398f, 1398f, start, 0.11f) { Attack = 0.004f, Decay = 1.5f, Level = 0.4f },
    ];

    /// <summary>
    /// A steady tone for a loop: two swells of <paramref name="loop"/> seconds, half a loop apart, that
    /// add up to an even level. Pitches on whole multiples of twice the loop's rate keep the swells in step.
    /// </summary>
    private static Voice[] Sustained(Voice tone, float loop) =>
    [
        tone with { Start = 0f, Length = loop, Attack = loop / 2f, Decay = 1f },
        tone with { Start = loop / 2f, Length = loop, Attack = loop / 2f, Decay = 1f },
    ];

    /// <summary>Air that rises and falls, brighter at its height, round and round a loop of <paramref name="loop"/> seconds.</summary>
    private static Voice[] Gusts(float loop) =>
    [
        ..Sustained(new(Waveform.Noise, 700f, 700f, 0f, 0f), loop),
        new(Waveform.Noise, 900f, 2600f, 0.2f, loop * 0.6f) { Attack = loop * 0.3f, Decay = 1.4f, Level = 0.7f },
        new(Waveform.Noise, 1600f, 3800f, loop * 0.7f, loop * 0.5f) { Attack = loop * 0.25f, Decay = 1.4f, Level = 0.5f },
        new(Waveform.Triangle, 440f, 466f, 0.3f, loop * 0.8f) { Attack = loop * 0.4f, Decay = 1.2f, Level = 0.04f, VibratoHz = 3f, VibratoDepth = 0.02f },
    ];
}
