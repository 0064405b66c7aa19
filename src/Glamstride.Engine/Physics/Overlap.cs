/*
 * Decides whether two colliders' world volumes meet, choosing a test by the pair of shapes.
 * PhysicsWorld calls Test only after their world bounds were found to overlap, and BoxBox's
 * shortcut for unrotated boxes depends on that order. Volumes that just touch count as overlapping
 * in every test.
 */
using System.Numerics;

namespace Glamstride.Engine.Physics;

/// <summary>Exact overlap tests between the collider shapes.</summary>
internal static class Overlap
{
    public static bool Test(Collider a, Collider b)
    {
        switch (a, b)
        {
            case (SphereCollider sa, SphereCollider sb):
                sa.WorldSphere(out var ca, out var ra);
                sb.WorldSphere(out var cb, out var rb);
                // Comparing squares avoids a square root.
                return Vector3.DistanceSquared(ca, cb) <= (ra + rb) * (ra + rb);
            case (SphereCollider s, BoxCollider box):
                return SphereBox(s, box);
            case (BoxCollider box, SphereCollider s):
                return SphereBox(s, box);
            case (BoxCollider ba, BoxCollider bb):
                return BoxBox(ba, bb);
            // Any other pairing counts as apart, so a new collider shape reports no contacts until
            // it has cases here, in both orders when mixed.
            default:
                return false;
        }
    }

    private static bool SphereBox(SphereCollider s, BoxCollider box)
    {
        s.WorldSphere(out var c, out var r);
        box.WorldBox(out var bc, out var ax, out var ay, out var az, out var h);
        // Clamping the centre's offset on each axis gives the closest point: at 3 along ax with
        // h.X = 1 it stops at 1, leaving a gap of 2. A centre inside the box is its own closest
        // point, at distance 0.
        var d = c - bc;
        // Closest point of the box to the sphere's centre, in the box's axes.
        var closest = bc
            + ax * Math.Clamp(Vector3.Dot(d, ax), -h.X, h.X)
            + ay * Math.Clamp(Vector3.Dot(d, ay), -h.Y, h.Y)
            + az * Math.Clamp(Vector3.Dot(d, az), -h.Z, h.Z);
        return Vector3.DistanceSquared(closest, c) <= r * r;
    }

    // Separating-axis test on the 15 candidate axes of two oriented boxes.
    private static bool BoxBox(BoxCollider a, BoxCollider b)
    {
        // Two boxes square to the world are their bounds, which the caller has already found overlapping.
        if (a.Transform.Rotation.IsIdentity && b.Transform.Rotation.IsIdentity) return true;
        // IsIdentity is an exact comparison, so even a slight turn of either box leads to the full
        // test.
        a.WorldBox(out var ca, out var a0, out var a1, out var a2, out var ha);
        b.WorldBox(out var cb, out var b0, out var b1, out var b2, out var hb);
        var t = cb - ca;
        Span<Vector3> axesA = stackalloc Vector3[3] { a0, a1, a2 };
        Span<Vector3> axesB = stackalloc Vector3[3] { b0, b1, b2 };
        for (int i = 0; i < 3; i++)
        {
            // One separating axis proves the boxes apart, so the six face axes go first and may
            // spare the nine cross products.
            if (Separated(axesA[i], t, axesA, ha, axesB, hb)) return false;
            if (Separated(axesB[i], t, axesA, ha, axesB, hb)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Edge against edge can be separated on an axis perpendicular to both, which no
                // face axis need reveal.
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                if (axis.LengthSquared() < 1e-8f) continue; // parallel edges: covered by the face axes
                if (Separated(Vector3.Normalize(axis), t, axesA, ha, axesB, hb)) return false;
            }
        return true;
    }

    /// <summary>
    /// Projects both boxes on the axis and compares the distance of their centres with the sum of
    /// their reaches: 3 against 1 + 1.5 leaves a gap. Both half-extent vectors must be in the order
    /// of their axes.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 t, ReadOnlySpan<Vector3> axesA, Vector3 ha,
        ReadOnlySpan<Vector3> axesB, Vector3 hb)
    {
        float ra = ha.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(axesA[1], axis))
                   + ha.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        float rb = hb.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(axesB[1], axis))
                   + hb.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }
}
