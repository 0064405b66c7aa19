namespace Glamstride.Desktop.Audio;

/// <summary>
/// The music under the game: sixteen bars of C, G, Am and F at a strolling pace. A soft pad, a
/// round bass, a plucked arpeggio and the lightest of beats all the way through, and a simple tune
/// over the last twelve bars, so the loop breathes before the tune comes round again.
/// </summary>
public static class BackgroundTune
{
    /// <summary>At this tempo a beat is a whole number of samples, so the loop ends exactly on a bar.</summary>
    public const int BeatsPerMinute = 105;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;

    /// <summary>
    /// RMS in dBFS, as it plays: about 10 dB under the effects, something to walk to, not to listen to.
    /// </summary>
    public const float LoudnessDbfs = -30f;
    private const int ChordsInProgression = 4;

    private const float F2 = 87.31f, G2 = 98.00f, A2 = 110.00f, C3 = 130.81f, B3 = 246.94f;
    private const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392.00f, A4 = 440.00f, B4 = 493.88f;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, F5 = 698.46f, G5 = 783.99f, A5 = 880.00f, B5 = 987.77f;
    private const float C6 = 1046.50f;
    private const float Rest = 0f;

    // Close voicings, so each chord moves to the next by a step or not at all.
    private static readonly float[][] Chords = [[C4, E4, G4], [B3, D4, G4], [C4, E4, A4], [C4, F4, A4]];
    private static readonly float[] Roots = [C3, G2, A2, F2];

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

    private static readonly (float Hz, float Beats)[][] TuneByPass = [[], Question, Answer, Question];

    public static int SamplesPerBeat => SoundSynth.SampleRate * 60 / BeatsPerMinute;

    public static short[] Render() => SoundSynth.RenderLoop(Compose(), Bars * BeatsPerBar * SamplesPerBeat, LoudnessDbfs);

    private static List<Voice> Compose()
    {
        var voices = new List<Voice>();
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % ChordsInProgression;
            float downbeat = bar * BeatsPerBar;
            AddPad(voices, Chords[chord], downbeat);
            AddBass(voices, Roots[chord], downbeat);
            AddArpeggio(voices, Chords[chord], downbeat);
            AddBeat(voices, downbeat);
        }
        for (int pass = 0; pass < Bars / ChordsInProgression; pass++)
            AddTune(voices, TuneByPass[pass], pass * ChordsInProgression * BeatsPerBar);
        return voices;
    }

    // Each chord swells in and lingers half a beat into the next, so the pad never drops out.
    private static void AddPad(List<Voice> voices, float[] chord, float downbeat)
    {
        foreach (float hz in chord)
            voices.Add(new(Waveform.Triangle, hz, hz, Seconds(downbeat), Seconds(BeatsPerBar + 0.5f)) { Attack = 0.25f, Decay = 0.7f, Level = 0.2f });
    }

    // The second harmonic lets the bass through on small speakers that cannot play its root.
    private static void AddBass(List<Voice> voices, float root, float downbeat)
    {
        foreach (var (beat, beats, fifth) in BassPattern)
        {
            float hz = fifth ? root * 1.5f : root;
            float start = Seconds(downbeat + beat), length = Seconds(beats * 0.9f);
            voices.Add(new(Waveform.Sine, hz, hz, start, length) { Attack = 0.008f, Decay = 1.2f, Level = 0.6f });
            voices.Add(new(Waveform.Sine, hz * 2f, hz * 2f, start, length) { Attack = 0.008f, Decay = 1.5f, Level = 0.15f });
        }
    }

    private static void AddArpeggio(List<Voice> voices, float[] chord, float downbeat)
    {
        float[] tones = [chord[0] * 2f, chord[1] * 2f, chord[2] * 2f, chord[0] * 4f];
        for (int eighth = 0; eighth < ArpeggioPattern.Length; eighth++)
        {
            float hz = tones[ArpeggioPattern[eighth]];
            float start = Seconds(downbeat + eighth * 0.5f);
            voices.Add(new(Waveform.Sine, hz, hz, start, 0.45f) { Attack = 0.003f, Decay = 3f, Level = 0.26f });
            voices.Add(new(Waveform.Sine, hz * 2f, hz * 2f, start, 0.18f) { Attack = 0.002f, Decay = 3f, Level = 0.05f });
        }
    }

    /// <summary>A soft thump on one and three, a breath of air on every off-beat.</summary>
    private static void AddBeat(List<Voice> voices, float downbeat)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            if (beat % 2 == 0)
                voices.Add(new(Waveform.Sine, 140f, 48f, Seconds(downbeat + beat), 0.16f) { Attack = 0.002f, Decay = 2.5f, Level = 0.5f });
            voices.Add(new(Waveform.Noise, 9000f, 9000f, Seconds(downbeat + beat + 0.5f), 0.035f) { Attack = 0.001f, Decay = 3f, Level = 0.08f });
        }
    }

    private static void AddTune(List<Voice> voices, (float Hz, float Beats)[] notes, float firstBeat)
    {
        float beat = firstBeat;
        foreach (var (hz, beats) in notes)
        {
            if (hz != Rest)
                voices.Add(new(Waveform.Triangle, hz, hz, Seconds(beat), Seconds(beats * 0.95f))
                {
                    Attack = 0.02f, Decay = 1.3f, Level = 0.45f, VibratoHz = 5f, VibratoDepth = 0.004f,
                });
            beat += beats;
        }
    }

    private static float Seconds(float beats) => beats * 60f / BeatsPerMinute;
}
