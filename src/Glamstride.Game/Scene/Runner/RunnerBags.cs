/*
 * Makes the bag templates and stores them in three arrays of a RunnerRigParts. Build creates one
 * BagMaterials, then gives each name a prefab whose factory calls Shop, DressScreen or Chest with
 * that name's index. Those methods make an empty root, put a scaled node in it through Sized, and
 * hang the body and trimmings on that node. The index picks both the name and the shape, so the
 * name arrays and the switches must keep the same order.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The bags she can wear: nine from the shop, six from the new-dress screen and three from the
/// chest room. Each template is built around the bag holder at her right hip: a copy is parented
/// there at local zero, hangs a little out from her side on a strap across to her left shoulder,
/// and shows its face to the camera behind her. The backpack sits on her back instead.
/// </summary>
internal static class RunnerBags
{
    /// <summary>
    /// Position decides the shape: index 6 must stay the backpack, which Shop handles before its
    /// switch, and index 8 is drawn by the default case. A tenth name without a case of its own
    /// would also come out as a barrel bag.
    /// </summary>
    public static readonly string[] ShopNames = ["ToteBag", "RoundBag", "HeartBag", "BucketBag", "Clutch", "ShellBag", "Backpack", "KittyBag", "BarrelBag"];
    public static readonly string[] DressScreenNames = ["PearlBag", "CrownBag", "BowBag", "GemBag", "MoonBag", "CupcakeBag"];
    public static readonly string[] ChestNames = ["TreasureBag", "RainbowBag", "StarlightBag"];

    /// <summary>Where the bag body hangs from the holder: out from her side and a little back.</summary>
    private static readonly Vector3 Hang = new(0.06f, -0.08f, -0.02f);
    /// <summary>Bags are drawn larger than life so they read from the camera behind her.</summary>
    private const float BagScale = 1.35f;

    /// <summary>
    /// Replaces all three arrays on p. The materials are made once per call and captured by the
    /// factories, so different bags share them: recolouring Gold for one would recolour the others
    /// that use it.
    /// </summary>
    public static void Build(RunnerRigParts p)
    {
        var m = new BagMaterials();
        p.ShopBags = new Prefab[ShopNames.Length];
        for (int i = 0; i < ShopNames.Length; i++)
        {
            // Each factory needs its own copy of the index. A for loop has a single i for all its
            // passes, so a factory run after the loop would read i = 9 and ask ShopNames for an
            // entry past its end.
            int k = i;
            p.ShopBags[i] = new Prefab(ShopNames[i], () => Shop(k, m));
        }
        p.DressScreenBags = new Prefab[DressScreenNames.Length];
        for (int i = 0; i < DressScreenNames.Length; i++)
        {
            int k = i;
            p.DressScreenBags[i] = new Prefab(DressScreenNames[i], () => DressScreen(k, m));
        }
        p.ChestBags = new Prefab[ChestNames.Length];
        for (int i = 0; i < ChestNames.Length; i++)
        {
            int k = i;
            p.ChestBags[i] = new Prefab(ChestNames[i], () => Chest(k, m));
        }
    }

    private static GameObject Shop(int i, BagMaterials m)
    {
        var bag = new GameObject(ShopNames[i]);
        var t = Sized(bag);
        // The backpack returns before the shoulder strap is added, as it has straps of its own.
        // Its offsets are measured from the hip without enlargement, so the node goes back to
        // scale one: at 1.35 the sideways shift of -0.225 would become about -0.304 and carry the
        // pack off the middle of her back.
        if (i == 6) { t.LocalScale = Vector3.One; Backpack(t, m); return bag; }
        Strap(t, m.Strap);
        switch (i)
        {
            case 0: // a tote with a round handle
                Body(t, MeshShape.Cube, m.Peach, new Vector3(0.08f, 0.17f, 0.15f));
                RigShapes.Part(t, "Handle", MeshShape.Torus, m.Strap, Hang + new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.1f, 0.1f), new Vector3(0f, 90f, 0f));
                break;
            case 1: // a round disc bag
                Body(t, MeshShape.Cylinder, m.Sky, new Vector3(0.06f, 0.19f, 0.19f), new Vector3(0f, 0f, 90f));
                RigShapes.Part(t, "Button", MeshShape.Sphere, m.Gold, Hang + new Vector3(0.035f, 0f, 0f), new Vector3(0.04f));
                break;
            case 2: // a heart-shaped bag
                // The heart comes as an object of its own rather than a part on a parent, so it is
                // attached and placed by hand. With keepWorld false it takes on the node's 1.35
                // scale like the other bag bodies.
                var heart = Parts.Heart(m.Pink, 0.24f);
                heart.Transform.SetParent(t, keepWorld: false);
                heart.Transform.LocalPosition = Hang;
                heart.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case 3: // a bucket bag with a drawstring rim
                Body(t, MeshShape.Cylinder, m.Mint, new Vector3(0.13f, 0.16f, 0.13f));
                // The quarter turn about x lays the ring flat, and 0.08 above Hang is the top of
                // the body, half its height of 0.16.
                RigShapes.Part(t, "Rim", MeshShape.Torus, m.Snow, Hang + new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.14f, 0.04f), new Vector3(90f, 0f, 0f));
                break;
            case 4: // a flat clutch with a flap
                Body(t, MeshShape.Cube, m.Lilac, new Vector3(0.05f, 0.11f, 0.2f));
                RigShapes.Part(t, "Flap", MeshShape.Cube, m.Plum, Hang + new Vector3(0.01f, 0.035f, 0f), new Vector3(0.055f, 0.05f, 0.205f), new Vector3(18f, 0f, 0f));
                break;
            case 5: // a scallop shell
                Body(t, MeshShape.HemiSphere, m.PinkSoft, new Vector3(0.2f, 0.16f, 0.08f), new Vector3(0f, 90f, 0f));
                RigShapes.Part(t, "Pearl", MeshShape.Sphere, m.Snow, Hang + new Vector3(0.03f, 0.02f, 0f), new Vector3(0.045f));
                break;
            case 7: // a kitty face with ears
                Body(t, MeshShape.Sphere, m.Butter, new Vector3(0.1f, 0.17f, 0.19f));
                foreach (float sz in new[] { -1f, 1f })
                    RigShapes.Part(t, "Ear", MeshShape.Cone, m.Butter, Hang + new Vector3(0f, 0.09f, sz * 0.055f), new Vector3(0.05f, 0.06f, 0.05f));
                break;
            default: // a barrel bag lying along her side
                Body(t, MeshShape.Cylinder, m.Raspberry, new Vector3(0.12f, 0.22f, 0.12f), new Vector3(90f, 0f, 0f));
                // At 0.125 across against the barrel's 0.12, the band stands just clear of the
                // surface; equal sizes would put both surfaces in the same place.
                RigShapes.Part(t, "BarrelBand", MeshShape.Cylinder, m.Snow, Hang, new Vector3(0.125f, 0.04f, 0.125f), new Vector3(90f, 0f, 0f));
                break;
        }
        return bag;
    }

    private static GameObject DressScreen(int i, BagMaterials m)
    {
        var bag = new GameObject(DressScreenNames[i]);
        var t = Sized(bag);
        Strap(t, m.Gold);
        switch (i)
        {
            case 0: // a pearl purse, flat at her side, with a gold clasp and a pearl handle
                Body(t, MeshShape.Sphere, m.Pearl, new Vector3(0.08f, 0.14f, 0.21f));
                RigShapes.Part(t, "PearlFlap", MeshShape.HemiSphere, m.PinkSoft, Hang + new Vector3(0f, 0.02f, 0f), new Vector3(0.085f, 0.07f, 0.2f));
                RigShapes.Part(t, "PearlClasp", MeshShape.Sphere, m.Gold, Hang + new Vector3(0.04f, 0.03f, 0f), new Vector3(0.035f));
                RigShapes.Part(t, "PearlHandle", MeshShape.Torus, m.Snow, Hang + new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.11f, 0.11f), new Vector3(0f, 90f, 0f));
                break;
            case 1: // a little crown
                Body(t, MeshShape.Cylinder, m.Gold, new Vector3(0.16f, 0.1f, 0.16f));
                // Taking 1 from k centres the three points on the body, at z offsets -0.05, 0 and
                // 0.05.
                for (int k = 0; k < 3; k++)
                    RigShapes.Part(t, "CrownPoint", MeshShape.Cone, m.Gold, Hang + new Vector3(0.02f, 0.08f, (k - 1) * 0.05f), new Vector3(0.04f, 0.07f, 0.04f));
                RigShapes.Part(t, "CrownGem", MeshShape.Sphere, m.Pink, Hang + new Vector3(0.08f, 0f, 0f), new Vector3(0.04f));
                break;
            case 2: // a big satin bow
                // The sign mirrors both the offset and the tilt: the loops at z -0.07 and 0.07
                // lean -25 and 25 degrees, and the knot covers the middle between them.
                foreach (float sz in new[] { -1f, 1f })
                    RigShapes.Part(t, "BowLoop", MeshShape.Sphere, m.Pink, Hang + new Vector3(0f, 0f, sz * 0.07f), new Vector3(0.07f, 0.13f, 0.13f), new Vector3(sz * 25f, 0f, 0f));
                Body(t, MeshShape.Sphere, m.Raspberry, new Vector3(0.08f, 0.07f, 0.07f));
                break;
            case 3: // a cut gem
                Body(t, MeshShape.Cone, m.Diamond, new Vector3(0.17f, 0.12f, 0.17f), new Vector3(180f, 0f, 0f));
                RigShapes.Part(t, "GemCrown", MeshShape.Cylinder, m.DiamondLight, Hang + new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.05f, 0.14f));
                break;
            case 4: // a crescent moon hoop
                Body(t, MeshShape.Torus, m.Night, new Vector3(0.06f, 0.2f, 0.2f), new Vector3(0f, 90f, 0f));
                RigShapes.Part(t, "Star", MeshShape.Cube, m.Gold, Hang, new Vector3(0.05f), new Vector3(45f, 0f, 45f));
                break;
            default: // a cupcake with a cherry
                Body(t, MeshShape.Cone, m.Peach, new Vector3(0.15f, 0.1f, 0.15f), new Vector3(180f, 0f, 0f));
                RigShapes.Part(t, "Frosting", MeshShape.HemiSphere, m.PinkSoft, Hang + new Vector3(0f, 0.04f, 0f), new Vector3(0.17f, 0.13f, 0.17f));
                RigShapes.Part(t, "Cherry", MeshShape.Sphere, m.Raspberry, Hang + new Vector3(0f, 0.12f, 0f), new Vector3(0.045f));
                break;
        }
        return bag;
    }

    private static GameObject Chest(int i, BagMaterials m)
    {
        var bag = new GameObject(ChestNames[i]);
        var t = Sized(bag);
        Strap(t, m.Gold);
        switch (i)
        {
            case 0: // a tiny treasure chest
                Body(t, MeshShape.Cube, m.Wood, new Vector3(0.1f, 0.1f, 0.17f));
                // The quarter turn lays the cylinder along z, so its 0.17 matches the box's depth.
                // It is centred 0.05 up, on the box's top face, so its upper half shows as a
                // rounded lid.
                RigShapes.Part(t, "Lid", MeshShape.Cylinder, m.Wood, Hang + new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.17f, 0.08f), new Vector3(90f, 0f, 0f));
                RigShapes.Part(t, "Lock", MeshShape.Cube, m.Gold, Hang + new Vector3(0.05f, 0.02f, 0f), new Vector3(0.02f, 0.04f, 0.04f));
                break;
            case 1: // a rainbow of three arcs
                Material[] arcs = [m.Raspberry, m.Butter, m.Sky];
                // There is no Body call here: the rings are the bag. Each is 0.05 smaller and 0.02
                // lower than the last, with sizes 0.22, 0.17 and 0.12, so the tops spread apart
                // while the bottoms stay close together.
                for (int k = 0; k < arcs.Length; k++)
                    RigShapes.Part(t, "Arc", MeshShape.Torus, arcs[k], Hang + new Vector3(0f, -0.02f * k, 0f), new Vector3(0.05f, 0.22f - 0.05f * k, 0.22f - 0.05f * k), new Vector3(0f, 90f, 0f));
                break;
            default: // a glowing star gem
                Body(t, MeshShape.Cube, m.Starlight, new Vector3(0.13f, 0.13f, 0.13f), new Vector3(45f, 0f, 45f));
                RigShapes.Part(t, "Halo", MeshShape.Torus, m.Gold, Hang, new Vector3(0.05f, 0.22f, 0.22f), new Vector3(0f, 90f, 0f));
                break;
        }
        return bag;
    }

    // The wearer resets the copy's own scale to one, so the bag's size lives one node down.
    private static Transform Sized(GameObject bag) => RigShapes.Node(bag.Transform, "BagShape", Vector3.Zero).Also(n => n.Transform.LocalScale = new Vector3(BagScale)).Transform;

    /// <summary>
    /// Hang is in the scaled node's units, so 0.06 out becomes 0.081 from the holder. Trimmings add
    /// Hang to their own offsets, so changing it moves body and trimmings together, but not the
    /// strap or the backpack.
    /// </summary>
    private static void Body(Transform t, MeshShape shape, Material m, Vector3 size, Vector3 euler = default) =>
        RigShapes.Part(t, "BagBody", shape, m, Hang, size, euler);

    // Across her front and back to the far shoulder.
    private static void Strap(Transform t, Material m) =>
        RigShapes.Part(t, "Strap", MeshShape.Cylinder, m, new Vector3(-0.04f, 0.17f, -0.01f), new Vector3(0.02f, 0.46f, 0.02f), new Vector3(0f, 0f, 17f));

    private static void Backpack(Transform t, BagMaterials m)
    {
        // Measured from the holder at her right hip: 0.225 across to her middle, 0.25 up and 0.16
        // behind her. Pocket and straps are offsets from this point, so the pack moves as one.
        var back = new Vector3(-0.225f, 0.25f, -0.16f);
        RigShapes.Part(t, "Pack", MeshShape.Sphere, m.Sky, back, new Vector3(0.24f, 0.28f, 0.12f));
        RigShapes.Part(t, "PackPocket", MeshShape.Sphere, m.PinkSoft, back + new Vector3(0f, -0.06f, -0.05f), new Vector3(0.15f, 0.12f, 0.05f));
        // The straps sit 0.06 forward of the pack's centre, on the side toward her back, mirrored
        // 0.07 to either side.
        foreach (float sx in new[] { -1f, 1f })
            RigShapes.Part(t, "PackStrap", MeshShape.Cube, m.Strap, back + new Vector3(sx * 0.07f, 0.05f, 0.06f), new Vector3(0.03f, 0.25f, 0.03f));
    }

    /// <summary>One set of bag materials shared by every copy.</summary>
    private sealed class BagMaterials
    {
        public readonly Material Strap = RigShapes.Lit("BagStrap", RunnerLook.Plum);
        public readonly Material Peach = RigShapes.Print("BagPeach", RunnerLook.Peach, MaterialPattern.Stripes, RunnerLook.Snow, 12f);
        public readonly Material Sky = RigShapes.Lit("BagSky", RunnerLook.Sky);
        public readonly Material Pink = RigShapes.Lit("BagPink", RunnerLook.Pink);
        public readonly Material PinkSoft = RigShapes.Lit("BagPinkSoft", RunnerLook.PinkSoft);
        public readonly Material Mint = RigShapes.Print("BagMint", RunnerLook.Mint, MaterialPattern.Checks, RunnerLook.Snow, 14f);
        public readonly Material Lilac = RigShapes.Lit("BagLilac", RunnerLook.Lilac);
        public readonly Material Butter = RigShapes.Lit("BagButter", RunnerLook.Butter);
        public readonly Material Raspberry = RigShapes.Lit("BagRaspberry", Palette.Rose);
        public readonly Material Plum = RigShapes.Lit("BagPlum", RunnerLook.Plum);
        public readonly Material Snow = RigShapes.Lit("BagSnow", RunnerLook.Snow);
        public readonly Material Gold = RigShapes.Lit("BagGold", RunnerLook.Gold);
        public readonly Material Pearl = RigShapes.Lit("BagPearl", Palette.Pearl);
        public readonly Material Diamond = RigShapes.Lit("BagDiamond", RunnerLook.Diamond);
        public readonly Material DiamondLight = RigShapes.Lit("BagDiamondLight", Palette.DiamondLight);
        public readonly Material Night = RigShapes.Print("BagNight", RunnerLook.Night, MaterialPattern.Dots, RunnerLook.Gold, 16f);
        public readonly Material Wood = RigShapes.Lit("BagWood", Palette.Leather);
        /// <summary>
        /// The one unlit material in the set, so scene lighting does not shade it.
        /// </summary>
        public readonly Material Starlight = RigShapes.Glow("BagStarlight", Color.FromHex("#FFF3B0"));
    }
}

internal static class GameObjectExtensions
{
    /// <summary>
    /// Runs act at once and hands back the same object, which lets Sized set the node's scale and
    /// still read its Transform in one expression. A null act throws.
    /// </summary>
    public static GameObject Also(this GameObject go, Action<GameObject> act)
    {
        act(go);
        return go;
    }
}
