using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Physics;

[Flags]
public enum RigidBodyConstraints
{
    None = 0,
    FreezePositionX = 1, FreezePositionY = 2, FreezePositionZ = 4,
    FreezeRotationX = 8, FreezeRotationY = 16, FreezeRotationZ = 32,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Marks an object that moves and so takes part in contacts. A kinematic body is moved by its
/// node alone; a non-kinematic one also drifts by its velocities (no gravity, no collision
/// response), except along the axes its constraints freeze.
/// </summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; } = true;
    public Vector3 Velocity { get; set; }
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }
    public RigidBodyConstraints Constraints { get; set; }

    protected override void Awake() => World.Physics.AddBody(this);

    protected override void OnDestroy() => World.Physics.RemoveBody(this);

    internal void Integrate(float dt)
    {
        if (IsKinematic || dt <= 0f) return;
        var v = Velocity;
        if ((Constraints & RigidBodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((Constraints & RigidBodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((Constraints & RigidBodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        if (v != Vector3.Zero) Transform.Position += v * dt;

        var w = AngularVelocity;
        if ((Constraints & RigidBodyConstraints.FreezeRotationX) != 0) w.X = 0;
        if ((Constraints & RigidBodyConstraints.FreezeRotationY) != 0) w.Y = 0;
        if ((Constraints & RigidBodyConstraints.FreezeRotationZ) != 0) w.Z = 0;
        float speed = w.Length();
        if (speed > 1e-9f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * Transform.Rotation;
    }
}
