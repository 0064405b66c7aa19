using System.Numerics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// One low-poly mesh per engine shape, generated and uploaded once at startup, each with the
/// offset that makes it one unit across and centred on its node as the engine promises.
/// </summary>
public sealed class MeshCache : IDisposable
{
    // Few segments on purpose: software GL pays per triangle (see the drawing budget).
    private const int SphereRings = 8;
    private const int SphereSlices = 12;
    private const int RoundSlices = 12;
    private const int TorusRingSegments = 8;
    private const int TorusSides = 16;
    /// <summary>Tube radius of the torus relative to its ring radius.</summary>
    private const float TorusTube = 0.28f;

    private readonly ShapeMesh[] meshes;

    public MeshCache(IDebugLog log)
    {
        meshes = new ShapeMesh[Enum.GetValues<MeshShape>().Length];
        Add(MeshShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), recentre: true);
        Add(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices), recentre: true);
        // A dome on its flat base: the base sits on the node, as a skirt or a cap wants.
        Add(MeshShape.HemiSphere, Raylib.GenMeshHemiSphere(0.5f, SphereRings / 2, SphereSlices), recentre: false);
        Add(MeshShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices), recentre: true);
        Add(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, RoundSlices), recentre: true);
        Add(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), recentre: false);
        Add(MeshShape.Torus, Raylib.GenMeshTorus(TorusTube, 1f, TorusRingSegments, TorusSides), recentre: true, fitWidth: true);
        int triangles = meshes.Sum(m => m.Mesh.TriangleCount);
        log.Log($"render: {meshes.Length} shape meshes uploaded, {triangles} triangles in all");
    }

    public ref readonly ShapeMesh Get(MeshShape shape) => ref meshes[(int)shape];

    private void Add(MeshShape shape, Mesh mesh, bool recentre, bool fitWidth = false)
    {
        var box = Raylib.GetMeshBoundingBox(mesh);
        var centre = (box.Min + box.Max) * 0.5f;
        var offset = Matrix4x4.Identity;
        // The box is in raylib's frame; the offset applies in the game's, hence the flip.
        if (recentre) offset = Matrix4x4.CreateTranslation(-GlFrame.ToGl(centre));
        if (fitWidth)
        {
            var size = box.Max - box.Min;
            float across = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            if (across > 0f) offset *= Matrix4x4.CreateScale(1f / across);
        }
        meshes[(int)shape] = new ShapeMesh(mesh, offset);
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m.Mesh);
    }
}

/// <summary>An uploaded mesh and the local offset that puts it in the engine's unit box.</summary>
public readonly record struct ShapeMesh(Mesh Mesh, Matrix4x4 Offset);
