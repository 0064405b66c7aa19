namespace Glamstride.Desktop.Audio;

/// <summary>
/// A small bright room added under a sound: four damped echo loops side by side, then two
/// smearing stages, so the interface and the pickups ring out a moment instead of stopping dry.
/// </summary>
public static class RoomReverb
{
    /// <summary>How long the room rings after the sound stops, added to its length.</summary>
    public const float TailSeconds = 0.3f;
    // Loop lengths in samples a little apart and none a multiple of another, so their echoes seldom land together.
    private static readonly int[] CombDelays = [1116 / 2, 1188 / 2, 1277 / 2, 1356 / 2];
    private static readonly int[] AllPassDelays = [225, 341];
    private const float CombFeedback = 0.72f;
    /// <summary>Each echo a little duller than the last, as walls take the highs first.</summary>
    private const float Damping = 0.3f;
    private const float AllPassGain = 0.5f;

    /// <summary>Adds the room to <paramref name="samples"/> at <paramref name="wet"/> (0 to 1) of the dry level.</summary>
    public static void Apply(float[] samples, float wet)
    {
        if (wet <= 0f) return;
        var room = new float[samples.Length];
        foreach (int delay in CombDelays)
        {
            var line = new float[delay];
            float low = 0f;
            for (int n = 0, at = 0; n < samples.Length; n++, at = (at + 1) % delay)
            {
                float echo = line[at];
                low += (1f - Damping) * (echo - low);
                line[at] = samples[n] + CombFeedback * low;
                room[n] += echo / CombDelays.Length;
            }
        }
        foreach (int delay in AllPassDelays)
        {
            var line = new float[delay];
            for (int n = 0, at = 0; n < room.Length; n++, at = (at + 1) % delay)
            {
                float delayed = line[at], input = room[n];
                line[at] = input + AllPassGain * delayed;
                room[n] = delayed - AllPassGain * input;
            }
        }
        for (int n = 0; n < samples.Length; n++) samples[n] += wet * room[n];
    }
}
