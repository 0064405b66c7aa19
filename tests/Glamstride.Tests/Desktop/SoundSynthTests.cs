using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

public sealed class SoundSynthTests
{
    private const int EdgeSamples = 10;
    private const float NearSilence = 0.01f * short.MaxValue;
    /// <summary>A voice's last millisecond, against its loudest moment.</summary>
    private const int LastMillisecond = SoundSynth.SampleRate / 1000;
    private const float LetGo = 0.03f;
    private const double NoFizzDecibels = -60;
    /// <summary>The longest one-shot: the café's murmur through the partner's finale.</summary>
    private const double LongestSeconds = 4.5;
    private const double PresenceShare = 0.2;
    private const int FewestPeaks = 6;

    public static TheoryData<string> Names => new(GameSounds.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_short_click_free_under_its_peak_ceiling_and_the_same_each_time(string name)
    {
        Assert.True(SoundRecipes.All.TryGetValue(name, out var recipe), $"no recipe for '{name}'");

        short[] samples = SoundSynth.Render(recipe);

        Assert.InRange(samples.Length, EdgeSamples * 2, (int)(LongestSeconds * SoundSynth.SampleRate));
        Assert.All(samples[..EdgeSamples], s => Assert.InRange(Math.Abs((int)s), 0, NearSilence));
        Assert.All(samples[^EdgeSamples..], s => Assert.InRange(Math.Abs((int)s), 0, NearSilence));
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), 1, SoundSynth.PeakCeiling * short.MaxValue + 1);
        Assert.Equal(samples, SoundSynth.Render(recipe));
    }

    // A voice that ends while the rest of its sound plays on must not stop dead there: the car's rev
    // held its breath to the very end and clicked inside the sound.
    [Fact]
    public void Every_voice_of_every_sound_lets_go_smoothly_at_its_end()
    {
        var voices = SoundRecipes.All.SelectMany(r => r.Value.Voices.Select(v => (Sound: r.Key, Voice: v)));

        Assert.All(voices, entry =>
        {
            float[] samples = SoundSynth.RenderVoice(entry.Voice);
            float loudest = samples.Max(MathF.Abs);
            float lastMillisecond = samples[^LastMillisecond..].Max(MathF.Abs);
            Assert.True(lastMillisecond <= LetGo * loudest, $"a voice of {entry.Sound} ends at {lastMillisecond / loudest:P0} of its loudest");
        });
    }

    private static readonly Dictionary<string, Voice[]> HighNotes = new()
    {
        ["the win jingle"] = [.. SoundRecipes.All[GameSounds.Win].Voices],
        ["a triangle at 3.5 kHz with vibrato"] = [new(Waveform.Triangle, 3520f, 3520f, 0f, 0.3f) { VibratoHz = 5f, VibratoDepth = 0.01f }],
        ["a square sliding up to 2.5 kHz"] = [new(Waveform.Square, 1000f, 2500f, 0f, 0.3f)],
    };

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void A_voice_that_holds_until_its_end_still_closes_smoothly_inside_a_longer_sound(float decay)
    {
        // The held voice ends at 0.2 s while the quiet one carries the sound on to 0.4 s.
        var recipe = new SoundRecipe(0f,
        [
            new Voice(Waveform.Sine, 220f, 220f, 0f, 0.2f) { Decay = decay },
            new Voice(Waveform.Sine, 880f, 880f, 0f, 0.4f) { Level = 0.01f, Decay = 1f },
        ]);
        var samples = SoundSynth.Render(recipe);
        int end = (int)(0.2f * SoundSynth.SampleRate);
        int loudest = samples.Take(end).Max(s => Math.Abs((int)s));
        // Over the last millisecond of the held voice the wave is all but gone, not cut mid-swing.
        Assert.All(samples[(end - LastMillisecond)..end], s => Assert.InRange(Math.Abs((int)s), 0, loudest * 0.05));
    }

    public static TheoryData<string> HighNoteNames => new(HighNotes.Keys);

    // Everything above the limit would be harmonics folded back from past half the sample rate.
    [Theory]
    [MemberData(nameof(HighNoteNames))]
    public void High_notes_keep_no_energy_above_the_oscillators_band_limit(string what)
    {
        short[] samples = SoundSynth.Render(new SoundRecipe(SoundRecipe.Medium, HighNotes[what]));

        double above = 10 * Math.Log10(SoundSpectrum.ShareBetween(samples, BandLimitedWave.HighestPartialHz + 500, SoundSynth.SampleRate));
        Assert.True(above < NoFizzDecibels, $"{what}: {above:F1} dB of its energy above the limit");
    }

    [Fact]
    public void A_triangle_keeps_no_partial_above_the_top_so_a_high_one_is_a_pure_tone()
    {
        // At 7 kHz the third partial would be at 21 kHz, past the top: only the fundamental is left.
        var triangle = SoundSynth.Render(new SoundRecipe(0f, [new Voice(Waveform.Triangle, 7000f, 7000f, 0f, 0.1f) { Decay = 1f }]));
        var sine = SoundSynth.Render(new SoundRecipe(0f, [new Voice(Waveform.Sine, 7000f, 7000f, 0f, 0.1f) { Decay = 1f }]));

        Assert.Equal(sine.Length, triangle.Length);
        Assert.All(Enumerable.Range(0, sine.Length), n => Assert.InRange(triangle[n] - sine[n], -2, 2));
    }

    [Fact]
    public void A_low_band_limited_triangle_keeps_the_triangle_shape()
    {
        const float Hz = 100f;
        foreach (float cycle in Enumerable.Range(0, 100).Select(i => i / 100f))
        {
            float ideal = cycle < 0.25f ? 4 * cycle : cycle < 0.75f ? 2 - 4 * cycle : 4 * cycle - 4;
            Assert.InRange(BandLimitedWave.At(Waveform.Triangle, cycle, Hz) - ideal, -0.01f, 0.01f);
        }
    }

    // A phone's speaker plays little under 1 kHz: the thumps and buzzes carry on what they have above it.
    [Theory]
    [InlineData(GameSounds.Landing)]
    [InlineData(GameSounds.CarStart)]
    [InlineData(GameSounds.Denied)]
    [InlineData(GameSounds.PieceWrong)]
    [InlineData(GameSounds.Footstep)]
    [InlineData(GameSounds.Skate)]
    [InlineData(GameSounds.Lose)]
    [InlineData(GameSounds.Tap)]
    [InlineData(GameSounds.Cheer)]
    [InlineData(GameSounds.Murmur)]
    public void Low_sounds_carry_a_share_of_their_energy_where_phone_speakers_play(string name)
    {
        short[] samples = SoundSynth.Render(SoundRecipes.All[name]);

        Assert.InRange(SoundSpectrum.ShareBetween(samples, 1000, 4000), PresenceShare, 1);
    }

    public static TheoryData<string> EveryRecipe => new(SoundRecipes.All.Keys);

    [Theory]
    [MemberData(nameof(EveryRecipe))]
    public void Every_sound_is_layered_with_at_least_six_peaks_within_forty_decibels(string name)
    {
        int peaks = SoundSpectrum.PeaksWithinRange(SoundSynth.Render(SoundRecipes.All[name]));

        Assert.True(peaks >= FewestPeaks, $"{name}: {peaks} peaks");
    }

    [Fact]
    public void A_varied_sound_differs_from_one_copy_to_the_next_and_a_plain_one_does_not()
    {
        var varied = SoundRecipes.All[GameSounds.Diamond];
        var copies = Enumerable.Range(0, SoundSynth.Variants).Select(v => SoundSynth.Render(varied, v)).ToList();
        var plain = SoundRecipes.All[GameSounds.Win];

        Assert.All(copies.Zip(copies.Skip(1).Append(copies[0])), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(SoundSynth.Render(plain, 0), SoundSynth.Render(plain, 3));
    }

    // The same ping dry and in the room: the room rings on past the ping's end and dies away.
    [Fact]
    public void The_room_rings_on_after_a_sound_and_dies_away()
    {
        Voice[] ping = [new(Waveform.Sine, 2000f, 2000f, 0f, 0.1f) { Decay = 3f }];
        short[] dry = SoundSynth.Render(new SoundRecipe(-20f, ping));
        short[] room = SoundSynth.Render(new SoundRecipe(-20f, ping) { Room = 0.3f });

        Assert.Equal(dry.Length + (int)(RoomReverb.TailSeconds * SoundSynth.SampleRate), room.Length);
        int afterPing = dry.Length + 20 * LastMillisecond;
        double ringing = room[afterPing..(afterPing + 50 * LastMillisecond)].Max(s => Math.Abs((int)s));
        double lastRing = room[^(20 * LastMillisecond)..].Max(s => Math.Abs((int)s));
        Assert.True(ringing > 0.01 * short.MaxValue, "the room is silent after the ping");
        Assert.True(lastRing < ringing / 4, "the room does not die away");
    }

    public static TheoryData<string> LoopNames => new(GameSounds.Loops);

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_held_loop_runs_from_its_last_sample_into_its_first_without_a_step(string name)
    {
        short[] samples = SoundSynth.Render(SoundRecipes.All[name]);

        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steps[steps.Length * 99 / 100]);
    }

    // The synth's filter against the curve itself, on tones through the band that sets loudness; far
    // above it the filter's corner drifts from the curve, where the sounds have little.
    [Theory]
    [InlineData(100f)]
    [InlineData(1000f)]
    [InlineData(3000f)]
    public void The_synths_loudness_filter_follows_the_curve_it_is_measured_by(float hz)
    {
        short[] tone = SoundSynth.Render(new SoundRecipe(-20f, [new Voice(Waveform.Sine, hz, hz, 0f, 0.5f) { Decay = 0.01f }]));

        Assert.Equal(SoundSpectrum.HeardDbfs(tone), SoundLevel.Decibels(Glamstride.Desktop.Audio.AWeighting.Rms(tone)), 0.5);
    }
}
