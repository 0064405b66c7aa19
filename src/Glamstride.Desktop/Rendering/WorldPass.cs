using System.Numerics;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Draws the meshes one camera sees, lit, into the picture area. The scene renderer calls it
/// once per camera in depth order; cameras after the first draw in front of what is there.
/// Visible meshes are sorted by group (plain, patterned, built up), then nearest first, and those that
/// share a program, a material and a shape go in one instanced draw, batches in the order of their
/// nearest mesh; a program is bound, a material sent and a mesh bound only when it changes.
/// </summary>
public sealed class WorldPass : IDisposable
{
    /// <summary>Share of the depth range, at its front, that a later camera (the HUD) draws into.</summary>
    private const float OverlayDepthShare = 0.002f;
    /// <summary>Half the diagonal of the unit box: the bounding sphere of every shape.</summary>
    private const float UnitBoxRadius = 0.866f;
    /// <summary>
    /// A curved mesh whose bounding radius spans more than this share of the picture's half height
    /// shows its highlight over enough pixels to have it worked out per pixel.
    /// </summary>
    private const float PixelLightShare = 0.06f;
    // The sort key: group, then distance ahead of the camera, nearest first, then the mesh's place
    // in the scene, so equal keys keep scene order. Near first lets the depth test skip the shading
    // of what is hidden, which on software GL saves more than grouping by material would.
    private const int GroupShift = 60;
    private const int DepthShift = 32;
    private const float DepthSteps = 64f;
    private const int MaxDepthKey = (1 << 27) - 1;

    private readonly LitShader shader;
    private readonly MeshCache meshes;
    private readonly FrameCounts counts;
    // Room for the busiest views from the start, so play never waits on the lists growing.
    private const int StartingCapacity = 1024;

    private DrawItem[] items = new DrawItem[StartingCapacity];
    private long[] keys = new long[StartingCapacity];
    private readonly bool[] cameraSent = new bool[LitVariant.Count];
    private readonly InstanceBuffer instances = new();
    // Batches in the order their nearest mesh comes in the sort: first slot, size, and one item to read the rest from.
    private readonly Dictionary<(Engine.Rendering.Material, int, int), int> batchOf = new();
    private int[] batchStart = new int[StartingCapacity];
    private int[] batchSize = new int[StartingCapacity];
    private int[] batchItem = new int[StartingCapacity];
    private int[] itemBatch = new int[StartingCapacity];

