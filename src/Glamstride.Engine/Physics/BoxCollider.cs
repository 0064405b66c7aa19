/*
 * Builds an oriented world box from the node's pose and Size, and answers bounds and ray queries
 * with it. WorldBox is the common source: WorldBounds, IntersectRay and the tests in Overlap all
 * derive their answers from its centre, axes and half extents. Setting Size drops the bounds
 * cached in Collider, so the next CachedBounds call runs WorldBounds again.
 */
using System.Numerics;

namespace Glamstride.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in the node's local space, turned and scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    /// <summary>World centre, the three world axes of the box and its half extents along them.</summary>
    internal void WorldBox(out Vector3 center, out Vector3 ax, out Vector3 ay, out Vector3 az, out Vector3 half)
    {
        var rot = Transform.Rotation;
        var scale = Transform.LossyScale;
        center = Transform.TransformPoint(Center);
        ax = Vector3.Transform(Vector3.UnitX, rot);
        ay = Vector3.Transform(Vector3.UnitY, rot);
        az = Vector3.Transform(Vector3.UnitZ, rot);
        // Abs keeps the half extents non-negative under a mirrored scale: size 2 at scale -3 gives
        // 3. Overlap clamps between -h and h, and Math.Clamp throws when the lower limit exceeds
        // the upper.
        half = Vector3.Abs(Size * scale) * 0.5f;
    }

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        WorldBox(out var c, out var ax, out var ay, out var az, out var h);
        // Each axis adds its reach along the world axes: a unit-half box turned 45° about Z
        // reaches 0.707 + 0.707 = 1.414 in X.
        var extent = Vector3.Abs(ax) * h.X + Vector3.Abs(ay) * h.Y + Vector3.Abs(az) * h.Z;
        min = c - extent;
        max = c + extent;
    }

    internal override bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        WorldBox(out var c, out var ax, out var ay, out var az, out var h);
        // Slab test in the box's own axes.
        var d = ray.Origin - c;
        float tMin = 0f, tMax = maxDistance;
        normal = Vector3.Zero;
        var axes = (ax, ay, az);
        for (int i = 0; i < 3; i++)
        {
            var axis = i == 0 ? axes.ax : i == 1 ? axes.ay : axes.az;
            float extent = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            float o = Vector3.Dot(d, axis);
            float dir = Vector3.Dot(ray.Direction, axis);
            // A ray parallel to this pair of faces never crosses them, so only an origin between
            // them can still hit.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (o < -extent || o > extent) { distance = 0; return false; }
                continue;
            }
            float t1 = (-extent - o) / dir, t2 = (extent - o) / dir;
            var n = -axis;
            // With o = -5, extent 1 and dir 1, the ray enters at 4 through the -axis face; a
            // negative dir swaps the two crossings and the normal.
            if (t1 > t2) { (t1, t2) = (t2, t1); n = axis; }
            if (t1 > tMin) { tMin = t1; normal = n; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0; return false; }
        }
        if (normal == Vector3.Zero) normal = -ray.Direction; // the ray starts inside the box
        distance = tMin;
        return true;
    }
}
