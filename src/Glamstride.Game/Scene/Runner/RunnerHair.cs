using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The eight hairstyles of the shop, each on the head and hidden; the game shows the worn one.
/// The camera sees her from behind, so each style is told apart by its shape at the back and
/// its colour, not by anything on the face.
/// </summary>
internal static class RunnerHair
{
    public static readonly string[] Names = ["LongWaves", "Ponytail", "SpaceBuns", "Pigtails", "Bob", "Curls", "Braid", "SidePony"];

    private static readonly Color[] Shades =
    [
        Palette.HairChestnut, Palette.HairBlonde, Palette.HairPink, Palette.HairLavender,
        Palette.HairDark, Palette.HairAuburn, Palette.HairHoney, Palette.HairMint,
    ];

    public static GameObject[] Build(RunnerBones bones)
    {
        var styles = new GameObject[Names.Length];
        var ribbon = RigShapes.Lit("HairRibbon", RunnerLook.Pink);
        for (int i = 0; i < styles.Length; i++)
        {
            var hair = RigShapes.Lit($"Hair{Names[i]}", Shades[i]);
            var style = RigShapes.Node(bones.Head, $"Hair{Names[i]}", Vector3.Zero);
            Cap(style.Transform, hair, bob: i == 4);
            // What hangs past the cap swings from the back of her head.
            var lengths = RigShapes.Node(style.Transform, "Lengths", Vector3.Zero);
            lengths.AddComponent<HairSway>();
            Style(i, lengths.Transform, hair, ribbon);
            style.SetActive(false);
            styles[i] = style;
        }
        return styles;
    }

    // Every style starts from the same cap over the back and top and a fringe over the brow. The
    // cap is a whole round shell set back on the head, smooth where a dome showed its facets, and
    // clear of her eyes and cheeks.
    private static void Cap(Transform t, Material hair, bool bob)
    {
        RigShapes.Part(t, "HairCap", MeshShape.Sphere, hair, new Vector3(0f, 0.23f, -0.055f), new Vector3(0.44f, 0.45f, 0.43f));
        RigShapes.Part(t, "Fringe", MeshShape.Sphere, hair, new Vector3(0f, 0.31f, 0.1f), new Vector3(0.37f, 0.13f, 0.2f), new Vector3(-18f, 0f, 0f));
        if (bob) return;
        foreach (float sx in new[] { -1f, 1f })
            RigShapes.Part(t, "SideLock", MeshShape.Sphere, hair, new Vector3(sx * 0.165f, 0.14f, 0.03f), new Vector3(0.09f, 0.24f, 0.12f), new Vector3(0f, 0f, sx * 8f));
    }

    private static void Style(int i, Transform t, Material hair, Material ribbon)
    {
        switch (i)
        {
            case 0: // long soft waves down her back, full at the crown and curling out at the ends
                RigShapes.Part(t, "BackHair", MeshShape.Sphere, hair, new Vector3(0f, 0.02f, -0.13f), new Vector3(0.4f, 0.54f, 0.2f), new Vector3(10f, 0f, 0f));
                foreach (float sx in new[] { -1f, 1f })
                    RigShapes.Part(t, "Wave", MeshShape.Sphere, hair, new Vector3(sx * 0.15f, -0.16f, -0.1f), new Vector3(0.17f, 0.3f, 0.16f), new Vector3(0f, 0f, sx * -14f));
                break;
            case 1: // a high ponytail with a pink tie
                RigShapes.Part(t, "Tie", MeshShape.Sphere, ribbon, new Vector3(0f, 0.34f, -0.17f), new Vector3(0.09f, 0.09f, 0.09f));
                RigShapes.Part(t, "Tail", MeshShape.Sphere, hair, new Vector3(0f, 0.16f, -0.27f), new Vector3(0.14f, 0.4f, 0.14f), new Vector3(28f, 0f, 0f));
                break;
            case 2: // two buns on top
                foreach (float sx in new[] { -1f, 1f })
                    RigShapes.Part(t, "Bun", MeshShape.Sphere, hair, new Vector3(sx * 0.13f, 0.37f, -0.04f), new Vector3(0.17f, 0.17f, 0.17f));
                break;
            case 3: // pigtails with ribbons
                foreach (float sx in new[] { -1f, 1f })
                {
                    RigShapes.Part(t, "Pigtail", MeshShape.Sphere, hair, new Vector3(sx * 0.25f, 0.06f, -0.06f), new Vector3(0.12f, 0.36f, 0.12f), new Vector3(0f, 0f, sx * 18f));
                    RigShapes.Part(t, "Ribbon", MeshShape.Sphere, ribbon, new Vector3(sx * 0.21f, 0.23f, -0.06f), new Vector3(0.08f, 0.06f, 0.08f));
                }
                break;
            case 4: // a round bob to the jaw
                RigShapes.Part(t, "BobShell", MeshShape.Sphere, hair, new Vector3(0f, 0.14f, -0.05f), new Vector3(0.47f, 0.34f, 0.38f));
                foreach (float sx in new[] { -1f, 1f })
                    RigShapes.Part(t, "BobSide", MeshShape.Sphere, hair, new Vector3(sx * 0.17f, 0.1f, 0.06f), new Vector3(0.12f, 0.22f, 0.17f), new Vector3(0f, 0f, sx * 6f));
                break;
            case 5: // a cloud of curls
                foreach (var at in new[] { new Vector3(-0.16f, 0.08f, -0.1f), new Vector3(0.16f, 0.08f, -0.1f), new Vector3(-0.08f, -0.02f, -0.17f), new Vector3(0.08f, -0.02f, -0.17f) })
                    RigShapes.Part(t, "Curl", MeshShape.Sphere, hair, at, new Vector3(0.16f, 0.16f, 0.16f));
                break;
            case 6: // one braid down the back
                RigShapes.Part(t, "Braid1", MeshShape.Sphere, hair, new Vector3(0f, 0.05f, -0.21f), new Vector3(0.14f, 0.14f, 0.13f));
                RigShapes.Part(t, "Braid2", MeshShape.Sphere, hair, new Vector3(0f, -0.07f, -0.22f), new Vector3(0.12f, 0.13f, 0.12f));
                RigShapes.Part(t, "Braid3", MeshShape.Sphere, hair, new Vector3(0f, -0.18f, -0.21f), new Vector3(0.1f, 0.12f, 0.1f));
                RigShapes.Part(t, "BraidTie", MeshShape.Sphere, ribbon, new Vector3(0f, -0.26f, -0.2f), new Vector3(0.07f, 0.05f, 0.07f));
                break;
            case 7: // a side ponytail under a big bow
                RigShapes.Part(t, "SideTail", MeshShape.Sphere, hair, new Vector3(0.22f, 0.1f, -0.1f), new Vector3(0.13f, 0.36f, 0.13f), new Vector3(10f, 0f, -22f));
                foreach (float sx in new[] { -1f, 1f })
                    RigShapes.Part(t, "BowLoop", MeshShape.Sphere, ribbon, new Vector3(0.13f + sx * 0.06f, 0.34f, -0.1f), new Vector3(0.11f, 0.08f, 0.05f), new Vector3(0f, 0f, sx * 20f));
                break;
        }
    }
}
