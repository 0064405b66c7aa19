/*
 * Reduces the node's pose and Radius to a world centre and radius, from which the bounds, the ray
 * test and Overlap's sphere tests all work. Setting Radius drops the bounds cached in Collider.
 */
using System.Numerics;

namespace Glamstride.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> in local units, scaled by the node's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal void WorldSphere(out Vector3 center, out float radius)
    {
        var s = Vector3.Abs(Transform.LossyScale);
        center = Transform.TransformPoint(Center);
        // The ball stays round under uneven scale: radius 0.5 at scale (1, -2, 3) becomes 1.5.
        radius = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        WorldSphere(out var c, out var r);
        min = c - new Vector3(r);
        max = c + new Vector3(r);
    }

    internal override bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        WorldSphere(out var c, out var r);
        var m = ray.Origin - c;
        // Solving t² + 2bt + cc = 0 this way needs a unit direction, which PhysicsWorld.Raycast
        // ensures.
        float b = Vector3.Dot(m, ray.Direction);
        float cc = Vector3.Dot(m, m) - r * r;
        distance = 0; normal = default;
        // The origin is outside and the ray points away from the centre.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // A centre 5 ahead with radius 1 gives b = -5, cc = 24, disc = 1 and t = 4. From inside,
        // the near root is negative and becomes 0.
        float t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        var p = ray.GetPoint(t);
        normal = cc <= 0f ? -ray.Direction : Vector3.Normalize(p - c);
        return true;
    }
}
