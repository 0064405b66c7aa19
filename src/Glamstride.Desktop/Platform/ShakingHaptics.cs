using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// Haptics on the desktop, felt as a small camera shake: each pulse is logged as the plain desktop
/// haptics do, and <see cref="Shake"/> reports how hard the picture should shake, from 0 to 1.
/// </summary>
public sealed class ShakingHaptics(IDebugLog log) : IHaptics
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
        log.Log($"haptics: {DesktopAnalytics.Snake(kind)}");
        Shake?.Invoke(StrengthOf(kind));
    }

    public void Continuous(float intensity, float sharpness, float durationSeconds)
    {
        log.Log(string.Create(CultureInfo.InvariantCulture, $"haptics: continuous intensity {intensity} sharpness {sharpness} for {durationSeconds} s"));
        Shake?.Invoke(StrengthOfContinuous(intensity));
    }

    public void StopContinuous() => log.Log("haptics: continuous stopped");
}
