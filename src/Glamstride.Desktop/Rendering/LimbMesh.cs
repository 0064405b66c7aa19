using System.Numerics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// A capsule that narrows towards its lower end, one unit tall and across at the top, for the
/// runner's arms and legs: round ends that sink into the next limb, so joints never show a pinch.
/// Built once by the mesh cache.
/// </summary>
public static class LimbMesh
{
    /// <summary>The lower end's radius as a share of the upper's: a thigh into a knee, a forearm into a wrist.</summary>
    private const float Taper = 0.7f;
    /// <summary>How much of the height each round end takes.</summary>
    private const float CapShare = 0.22f;
    private const int Rings = 8;
    private const int Slices = 12;

    public static unsafe Mesh Generate()
    {
        int vertices = (Rings + 1) * (Slices + 1);
        var mesh = ArrayMesh.Allocate(vertices, Rings * Slices * 2);
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        int v = 0;
        for (int ring = 0; ring <= Rings; ring++)
        {
            float t = (float)ring / Rings;
            var (y, r) = Profile(t);
            var (y2, r2) = Profile(MathF.Min(t + 0.01f, 1f));
            var (y1, r1) = Profile(MathF.Max(t - 0.01f, 0f));
            // The profile's tangent turned outwards gives the normal in the (radius, height) plane.
            var n2 = Vector2.Normalize(new Vector2(y1 - y2, r2 - r1) is var d && d.LengthSquared() > 0f ? d : Vector2.UnitX);
            if (ring == 0) n2 = new Vector2(0f, 1f);
            if (ring == Rings) n2 = new Vector2(0f, -1f);
            for (int s = 0; s <= Slices; s++)
            {
                float a = s * MathF.Tau / Slices;
                float cx = MathF.Sin(a), cz = MathF.Cos(a);
                positions[v] = new Vector3(cx * r, y, cz * r);
                normals[v] = Vector3.Normalize(new Vector3(cx * n2.X, n2.Y, cz * n2.X));
                uvs[v] = new Vector2((float)s / Slices, t);
                v++;
            }
        }
        int i = 0;
        for (int ring = 0; ring < Rings; ring++)
            for (int s = 0; s < Slices; s++)
            {
                int a = ring * (Slices + 1) + s, b = a + Slices + 1;
                ReadOnlySpan<int> quad = [a, b, a + 1, a + 1, b, b + 1];
                foreach (int q in quad) indices[i++] = (ushort)q;
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Height and radius at t from the top pole (0) to the bottom pole (1): a round cap, a straight
    // tapering shaft, a smaller round cap.
    private static (float Y, float R) Profile(float t)
    {
        const float top = 0.5f, low = 0.5f * Taper;
        float capTop = CapShare, capLow = 1f - CapShare;
        if (t < capTop)
        {
            float a = t / capTop * MathF.PI / 2f;
            return (0.5f - CapShare * (1f - MathF.Cos(a)), top * MathF.Sin(a));
        }
        if (t > capLow)
        {
            float a = (1f - t) / CapShare * MathF.PI / 2f;
            return (-0.5f + CapShare * (1f - MathF.Cos(a)), low * MathF.Sin(a));
        }
        float k = (t - capTop) / (capLow - capTop);
        return (0.5f - CapShare - k * (1f - 2f * CapShare), top + (low - top) * k);
    }
}
