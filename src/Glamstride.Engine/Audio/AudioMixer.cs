namespace Glamstride.Engine.Audio;

/// <summary>One sound the game asks for: which, how loud (0 to 1) and at what pitch (1 = as made).</summary>
public readonly record struct SoundRequest(string Sound, float Volume, float Pitch);

/// <summary>
/// Where the game asks for sounds by name and sets the master volume, 0 to 1, that the host
/// applies to every sound. The host listens to <see cref="Played"/>; headless, nobody does and
/// a request costs nothing.
/// </summary>
public sealed class AudioMixer
{
    private const float LowestPitch = 0.25f;
    private const float HighestPitch = 4f;

    private float masterVolume = 1f;

    public event Action<SoundRequest>? Played;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public void Play(string sound, float volume = 1f, float pitch = 1f)
    {
        if (Played is null) return;
        float v = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        float p = float.IsFinite(pitch) ? Math.Clamp(pitch, LowestPitch, HighestPitch) : 1f;
        if (v > 0f) Played(new SoundRequest(sound, v, p));
    }
}
