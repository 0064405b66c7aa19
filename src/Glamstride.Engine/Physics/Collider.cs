using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Physics;

/// <summary>
/// A volume for contacts and ray casts. A trigger reports contacts but is never hit by a ray
/// cast that ignores triggers (the ground ray). Contacts are found between colliders of an
/// object with a <see cref="RigidBody"/> (on it or above it) and every other collider.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Offset of the volume's centre from the node, in the node's local space.</summary>
    public Vector3 Center { get; set; }

    internal RigidBody? AttachedBody { get; set; }
    internal int PhysicsId { get; set; }

    public RigidBody? AttachedRigidBody => AttachedBody;

    /// <summary>World-space axis-aligned bounds, for the broad phase.</summary>
    internal abstract void WorldBounds(out Vector3 min, out Vector3 max);

    /// <summary>Distance along the ray to the first surface point, or false.</summary>
    internal abstract bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    protected override void Awake() => World.Physics.Register(this);

    protected override void OnDestroy() => World.Physics.Unregister(this);
}
