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
}
