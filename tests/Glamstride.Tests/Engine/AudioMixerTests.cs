/*
 * Checks what AudioMixer hands to its listeners: Play raises Played and Hold raises Held, once per
 * request, with volume, pitch and pan already brought into range. A Play at volume 0 raises
 * nothing.
 */
using Glamstride.Engine.Audio;

namespace Glamstride.Tests.Engine;

public class AudioMixerTests
{
    /// <summary>
    /// The first three numbers go in and the last three must come out. Pitch 10 is heard as 4 and
    /// pitch -2 as 0.25, while an infinite pitch becomes 1, not the upper bound 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 0.3f, 0.5f, 1.5f, 0.3f)]
    [InlineData(3f, 10f, -4f, 1f, 4f, -1f)]
    [InlineData(float.NaN, float.PositiveInfinity, float.NaN, 1f, 1f, 0f)]
    [InlineData(1f, -2f, 2f, 1f, 0.25f, 1f)]
    public void A_request_reaches_the_listener_with_volume_pitch_and_pan_in_range(float volume, float pitch, float pan, float heardVolume, float heardPitch, float heardPan)
    {
        var mixer = new AudioMixer();
        var heard = new List<SoundRequest>();
        var held = new List<SoundRequest>();
        mixer.Played += heard.Add;
        mixer.Held += held.Add;
        mixer.Play("ping", volume, pitch, pan);
        mixer.Hold("hum", volume, pitch, pan);
        Assert.Equal(new SoundRequest("ping", heardVolume, heardPitch, heardPan), Assert.Single(heard));
        Assert.Equal(new SoundRequest("hum", heardVolume, heardPitch, heardPan), Assert.Single(held));
    }

    [Fact]
    public void A_silent_request_is_dropped_and_a_mixer_nobody_hears_takes_requests_quietly()
    {
        var mixer = new AudioMixer();
        mixer.Play("ping"); // nobody listens yet
        var heard = new List<SoundRequest>();
        mixer.Played += heard.Add;
        mixer.Play("ping", volume: 0f);
        Assert.Empty(heard);
    }
}
