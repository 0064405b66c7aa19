using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// One shoe of a pair, on its foot: sneakers, boots, heels, ballet flats, platforms and fluffy
/// boots. Side 0 is the left foot, 1 the right.
/// </summary>
internal static class RunnerShoes
{
    /// <summary>Shoes a little larger than life, so they read as shoes from the camera behind her.</summary>
    private const float ShoeScale = 1.2f;

    public static GameObject Shoe(int pair, int side, GameObject g, RunnerBones b, Material m)
    {
        var f = b.Foot[side];
        switch (pair)
        {
            case 0: // chunky sneakers
                RigShapes.OnBone(g, f, "Upper", MeshShape.Sphere, m, new Vector3(0f, 0.01f, 0.04f), new Vector3(0.12f, 0.1f, 0.21f) * ShoeScale);
                RigShapes.OnBone(g, f, "ChunkySole", MeshShape.Cube, m, new Vector3(0f, -0.03f, 0.04f), new Vector3(0.125f, 0.04f, 0.22f) * ShoeScale);
                break;
            case 1: // knee boots
                RigShapes.OnBone(g, f, "BootFoot", MeshShape.Sphere, m, new Vector3(0f, 0.0f, 0.04f), new Vector3(0.12f, 0.1f, 0.2f) * ShoeScale);
                RigShapes.OnBone(g, b.LowerLeg[side], "BootShaft", MeshShape.Cylinder, m, new Vector3(0f, -0.2f, 0f), new Vector3(0.125f, 0.3f, 0.125f));
                RigShapes.OnBone(g, b.LowerLeg[side], "BootCuff", MeshShape.Cylinder, m, new Vector3(0f, -0.05f, 0f), new Vector3(0.145f, 0.04f, 0.145f));
                break;
            case 2: // pointed heels with an ankle strap
                RigShapes.OnBone(g, f, "Vamp", MeshShape.Sphere, m, new Vector3(0f, -0.005f, 0.03f), new Vector3(0.1f, 0.075f, 0.15f) * ShoeScale);
                RigShapes.OnBone(g, f, "PointedToe", MeshShape.Cone, m, new Vector3(0f, -0.015f, 0.12f), new Vector3(0.09f, 0.1f, 0.06f) * ShoeScale, new Vector3(90f, 0f, 0f));
                RigShapes.OnBone(g, f, "Heel", MeshShape.Cylinder, m, new Vector3(0f, -0.03f, -0.035f), new Vector3(0.035f, 0.08f, 0.035f) * ShoeScale);
                break;
            case 3: // ballet flats with a little bow
                RigShapes.OnBone(g, f, "Flat", MeshShape.HemiSphere, m, new Vector3(0f, -0.025f, 0.04f), new Vector3(0.11f, 0.08f, 0.2f) * ShoeScale);
                RigShapes.OnBone(g, f, "FlatBow", MeshShape.Sphere, m, new Vector3(0f, 0.02f, 0.1f), new Vector3(0.07f, 0.035f, 0.035f) * ShoeScale);
                break;
            case 4: // platform sandals
                RigShapes.OnBone(g, f, "Platform", MeshShape.Cube, m, new Vector3(0f, -0.035f, 0.04f), new Vector3(0.11f, 0.07f, 0.21f) * ShoeScale);
                RigShapes.OnBone(g, f, "ToeStrap", MeshShape.Cylinder, m, new Vector3(0f, 0.0f, 0.09f), new Vector3(0.03f, 0.12f, 0.04f) * ShoeScale, new Vector3(0f, 0f, 90f));
                RigShapes.OnBone(g, f, "AnkleStrap", MeshShape.Torus, m, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.1f, 0.05f) * ShoeScale, new Vector3(90f, 0f, 0f));
                break;
            default: // fluffy boots
                RigShapes.OnBone(g, f, "FluffyFoot", MeshShape.Sphere, m, new Vector3(0f, 0.0f, 0.03f), new Vector3(0.14f, 0.12f, 0.21f) * ShoeScale);
                RigShapes.OnBone(g, b.LowerLeg[side], "FluffyShaft", MeshShape.Sphere, m, new Vector3(0f, -0.25f, 0f), new Vector3(0.16f, 0.22f, 0.16f));
                break;
        }
        return g;
    }
}
