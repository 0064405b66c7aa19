namespace Glamstride.Engine.Core;

/// <summary>The master volume, 0 to 1, that the host applies to every sound.</summary>
public sealed class AudioSettings
{
    private float masterVolume = 1f;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
