using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>Haptics on the desktop, which has no motor: each pulse is a line of the debug log.</summary>
public sealed class DesktopHaptics(IDebugLog log) : IHaptics
{
    public void Pulse(HapticKind kind) => log.Log($"haptics: {DesktopAnalytics.Snake(kind)}");

    public void Continuous(float intensity, float sharpness, float durationSeconds) =>
        log.Log(string.Create(CultureInfo.InvariantCulture, $"haptics: continuous intensity {intensity} sharpness {sharpness} for {durationSeconds} s"));

    public void StopContinuous() => log.Log("haptics: continuous stopped");
}
