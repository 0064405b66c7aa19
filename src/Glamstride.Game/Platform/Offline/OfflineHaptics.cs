/*
 * Records haptic calls in memory; one-shot and continuous pulses go to separate lists, so the
 * order between the two kinds is not kept.
 */
namespace Glamstride.Game.Platform.Offline;

/// <summary>Haptics without a motor: keeps every pulse asked for.</summary>
public sealed class OfflineHaptics : IHaptics
{
    public List<HapticKind> Pulses { get; } = new();
    public List<(float Intensity, float Sharpness, float DurationSeconds)> ContinuousPulses { get; } = new();
    public int Stops { get; private set; }

    public void Pulse(HapticKind kind) => Pulses.Add(kind);
    public void Continuous(float intensity, float sharpness, float durationSeconds) => ContinuousPulses.Add((intensity, sharpness, durationSeconds));
    /// <summary>
    /// Counts the call even if no continuous pulse was asked for, and leaves ContinuousPulses
    /// untouched.
    /// </summary>
    public void StopContinuous() => Stops++;
}
