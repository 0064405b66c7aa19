using Glamstride.Engine.Audio;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Audio;

/// <summary>
/// The player's switch for all sound, music and effects alike, kept in the stored settings between
/// runs and applied by the audio mixer. The M key and the settings screen's switch both go through it.
/// </summary>
public sealed class SoundMute
{
    private readonly ISettingsStore settings;
    private readonly AudioMixer mixer;

    /// <summary>Applies the stored choice to the mixer at once.</summary>
    public SoundMute(ISettingsStore settings, AudioMixer mixer)
    {
        this.settings = settings;
        this.mixer = mixer;
        mixer.Muted = PlayerProgress.ReadSoundMuted(settings);
    }

    public bool Muted => mixer.Muted;

    public void Toggle()
    {
        mixer.Muted = !mixer.Muted;
        PlayerProgress.SaveSoundMuted(settings, mixer.Muted);
    }
}
