namespace Glamstride.Desktop.Audio;

/// <summary>
/// The music under the game: sixteen bars at a strolling pace in two halves. The first walks
/// C, G, Am and F with the tune asking and answering from the very first bar; the second turns to
/// Am, F, C and G with a higher tune and a glockenspiel over it, then settles back so the loop comes
/// round again. A soft pad, a round bass, a plucked arpeggio and a light beat all the way through.
/// <see cref="RideJingle"/> is the tune's opening, quick and bright, for the car ride.
/// </summary>
public static class BackgroundTune
{
    /// <summary>At this tempo a beat is a whole number of samples, so the loop ends exactly on a bar.</summary>
    public const int BeatsPerMinute = 105;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;

    /// <summary>A-weighted RMS in dBFS, as it plays: about 10 dB under the effects, something to walk to, not to listen to.</summary>
    public const float LoudnessDbfs = -35.5f;
    private const int ChordsInProgression = 4;
    /// <summary>The jingle runs the opening this much quicker than the tune.</summary>
    private const float RideSpeedUp = 1.75f;
    private const int JingleBars = 2;
    /// <summary>The notes of the tune's first two bars.</summary>
    private const int JingleNotes = 8;

    private const float F2 = 87.31f, G2 = 98.00f, A2 = 110.00f, C3 = 130.81f, B3 = 246.94f;
    private const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392.00f, A4 = 440.00f, B4 = 493.88f;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, F5 = 698.46f, G5 = 783.99f, A5 = 880.00f, B5 = 987.77f;
    private const float C6 = 1046.50f, D6 = 1174.66f, E6 = 1318.51f;
    private const float Rest = 0f;

    // Close voicings, so each chord moves to the next by a step or not at all.
    private static readonly float[] C = [C4, E4, G4], G = [B3, D4, G4], Am = [C4, E4, A4], F = [C4, F4, A4];
    private static readonly float[][] FirstHalfChords = [C, G, Am, F];
    private static readonly float[][] SecondHalfChords = [Am, F, C, G];
    private static readonly Dictionary<float[], float> Roots = new() { [C] = C3, [G] = G2, [Am] = A2, [F] = F2 };

    /// <summary>Which of the chord's notes, an octave up, each eighth of the bar plucks; 3 is the root two octaves up.</summary>
    private static readonly int[] ArpeggioPattern = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>Where in the bar the bass plays, for how many beats, and whether it takes the fifth instead of the root.</summary>
    private static readonly (float Beat, float Beats, bool Fifth)[] BassPattern =
        [(0f, 1.5f, false), (1.5f, 0.5f, false), (2f, 1.5f, false), (3.5f, 0.5f, true)];

    /// <summary>Four bars of tune over one pass of the chords: each note and how many beats it lasts.</summary>
    private static readonly (float Hz, float Beats)[] Question =
    [
        (E5, 1), (G5, 1), (A5, 0.5f), (G5, 0.5f), (E5, 1),
        (D5, 2), (B4, 1), (D5, 1),
        (C5, 1), (E5, 1), (A5, 1), (G5, 0.5f), (E5, 0.5f),
        (F5, 3), (Rest, 1),
    ];

    /// <summary>The same four bars answered, reaching higher before settling back down.</summary>
    private static readonly (float Hz, float Beats)[] Answer =
    [
        (G5, 1.5f), (E5, 0.5f), (C6, 1), (G5, 1),
        (B5, 1), (A5, 0.5f), (G5, 0.5f), (D5, 2),
        (E5, 1), (A5, 1), (C6, 1), (B5, 0.5f), (A5, 0.5f),
        (A5, 2), (G5, 1), (F5, 1),
    ];

    /// <summary>The second half's tune over Am, F, C and G: up high, then stepping home.</summary>
    private static readonly (float Hz, float Beats)[] Bridge =
    [
        (A5, 1), (C6, 1), (E6, 1.5f), (D6, 0.5f),
        (C6, 1), (A5, 1), (F5, 2),
        (G5, 0.5f), (A5, 0.5f), (G5, 1), (E5, 1), (C6, 1),
        (B5, 2), (D6, 2),
    ];

