namespace Glamstride.Desktop.Audio;

/// <summary>
/// The voices of one sound mixed together and scaled to an RMS of <see cref="LoudnessDbfs"/>: the
/// recipe sets how loud a sound is, not how its voices add up. The three steps lie within 4 dB,
/// so no effect stands out from the rest; the music sits below all of them.
/// </summary>
public sealed record SoundRecipe(float LoudnessDbfs, IReadOnlyList<Voice> Voices)
{
    /// <summary>Rewards and moments: the loudest any sound gets.</summary>
    public const float Bright = -18f;
    public const float Medium = -20f;
    /// <summary>For what plays often or sits under the action: ticks, taps, air.</summary>
    public const float Soft = -22f;
}
