using Glamstride.Engine.Settings;
using Glamstride.Game.Platform;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Services;

/// <summary>
/// The one place that decides whether a pulse is felt: every component that pulses is handed
/// this gate by the scene builder, and it applies the stored haptics switch at the moment of
/// each pulse, so a switch pressed on a button already counts for that button's last pulse.
/// </summary>
public sealed class HapticsGate(IHaptics motor, ISettingsStore store) : IHaptics
{
    public bool On => PlayerProgress.HapticsOn(store);

    /// <summary>
    /// The motor itself, for the partner's hearts alone: those pulses are part of her reaction
    /// and are felt whatever the switch says. Everything else goes through the gate.
    /// </summary>
    public IHaptics IgnoringSetting => motor;

    public void Pulse(HapticKind kind)
    {
        if (On) motor.Pulse(kind);
    }

    public void Continuous(float intensity, float sharpness, float durationSeconds)
    {
        if (On) motor.Continuous(intensity, sharpness, durationSeconds);
    }

    public void StopContinuous()
    {
        if (On) motor.StopContinuous();
    }
}
