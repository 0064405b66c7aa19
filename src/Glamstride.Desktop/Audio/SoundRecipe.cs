namespace Glamstride.Desktop.Audio;

/// <summary>
/// The voices of one sound mixed together and scaled so the loudest sample sits at
/// <see cref="Peak"/> of full scale: the recipe sets how loud a sound is, not how its voices add up.
/// </summary>
public sealed record SoundRecipe(float Peak, IReadOnlyList<Voice> Voices)
{
    /// <summary>About -3 dB: the loudest any sound gets.</summary>
    public const float Bright = 0.7f;
    public const float Medium = 0.5f;
    /// <summary>For what plays often or sits under the action: ticks, taps, air.</summary>
    public const float Soft = 0.35f;
}
