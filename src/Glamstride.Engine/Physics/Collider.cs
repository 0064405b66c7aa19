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
    private Vector3 center;
    private int boundsVersion = -1;
    private Vector3 cachedMin, cachedMax;
    private int bodyVersion = -1;
    private RigidBody? body;

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre from the node, in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    internal int PhysicsId { get; set; }

    /// <summary>The nearest rigid body on this object or above it, looked up again only when the hierarchy changed.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            int version = World.HierarchyVersion;
            if (bodyVersion != version) FindBody(version);
            return body;
        }
    }

    // The searches are kept apart from the cached reads, which the contact sweep makes for every collider every frame.
    private void FindBody(int version)
    {
        body = GameObject.GetComponentInParent<RigidBody>();
        bodyVersion = version;
    }

    /// <summary>World bounds, recomputed only after the node moved or the shape changed.</summary>
    internal void CachedBounds(out Vector3 min, out Vector3 max)
    {
        int version = Transform.WorldVersion;
        if (boundsVersion != version) FindBounds(version);
        min = cachedMin;
        max = cachedMax;
    }

    private void FindBounds(int version)
    {
        WorldBounds(out cachedMin, out cachedMax);
        boundsVersion = version;
    }

    protected void ShapeChanged() => boundsVersion = -1;

    /// <summary>World-space axis-aligned bounds, for the broad phase.</summary>
    internal abstract void WorldBounds(out Vector3 min, out Vector3 max);

    /// <summary>Distance along the ray to the first surface point, or false.</summary>
    internal abstract bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    protected override void Awake() => World.Physics.Register(this);

    // Contacts and ray casts walk only the colliders switched on in the scene.
    protected override void OnEnable() => World.Physics.Enable(this);

    protected override void OnDisable() => World.Physics.Disable(this);

    protected override void OnDestroy() => World.Physics.Disable(this);
}
