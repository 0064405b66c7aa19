using System.Numerics;
using Glamstride.Desktop.Rendering;
using Raylib_cs;

namespace Glamstride.BareLoop;

/// <summary>
/// Spheres in rows down a slope in front of a perspective camera, turning slowly, drawn with
/// raylib's default material, and short lines of text over them in raylib's own font.
/// </summary>
public sealed class BareScene : IDisposable
{
    private const int SlicesPerSphere = 12;
    private const int Columns = 8;
    private const float Spacing = 1.4f;
    // Small beside their spacing: the yardstick pays for its triangles and little for filling pixels.
    private const float SphereRadius = 0.3f;
    private const float TextSize = 24f;
    private const float TextSpacing = 2f;
    private const string Line = "Level 12  1,250";

    private readonly Mesh mesh;
    private readonly Mesh finerMesh;
    private readonly int finerCount;
    private readonly Material material;
    private readonly int meshes;
    private readonly int texts;
    private Camera3D camera;

    public BareScene(int meshes, int triangles, int texts)
    {
        this.meshes = meshes;
        this.texts = texts;
        // Spheres of r rings and of r + 1, as many of the finer ones as bring the total to the triangles asked for.
        int rings = Math.Max(2, (int)(triangles / (float)meshes / (2f * SlicesPerSphere)));
        mesh = Raylib.GenMeshSphere(SphereRadius, rings, SlicesPerSphere);
        finerMesh = Raylib.GenMeshSphere(SphereRadius, rings + 1, SlicesPerSphere);
        int extraPerFiner = Math.Max(1, finerMesh.TriangleCount - mesh.TriangleCount);
        finerCount = Math.Clamp((triangles - meshes * mesh.TriangleCount) / extraPerFiner, 0, meshes);
        material = Raylib.LoadMaterialDefault();
        int rows = (meshes + Columns - 1) / Columns;
        camera = new Camera3D
        {
            Position = new Vector3(0f, 6f, -6f),
            Target = new Vector3(0f, 0f, rows * Spacing * 0.45f),
            Up = Vector3.UnitY,
            FovY = 60f,
            Projection = CameraProjection.Perspective,
        };
    }

    public void Draw(FrameCounts counts, double time)
    {
        counts.Clear();
        Raylib.ClearBackground(new Color(250, 228, 238, 255));
        Raylib.BeginMode3D(camera);
        var turn = Matrix4x4.CreateRotationY((float)time);
        for (int i = 0; i < meshes; i++)
        {
            var at = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing, 0f, i / Columns * Spacing);
            // raylib-cs lays its matrices over Matrix4x4 transposed.
            var shape = i < finerCount ? finerMesh : mesh;
            Raylib.DrawMesh(shape, material, Matrix4x4.Transpose(turn * Matrix4x4.CreateTranslation(at)));
            counts.AddDraw(shape.TriangleCount);
        }
        Raylib.EndMode3D();
        var font = Raylib.GetFontDefault();
        int height = Raylib.GetScreenHeight();
        for (int i = 0; i < texts; i++)
        {
            var at = new Vector2(20f + i % 3 * 160f, 20f + i / 3 * (TextSize + 6f) % Math.Max(1, height - 40));
            Raylib.DrawTextEx(font, Line, at, TextSize, TextSpacing, new Color(126, 76, 140, 255));
            counts.AddText();
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(finerMesh);
    }
}
