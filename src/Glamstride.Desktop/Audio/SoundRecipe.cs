namespace Glamstride.Desktop.Audio;

/// <summary>
/// The voices of one sound mixed together and scaled to <see cref="Loudness"/>, in dB below full
/// scale of its average (RMS) level, its loudest sample never past the synth's ceiling: the recipe
/// sets how loud a sound is, not how its voices add up.
/// </summary>
public sealed record SoundRecipe(float Loudness, IReadOnlyList<Voice> Voices)
{
    /// <summary>For rewards and the sounds that end a moment.</summary>
    public const float Bright = -16f;
    public const float Medium = -17.5f;
    /// <summary>For what plays often or sits under the action: ticks, taps, air.</summary>
    public const float Soft = -19f;
}
