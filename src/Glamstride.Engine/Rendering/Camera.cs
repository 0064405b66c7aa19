using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;

namespace Glamstride.Engine.Rendering;

/// <summary>
/// A view into the world: perspective with a vertical field of view, or orthographic with a
/// half-height in world units. It draws the layers of its mask; cameras draw in depth order.
/// Screen points are pixels from the bottom-left corner of the game's picture.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Half the visible height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 300f;
    public int CullingMask { get; set; } = Layers.All;
    /// <summary>Lower depth draws first; the first camera clears the picture to its background.</summary>
    public int Depth { get; set; }
    public Color Background { get; set; } = new(180, 220, 255);
    /// <summary>Distance at which the world fades into the background; 0 means no fog.</summary>
    public float FogDistance { get; set; }

    public float Aspect => World.Screen.Aspect;

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.Screen;
        float nx = screen.Width > 0 ? screenPoint.X / screen.Width * 2f - 1f : 0f;
        float ny = screen.Height > 0 ? screenPoint.Y / screen.Height * 2f - 1f : 0f;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        if (Orthographic)
        {
            var offset = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, 0f);
            return new Ray(pos + Vector3.Transform(offset, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dir = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(pos, Vector3.Normalize(Vector3.Transform(dir, rot)));
    }

    /// <summary>Where a world point lands on screen, in pixels from the bottom-left, and its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = World.Screen;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float nx, ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * tan * Aspect);
            ny = local.Y / (z * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * screen.Width, (ny + 1f) * 0.5f * screen.Height, local.Z);
    }
}
