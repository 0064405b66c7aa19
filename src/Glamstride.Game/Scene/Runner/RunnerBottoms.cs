using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The bottoms, built on the hips with trouser legs riding the legs: shorts, mini skirt, jeans,
/// tutu, midi skirt, wide culottes and a bubble skirt.
/// </summary>
internal static class RunnerBottoms
{
    /// <summary>Models with two legs rather than a skirt: shorts, jeans, culottes.</summary>
    public static bool IsTrousers(int model) => model is 0 or 2 or 5;

    public static GameObject Bottom(int model, GameObject g, RunnerBones b, Material m)
    {
        var h = b.Hips;
        switch (model)
        {
            case 0: // shorts with little cuffs
                Seat(g, h, m);
                Legs(g, b, m, 0.17f, 0.13f);
                break;
            case 1: // a flared mini skirt
                Band(g, h, m);
                RigShapes.OnBone(g, h, "MiniSkirt", MeshShape.Cone, m, new Vector3(0f, -0.07f, 0f), new Vector3(0.44f, 0.32f, 0.36f));
                break;
            case 2: // jeans down to the ankle
                Seat(g, h, m);
                Legs(g, b, m, 0.165f, RunnerRig.ThighLength + 0.02f);
                for (int s = 0; s < 2; s++)
                    RigShapes.OnBone(g, b.LowerLeg[s], "JeanLeg", MeshShape.Cylinder, m, new Vector3(0f, -RunnerRig.ShinLength / 2f + 0.01f, 0f), new Vector3(0.125f, RunnerRig.ShinLength - 0.02f, 0.125f));
                break;
            case 3: // a tutu: a wide frilled ring round the hips
                Seat(g, h, m);
                RigShapes.OnBone(g, h, "Tutu", MeshShape.Torus, m, new Vector3(0f, -0.04f, 0f), new Vector3(0.56f, 0.5f, 0.22f), new Vector3(90f, 0f, 0f));
                break;
            case 4: // a midi skirt to below the knee
                Band(g, h, m);
                RigShapes.OnBone(g, h, "MidiSkirt", MeshShape.Cone, m, new Vector3(0f, -0.21f, 0f), new Vector3(0.5f, 0.6f, 0.42f));
                break;
            case 5: // wide culottes
                Seat(g, h, m);
                Legs(g, b, m, 0.21f, 0.27f);
                break;
            default: // a bubble skirt
                Band(g, h, m);
                RigShapes.OnBone(g, h, "Bubble", MeshShape.Sphere, m, new Vector3(0f, -0.06f, 0f), new Vector3(0.42f, 0.28f, 0.35f));
                break;
        }
        return g;
    }

    private static void Seat(GameObject g, Transform h, Material m) =>
        RigShapes.OnBone(g, h, "Seat", MeshShape.Sphere, m, new Vector3(0f, 0f, 0f), new Vector3(0.315f, 0.24f, 0.22f));

    private static void Band(GameObject g, Transform h, Material m) =>
        RigShapes.OnBone(g, h, "Waistband", MeshShape.Cylinder, m, new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.07f, 0.215f));

    private static void Legs(GameObject g, RunnerBones b, Material m, float width, float length)
    {
        for (int s = 0; s < 2; s++)
            RigShapes.OnBone(g, b.UpperLeg[s], "TrouserLeg", MeshShape.Cylinder, m, new Vector3(0f, -length / 2f + 0.02f, 0f), new Vector3(width, length, width));
    }
}
