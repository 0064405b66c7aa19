using System.Numerics;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Draws the meshes one camera sees, lit, into the picture area. The scene renderer calls it
/// once per camera in depth order; cameras after the first draw in front of what is there.
/// </summary>
public sealed class WorldPass
{
    /// <summary>Share of the depth range, at its front, that a later camera (the HUD) draws into.</summary>
    private const float OverlayDepthShare = 0.002f;
    /// <summary>Half the diagonal of the unit box: the bounding sphere of every shape.</summary>
    private const float UnitBoxRadius = 0.866f;

    private readonly LitShader shader;
    private readonly MeshCache meshes;

    public WorldPass(LitShader shader, MeshCache meshes)
    {
        this.shader = shader;
        this.meshes = meshes;
    }

    public int DrawnLastFrame { get; private set; }
    public int TrianglesLastFrame { get; private set; }

    public void Draw(Camera camera, List<MeshRenderer> renderers, PictureArea area, int windowHeight, bool overlay)
    {
        DrawnLastFrame = 0;
        TrianglesLastFrame = 0;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // GL counts viewport rows from the bottom of the window.
        Rlgl.Viewport(area.X, windowHeight - area.Bottom, area.Width, area.Height);

        var camPos = camera.Transform.Position;
        var camRot = camera.Transform.Rotation;
        var projection = Projection(camera);
        if (overlay) projection *= FrontSlice(OverlayDepthShare);
        Rlgl.SetMatrixProjection(GlFrame.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlFrame.ToRaylib(GlFrame.View(camPos, camRot)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        shader.BeginCamera(camPos, camera.Background, camera.Orthographic ? 0f : camera.FogDistance);

        // Beyond the fog nothing shows, so nothing there is worth drawing.
        float reach = camera.FogDistance > 0f ? MathF.Min(camera.FogDistance, camera.FarClip) : camera.FarClip;
        var forward = camera.Transform.Forward;
        foreach (var r in renderers)
        {
            if (!Sees(camera, r) || LitShader.FullyHidden(r.Material)) continue;
            var node = r.Transform;
            var drawScale = r.GameObject.GetComponent<BlendShapes>()?.DrawScale() ?? Vector3.One;
            var scale = node.LossyScale * drawScale;
            float radius = UnitBoxRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var toObject = node.Position - camPos;
            float ahead = Vector3.Dot(toObject, forward);
            if (ahead < -radius || ahead - radius > reach) continue;
            if (!camera.Orthographic && toObject.Length() - radius > reach) continue;

            ref readonly var shape = ref meshes.Get(r.Shape);
            var model = shape.Offset * Matrix4x4.CreateScale(drawScale) * node.LocalToWorld;
            shader.ApplyMaterial(r.Material, scale);
            Raylib.DrawMesh(shape.Mesh, shader.Material, GlFrame.ToRaylib(GlFrame.ToGl(model)));
            DrawnLastFrame++;
            TrianglesLastFrame += shape.Mesh.TriangleCount;
        }

        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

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
}
