using System.Numerics;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed frame (x right, y up, z forward) becomes OpenGL's
/// right-handed one, and where System.Numerics matrices become raylib's.
/// </summary>
/// <remarks>
/// Flipping z is the mirror S = scale(1, 1, −1). A pose M of the game becomes S·M·S: the mesh is
/// mirrored into the game frame, posed there, and mirrored back, so the two mirrors cancel and
/// triangle winding (and so back-face culling) survives. The same conjugation turns the game's view
/// matrix into a GL view whose camera looks down −z, as GL projections expect.
/// System.Numerics multiplies row vectors (v·M) and raylib column vectors (M·v), and raylib-cs
/// lays raylib's matrix over Matrix4x4 field for field, so every matrix is transposed on its way
/// out through <see cref="ToRaylib"/>.
/// </remarks>
public static class GlFrame
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A model or view matrix of the game frame as the same matrix in the GL frame.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 gameMatrix) => Mirror * gameMatrix * Mirror;

    public static Vector3 ToGl(Vector3 gamePoint) => new(gamePoint.X, gamePoint.Y, -gamePoint.Z);

    /// <summary>The view matrix of a camera posed at <paramref name="position"/> turned by <paramref name="rotation"/>, in the GL frame.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return ToGl(worldToCamera);
    }

    /// <summary>A GL perspective projection (depth −1 to 1), vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A GL orthographic projection, <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        float zScale = -2f / (far - near);
        float zOffset = -(far + near) / (far - near);
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, zScale, 0,
            0, 0, zOffset, 1);
    }

    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
