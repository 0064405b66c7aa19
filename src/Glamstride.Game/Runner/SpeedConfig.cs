namespace Glamstride.Game.Runner;

/// <summary>
/// The runner's speed as the publisher's remote configuration delivers it. The SDK fills it by
/// field name, so <see cref="gameSpeed"/> is part of the remote format and keeps its spelling.
/// </summary>
public sealed class SpeedConfig
{
    public const float DefaultGameSpeed = 7f;

    public float gameSpeed = DefaultGameSpeed;
}
