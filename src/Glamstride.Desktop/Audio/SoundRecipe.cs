namespace Glamstride.Desktop.Audio;

/// <summary>
/// The voices of one sound mixed together and scaled to an A-weighted RMS of <see cref="LoudnessDbfs"/>:
/// the recipe sets how loud a sound is to the ear, not how its voices add up. The steps lie within
/// 6 dB, so no effect stands out from the rest; the ticks sit a little under, the music well below.
/// </summary>
public sealed record SoundRecipe(float LoudnessDbfs, IReadOnlyList<Voice> Voices)
{
    /// <summary>Rewards and moments: the loudest any sound gets.</summary>
    public const float Bright = -25f;
    public const float Medium = -25.5f;
    /// <summary>For what plays often or sits under the action: air, steps, cloth.</summary>
    public const float Soft = -26f;
    /// <summary>The interface's ticks: heard, never in the way.</summary>
    public const float Tick = -30f;

    /// <summary>How much small room rings under it, 0 for none.</summary>
    public float Room { get; init; }

    /// <summary>
    /// Played often in a row: each copy the device holds is made a little differently, pitch and
    /// grain, so two in a row are never the same.
    /// </summary>
    public bool Varies { get; init; }

    /// <summary>Above 0, the sound is a seamless loop of this length, kept going while the game holds it.</summary>
    public float LoopSeconds { get; init; }
}
