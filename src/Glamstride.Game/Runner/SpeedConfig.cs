namespace Glamstride.Game.Runner;

/// <summary>
/// The runner's speed as the publisher's remote configuration delivers it. The SDK fills it by
/// field name, so <see cref="gameSpeed"/> is part of the remote format and keeps its spelling.
/// </summary>
public sealed class SpeedConfig
{
    public const float DefaultGameSpeed = 7f;
    /// <summary>
    /// The speeds a level can be played at: slower and a level takes minutes of walking, faster
    /// and no one can steer onto a pickup. Anything outside plays at the default.
    /// </summary>
    public const float MinGameSpeed = 2f;
    public const float MaxGameSpeed = 20f;

    public static bool IsPlayable(double speed) => speed is >= MinGameSpeed and <= MaxGameSpeed;

    public float gameSpeed = DefaultGameSpeed;
}
