using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>How the sounds sit together: matched in loudness, the tune under them, clean oscillators and ends, a mix that never clips.</summary>
public sealed class SoundMixTests
{
    private const double MostSpreadDb = 6;
    private const int Rate = SoundSynth.SampleRate;

    [Fact]
    public void Effects_are_within_six_decibels_of_each_other_and_the_tune_sits_below_them()
    {
        var effects = GameSounds.All.Select(name => SoundLevel.Measure(SoundSynth.Render(SoundRecipes.All[name])).RmsDbfs).ToList();
        double tune = SoundLevel.Measure(BackgroundTune.Render()).RmsDbfs;

        Assert.InRange(effects.Max() - effects.Min(), 0, MostSpreadDb);
        Assert.True(tune < effects.Min(), $"the tune at {tune:F1} dB is not under the quietest effect");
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
        int end = (int)(0.2f * Rate);
        int loudest = samples.Take(end).Max(s => Math.Abs((int)s));
        // Over the last millisecond of the held voice the wave is all but gone, not cut mid-swing.
        Assert.All(samples[(end - Rate / 1000)..end], s => Assert.InRange(Math.Abs((int)s), 0, loudest * 0.05));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.8f, -0.8f)]
    [InlineData(1.6f, 0.99f)]
    [InlineData(-5f, -1f)]
    public void The_limiter_leaves_ordinary_levels_alone_and_bends_the_rest_under_full_scale(float input, float near)
    {
        float output = MixLimiter.Shape(input);
        Assert.InRange(output, near - 0.01f, near + 0.01f);
        Assert.InRange(MathF.Abs(output), 0f, 1f);
    }
}
