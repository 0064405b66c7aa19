using System.Numerics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// One low-poly mesh per engine shape, generated and uploaded once at startup, each with the
/// offset that makes it one unit across and centred on its node as the engine promises. Boxes and
/// planes stretched far get gridded copies, made the first time a size is seen: the shader lights
/// and fogs at the corners of triangles, and a slab's corners alone miss what happens between them.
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

    /// <summary>
    /// The longest a grid cell may be along a box's broad faces, in world units: the highlight and
    /// the rim on the track near the eye change within a couple of units.
    /// </summary>
    private const float BroadCellSize = 1.5f;
    /// <summary>A face narrower than this shows too few pixels of highlight to need more than the fog's grid.</summary>
    private const float BroadFace = 1f;
    /// <summary>The longest a cell may be where only the fog has to be followed.</summary>
    private const float FogCellSize = 6f;
    private const int MaxPlaneCells = 32;
    /// <summary>raylib indexes a mesh's vertices with 16 bits.</summary>
    private const int MaxGridVertices = ushort.MaxValue;

    private readonly List<ShapeMesh> meshes;
    private readonly Dictionary<(MeshShape, int, int, int), int> grids = new();

    public MeshCache(IDebugLog log)
    {
        meshes = new List<ShapeMesh>(new ShapeMesh[Enum.GetValues<MeshShape>().Length]);
        Add(MeshShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), recentre: true);
        Add(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices), recentre: true);
        // A dome on its flat base: the base sits on the node, as a skirt or a cap wants.
        Add(MeshShape.HemiSphere, Raylib.GenMeshHemiSphere(0.5f, SphereRings / 2, SphereSlices), recentre: false);
        Add(MeshShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, RoundSlices), recentre: true);
        Add(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, RoundSlices), recentre: true);
        Add(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), recentre: false);
        Add(MeshShape.Torus, Raylib.GenMeshTorus(TorusTube, 1f, TorusRingSegments, TorusSides), recentre: true, fitWidth: true);
        Add(MeshShape.Limb, LimbMesh.Generate(), recentre: false);
        int triangles = meshes.Sum(m => m.Mesh.TriangleCount);
        log.Log($"render: {meshes.Count} shape meshes uploaded, {triangles} triangles in all");
    }

    public ShapeMesh this[int mesh] => meshes[mesh];

    /// <summary>Which mesh draws a shape at this world size (in the game's frame): the shape's own, or a grid.</summary>
    public int For(MeshShape shape, Vector3 size)
    {
        if (shape is not (MeshShape.Cube or MeshShape.Plane)) return (int)shape;
        bool box = shape == MeshShape.Cube;
        var s = Vector3.Abs(size);
        // An axis is cut finely when a broad face runs along it, so the grid follows its highlight; else only the fog.
        int Along(float length, float across) =>
            Cells(length, box && across >= BroadFace ? BroadCellSize : FogCellSize, box ? MaxGridVertices : MaxPlaneCells);
        int x = Along(s.X, MathF.Max(s.Y, s.Z)), y = box ? Along(s.Y, MathF.Max(s.X, s.Z)) : 1, z = Along(s.Z, MathF.Max(s.X, s.Y));
        if (x == 1 && y == 1 && z == 1) return (int)shape;
        // A box so big that its grid would overflow the index gets coarser cells along its longest sides.
        while (GridBox.VertexCount((x, y, z)) > MaxGridVertices)
        {
            if (x >= y && x >= z) x = (x + 1) / 2;
            else if (y >= z) y = (y + 1) / 2;
            else z = (z + 1) / 2;
        }
        if (grids.TryGetValue((shape, x, y, z), out int found)) return found;
        // The game's z is raylib's −z: the cell counts carry over, the frames being mirrors.
        var mesh = box ? GridBox.Generate((x, y, z)) : Raylib.GenMeshPlane(1f, 1f, x, z);
        meshes.Add(new ShapeMesh(mesh, meshes[(int)shape].Offset));
        grids[(shape, x, y, z)] = meshes.Count - 1;
        return meshes.Count - 1;
    }

    private static int Cells(float length, float cell, int cap) => Math.Clamp((int)MathF.Ceiling(length / cell), 1, cap);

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
