using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>The sounds as they meet in play: their loudness side by side, and what they add up to together.</summary>
public sealed class SoundMixTests
{
    private const double LoudnessWindowDecibels = 6;
    private const double TicksUnderLoudestDecibels = 9;
    private const double TuneUnderEffectsLeast = 8, TuneUnderEffectsMost = 12;
    private const double HeadroomDbfs = -1;
    /// <summary>The widest a pickup is panned, as the game's track pan gives it.</summary>
    private const float WidestPan = 0.5f;
    /// <summary>
    /// Samples in a millisecond, so that times below can be written in milliseconds.
    /// </summary>
    private const int Millisecond = SoundSynth.SampleRate / 1000;

    private static readonly Lazy<short[]> Tune = new(BackgroundTune.Render);
    private static readonly Lazy<Dictionary<string, short[]>> Effects = new(() =>
        GameSounds.All.ToDictionary(name => name, name => SoundSynth.Render(SoundRecipes.All[name])));

    // Measured as the ear hears them, by the spectrum rather than the synth's own filter.
    [Fact]
    public void Effects_sit_within_six_decibels_as_heard_the_ticks_a_little_under_and_the_tune_well_below()
    {
        var heard = Effects.Value.ToDictionary(e => e.Key, e => SoundSpectrum.HeardDbfs(e.Value));
        var effects = heard.Where(e => !GameSounds.Ticks.Contains(e.Key)).ToList();
        var loudest = effects.MaxBy(e => e.Value);
        var quietest = effects.MinBy(e => e.Value);
        double tune = SoundSpectrum.HeardDbfs(Tune.Value);
        double typical = effects.Select(e => e.Value).Order().ElementAt(effects.Count / 2);

        Assert.True(loudest.Value - quietest.Value <= LoudnessWindowDecibels, $"{loudest.Key} at {loudest.Value:F1} dB(A), {quietest.Key} at {quietest.Value:F1}");
        Assert.All(GameSounds.Ticks, tick => Assert.InRange(heard[tick], loudest.Value - TicksUnderLoudestDecibels, loudest.Value));
        Assert.InRange(typical - tune, TuneUnderEffectsLeast, TuneUnderEffectsMost);
    }

    // The worst any two can do: both at their peaks at once, in phase, over the tune's own peak, through
    // the limiter. Counted at full level, although the device's pan law plays every sound quieter.
    [Fact]
    public void Any_two_effects_over_the_tune_stay_under_one_decibel_below_full_scale_through_the_limiter()
    {
        var peaks = Effects.Value.ToDictionary(e => e.Key, e => e.Value.Max(s => Math.Abs((int)s)) / (float)short.MaxValue);
        var top = peaks.OrderByDescending(p => p.Value).Take(2).ToList();
        float tune = Tune.Value.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;

        float worst = MixLimiter.Shape(top[0].Value + top[1].Value + tune);

        Assert.True(SoundLevel.Decibels(worst) <= HeadroomDbfs, $"{top[0].Key} and {top[1].Key} over the tune reach {SoundLevel.Decibels(worst):F2} dBFS");
    }

    [Fact]
    public void The_pan_law_puts_a_sound_on_its_side_and_keeps_the_middle_even()
    {
        var (left, right) = StereoMix.Gains(-WidestPan);
        var (middleLeft, middleRight) = StereoMix.Gains(0f);

        Assert.True(left > 2 * right, $"left {left:F2}, right {right:F2}");
        Assert.Equal(middleLeft, middleRight);
        Assert.Equal(StereoMix.Gains(WidestPan), (right, left));
    }

    // A purchase that unlocks the item plays both at once, over the music wherever it happens to be.
    [Fact]
    public void Purchase_and_unlock_together_over_the_music_stay_under_the_limiters_knee_at_any_offset()
    {
        short[] purchase = Effects.Value[GameSounds.Purchase];
        short[] unlock = Effects.Value[GameSounds.Unlock];
        short[] tune = Tune.Value;

        double loudest = 0;
        for (int offset = 0; offset <= 60 * Millisecond; offset += 5 * Millisecond)
            for (int into = 0; into < tune.Length; into += 250 * Millisecond)
                for (int n = 0; n < Math.Max(purchase.Length, offset + unlock.Length); n++)
                {
                    int sum = tune[(into + n) % tune.Length];
                    if (n < purchase.Length) sum += purchase[n];
                    if (n >= offset && n - offset < unlock.Length) sum += unlock[n - offset];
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
