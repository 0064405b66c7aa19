/*
 * Builds each pickup's look from a few primitive meshes under the transform it is given, using
 * materials handed in or fetched from the level's cache. Garments hang from a "Garment" node,
 * which Top, Shorts and Shoes return so that Bunny can add ears to it. Offsets are local to the
 * pickup, whose origin is also the centre of its trigger. Nothing here moves or reacts; motion and
 * behaviour are attached elsewhere.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>Pickups drawn as what they give: a little top, shorts, a pair of shoes, a gem, a key.</summary>
internal static class PickupVisuals
{
    /// <summary>
    /// Raises garments a little above the trigger's centre; Shoes takes 0.2 off it and so ends up
    /// at -0.1.
    /// </summary>
    private const float Lift = 0.1f;
    /// <summary>
    /// Public, so that code outside this class can find the cube among the pickup's children by
    /// name.
    /// </summary>
    public const string BonusCubeNode = "Cube";
    private const float HeartPickupSize = 0.42f, BonusCubeSize = 0.75f;

    /// <summary>A little top cut like the runner's model of that index; a hoodie wears its hood.</summary>
    public static GameObject Top(Transform t, int model, Material cloth, bool hood)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift, 0f));
        var gt = g.Transform;
        // Indexes outside 0 to 6 take the nearest cut, so -1 gives 0 and 9 gives 6. A hoodie is
        // cut 6 whatever its index, but a plain top of cut 6 gets the long body and sleeves
        // without the hood.
        int cut = hood ? 6 : Math.Clamp(model, 0, 6);
        bool cropped = cut == 0 || cut == 5;
        float length = cropped ? 0.26f : cut == 6 ? 0.56f : 0.42f;
        // The centre drops by half the length, so the shoulders stay at 0.26 and only the hem
        // moves: length 0.42 centres at 0.05 and ends at -0.16, length 0.56 ends at -0.30.
        LevelShapes.Part(gt, "Torso", cut == 5 ? MeshShape.Cylinder : MeshShape.Cube, cloth, new Vector3(0f, 0.26f - length / 2f, 0f), new Vector3(0.46f, length, 0.2f));
        // Zero means sleeveless, which is what cuts 0, 3 and 5 get.
        float sleeve = cut switch { 1 => 0.16f, 2 or 6 => 0.36f, 4 => 0.2f, _ => 0f };
        // Sleeves start from the torso's half width, 0.23, and move out and down as they lengthen:
        // 0.36 puts the centre at x 0.356, y 0.092. The sign sx mirrors both the offset and the 55
        // degree tilt. Cut 4 has round puffs of fixed size, so its 0.2 only places them.
        if (sleeve > 0f)
            foreach (float sx in new[] { -1f, 1f })
                LevelShapes.Part(gt, "Sleeve", cut == 4 ? MeshShape.Sphere : MeshShape.Cylinder, cloth, new Vector3(sx * (0.23f + sleeve * 0.35f), 0.2f - sleeve * 0.3f, 0f),
                    cut == 4 ? new Vector3(0.2f, 0.2f, 0.2f) : new Vector3(cut == 2 ? 0.17f : 0.13f, sleeve, cut == 2 ? 0.17f : 0.13f), new Vector3(0f, 0f, sx * 55f));
        if (cut == 3) LevelShapes.Part(gt, "Peplum", MeshShape.Cone, cloth, new Vector3(0f, -0.2f, 0f), new Vector3(0.62f, 0.22f, 0.34f));
        // The quarter turn about x swaps the last two sizes, so the frill is 0.12 high and 0.24
        // deep, just proud of the torso's 0.2.
        if (cut == 0) LevelShapes.Part(gt, "Frill", MeshShape.Torus, cloth, new Vector3(0f, 0.13f, 0f), new Vector3(0.5f, 0.24f, 0.12f), new Vector3(90f, 0f, 0f));
        if (hood) LevelShapes.Part(gt, "Hood", MeshShape.HemiSphere, cloth, new Vector3(0f, 0.26f, -0.04f), new Vector3(0.3f, 0.22f, 0.24f));
        return g;
    }

    /// <summary>A little bottom cut like the runner's model of that index: shorts, skirts, jeans, tutu.</summary>
    public static GameObject Shorts(Transform t, int model, Material cloth)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift, 0f));
        var gt = g.Transform;
        // Clamped as in Top, so an unknown index still draws a garment.
        int cut = Math.Clamp(model, 0, 6);
        LevelShapes.Part(gt, "Waist", MeshShape.Cube, cloth, new Vector3(0f, 0.16f, 0f), new Vector3(0.46f, 0.14f, 0.22f));
        switch (cut)
        {
            case 1: LevelShapes.Part(gt, "Skirt", MeshShape.Cone, cloth, new Vector3(0f, 0.0f, 0f), new Vector3(0.66f, 0.3f, 0.4f)); break;
            // Turned like the frill: 0.8 wide, 0.2 high and 0.5 deep.
            case 3: LevelShapes.Part(gt, "Tutu", MeshShape.Torus, cloth, new Vector3(0f, 0.07f, 0f), new Vector3(0.8f, 0.5f, 0.2f), new Vector3(90f, 0f, 0f)); break;
            case 4: LevelShapes.Part(gt, "Skirt", MeshShape.Cone, cloth, new Vector3(0f, -0.1f, 0f), new Vector3(0.7f, 0.5f, 0.42f)); break;
            case 6: LevelShapes.Part(gt, "Bubble", MeshShape.Sphere, cloth, new Vector3(0f, 0.03f, 0f), new Vector3(0.62f, 0.32f, 0.4f)); break;
            // Cuts 0, 2 and 5 have legs.
            default:
                // Legs hang from the waistband's lower face at y 0.09, so a longer leg only
                // reaches further down: 0.56 ends at -0.47, 0.2 at -0.11.
                float leg = cut == 2 ? 0.56f : cut == 5 ? 0.3f : 0.2f;
                // Legs stand 0.12 either side of the middle. At width 0.26 they overlap there by
                // 0.02; at 0.2 they leave a gap of 0.04.
                float width = cut == 5 ? 0.26f : 0.2f;
                foreach (float sx in new[] { -1f, 1f })
                    LevelShapes.Part(gt, "Leg", MeshShape.Cylinder, cloth, new Vector3(sx * 0.12f, 0.09f - leg / 2f, 0f), new Vector3(width, leg, width));
                break;
        }
        return g;
    }

    /// <summary>Two shoes side by side, each a sole with a rounded toe.</summary>
    public static GameObject Shoes(Transform t, Material cloth)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift - 0.2f, 0f));
        foreach (float sx in new[] { -1f, 1f })
        {
            LevelShapes.Part(g.Transform, "Sole", MeshShape.Cube, cloth, new Vector3(sx * 0.14f, 0f, -0.04f), new Vector3(0.16f, 0.12f, 0.34f));
            // The toe rests on the sole's top face at 0.06 and reaches z 0.19, past the sole's
            // front at 0.13.
            LevelShapes.Part(g.Transform, "Toe", MeshShape.HemiSphere, cloth, new Vector3(sx * 0.14f, 0.06f, 0.1f), new Vector3(0.16f, 0.14f, 0.18f));
        }
        return g;
    }

    /// <summary>
    /// Adds to the garment it is given, at the same offset for each kind, so the ears follow that
    /// node wherever it goes.
    /// </summary>
    public static void Bunny(GameObject garment, LevelMaterials m)
    {
        var ear = m.Plain("BunnyEar", LevelColors.Snow);
        foreach (float sx in new[] { -1f, 1f })
            LevelShapes.Part(garment.Transform, "Ear", MeshShape.Sphere, ear, new Vector3(sx * 0.1f, 0.45f, 0f), new Vector3(0.08f, 0.24f, 0.06f));
    }

    /// <summary>A bodice over a flared skirt.</summary>
    public static void Dress(Transform t, Material cloth, Material trim)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift, 0f));
        LevelShapes.Part(g.Transform, "Bodice", MeshShape.Cube, cloth, new Vector3(0f, 0.28f, 0f), new Vector3(0.3f, 0.26f, 0.18f));
        // Covers the join at the waist: the belt spans y 0.12 to 0.16, across the bodice's lower
        // face at 0.15, and is slightly wider so that it shows.
        LevelShapes.Part(g.Transform, "Belt", MeshShape.Cylinder, trim, new Vector3(0f, 0.14f, 0f), new Vector3(0.32f, 0.04f, 0.2f));
        LevelShapes.Part(g.Transform, "Skirt", MeshShape.Cone, cloth, new Vector3(0f, -0.12f, 0f), new Vector3(0.62f, 0.5f, 0.5f));
    }

    /// <summary>A faceted gem: a flat crown over a pointed pavilion.</summary>
    public static void Gem(Transform t, LevelMaterials m, float scale)
    {
        var g = LevelShapes.Node(t, "Gem", Vector3.Zero);
        // Scaling the node rather than the parts keeps the gem's proportions: at 2.4 the crown
        // sits 0.24 up instead of 0.1.
        g.Transform.LocalScale = new Vector3(scale);
        var gem = m.Plain("Gem", LevelColors.Diamond);
        // The table catches the light: drawn unlit, it glints at any angle.
        LevelShapes.Part(g.Transform, "Crown", MeshShape.Cylinder, m.Glow("GemTable", LevelColors.DiamondLight), new Vector3(0f, 0.1f, 0f), new Vector3(0.32f, 0.1f, 0.32f));
        // The half turn points the cone's tip downwards.
        LevelShapes.Part(g.Transform, "Pavilion", MeshShape.Cone, gem, new Vector3(0f, -0.1f, 0f), new Vector3(0.42f, 0.32f, 0.42f), new Vector3(180f, 0f, 0f));
    }

    /// <summary>A golden key standing up: ring, shaft and two teeth.</summary>
    public static void Key(Transform t, LevelMaterials m)
    {
        var gold = m.Plain("Key", LevelColors.Gold);
        var g = LevelShapes.Node(t, "Key", Vector3.Zero);
        LevelShapes.Part(g.Transform, "Ring", MeshShape.Torus, gold, new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(90f, 0f, 0f));
        LevelShapes.Part(g.Transform, "Shaft", MeshShape.Cube, gold, new Vector3(0f, -0.08f, 0f), new Vector3(0.07f, 0.42f, 0.07f));
        // Both teeth are on the +x side and start inside the shaft, whose face is at x 0.035, so
        // no gap shows.
        LevelShapes.Part(g.Transform, "Tooth", MeshShape.Cube, gold, new Vector3(0.07f, -0.22f, 0f), new Vector3(0.1f, 0.06f, 0.06f));
        LevelShapes.Part(g.Transform, "Tooth", MeshShape.Cube, gold, new Vector3(0.07f, -0.12f, 0f), new Vector3(0.08f, 0.06f, 0.06f));
    }

    /// <summary>A square of floating silk that refreshes the glide cloth.</summary>
    public static void GlideCloth(Transform t, LevelMaterials m)
    {
        var silk = m.Patterned("Silk", LevelColors.Lilac, MaterialPattern.Stripes, LevelColors.Snow, 5f);
        // The sheet is only 0.04 thick, so the tilt keeps it from being seen purely edge-on.
        LevelShapes.Part(t, "Silk", MeshShape.Cube, silk, Vector3.Zero, new Vector3(0.7f, 0.04f, 0.7f), new Vector3(15f, 30f, 10f));
    }

    /// <summary>A pink heart on the way to the partner.</summary>
    public static void Heart(Transform t, LevelMaterials m)
    {
        var heart = Scene.Parts.Heart(m.Glow("HeartPickup", LevelColors.Pink), HeartPickupSize);
        // The heart is built without a parent. With keepWorld false it keeps its local placement
        // and so lands on the pickup, not where it was built.
        heart.Transform.SetParent(t, keepWorld: false);
    }

    /// <summary>A heart-printed cube floating past the partner, where his flying heart passes.</summary>
    public static void BonusCube(Transform t, LevelMaterials m) =>
        LevelShapes.Part(t, BonusCubeNode, MeshShape.Cube, m.Patterned("BonusCube", LevelColors.PinkSoft, MaterialPattern.Hearts, LevelColors.Pink, 1.5f),
            Vector3.Zero, new Vector3(BonusCubeSize), new Vector3(0f, 45f, 0f));
}
