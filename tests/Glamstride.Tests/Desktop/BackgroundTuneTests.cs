/*
 * Checks the samples of the background tune and of the loop renderer: length, repeatability,
 * loudness and a seam that does not click. Two tests read the real tune from a shared lazy render,
 * and the third builds a single tone whose place in the loop makes a cut-off tail easy to detect.
 */
using Glamstride.Desktop.Audio;

namespace Glamstride.Tests.Desktop;

public sealed class BackgroundTuneTests
{
    /// <summary>Against the tune's loudest moment: no bar drops out of the loop.</summary>
    private const float NoBarSilent = 0.25f;

    private static readonly Lazy<short[]> Tune = new(BackgroundTune.Render);

    [Fact]
    public void The_tune_is_whole_bars_the_same_each_time_and_heard_in_every_bar_without_clipping()
    {
        short[] samples = Tune.Value;

        // Both sides are multiplied out by the tempo, so no integer division can hide a length
        // that is a fraction off.
        Assert.Equal(BackgroundTune.Bars * BackgroundTune.BeatsPerBar * 60 * SoundSynth.SampleRate, samples.Length * BackgroundTune.BeatsPerMinute);
        Assert.Equal(samples, BackgroundTune.Render());
        // Widened to int first, because Math.Abs throws on the lowest short, -32768.
        int loudest = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(loudest, 1, SoundSynth.PeakCeiling * short.MaxValue);
        int bar = samples.Length / BackgroundTune.Bars;
        Assert.All(Enumerable.Range(0, BackgroundTune.Bars),
            b => Assert.True(samples.AsSpan(b * bar, bar).ToArray().Max(s => Math.Abs((int)s)) > NoBarSilent * loudest, $"bar {b + 1} is all but silent"));
    }

    [Fact]
    public void The_tune_runs_from_its_last_sample_into_its_first_no_harder_than_a_typical_step()
    {
        short[] samples = Tune.Value;

        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        // The median step, so a few sharp attacks in the tune cannot loosen the limit for the
        // seam.
        int typical = steps[steps.Length / 2];
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, typical);
    }

    // A held tone starting near the end at the bottom of its swing would be cut off there: the
    // part past the end has to carry on from the first sample.
    [Fact]
    public void A_loop_carries_what_rings_past_its_end_on_from_its_start()
    {
        const int Loop = 1000, CycleSamples = 100, ToneStart = 925;
        // The tone lasts 300 samples from 925, so 75 fall before the end of the loop, three
        // quarters of a cycle and the bottom of the sine, and 225 must wrap round.
        var tone = new Voice(Waveform.Sine, SoundSynth.SampleRate / (float)CycleSamples, SoundSynth.SampleRate / (float)CycleSamples,
            ToneStart / (float)SoundSynth.SampleRate, 300f / SoundSynth.SampleRate) { Attack = 0.0001f, Decay = 0f };

        short[] samples = SoundSynth.RenderLoop([tone], Loop, -6f);

        Assert.Equal(Loop, samples.Length);
        int largestStepInTone = samples[ToneStart..].Zip(samples[(ToneStart + 1)..], (a, b) => Math.Abs(b - a)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStepInTone);
        // Nothing else sounds this early in the loop, so loud samples here can only be the wrapped
        // tail.
        Assert.True(samples[..CycleSamples].Max(s => Math.Abs((int)s)) > 0.2f * short.MaxValue, "the tone's tail is missing from the start");
    }
}
