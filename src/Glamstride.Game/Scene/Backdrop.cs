using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>The world around every track: a soft meadow, pastel trees and distant hills fading into the sky.</summary>
public static class Backdrop
{
    private const int TreesPerSide = 18;
    private const float TreeSpacing = 12f;
    private static readonly float[] HillPlaces = [-85f, -50f, 50f, 85f];

    private static readonly Material Meadow = new("Meadow", Palette.Ground) { Pattern = MaterialPattern.Dots, PatternColor = Palette.Ground with { G = 232 }, PatternScale = 0.35f };
    private static readonly Material Leaves = new("Leaves", Palette.Mint);
    private static readonly Material Blossom = new("Blossom", Palette.PinkSoft);
    private static readonly Material Trunk = new("Trunk", Palette.Peach);
    private static readonly Material Hill = new("Hill", Palette.GroundFar);

    public static void Build(World w)
    {
        var root = w.Add(new GameObject("Backdrop"));
        // No collider: the meadow lies below the track, and a runner who leaves the track must fall past it.
        Shape(root.Transform, "Meadow", MeshShape.Plane, Meadow, new Vector3(0f, -3f, 120f), new Vector3(400f, 1f, 400f));

        for (int i = 0; i < TreesPerSide; i++)
        {
            float z = 6f + i * TreeSpacing;
            Tree(root.Transform, new Vector3(-9f - (i % 3) * 2.5f, -3f, z), i % 2 == 0 ? Leaves : Blossom, 1f + (i % 4) * 0.15f);
            Tree(root.Transform, new Vector3(9.5f + (i % 2) * 3f, -3f, z + 5f), i % 2 == 0 ? Blossom : Leaves, 1.1f + (i % 3) * 0.2f);
        }
        // Off to the sides: a hill on the centre line would swallow the road and the car parked on it.
        foreach (var (x, i) in HillPlaces.Select((x, i) => (x, i)))
            Shape(root.Transform, $"Hill{i}", MeshShape.HemiSphere, Hill, new Vector3(x, -3f, 150f), new Vector3(50f, 18f + i % 2 * 8f, 30f));
    }

    private static void Tree(Transform parent, Vector3 at, Material crown, float scale)
    {
        var tree = new GameObject("Tree");
        tree.Transform.SetParent(parent, keepWorld: false);
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(scale);
        Shape(tree.Transform, "Trunk", MeshShape.Cylinder, Trunk, new Vector3(0f, 1.5f, 0f), new Vector3(0.45f, 3f, 0.45f));
        Shape(tree.Transform, "Crown", MeshShape.Sphere, crown, new Vector3(0f, 4f, 0f), new Vector3(3f, 3f, 3f));
    }

    public static MeshRenderer Shape(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size) =>
        Parts.Part(parent, name, shape, material, at, size);
}
