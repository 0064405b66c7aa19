namespace Glamstride.Game.Platform;

public enum HapticKind { Success, Failure, LightImpact, MediumImpact }

/// <summary>The haptics library. Components never hold it directly: they pulse through the game's HapticsGate.</summary>
public interface IHaptics
{
    void Pulse(HapticKind kind);
    void Continuous(float intensity, float sharpness, float durationSeconds);
    void StopContinuous();
}
