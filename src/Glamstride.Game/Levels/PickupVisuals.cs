/*
 * Builds small pickup models out of primitive meshes, parented under a transform the caller
 * supplies. Garments, the gem and the key first get a node of their own, so their parts are placed
 * relative to that node, while the silk square hangs straight from the given transform. The top,
 * shorts and shoes builders return their node, and the ears are added afterwards to such a node.
 * Garment cloth and trim come in from the caller; the gem, key, silk and ears ask LevelMaterials
 * for theirs. Nothing is kept between calls.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Levels;

/// <summary>Pickups drawn as what they give: a little top, shorts, a pair of shoes, a gem, a key.</summary>
internal static class PickupVisuals
{
    /// <summary>
    /// Raises the garment nodes above the given transform; Shoes takes 0.2 off it and so ends up at
    /// -0.1.
    /// </summary>
    private const float Lift = 0.1f;

    /// <summary>A torso with sleeves; longer models reach lower, a hoodie wears its hood.</summary>
    public static GameObject Top(Transform t, int model, Material cloth, bool hood)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift, 0f));
        // The clamp keeps any model number within lengths of 0.42 (model 0 or below) to 0.66 (6 or
        // above).
        float length = 0.42f + 0.04f * Math.Clamp(model, 0, 6);
        // The centre drops by half of any added length, so the upper edge stays at 0.26 and only
        // the hem moves: model 0 is centred at 0.05, model 6 at -0.07. The sleeves and hood rely
        // on this, as their heights are fixed.
        LevelShapes.Part(g.Transform, "Torso", MeshShape.Cube, cloth, new Vector3(0f, 0.05f - length / 2f + 0.21f, 0f), new Vector3(0.46f, length, 0.2f));
        // The sign mirrors both the offset and the tilt, so the sleeves slant opposite ways.
        foreach (float sx in new[] { -1f, 1f })
            LevelShapes.Part(g.Transform, "Sleeve", MeshShape.Cylinder, cloth, new Vector3(sx * 0.3f, 0.12f, 0f), new Vector3(0.13f, 0.3f, 0.13f), new Vector3(0f, 0f, sx * 55f));
        if (hood) LevelShapes.Part(g.Transform, "Hood", MeshShape.HemiSphere, cloth, new Vector3(0f, 0.26f, -0.04f), new Vector3(0.3f, 0.22f, 0.24f));
        return g;
    }

    /// <summary>A waistband and two legs, longer for the longer models.</summary>
    public static GameObject Shorts(Transform t, int model, Material cloth)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift, 0f));
        // Runs from 0.22 to 0.52. The legs hang from 0.09, the waistband's lower edge (0.16 less
        // half of 0.14), so a longer leg grows downwards without opening a gap.
        float leg = 0.22f + 0.05f * Math.Clamp(model, 0, 6);
        LevelShapes.Part(g.Transform, "Waist", MeshShape.Cube, cloth, new Vector3(0f, 0.16f, 0f), new Vector3(0.46f, 0.14f, 0.22f));
        foreach (float sx in new[] { -1f, 1f })
            LevelShapes.Part(g.Transform, "Leg", MeshShape.Cylinder, cloth, new Vector3(sx * 0.12f, 0.09f - leg / 2f, 0f), new Vector3(0.2f, leg, 0.2f));
        return g;
    }

    /// <summary>Two shoes side by side, each a sole with a rounded toe.</summary>
    public static GameObject Shoes(Transform t, Material cloth)
    {
        var g = LevelShapes.Node(t, "Garment", new Vector3(0f, Lift - 0.2f, 0f));
        foreach (float sx in new[] { -1f, 1f })
        {
            LevelShapes.Part(g.Transform, "Sole", MeshShape.Cube, cloth, new Vector3(sx * 0.14f, 0f, -0.04f), new Vector3(0.16f, 0.12f, 0.34f));
            LevelShapes.Part(g.Transform, "Toe", MeshShape.HemiSphere, cloth, new Vector3(sx * 0.14f, 0.06f, 0.1f), new Vector3(0.16f, 0.14f, 0.18f));
        }
        return g;
    }

    /// <summary>
    /// Expects the garment's node, not the pickup's transform, so that the ears share its lift.
    /// Their fixed height clears a torso of any model, whose upper edge is always at 0.26.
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
        // Slightly wider than the bodice and centred on the join, it covers the gap between the
        // skirt's tip at 0.13 and the bodice's lower edge at 0.15.
        LevelShapes.Part(g.Transform, "Belt", MeshShape.Cylinder, trim, new Vector3(0f, 0.14f, 0f), new Vector3(0.32f, 0.04f, 0.2f));
        LevelShapes.Part(g.Transform, "Skirt", MeshShape.Cone, cloth, new Vector3(0f, -0.12f, 0f), new Vector3(0.62f, 0.5f, 0.5f));
    }

    /// <summary>A faceted gem: a flat crown over a pointed pavilion.</summary>
    public static void Gem(Transform t, LevelMaterials m, float scale)
    {
        var g = LevelShapes.Node(t, "Gem", Vector3.Zero);
        // Scaling the node rather than each part scales offsets and sizes together, so crown and
        // pavilion stay joined at any scale.
        g.Transform.LocalScale = new Vector3(scale);
        var gem = m.Plain("Gem", LevelColors.Diamond);
        LevelShapes.Part(g.Transform, "Crown", MeshShape.Cylinder, m.Plain("GemTable", LevelColors.DiamondLight), new Vector3(0f, 0.1f, 0f), new Vector3(0.32f, 0.1f, 0.32f));
        // The half turn about X points the cone downwards.
        LevelShapes.Part(g.Transform, "Pavilion", MeshShape.Cone, gem, new Vector3(0f, -0.1f, 0f), new Vector3(0.42f, 0.32f, 0.42f), new Vector3(180f, 0f, 0f));
    }

    /// <summary>A golden key standing up: ring, shaft and two teeth.</summary>
    public static void Key(Transform t, LevelMaterials m)
    {
        var gold = m.Plain("Key", LevelColors.Gold);
        var g = LevelShapes.Node(t, "Key", Vector3.Zero);
        LevelShapes.Part(g.Transform, "Ring", MeshShape.Torus, gold, new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(90f, 0f, 0f));
        // Reaches up to 0.13, just past the ring's lower edge at 0.1, so the two overlap.
        LevelShapes.Part(g.Transform, "Shaft", MeshShape.Cube, gold, new Vector3(0f, -0.08f, 0f), new Vector3(0.07f, 0.42f, 0.07f));
        LevelShapes.Part(g.Transform, "Tooth", MeshShape.Cube, gold, new Vector3(0.07f, -0.22f, 0f), new Vector3(0.1f, 0.06f, 0.06f));
        LevelShapes.Part(g.Transform, "Tooth", MeshShape.Cube, gold, new Vector3(0.07f, -0.12f, 0f), new Vector3(0.08f, 0.06f, 0.06f));
    }

    /// <summary>A square of floating silk that refreshes the glide cloth.</summary>
    public static void GlideCloth(Transform t, LevelMaterials m)
    {
        var silk = m.Patterned("Silk", LevelColors.Lilac, MaterialPattern.Stripes, LevelColors.Snow, 5f);
        LevelShapes.Part(t, "Silk", MeshShape.Cube, silk, Vector3.Zero, new Vector3(0.7f, 0.04f, 0.7f), new Vector3(15f, 30f, 10f));
    }
}
