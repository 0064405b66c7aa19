using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

public sealed class SoundSynthTests
{
    private const int EdgeSamples = 10;
    private const float NearSilence = 0.01f * short.MaxValue;
    private const float MinusThreeDecibels = 0.708f * short.MaxValue;
    private const float ClearlyAudible = 0.2f * short.MaxValue;

    public static TheoryData<string> Names => new(GameSounds.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_short_click_free_unclipped_audible_and_the_same_each_time(string name)
    {
        Assert.True(SoundRecipes.All.TryGetValue(name, out var recipe), $"no recipe for '{name}'");

        short[] samples = SoundSynth.Render(recipe);

        Assert.InRange(samples.Length, EdgeSamples * 2, (int)(1.5 * SoundSynth.SampleRate));
        Assert.All(samples[..EdgeSamples], s => Assert.InRange(Math.Abs((int)s), 0, NearSilence));
        Assert.All(samples[^EdgeSamples..], s => Assert.InRange(Math.Abs((int)s), 0, NearSilence));
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), ClearlyAudible, MinusThreeDecibels);
        Assert.Equal(samples, SoundSynth.Render(recipe));
    }
}
