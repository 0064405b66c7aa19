using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Audio;

/// <summary>The desktop's own switch for all sound, music and effects alike, kept in the stored settings between runs.</summary>
public sealed class SoundMute
{
    private static readonly StoredInt MutedKey = new("DesktopMuted", 0);

    private readonly ISettingsStore settings;

    public SoundMute(ISettingsStore settings)
    {
        this.settings = settings;
        // Only a stored 1 mutes: a value that is neither leaves the sound on, as a fresh install has it.
        Muted = settings.Get(MutedKey) == 1;
    }

    public bool Muted { get; private set; }

    public void Toggle()
    {
        Muted = !Muted;
        settings.Set(MutedKey, Muted ? 1 : 0);
    }

    /// <summary>
    /// The volume for the device: the game's own, which it lowers by itself (to silence behind an
    /// advert), or nothing while muted, so neither undoes the other.
    /// </summary>
    public float MasterVolume(float gameVolume) => Muted ? 0f : gameVolume;
}
