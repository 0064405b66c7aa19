/*
 * Builds the outfits as hidden groups of simple shapes on the runner's bones and hands their roots
 * to RunnerRigParts, where each can be switched on by itself. Build makes three gowns through
 * Gown, a tulle skirt, two pairs of shoes through Heel, and the bunny set through BuildBunny. Each
 * root passes through Hidden before it gets its shapes, so no half-built outfit is on show. Shapes
 * are placed on the bone they must move with, which is often not the bone that holds the root.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The whole outfits that are swapped in at once rather than built up: the two gowns, the tulle
/// skirt and glass shoes that go with them, the bunny set, and the gala outfit of a landing.
/// Each keeps its own colours, since nothing fades them.
/// </summary>
internal static class RunnerOutfits
{
    /// <summary>
    /// Needs the bones in place first: it reads hips, torso, head, upper arms, upper legs and feet,
    /// with index 0 as left and 1 as right in the paired arrays.
    /// </summary>
    public static void Build(RunnerRigParts p, RunnerBones b)
    {
        p.Dress1 = Gown(b, "Dress1", RigShapes.Print("Dress1Silk", RunnerLook.Pink, MaterialPattern.Dots, RunnerLook.PinkSoft, 9f),
            RigShapes.Lit("Dress1Trim", RunnerLook.Snow), puffSleeves: true, skirtWidth: 0.74f);
        p.Dress2 = Gown(b, "NightDress", RigShapes.Print("NightSilk", RunnerLook.Night, MaterialPattern.Dots, RunnerLook.Lilac, 12f),
            RigShapes.Lit("NightTrim", RunnerLook.Lilac), puffSleeves: false, skirtWidth: 0.6f);
        p.BonusGameDress = Gown(b, "GalaDress", RigShapes.Print("GalaSilk", RunnerLook.Butter, MaterialPattern.Hearts, RunnerLook.Pink, 8f),
            RigShapes.Lit("GalaTrim", RunnerLook.Gold), puffSleeves: true, skirtWidth: 0.82f);

        // The skirt and shoes have roots of their own outside the gowns, so switching on a gown
        // does not bring them along.
        p.Skirt = Hidden(RigShapes.Node(b.Hips, "TulleSkirt", Vector3.Zero));
        var tulle = RigShapes.Lit("Tulle", RunnerLook.PinkSoft);
        RigShapes.Part(p.Skirt.Transform, "TulleTop", MeshShape.Cone, tulle, new Vector3(0f, -0.06f, 0f), new Vector3(0.48f, 0.3f, 0.4f));
        // Wider (0.54 against 0.48) and 0.06 lower than the pink layer at the same height, so a
        // white edge shows below it.
        RigShapes.Part(p.Skirt.Transform, "TulleUnder", MeshShape.Cone, RigShapes.Lit("TulleUnder", RunnerLook.Snow), new Vector3(0f, -0.12f, 0f), new Vector3(0.54f, 0.3f, 0.46f));

        var glass = RigShapes.Lit("GlassShoe", Color.FromHex("#BFF4FF"));
        p.DressShoe1 = Heel(b, 0, "GlassShoe.L", glass);
        p.DressShoe2 = Heel(b, 1, "GlassShoe.R", glass);
        var gold = RigShapes.Lit("GalaShoe", RunnerLook.Gold);
        p.BonusGameLeftShoe = Heel(b, 0, "GalaShoe.L", gold);
        p.BonusGameRightShoe = Heel(b, 1, "GalaShoe.R", gold);

        BuildBunny(p, b);
    }

    /// <summary>
    /// The root sits on the hips, but the bodice goes on the torso and puff sleeves on the upper
    /// arms, so the gown bends and swings with her. skirtWidth scales the skirt and hem only; the
    /// bodice is the same size in all gowns.
    /// </summary>
    private static GameObject Gown(RunnerBones b, string name, Material silk, Material trim, bool puffSleeves, float skirtWidth)
    {
        var g = Hidden(RigShapes.Node(b.Hips, name, Vector3.Zero));
        RigShapes.OnBone(g, b.Torso, "Bodice", MeshShape.Sphere, silk, new Vector3(0f, 0.28f, 0f), new Vector3(0.32f, 0.31f, 0.21f));
        RigShapes.OnBone(g, b.Torso, "BodiceWaist", MeshShape.Cylinder, silk, new Vector3(0f, 0.1f, 0f), new Vector3(0.235f, 0.2f, 0.175f));
        RigShapes.OnBone(g, b.Torso, "Sash", MeshShape.Cylinder, trim, new Vector3(0f, 0.03f, 0f), new Vector3(0.26f, 0.05f, 0.2f));
        // The cone's point hides inside the bodice, so the skirt is already as wide as her hips at the sash.
        RigShapes.OnBone(g, b.Hips, "GownSkirt", MeshShape.Cone, silk, new Vector3(0f, -0.1f, 0f), new Vector3(skirtWidth * 1.12f, 1.14f, skirtWidth * 0.9f));
        // The quarter turn lays the ring flat, so its y scale becomes front-to-back depth. Both
        // factors stay just under the skirt's 1.12 and 0.9: a width of 0.74 gives a hem of about
        // 0.81 by 0.65 on a skirt of 0.83 by 0.67. Change them together, or the hem floats off or
        // sinks in.
        RigShapes.OnBone(g, b.Hips, "Hem", MeshShape.Torus, trim, new Vector3(0f, -0.64f, 0f), new Vector3(skirtWidth * 1.1f, skirtWidth * 0.88f, 0.08f), new Vector3(90f, 0f, 0f));
        for (int s = 0; s < 2; s++)
        {
            // Puffs go on the arm bones and swing with them; straps stay on the torso, at x -0.08
            // for side 0 and 0.08 for side 1.
            if (puffSleeves)
                RigShapes.OnBone(g, b.UpperArm[s], "GownPuff", MeshShape.Sphere, silk, new Vector3(0f, -0.04f, 0f), new Vector3(0.15f, 0.14f, 0.15f));
            else
                RigShapes.OnBone(g, b.Torso, "Strap", MeshShape.Cube, trim, new Vector3((s == 0 ? -1f : 1f) * 0.08f, 0.4f, 0f), new Vector3(0.03f, 0.1f, 0.17f));
        }
        return g;
    }

    /// <summary>
    /// Builds one shoe under one foot, so a pair takes two calls and two roots, and side must match
    /// the .L or .R in the name.
    /// </summary>
    private static GameObject Heel(RunnerBones b, int side, string name, Material m)
    {
        var g = Hidden(RigShapes.Node(b.Foot[side], name, Vector3.Zero));
        RigShapes.Part(g.Transform, "Vamp", MeshShape.Sphere, m, new Vector3(0f, -0.005f, 0.03f), new Vector3(0.1f, 0.075f, 0.15f));
        // Turned 90 degrees so the cone's point faces forward; its y scale of 0.1 is then the
        // length of the toe.
        RigShapes.Part(g.Transform, "PointedToe", MeshShape.Cone, m, new Vector3(0f, -0.015f, 0.12f), new Vector3(0.09f, 0.1f, 0.06f), new Vector3(90f, 0f, 0f));
        RigShapes.Part(g.Transform, "Heel", MeshShape.Cylinder, m, new Vector3(0f, -0.03f, -0.035f), new Vector3(0.035f, 0.08f, 0.035f));
        return g;
    }

    private static void BuildBunny(RunnerRigParts p, RunnerBones b)
    {
        var fluff = RigShapes.Lit("BunnyFluff", RunnerLook.Snow);
        var pink = RigShapes.Print("BunnyPink", RunnerLook.PinkSoft, MaterialPattern.Hearts, RunnerLook.Snow, 10f);

        // The top's root is on the torso, yet its ears go on the head bone so that they turn with
        // her head.
        p.BunnyTop = Hidden(RigShapes.Node(b.Torso, "BunnyTop", Vector3.Zero));
        RigShapes.OnBone(p.BunnyTop, b.Torso, "BunnyChest", MeshShape.Sphere, pink, new Vector3(0f, 0.285f, 0f), new Vector3(0.32f, 0.3f, 0.21f));
        RigShapes.OnBone(p.BunnyTop, b.Torso, "FluffyCollar", MeshShape.Torus, fluff, new Vector3(0f, 0.41f, 0f), new Vector3(0.27f, 0.22f, 0.14f), new Vector3(90f, 0f, 0f));
        foreach (float sx in new[] { -1f, 1f })
        {
            // The tilt takes the opposite sign to sx, which leans each ear's tip outward: the
            // right ear, at x 0.08, turns by -10 degrees.
            var ear = RigShapes.OnBone(p.BunnyTop, b.Head, "BunnyEar", MeshShape.Sphere, fluff, new Vector3(sx * 0.08f, 0.47f, -0.02f), new Vector3(0.08f, 0.28f, 0.05f), new Vector3(0f, 0f, -sx * 10f));
            // A child of the stretched ear, so these numbers are fractions of the ear's size: 0.3
            // of its 0.05 depth moves the pink 0.015 forward, enough to show through the front
            // only.
            RigShapes.Part(ear.Transform, "InnerEar", MeshShape.Sphere, RigShapes.Lit("BunnyInnerEar", RunnerLook.Pink), new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.8f, 0.5f));
        }

        p.BunnyShort = Hidden(RigShapes.Node(b.Hips, "BunnyShort", Vector3.Zero));
        RigShapes.OnBone(p.BunnyShort, b.Hips, "BunnySeat", MeshShape.Sphere, pink, Vector3.Zero, new Vector3(0.32f, 0.245f, 0.225f));
        RigShapes.OnBone(p.BunnyShort, b.Hips, "BunnyTail", MeshShape.Sphere, fluff, new Vector3(0f, 0.0f, -0.12f), new Vector3(0.11f, 0.11f, 0.11f));
        for (int s = 0; s < 2; s++)
            RigShapes.OnBone(p.BunnyShort, b.UpperLeg[s], "FluffyCuff", MeshShape.Cylinder, fluff, new Vector3(0f, -0.07f, 0f), new Vector3(0.15f, 0.05f, 0.15f));

        // One root on the hips covers both slippers, unlike the heels, so the pair is shown or
        // hidden by a single switch.
        p.BunnyShoe = Hidden(RigShapes.Node(b.Hips, "BunnyShoes", Vector3.Zero));
        for (int s = 0; s < 2; s++)
        {
            RigShapes.OnBone(p.BunnyShoe, b.Foot[s], "BunnySlipper", MeshShape.Sphere, fluff, new Vector3(0f, 0.005f, 0.04f), new Vector3(0.13f, 0.11f, 0.21f));
            RigShapes.OnBone(p.BunnyShoe, b.Foot[s], "SlipperEars", MeshShape.Sphere, pink, new Vector3(0f, 0.06f, 0.07f), new Vector3(0.09f, 0.07f, 0.04f));
        }
    }

    /// <summary>
    /// Returns the object it was given, so a root can be created, switched off and stored in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
