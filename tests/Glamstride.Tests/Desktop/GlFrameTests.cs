/*
 * Compares the renderer's matrices with the engine's own camera maths. The first test sends world
 * points through GlFrame's view and projection by hand and expects the pixel that
 * Camera.WorldToScreenPoint gives, for both kinds of projection. The second checks that converting
 * a pose to the GL frame agrees with converting the points it moves.
 */
using System.Numerics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Tests.Desktop;

/// <summary>The renderer's matrices put every point where the engine's camera maths says it is, so clicks land on what is drawn.</summary>
public sealed class GlFrameTests
{
    public static TheoryData<bool> Projections => new() { false, true };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Drawn_points_land_on_the_engine_screen_point(bool orthographic)
    {
        var world = new World();
        world.Screen.Resize(540, 960);
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 6f;
        world.Add(go);
        go.Transform.Position = new Vector3(1.5f, 4f, -7f);
        go.Transform.LookAt(new Vector3(-1f, 0.5f, 10f));

        var view = GlFrame.View(go.Transform.Position, go.Transform.Rotation);
        var projection = orthographic
            ? GlFrame.Orthographic(camera.OrthographicSize, camera.Aspect, camera.NearClip, camera.FarClip)
            : GlFrame.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);
        foreach (var p in new[] { new Vector3(0f, 0f, 10f), new Vector3(2f, 1f, 4f), new Vector3(-3f, -0.4f, 30f) })
        {
            // System.Numerics multiplies row vectors from the left, so the view applies first and
            // the projection second; the point itself is taken into the GL frame before either.
            var clip = Vector4.Transform(new Vector4(GlFrame.ToGl(p), 1f), view * projection);
            // Maps -1..1 to the 540 by 960 screen by half its size: 0 lands on 270 across, 1 on
            // 540. Y is not flipped, so it counts up from the bottom.
            var drawn = new Vector2((clip.X / clip.W + 1f) * 270f, (clip.Y / clip.W + 1f) * 480f);
            var engine = camera.WorldToScreenPoint(p);

            Assert.Equal(engine.X, drawn.X, 0.05f);
            Assert.Equal(engine.Y, drawn.Y, 0.05f);
            // GL keeps depths from -1 to 1, so a point in front of the camera must fall inside
            // that range.
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }

    [Fact]
    public void A_pose_keeps_its_meaning_and_its_winding_in_the_gl_frame()
    {
        var pose = Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0f) * Matrix4x4.CreateTranslation(1f, 2f, 5f);
        var local = new Vector3(0.3f, -0.2f, 0.5f);

        var posedThenFlipped = GlFrame.ToGl(Vector3.Transform(local, pose));
        var flippedThenPosed = Vector3.Transform(GlFrame.ToGl(local), GlFrame.ToGl(pose));
        Assert.True(Vector3.Distance(posedThenFlipped, flippedThenPosed) < 1e-4f, $"{posedThenFlipped} vs {flippedThenPosed}");
        // The determinant is the product of the scales, 2 * 1 * 3 = 6, as turning and moving leave
        // it alone. A negative one would mean a mirrored pose, with triangles wound the other way.
        Assert.Equal(pose.GetDeterminant(), GlFrame.ToGl(pose).GetDeterminant(), 0.001f);
    }
}
