/*
 * Builds two cameras and the interface root whose rendering is split by layer: the world camera
 * skips the HUD layer and the interface camera draws nothing else. The interface camera and root
 * share one origin, so moving that constant shifts both together and keeps their framing.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>The world camera behind the runner and the interface camera, far off to the side where no track reaches.</summary>
public static class Cameras
{
    public static readonly Vector3 HudOrigin = new(1000f, 0f, 0f);
    public const float HudOrthographicSize = 5f;
    private static readonly Vector3 MainCameraStart = new(0f, 4.6f, -6.2f);
    private const float MainCameraPitch = 27f;
    private const float FogDistance = 110f;

    public static Camera Main(World w)
    {
        var go = w.Add(new GameObject("Main Camera") { Tag = SceneTags.MainCamera });
        go.Transform.Position = MainCameraStart;
        go.Transform.EulerAngles = new Vector3(MainCameraPitch, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        // The exact complement of the HUD camera's mask, so no layer is drawn by both cameras;
        // change the two together.
        cam.CullingMask = ~(1 << Layers.Hud);
        cam.Background = Palette.Sky;
        cam.FogDistance = FogDistance;
        cam.FarClip = 160f;
        cam.Depth = 0;
        return cam;
    }

    public static Camera Hud(World w)
    {
        var go = w.Add(new GameObject("HUD Camera") { Tag = SceneTags.HudCamera, Layer = Layers.Hud });
        go.Transform.Position = HudOrigin + new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = HudOrthographicSize;
        cam.CullingMask = 1 << Layers.Hud;
        cam.NearClip = 0.1f;
        // From 10 units behind the root, the clip planes keep interface objects between z = -9.9
        // and z = 20; anything placed outside that range disappears.
        cam.FarClip = 30f;
        cam.Depth = 1;
        return cam;
    }

    /// <summary>The root of every interface object, in front of the HUD camera.</summary>
    public static Transform HudRoot(World w)
    {
        var go = w.Add(new GameObject("HUD") { Layer = Layers.Hud });
        go.Transform.Position = HudOrigin;
        return go.Transform;
    }
}
