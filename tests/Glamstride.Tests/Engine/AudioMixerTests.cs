/*
 * Checks what AudioMixer.Play passes to the listeners of Played, and when it passes nothing.
 */
using Glamstride.Engine.Audio;

namespace Glamstride.Tests.Engine;

public class AudioMixerTests
{
    /// <summary>
    /// Volume is held to 0 to 1 and pitch to 0.25 to 4, so a pitch of 10 becomes 4 and -2 becomes
    /// 0.25. NaN and infinity become 1 instead of the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 0.5f, 1.5f)]
    [InlineData(3f, 10f, 1f, 4f)]
    [InlineData(float.NaN, float.PositiveInfinity, 1f, 1f)]
    [InlineData(1f, -2f, 1f, 0.25f)]
    public void A_request_reaches_the_listener_with_volume_and_pitch_in_range(float volume, float pitch, float heardVolume, float heardPitch)
    {
        var mixer = new AudioMixer();
        var heard = new List<SoundRequest>();
        mixer.Played += heard.Add;
        mixer.Play("ping", volume, pitch);
        Assert.Equal(new SoundRequest("ping", heardVolume, heardPitch), Assert.Single(heard));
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