    /// <summary>The bridge again, coming down to lead back into the first bar.</summary>
    private static readonly (float Hz, float Beats)[] Return =
    [
        (A5, 1), (C6, 1), (E6, 1), (C6, 1),
        (D6, 1), (C6, 1), (A5, 2),
        (G5, 1), (E5, 1), (G5, 1), (C6, 1),
        (B5, 1.5f), (A5, 0.5f), (G5, 1), (D5, 1),
    ];

    private static readonly (float Hz, float Beats)[][] TuneByPass = [Question, Answer, Bridge, Return];

    public static int SamplesPerBeat => SoundSynth.SampleRate * 60 / BeatsPerMinute;

    public static short[] Render() => SoundSynth.RenderLoop(Compose(), Bars * BeatsPerBar * SamplesPerBeat, LoudnessDbfs);

    /// <summary>The opening two bars, quicker, on bells over the bass and the beat, ringing out on the tonic.</summary>
    public static List<Voice> RideJingle()
    {
        var voices = new List<Voice>();
        float pace = 1f / RideSpeedUp;
        for (int bar = 0; bar < JingleBars; bar++)
        {
            float downbeat = bar * BeatsPerBar;
            AddBass(voices, Roots[FirstHalfChords[bar]], downbeat, pace);
            AddBeat(voices, downbeat, pace);
        }
        float beat = 0f;
        foreach (var (hz, beats) in Question.TakeWhile((_, i) => i < JingleNotes))
        {
            if (hz != Rest) voices.AddRange(Bell(hz, Seconds(beat) * pace, 0.35f, 0.8f));
            beat += beats;
        }
        voices.AddRange(Bell(C6, Seconds(beat) * pace, 0.6f, 1f));
        voices.AddRange(Bell(E6, Seconds(beat) * pace, 0.6f, 0.6f));
        return voices;
    }

    private static List<Voice> Compose()
    {
        var voices = new List<Voice>();
        for (int bar = 0; bar < Bars; bar++)
        {
            bool secondHalf = bar >= Bars / 2;
            var chord = (secondHalf ? SecondHalfChords : FirstHalfChords)[bar % ChordsInProgression];
            float downbeat = bar * BeatsPerBar;
            AddPad(voices, chord, downbeat);
            AddBass(voices, Roots[chord], downbeat, 1f);
            AddArpeggio(voices, chord, downbeat);
            AddBeat(voices, downbeat, 1f);
            if (secondHalf) AddGlockenspiel(voices, chord, downbeat);
        }
        for (int pass = 0; pass < TuneByPass.Length; pass++)
            AddTune(voices, TuneByPass[pass], pass * ChordsInProgression * BeatsPerBar);
        return voices;
    }

    // Each chord swells in and lingers half a beat into the next, so the pad never drops out.
    private static void AddPad(List<Voice> voices, float[] chord, float downbeat)
    {
        foreach (float hz in chord)
            voices.Add(new(Waveform.Triangle, hz, hz, Seconds(downbeat), Seconds(BeatsPerBar + 0.5f)) { Attack = 0.25f, Decay = 0.7f, Level = 0.12f });
    }

    // The second harmonic lets the bass through on small speakers that cannot play its root.
    private static void AddBass(List<Voice> voices, float root, float downbeat, float pace)
    {
        foreach (var (beat, beats, fifth) in BassPattern)
        {
            float hz = fifth ? root * 1.5f : root;
            float start = Seconds(downbeat + beat) * pace, length = Seconds(beats * 0.9f) * pace;
            voices.Add(new(Waveform.Sine, hz, hz, start, length) { Attack = 0.008f, Decay = 1.2f, Level = 0.3f });
            voices.Add(new(Waveform.Triangle, hz * 2f, hz * 2f, start, length) { Attack = 0.008f, Decay = 1.5f, Level = 0.2f });
        }
    }

