using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Widgets;

/// <summary>Turns its node about its own axes at a steady rate: the diamonds and keys on the track.</summary>
[OnlyShows]
public sealed class Rotator : Component
{
    /// <summary>Degrees per second about the node's own x, y and z.</summary>
    public Vector3 eulersPerSecond = new(0f, 0f, 1f);

    protected override void Update() =>
        Transform.LocalRotation *= Euler.ToQuaternion(eulersPerSecond * Time.DeltaTime);
}

/// <summary>Spins its object fast about its own vertical axis, a blur of motion: the wheel's hub.</summary>
public sealed class RotatorController : Component
{
    private const float DegreesPerSecond = 1000f;

    protected override void Update() =>
        Transform.LocalRotation *= Euler.ToQuaternion(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
