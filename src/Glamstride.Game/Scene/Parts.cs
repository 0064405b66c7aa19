using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>The two building blocks every built thing is made of: a bare node, and a node drawn as a shape.</summary>
public static class Parts
{
    public static GameObject Node(Transform parent, string name, Vector3 at, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = at;
        if (euler != default) go.Transform.LocalEulerAngles = euler;
        return go;
    }

    public static MeshRenderer Part(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var go = Node(parent, name, at, euler);
        go.Transform.LocalScale = size;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Shape = shape;
        mr.Material = material;
        return mr;
    }

    /// <summary>Two round lobes over a square turned on its corner: a heart about <paramref name="size"/> across, facing along z.</summary>
    public static GameObject Heart(Material m, float size)
    {
        var go = new GameObject("Heart");
        foreach (float sx in new[] { -1f, 1f })
            Part(go.Transform, "Lobe", MeshShape.Sphere, m, new Vector3(sx * size * 0.25f, size * 0.18f, 0f), new Vector3(size * 0.56f, size * 0.56f, size * 0.3f));
        Part(go.Transform, "Point", MeshShape.Cube, m, new Vector3(0f, -size * 0.08f, 0f), new Vector3(size * 0.5f, size * 0.5f, size * 0.28f), new Vector3(0f, 0f, 45f));
        return go;
    }
}