    private static void AddArpeggio(List<Voice> voices, float[] chord, float downbeat)
    {
        float[] tones = [chord[0] * 2f, chord[1] * 2f, chord[2] * 2f, chord[0] * 4f];
        for (int eighth = 0; eighth < ArpeggioPattern.Length; eighth++)
        {
            float hz = tones[ArpeggioPattern[eighth]];
            float start = Seconds(downbeat + eighth * 0.5f);
            voices.Add(new(Waveform.Triangle, hz, hz, start, 0.4f) { Attack = 0.003f, Decay = 3f, Level = 0.26f });
            voices.Add(new(Waveform.Sine, hz * 2f, hz * 2f, start, 0.15f) { Attack = 0.002f, Decay = 3f, Level = 0.12f });
            voices.Add(new(Waveform.Sine, hz * 3f, hz * 3f, start, 0.08f) { Attack = 0.002f, Decay = 3f, Level = 0.04f });
        }
    }

    /// <summary>A soft thump on one and three, a clap on two and four, a tick of air on every off-beat.</summary>
    private static void AddBeat(List<Voice> voices, float downbeat, float pace)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            float on = Seconds(downbeat + beat) * pace, off = Seconds(downbeat + beat + 0.5f) * pace;
            if (beat % 2 == 0)
                voices.Add(new(Waveform.Sine, 140f, 48f, on, 0.16f) { Attack = 0.002f, Decay = 2.5f, Level = 0.3f });
            else
                voices.Add(new(Waveform.Noise, 3500f, 2200f, on, 0.08f) { Attack = 0.002f, Decay = 3f, Level = 0.35f });
            voices.Add(new(Waveform.Noise, 9000f, 9000f, off, 0.04f) { Attack = 0.001f, Decay = 3f, Level = 0.3f });
        }
    }

    /// <summary>Chord tones two octaves up on the first and third beats: the sparkle of the second half.</summary>
    private static void AddGlockenspiel(List<Voice> voices, float[] chord, float downbeat)
    {
        voices.AddRange(Bell(chord[2] * 4f, Seconds(downbeat), 0.5f, 0.12f));
        voices.AddRange(Bell(chord[1] * 4f, Seconds(downbeat + 2f), 0.5f, 0.1f));
    }

    private static void AddTune(List<Voice> voices, (float Hz, float Beats)[] notes, float firstBeat)
    {
        float beat = firstBeat;
        foreach (var (hz, beats) in notes)
        {
            if (hz != Rest)
            {
                var lead = new Voice(Waveform.Triangle, hz, hz, Seconds(beat), Seconds(beats * 0.95f))
                {
                    Attack = 0.015f, Decay = 1.3f, Level = 0.4f, VibratoHz = 5f, VibratoDepth = 0.004f,
                };
                voices.Add(lead);
                // An octave of sparkle over the lead's start: the tune reads on the smallest speaker.
                voices.Add(lead with { FromHz = hz * 2f, ToHz = hz * 2f, Length = Math.Min(lead.Length, 0.25f), Decay = 2.5f, Level = 0.18f });
            }
            beat += beats;
        }
    }

    private static Voice[] Bell(float hz, float start, float length, float level) =>
    [
        new(Waveform.Sine, hz, hz, start, length) { Attack = 0.002f, Decay = 3f, Level = level },
        new(Waveform.Sine, hz * 2f, hz * 2f, start, length * 0.6f) { Attack = 0.002f, Decay = 3f, Level = level * 0.4f },
        new(Waveform.Sine, hz * 2.76f, hz * 2.76f, start, length * 0.4f) { Attack = 0.002f, Decay = 3f, Level = level * 0.25f },
    ];

    private static float Seconds(float beats) => beats * 60f / BeatsPerMinute;
}
