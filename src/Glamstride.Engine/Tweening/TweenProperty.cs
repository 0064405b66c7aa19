/*
 * Selects which pose value or bare float TweenEngine reads, interpolates and writes.
 */
namespace Glamstride.Engine.Tweening;

/// <summary>What a tween animates.</summary>
internal enum TweenProperty
{
    Position, PositionAxis, LocalPosition, LocalPositionAxis,
    Rotation, LocalRotation, WorldAxisAngle,
    LocalScale, LocalScaleY,
    Float,
}
