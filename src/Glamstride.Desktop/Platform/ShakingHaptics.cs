using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// Haptics on the desktop, felt as a small camera shake: <see cref="Shake"/> reports how hard the
/// picture should shake, from 0 to 1. Pulses are not logged: they came a dozen a level and
/// buried the lines a person reads the log for.
/// </summary>
public sealed class ShakingHaptics : IHaptics
{
    /// <summary>Told the strength of every pulse, 0 to 1.</summary>
    public event Action<float>? Shake;

    public static float StrengthOf(HapticKind kind) => kind switch
    {
        HapticKind.LightImpact => 0.25f,
        HapticKind.MediumImpact => 0.45f,
        HapticKind.Success => 0.6f,
        HapticKind.Failure => 1f,
        _ => 0.45f,
    };

    /// <summary>A continuous pulse shakes with its intensity, capped at the strongest single pulse.</summary>
    public static float StrengthOfContinuous(float intensity) =>
        float.IsFinite(intensity) ? Math.Clamp(intensity, 0f, 1f) * 0.5f : 0f;

    public void Pulse(HapticKind kind)
    {
        Shake?.Invoke(StrengthOf(kind));
    }

    public void Continuous(float intensity, float sharpness, float durationSeconds)
    {
        Shake?.Invoke(StrengthOfContinuous(intensity));
    }

    public void StopContinuous()
    {
    }
}