    public WorldPass(LitShader shader, MeshCache meshes, FrameCounts counts)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.counts = counts;
    }

    public void Draw(Camera camera, IReadOnlyList<MeshRenderer> renderers, PictureArea area, int windowHeight, bool overlay)
    {
        int count = Collect(camera, renderers);
        if (count == 0) return;
        Array.Sort(keys, items, 0, count);

        Rlgl.DrawRenderBatchActive();
        // GL counts viewport rows from the bottom of the window.
        Rlgl.Viewport(area.X, windowHeight - area.Bottom, area.Width, area.Height);
        var projection = Projection(camera);
        if (overlay) projection *= FrontSlice(OverlayDepthShare);
        var view = GlFrame.View(camera.Transform.Position, camera.Transform.Rotation);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        if (shader.IsLit)
        {
            // Every lit fragment is opaque: blending would only read back what it overwrites.
            Rlgl.DisableColorBlend();
            DrawLit(camera, count, view * projection);
            Rlgl.EnableColorBlend();
        }
        else DrawFlat(count, view, projection);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // The visible meshes with their GL poses, and their sort keys.
    private int Collect(Camera camera, IReadOnlyList<MeshRenderer> renderers)
    {
        var camPos = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Beyond the fog nothing shows, so nothing there is worth drawing.
        float reach = camera.FogDistance > 0f ? MathF.Min(camera.FogDistance, camera.FarClip) : camera.FarClip;
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Sees(camera, r) || LitShader.FullyHidden(r.Material)) continue;
            var node = r.Transform;
            var drawScale = r.DrawScale;
            var scale = node.LossyScale * drawScale;
            float radius = UnitBoxRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var toObject = node.Position - camPos;
            float ahead = Vector3.Dot(toObject, forward);
            if (ahead < -radius || ahead - radius > reach) continue;
            if (!camera.Orthographic && toObject.Length() - radius > reach) continue;

            if (count == items.Length)
            {
                Array.Resize(ref items, count * 2);
                Array.Resize(ref keys, count * 2);
            }
            int mesh = meshes.For(r.Shape, scale);
            var model = GlFrame.ToGl(meshes[mesh].Offset * Matrix4x4.CreateScale(drawScale) * node.LocalToWorld);
            int variant = LitShader.VariantOf(r.Material, LightFor(camera, r.Shape, mesh != (int)r.Shape, radius, ahead));
            items[count] = new DrawItem(r.Material, variant, mesh, model, scale);
            keys[count] = ((long)LitShader.SortGroup(r.Material) << GroupShift)
                          | ((long)Math.Clamp((int)(ahead * DepthSteps), 0, MaxDepthKey) << DepthShift)
                          | (uint)i;
            count++;
        }
        return count;
    }

    // Where a mesh's light is worked out. Per pixel costs software GL far more than per corner, so
    // only what is large in the picture gets it, and boxes gridded finely enough need none.
    private static LightMode LightFor(Camera camera, MeshShape shape, bool gridded, float radius, float ahead)
    {
        float halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : MathF.Max(ahead, camera.NearClip) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        bool large = radius > PixelLightShare * halfHeight;
        // Gridded slabs and the meadow: on the thin ones and the meadow the highlight is too faint
        // to show that it is worked out per corner (at most 11/255 off), and the track's grid follows it.
        if (gridded && shape is MeshShape.Cube or MeshShape.Plane) return LightMode.Corner;
        return large ? LitVariant.LargeLight(shape) : LightMode.Corner;
    }

    private void DrawLit(Camera camera, int count, in Matrix4x4 viewProjection)
    {
        int batches = Batch(count, viewProjection);
        Array.Clear(cameraSent);
        LitProgram? program = null;
        Engine.Rendering.Material? material = null;
        int bound = -1;
        for (int b = 0; b < batches; b++)
        {
            ref readonly var item = ref items[batchItem[b]];
            int variant = item.Variant;
            var wanted = shader.Program(variant);
            if (wanted != program)
            {
                program = wanted;
                program.Use();
                counts.AddStateChange();
                material = null;
                if (!cameraSent[variant])
                {
                    program.SetCamera(camera.Transform.Position, camera.Background, camera.Orthographic ? 0f : camera.FogDistance);
                    cameraSent[variant] = true;
                }
            }
            if (item.Material != material)
            {
                material = item.Material;
                program.SetMaterial(material);
                counts.AddStateChange();
            }
            var mesh = meshes[item.Mesh].Mesh;
            if (item.Mesh != bound)
            {
                bound = item.Mesh;
                Rlgl.EnableVertexArray(mesh.VaoId);
                counts.AddStateChange();
            }
            instances.Bind(mesh.VaoId, batchStart[b]);
            DrawInstanced(mesh, batchSize[b]);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // Groups the sorted items by program, material and mesh, and writes each one's pose into its
    // batch's slots, nearest first; returns the number of batches.
    private int Batch(int count, in Matrix4x4 viewProjection)
    {
        batchOf.Clear();
        int batches = 0;
        if (itemBatch.Length < count) Array.Resize(ref itemBatch, items.Length);
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            var key = (item.Material, item.Variant, item.Mesh);
            if (!batchOf.TryGetValue(key, out int b))
            {
                b = batches++;
                batchOf[key] = b;
                if (b == batchSize.Length)
                {
                    Array.Resize(ref batchStart, b * 2);
                    Array.Resize(ref batchSize, b * 2);
                    Array.Resize(ref batchItem, b * 2);
                }
                batchSize[b] = 0;
                batchItem[b] = i;
            }
            batchSize[b]++;
            itemBatch[i] = b;
        }
        for (int b = 0, slot = 0; b < batches; b++)
        {
            batchStart[b] = slot;
            slot += batchSize[b];
            batchSize[b] = 0;
        }
        instances.Clear();
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            int b = itemBatch[i];
            instances.Set(batchStart[b] + batchSize[b]++, GlFrame.ToRaylib(item.Model * viewProjection), GlFrame.ToRaylib(item.Model), Inverse(item.Model), item.Scale);
        }
        instances.Upload();
        return batches;
    }

    // raylib's default shader, flat colours: through its own mesh call, which reads rlgl's matrices.
    private void DrawFlat(int count, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(GlFrame.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlFrame.ToRaylib(view));
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            var mesh = meshes[item.Mesh].Mesh;
            Raylib.DrawMesh(mesh, shader.Fallback(item.Material), GlFrame.ToRaylib(item.Model));
            counts.AddDraw(mesh.TriangleCount);
        }
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private unsafe void DrawInstanced(Mesh mesh, int copies)
    {
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, copies);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, copies);
        counts.AddDraw(mesh.TriangleCount * copies);
    }

    // GL wants the inverse transpose for normals; in raylib's layout that is the plain inverse.
    private static Matrix4x4 Inverse(in Matrix4x4 model) => Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity;

    private static bool Sees(Camera camera, MeshRenderer r) =>
        r.IsActiveAndEnabled && (camera.CullingMask & (1 << r.GameObject.Layer)) != 0;

    private static Matrix4x4 Projection(Camera c) => c.Orthographic
        ? GlFrame.Orthographic(c.OrthographicSize, c.Aspect, c.NearClip, c.FarClip)
        : GlFrame.Perspective(c.FieldOfView, c.Aspect, c.NearClip, c.FarClip);

    // Maps clip depth z to share·z − (1 − share)·w: the same picture, drawn in front.
    private static Matrix4x4 FrontSlice(float share) => new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, share, 0,
        0, 0, share - 1f, 1);

    public void Dispose() => instances.Dispose();

    private readonly record struct DrawItem(Engine.Rendering.Material Material, int Variant, int Mesh, Matrix4x4 Model, Vector3 Scale);
}
