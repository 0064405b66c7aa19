using System.Numerics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// A unit cube centred on the origin whose faces are grids, so that light and fog worked out at the
/// corners of its triangles still follow a long slab. Winding and normals as raylib's own cube.
/// </summary>
public static class GridBox
{
    // Each face: its normal and two edges u, v with u × v = normal, so corners run counter-clockwise seen from outside.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static int VertexCount((int X, int Y, int Z) cells)
    {
        int vertices = 0;
        foreach (var f in Faces) vertices += (Along(f.U, cells) + 1) * (Along(f.V, cells) + 1);
        return vertices;
    }

    /// <summary>The cube with <paramref name="cells"/> rows of cells along x, y and z (raylib's frame), uploaded.</summary>
    public static unsafe Mesh Generate((int X, int Y, int Z) cells)
    {
        int triangles = 0;
        foreach (var f in Faces) triangles += 2 * Along(f.U, cells) * Along(f.V, cells);
        var mesh = ArrayMesh.Allocate(VertexCount(cells), triangles);
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        int vertex = 0, index = 0;
        foreach (var (normal, u, v) in Faces)
        {
            int a = Along(u, cells), b = Along(v, cells);
            int first = vertex;
            for (int j = 0; j <= b; j++)
                for (int i = 0; i <= a; i++)
                {
                    float s = (float)i / a, t = (float)j / b;
                    positions[vertex] = normal * 0.5f + u * (s - 0.5f) + v * (t - 0.5f);
                    normals[vertex] = normal;
                    uvs[vertex] = new Vector2(s, t);
                    vertex++;
                }
            for (int j = 0; j < b; j++)
                for (int i = 0; i < a; i++)
                {
                    int c = first + j * (a + 1) + i;
                    ReadOnlySpan<int> quad = [c, c + 1, c + a + 2, c, c + a + 2, c + a + 1];
                    foreach (int q in quad) indices[index++] = (ushort)q;
                }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Along(Vector3 axis, (int X, int Y, int Z) cells) =>
        axis.X != 0f ? cells.X : axis.Y != 0f ? cells.Y : cells.Z;
}
