/*
 * Dresses the upper body by composing primitive shapes in one material on the torso, arm and head
 * bones. Top chooses a complete recipe by model number, while Hoodie turns its number into flags
 * that add or drop pieces. Both draw on the shared Chest and sleeve helpers, and Top also on
 * Waist. The helpers' sizes depend on one another and on the joint lengths in RunnerRig, so a
 * change to one can open a gap at the midriff or elbow.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The tops and hoodies, built on the torso with their sleeves riding the arms. Each model has
/// its own cut so a player tells them apart at a glance: crop top, tee, blouse, peplum tank,
/// puff-sleeve top, tube top, turtleneck tunic; hoodies from classic to cat-eared.
/// </summary>
internal static class RunnerTops
{
    /// <summary>
    /// Fills g with the chosen cut and returns that same object. Numbers outside 0 to 5 get the
    /// tunic.
    /// </summary>
    public static GameObject Top(int model, GameObject g, RunnerBones b, Material m)
    {
        var t = b.Torso;
        switch (model)
        {
            case 0: // crop top: chest only, a frill at the hem, bare midriff
                Chest(g, b, m, 0.27f, 0.3f);
                // The quarter turn about X lays the ring flat, so its Y scale becomes
                // front-to-back depth (0.23, just outside the chest's 0.21) and its Z scale
                // becomes height.
                RigShapes.OnBone(g, t, "Frill", MeshShape.Torus, m, new Vector3(0f, 0.175f, 0f), new Vector3(0.33f, 0.23f, 0.16f), new Vector3(90f, 0f, 0f));
                break;
            case 1: // tee: chest and waist with short sleeves
                Chest(g, b, m, 0.31f, 0.28f);
                Waist(g, b, m, 0.24f);
                ShortSleeves(g, b, m, 0.12f);
                break;
            case 2: // blouse: long puffed sleeves gathered at the wrist
                Chest(g, b, m, 0.31f, 0.28f);
                Waist(g, b, m, 0.24f);
                for (int s = 0; s < 2; s++)
                {
                    // Centred at -0.1 and 0.29 long, the puff ends at -0.245, just short of the
                    // elbow at -0.25, where the cuff on the forearm takes over.
                    RigShapes.OnBone(g, b.UpperArm[s], "PuffSleeve", MeshShape.Sphere, m, new Vector3(0f, -0.1f, 0f), new Vector3(0.14f, 0.29f, 0.14f));
                    RigShapes.OnBone(g, b.LowerArm[s], "Cuff", MeshShape.Cylinder, m, new Vector3(0f, -0.11f, 0f), new Vector3(0.1f, 0.2f, 0.1f));
                }
                break;
            case 3: // tank with a flared peplum
                Chest(g, b, m, 0.3f, 0.28f);
                Waist(g, b, m, 0.24f);
                RigShapes.OnBone(g, t, "Peplum", MeshShape.Cone, m, new Vector3(0f, 0.0f, 0f), new Vector3(0.38f, 0.2f, 0.31f));
                break;
            case 4: // off-shoulder top with big round puffs
                Chest(g, b, m, 0.28f, 0.29f);
                Waist(g, b, m, 0.24f);
                RigShapes.OnBone(g, t, "Neckline", MeshShape.Torus, m, new Vector3(0f, 0.38f, 0f), new Vector3(0.32f, 0.22f, 0.14f), new Vector3(90f, 0f, 0f));
                for (int s = 0; s < 2; s++)
                    RigShapes.OnBone(g, b.UpperArm[s], "Puff", MeshShape.Sphere, m, new Vector3(0f, -0.05f, 0f), new Vector3(0.16f, 0.15f, 0.16f));
                break;
            case 5: // tube top with a bow
                // Uses no Chest piece, so the shoulders stay bare: the tube spans only 0.205 to
                // 0.375 up the torso.
                RigShapes.OnBone(g, t, "Tube", MeshShape.Cylinder, m, new Vector3(0f, 0.29f, 0f), new Vector3(0.315f, 0.17f, 0.205f));
                RigShapes.OnBone(g, t, "Bow", MeshShape.Sphere, m, new Vector3(0f, 0.3f, 0.105f), new Vector3(0.11f, 0.07f, 0.05f));
                break;
            default: // turtleneck tunic to the hips with long sleeves
                Chest(g, b, m, 0.31f, 0.29f);
                // Replaces Waist with a longer cylinder from 0.19 down to -0.13, whose top
                // overlaps the chest's lower end at 0.13.
                RigShapes.OnBone(g, t, "Tunic", MeshShape.Cylinder, m, new Vector3(0f, 0.03f, 0f), new Vector3(0.28f, 0.32f, 0.22f));
                RigShapes.OnBone(g, t, "Turtleneck", MeshShape.Cylinder, m, new Vector3(0f, 0.44f, 0f), new Vector3(0.1f, 0.09f, 0.1f));
                LongSleeves(g, b, m, 0.11f);
                break;
        }
        return g;
    }

    /// <summary>
    /// Numbers outside 0 to 6 set no flag and give a plain long-sleeved hoodie with its hood down.
    /// </summary>
    public static GameObject Hoodie(int model, GameObject g, RunnerBones b, Material m)
    {
        var t = b.Torso;
        bool cropped = model == 1, oversized = model == 4, sleeveless = model == 5, hoodUp = model == 3 || model == 6;
        // Wider and deeper than the chest of any cut in Top, so a hoodie's chest encloses a top's:
        // 0.35 by 0.23 after padding, against at most 0.33 by 0.21.
        Chest(g, b, m, oversized ? 0.35f : 0.33f, 0.3f, depth: 0.23f);
        // The oversized body hangs lower, to -0.21 instead of -0.11, yet both tuck their upper
        // edge under the chest.
        if (!cropped)
            RigShapes.OnBone(g, t, "HoodieBody", MeshShape.Cylinder, m, new Vector3(0f, oversized ? -0.02f : 0.04f, 0f),
                new Vector3(oversized ? 0.33f : 0.29f, oversized ? 0.38f : 0.3f, 0.23f));
        if (!sleeveless)
        {
            // Oversized sleeves are wide and stop at -0.19, before the elbow, so they need no
            // forearm piece.
            if (oversized) ShortSleeves(g, b, m, 0.15f, 0.2f);
            else LongSleeves(g, b, m, 0.12f);
        }
        if (hoodUp)
        {
            // Hung on the head so that it turns with her face; the tilt of -35 tips the dome
            // backwards and leaves the face open.
            RigShapes.OnBone(g, b.Head, "HoodUp", MeshShape.HemiSphere, m, new Vector3(0f, 0.17f, -0.005f), new Vector3(0.45f, 0.46f, 0.44f), new Vector3(-35f, 0f, 0f));
            bool bunny = model == 6;
            // The factor sx mirrors position and lean, so both ears tip outwards: the right cat
            // ear gets -20 degrees about Z, the left one +20.
            foreach (float sx in new[] { -1f, 1f })
                RigShapes.OnBone(g, b.Head, "HoodEar", bunny ? MeshShape.Sphere : MeshShape.Cone, m,
                    bunny ? new Vector3(sx * 0.08f, 0.5f, -0.06f) : new Vector3(sx * 0.12f, 0.39f, -0.02f),
                    bunny ? new Vector3(0.08f, 0.3f, 0.05f) : new Vector3(0.1f, 0.12f, 0.07f),
                    new Vector3(-10f, 0f, -sx * (bunny ? 8f : 20f)));
        }
        else
            RigShapes.OnBone(g, t, "HoodDown", MeshShape.Sphere, m, new Vector3(0f, 0.4f, -0.11f), new Vector3(0.27f, 0.15f, 0.13f), new Vector3(-20f, 0f, 0f));
        if (model == 2)
            RigShapes.OnBone(g, t, "Collar", MeshShape.Torus, m, new Vector3(0f, 0.42f, 0.01f), new Vector3(0.26f, 0.2f, 0.16f), new Vector3(90f, 0f, 0f));
        // The body's front face is at 0.115, so a pocket 0.03 thick centred there stands out by
        // 0.015.
        if (model == 0)
            RigShapes.OnBone(g, t, "Pocket", MeshShape.Cube, m, new Vector3(0f, 0.02f, 0.115f), new Vector3(0.18f, 0.09f, 0.03f));
        return g;
    }

    /// <summary>
    /// Adds 0.02 to width and height but not to depth, so the sizes passed in are smaller than the
    /// finished piece.
    /// </summary>
    private static void Chest(GameObject g, RunnerBones b, Material m, float width, float height, float depth = 0.21f) =>
        RigShapes.OnBone(g, b.Torso, "Chest", MeshShape.Sphere, m, new Vector3(0f, 0.285f, 0f), new Vector3(width + 0.02f, height + 0.02f, depth));

    /// <summary>
    /// Lowering the centre by half the height pins the top edge at 0.14, and a taller waist only
    /// grows downwards. At 0.24 it spans -0.1 to 0.14, barely meeting a 0.28 chest, which ends at
    /// 0.135.
    /// </summary>
    private static void Waist(GameObject g, RunnerBones b, Material m, float height) =>
        RigShapes.OnBone(g, b.Torso, "Waist", MeshShape.Cylinder, m, new Vector3(0f, 0.14f - height / 2f, 0f), new Vector3(0.24f, height, 0.18f));

    /// <summary>
    /// The top stays 0.01 above the shoulder joint whatever the length; the default 0.12 ends at
    /// -0.11.
    /// </summary>
    private static void ShortSleeves(GameObject g, RunnerBones b, Material m, float width, float length = 0.12f)
    {
        for (int s = 0; s < 2; s++)
            RigShapes.OnBone(g, b.UpperArm[s], "Sleeve", MeshShape.Cylinder, m, new Vector3(0f, -length / 2f + 0.01f, 0f), new Vector3(width, length, width));
    }

    private static void LongSleeves(GameObject g, RunnerBones b, Material m, float width)
    {
        for (int s = 0; s < 2; s++)
        {
            // Reaches 0.015 past both the shoulder and the elbow, so no gap shows when the arm
            // bends.
            RigShapes.OnBone(g, b.UpperArm[s], "Sleeve", MeshShape.Cylinder, m, new Vector3(0f, -RunnerRig.UpperArmLength / 2f, 0f), new Vector3(width, RunnerRig.UpperArmLength + 0.03f, width));
            // Slightly narrower, so it slips inside the upper sleeve. It starts 0.01 above the
            // elbow and ends at -0.19, leaving 0.03 of wrist bare.
            RigShapes.OnBone(g, b.LowerArm[s], "LowerSleeve", MeshShape.Cylinder, m, new Vector3(0f, -RunnerRig.ForearmLength / 2f + 0.02f, 0f), new Vector3(width - 0.01f, RunnerRig.ForearmLength - 0.02f, width - 0.01f));
        }
    }
}
