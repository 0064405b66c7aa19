/*
 * Measures the rendered sounds and the limiter as numbers, without playing anything. The effects
 * come from SoundSynth and the recipes, the music from BackgroundTune, and SoundLevel turns
 * samples into decibels. One test compares loudness, one adds two effects to the music sample by
 * sample and holds the peak against MixLimiter.Knee, and the last two check the limiter's curve
 * itself.
 */
using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>The sounds as they meet in play: their loudness side by side, and what they add up to together.</summary>
public sealed class SoundMixTests
{
    private const double LoudnessWindowDecibels = 6;
    /// <summary>
    /// Samples in a millisecond, so that times below can be written in milliseconds.
    /// </summary>
    private const int Millisecond = SoundSynth.SampleRate / 1000;

    /// <summary>
    /// Rendered on first use and shared by the tests, so they must not write to the array.
    /// </summary>
    private static readonly Lazy<short[]> Tune = new(BackgroundTune.Render);

    [Fact]
    public void The_effects_are_within_six_decibels_of_each_other_and_the_tune_sits_below_them_all()
    {
        var effects = GameSounds.All.ToDictionary(name => name, name => SoundLevel.Measure(SoundSynth.Render(SoundRecipes.All[name])).RmsDbfs);
        var tune = SoundLevel.Measure(Tune.Value).RmsDbfs;

        var loudest = effects.MaxBy(e => e.Value);
        var quietest = effects.MinBy(e => e.Value);
        Assert.True(loudest.Value - quietest.Value <= LoudnessWindowDecibels,
            $"{loudest.Key} at {loudest.Value:F1} dBFS RMS, {quietest.Key} at {quietest.Value:F1}");
        // Decibels below full scale are negative, so the quieter sound has the smaller value.
        Assert.True(tune < quietest.Value, $"the tune at {tune:F1} dBFS RMS, {quietest.Key} at {quietest.Value:F1}");
    }

    // A purchase that unlocks the item plays both at once, over the music wherever it happens to be.
    [Fact]
    public void Purchase_and_unlock_together_over_the_music_stay_under_the_limiters_knee_at_any_offset()
    {
        short[] purchase = SoundSynth.Render(SoundRecipes.All[GameSounds.Purchase]);
        short[] unlock = SoundSynth.Render(SoundRecipes.All[GameSounds.Unlock]);
        short[] tune = Tune.Value;

        double loudest = 0;
        // The unlock starts 0 to 60 ms after the purchase in steps of 5, each tried at every
        // quarter second of the tune.
        for (int offset = 0; offset <= 60 * Millisecond; offset += 5 * Millisecond)
            for (int into = 0; into < tune.Length; into += 250 * Millisecond)
                for (int n = 0; n < Math.Max(purchase.Length, offset + unlock.Length); n++)
                {
                    // The tune wraps around to its start as a loop does. The sum is an int, as
                    // three 16-bit samples can exceed a short.
                    int sum = tune[(into + n) % tune.Length];
                    if (n < purchase.Length) sum += purchase[n];
                    if (n >= offset && n - offset < unlock.Length) sum += unlock[n - offset];
                    // The absolute value catches troughs as well as crests, and the division puts
                    // full scale at 1, the scale the knee is compared on.
                    loudest = Math.Max(loudest, Math.Abs(sum) / (double)short.MaxValue);
                }

        Assert.True(loudest < MixLimiter.Knee, $"together they reach {SoundLevel.Decibels(loudest):F1} dBFS");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.8f, -0.8f)]
    [InlineData(1f, 0.952f)]
    [InlineData(1.6f, 0.999f)]
    [InlineData(-5f, -1f)]
    [InlineData(40f, 1f)]
    public void The_limiter_leaves_the_mix_alone_below_its_knee_and_bends_a_pile_up_under_full_scale(float sample, float limited)
    {
        Assert.Equal(limited, MixLimiter.Shape(sample), 0.005f);
        // The tolerance above would let 1.004 pass for 1, so the ceiling is checked on its own.
        Assert.True(MathF.Abs(MixLimiter.Shape(sample)) <= 1f);
    }

    [Fact]
    public void The_limiter_bends_without_a_step_or_a_fold()
    {
        // Levels from 0 to 3 in steps of 0.001, well past full scale.
        var levels = Enumerable.Range(0, 3001).Select(i => i / 1000f).ToArray();
        var limited = levels.Select(MixLimiter.Shape).ToArray();

        // From one level to the next the output may not fall, which would be a fold, nor rise more
        // than the input's 0.001 with a little room for rounding, which would be a step.
        Assert.All(limited.Zip(limited.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0f, 0.0011f));
    }
}
