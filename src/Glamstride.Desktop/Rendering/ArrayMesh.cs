using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>The start of every mesh built here: positions, normals, texture coordinates and indices, to be filled and uploaded.</summary>
public static class ArrayMesh
{
    public static Mesh Allocate(int vertices, int triangles)
    {
        var mesh = new Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        return mesh;
    }
}
