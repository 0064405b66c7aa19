namespace Glamstride.Engine.Audio;

/// <summary>
/// One sound the game asks for: which, how loud (0 to 1), at what pitch (1 = as made) and from where,
/// -1 full left to 1 full right.
/// </summary>
public readonly record struct SoundRequest(string Sound, float Volume, float Pitch, float Pan = 0f);

/// <summary>
/// Where the game asks for sounds by name and sets the master volume, 0 to 1, that the host
/// applies to every sound. The host listens to <see cref="Played"/>; headless, nobody does and
/// a request costs nothing. <see cref="Hold"/> keeps a looping sound going for one more frame:
/// the game asks for it every frame it should sound, and the host fades it out once asks stop. <see cref="Muted"/> is the player's switch for all sound, music too;
/// it is kept apart from the volume, which the game lowers by itself, so neither undoes the other.
/// </summary>
public sealed class AudioMixer
{
    private const float LowestPitch = 0.25f;
    private const float HighestPitch = 4f;

    private float masterVolume = 1f;
    private bool muted;

    public event Action<SoundRequest>? Played;
    public event Action<SoundRequest>? Held;
    public event Action? MutedChanged;

    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            MutedChanged?.Invoke();
        }
    }

    /// <summary>What the host gives its device: the game's volume, or nothing while muted.</summary>
    public float DeviceVolume => muted ? 0f : masterVolume;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public void Play(string sound, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (Played is null || muted) return;
        if (Checked(sound, volume, pitch, pan) is { } request) Played(request);
    }

    /// <summary>A looping sound kept going this frame, at this volume, pitch and pan.</summary>
    public void Hold(string sound, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (Held is null || muted) return;
        if (Checked(sound, volume, pitch, pan) is { } request) Held(request);
    }

    private static SoundRequest? Checked(string sound, float volume, float pitch, float pan)
    {
        float v = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        float p = float.IsFinite(pitch) ? Math.Clamp(pitch, LowestPitch, HighestPitch) : 1f;
        float side = float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
        return v > 0f ? new SoundRequest(sound, v, p, side) : null;
    }
}
