/*
 * Checks how HudPass.Orientation reduces a node's rotation, as seen by a camera, to one angle in
 * degrees and two scale factors. The theory leaves the camera unrotated and turns only the node.
 * The other test tips both alike, which must give no turn and full size.
 */
using System.Numerics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Tests.Desktop;

public class SpriteOrientationTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 90f, -90f, 1f, 1f)]   // a quarter turn anticlockwise, as the engine turns
    [InlineData(0f, 0f, -180f, 180f, 1f, 1f)] // the tutorial hand pointing down
    [InlineData(-60f, 0f, 0f, 0f, 1f, 0.5f)]  // tipped back: shorter, not turned
    [InlineData(0f, 60f, 0f, 0f, 0.5f, 1f)]   // a coin half turned about its upright
    public void A_sprite_node_is_drawn_turned_and_shortened_as_the_camera_sees_it(float x, float y, float z, float degrees, float squashX, float squashY)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var node = new GameObject("Sprite");
        node.Transform.LocalRotation = Euler.ToQuaternion(x, y, z);
        var (d, sx, sy) = HudPass.Orientation(camera, node.Transform);
        // A half turn may come back as 180 or -180, which look the same, so such angles are
        // compared without sign. Smaller ones keep it, since 90 and -90 differ.
        Assert.Equal(degrees, MathF.Abs(d) > 179.9f ? MathF.Abs(d) : d, 2);
        // The shortening is the cosine of the tilt: 60 degrees leaves half the size.
        Assert.Equal(squashX, sx, 3);
        Assert.Equal(squashY, sy, 3);
    }

    [Fact]
    public void A_camera_tipped_like_the_sprite_sees_it_square_on()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalRotation = Euler.ToQuaternion(30f, 0f, 0f);
        var node = new GameObject("Sprite");
        node.Transform.LocalRotation = camera.Transform.LocalRotation;
        Assert.Equal((0f, 1f, 1f), Rounded(HudPass.Orientation(camera, node.Transform)));
    }

    /// <summary>
    /// Rounds to three decimals so that float error from the quaternions cannot fail the exact
    /// tuple comparison.
    /// </summary>
    private static (float, float, float) Rounded((float A, float B, float C) v) =>
        (MathF.Round(v.A, 3) + 0f, MathF.Round(v.B, 3), MathF.Round(v.C, 3));
}
