namespace Glamstride.Game.Platform;

public enum HapticKind { Success, Failure, LightImpact, MediumImpact }

/// <summary>The haptics library. Callers fire a pulse only while the player has haptics switched on.</summary>
public interface IHaptics
{
    void Pulse(HapticKind kind);
    void Continuous(float intensity, float sharpness, float durationSeconds);
    void StopContinuous();
}
