/*
 * Checks that the player's mute choice is stored, and that it combines with the volume the game
 * sets for itself without overwriting it. SoundMute reads the setting when it is constructed and
 * applies it to the mixer it is given, so a second instance on the same store plays the part of
 * the next run.
 */
using Glamstride.Engine.Audio;
using Glamstride.Engine.Settings;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Game;

public sealed class SoundMuteTests
{
    [Fact]
    public void Sound_starts_on_and_each_toggle_is_remembered_for_the_next_run()
    {
        var settings = new MemorySettingsStore();
        var mute = new SoundMute(settings, new AudioMixer());
        Assert.False(mute.Muted);

        mute.Toggle();
        Assert.True(mute.Muted);
        Assert.Equal(1, settings.GetInt("DesktopMuted", -1));
        Assert.True(new SoundMute(settings, new AudioMixer()).Muted);

        mute.Toggle();
        Assert.Equal(0, settings.GetInt("DesktopMuted", -1));
        Assert.False(new SoundMute(settings, new AudioMixer()).Muted);
    }

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0f, 0f)]   // the game silencing itself behind an advert
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void Muting_and_the_games_own_volume_never_undo_each_other(bool muted, float gameVolume, float applied)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("DesktopMuted", muted ? 1 : 0);
        var mixer = new AudioMixer();
        _ = new SoundMute(settings, mixer);
        // The game's volume is set after the mute is applied, so a muted mixer must still give 0
        // for a game volume of 1.
        mixer.MasterVolume = gameVolume;

        Assert.Equal(applied, mixer.DeviceVolume);
    }

    [Fact]
    public void A_muted_mixer_passes_no_sound_on()
    {
        var mixer = new AudioMixer { Muted = true };
        var played = new List<SoundRequest>();
        mixer.Played += played.Add;
        mixer.Play("tap");
        mixer.Muted = false;
        mixer.Play("tap");
        // The sound played while muted is dropped, not held back: only the second one arrives.
        Assert.Single(played);
    }
}
