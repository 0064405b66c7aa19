using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Objects that span the track or stand on it: fans, the finish arch, pads, the bonus gate, the
/// ATM, the wheel and the car's markers. Each stands on the ground at the bottom of its trigger box.
/// </summary>
internal static class GateVisuals
{
    public const string WheelDiscNode = "Disc", WheelPointerNode = "Pointer";

    private const float PostRadius = 0.22f;
    // The finish arch clears the camera's path over the finish, the rush framing included.
    private const float ArchHeight = 4.4f;
    // The bonus sign stands just off the track, turned a little towards the runner.
    // A marker's sign: well below the ride camera, which keeps 3.5 above the road, and wide enough to read.
    private const float MarkerSignHeight = 2.4f, MarkerSignTall = 1.05f, MarkerNumberSize = 1f;
    /// <summary>The highest marker a road carries; its sign is the hottest colour of the ramp.</summary>
    private const int MarkerRampTop = 11;
    private const float BonusSignOutside = 0.6f, BonusSignHeight = 1.9f, BonusSignTurn = 25f;

    public static void Fan(Transform t, Vector3 size, LevelMaterials m)
    {
        float ground = -size.Y / 2f, hub = ground + 1.3f;
        t = ClearOfCamera(t);
        var frame = m.Plain("FanFrame", LevelColors.Sky);
        var blade = m.Plain("FanBlade", LevelColors.PinkSoft);
        LevelShapes.Part(t, "Stand", MeshShape.Cylinder, frame, new Vector3(0f, ground + 0.35f, 0.3f), new Vector3(0.16f, 0.7f, 0.16f));
        // A thin flat rim with a grille across its face: a desk fan, never a swim ring.
        LevelShapes.Part(t, "Ring", MeshShape.Torus, frame, new Vector3(0f, hub, 0.3f), new Vector3(1.5f, 1.5f, 0.3f));
        var grille = m.Plain("FanGrille", LevelColors.Snow);
        for (int i = 0; i < 2; i++)
            LevelShapes.Part(t, "Grille", MeshShape.Cube, grille, new Vector3(0f, hub, 0.18f), new Vector3(0.025f, 1.3f, 0.025f), new Vector3(0f, 0f, i * 90f));
        LevelShapes.Part(t, "Hub", MeshShape.Sphere, m.Plain("FanHub", LevelColors.Pink), new Vector3(0f, hub, 0.2f), new Vector3(0.24f, 0.24f, 0.16f));
        for (int i = 0; i < 3; i++)
            LevelShapes.Part(t, "Blade", MeshShape.Sphere, blade, new Vector3(0f, hub, 0.3f), new Vector3(0.34f, 1.2f, 0.04f), new Vector3(0f, 0f, i * 120f));
    }

    /// <summary>A node for the look of a prop the camera flies close over, which gets out of its way.</summary>
    private static Transform ClearOfCamera(Transform t)
    {
        var look = LevelShapes.Node(t, "Look", Vector3.Zero);
        look.AddComponent<Finale.ClearOfCamera>();
        return look.Transform;
    }

    /// <summary>Two posts, a bar with heart balloons and a checked strip on the ground.</summary>
    public static void Arch(Transform t, Vector3 size, LevelMaterials m)
    {
        float ground = -size.Y / 2f, half = size.X / 2f, top = ground + ArchHeight;
        var post = m.Plain("ArchPost", LevelColors.Snow);
        foreach (float sx in new[] { -1f, 1f })
            LevelShapes.Part(t, "Post", MeshShape.Cylinder, post, new Vector3(sx * half, ground + ArchHeight / 2f, 0f), new Vector3(PostRadius, ArchHeight, PostRadius));
        LevelShapes.Part(t, "Bar", MeshShape.Cube, m.Patterned("ArchBar", LevelColors.Pink, MaterialPattern.Hearts, LevelColors.Snow, 2f),
            new Vector3(0f, top, 0f), new Vector3(size.X + 0.3f, 0.45f, 0.25f));
        var balloon = m.Plain("Balloon", LevelColors.PinkSoft);
        for (int i = -2; i <= 2; i++)
            LevelShapes.Part(t, "Balloon", MeshShape.Sphere, i % 2 == 0 ? balloon : m.Plain("BalloonGold", LevelColors.Butter),
                new Vector3(i * half / 2.5f, top + 0.45f, 0f), new Vector3(0.35f, 0.42f, 0.35f));
        LevelShapes.Part(t, "Line", MeshShape.Plane, m.Patterned("FinishLine", LevelColors.Snow, MaterialPattern.Checks, LevelColors.Plum, 2f),
            new Vector3(0f, ground + 0.02f, 0f), new Vector3(size.X, 1f, 0.8f));
    }

    /// <summary>A round heart-printed pad with a ring of flags, where a glide or a skate ride lands.</summary>
    public static void LandingPad(Transform t, Vector3 size, LevelMaterials m)
    {
        float ground = -size.Y / 2f;
        LevelShapes.Part(t, "Pad", MeshShape.Cylinder, m.Patterned("Landing", LevelColors.PinkSoft, MaterialPattern.Hearts, LevelColors.Pink, 1.5f),
            new Vector3(0f, ground + 0.03f, 1.5f), new Vector3(size.X * 0.8f, 0.06f, 3.2f));
        var flag = m.Plain("Flag", LevelColors.Butter);
        foreach (float sx in new[] { -1f, 1f })
        {
            LevelShapes.Part(t, "Pole", MeshShape.Cylinder, m.Plain("ArchPost", LevelColors.Snow), new Vector3(sx * size.X / 2f, ground + 1f, 0f), new Vector3(0.08f, 2f, 0.08f));
            LevelShapes.Part(t, "Flag", MeshShape.Cone, flag, new Vector3(sx * size.X / 2f - sx * 0.2f, ground + 1.8f, 0f), new Vector3(0.3f, 0.4f, 0.06f), new Vector3(0f, 0f, sx * 90f));
        }
    }

    /// <summary>A coloured strip across the track with chevrons pointing ahead.</summary>
    public static void Pad(Transform t, Vector3 size, Material colour, LevelMaterials m)
    {
        float ground = -size.Y / 2f;
        LevelShapes.Part(t, "Pad", MeshShape.Cube, colour, new Vector3(0f, ground + 0.02f, 0f), new Vector3(size.X - 0.4f, 0.04f, 1.2f));
        var chevron = m.Plain("Chevron", LevelColors.Snow);
        for (int i = -1; i <= 1; i++)
            LevelShapes.Part(t, "Chevron", MeshShape.Cone, chevron, new Vector3(i * 1.1f, ground + 0.06f, 0f), new Vector3(0.4f, 0.5f, 0.04f), new Vector3(90f, 0f, 0f));
    }

    public static void Umbrella(Transform t, Vector3 size, LevelMaterials m)
    {
        float top = -size.Y / 2f + 2.2f;
        t = ClearOfCamera(t);
        LevelShapes.Part(t, "Canopy", MeshShape.HemiSphere, m.Patterned("Umbrella", LevelColors.Peach, MaterialPattern.Stripes, LevelColors.Snow, 3f),
            new Vector3(0f, top, 0f), new Vector3(1f, 0.45f, 1f));
        LevelShapes.Part(t, "Handle", MeshShape.Cylinder, m.Plain("ArchPost", LevelColors.Snow), new Vector3(0f, top - 0.5f, 0f), new Vector3(0.05f, 1f, 0.05f));
    }

    /// <summary>
    /// The advert zone: a sign on a post beside the track, on the huge diamond's side, leaning
    /// towards her with an arrow to the detour; an offer to take, never a wall across her way.
    /// </summary>
    public static void BonusSign(Transform t, Vector3 size, float towardsDiamond, LevelMaterials m)
    {
        float ground = -size.Y / 2f, side = towardsDiamond < 0f ? -1f : 1f;
        var sign = LevelShapes.Node(t, "Sign", new Vector3(side * (size.X / 2f + BonusSignOutside), ground, 0f));
        sign.Transform.LocalEulerAngles = new Vector3(0f, side * BonusSignTurn, 0f);
        var post = m.Plain("BonusPost", LevelColors.Lilac);
        LevelShapes.Part(sign.Transform, "Post", MeshShape.Cylinder, post, new Vector3(0f, BonusSignHeight / 2f, 0f), new Vector3(0.14f, BonusSignHeight, 0.14f));
        LevelShapes.Part(sign.Transform, "Board", MeshShape.Cube, m.Patterned("BonusSign", LevelColors.Lilac, MaterialPattern.Dots, LevelColors.Snow, 3f),
            new Vector3(0f, BonusSignHeight, 0f), new Vector3(1.5f, 0.7f, 0.12f));
        LevelShapes.Label(sign.Transform, "BONUS", new Vector3(0f, BonusSignHeight + 0.05f, -0.08f), LevelColors.Snow, 0.42f);
        LevelShapes.Part(sign.Transform, "Arrow", MeshShape.Cone, m.Plain("BonusArrow", LevelColors.Butter),
            new Vector3(side * 0.2f, BonusSignHeight - 0.62f, -0.08f), new Vector3(0.34f, 0.5f, 0.06f), new Vector3(0f, 0f, -side * 90f));
    }

    public static void Atm(Transform t, Vector3 size, LevelMaterials m)
    {
        float ground = -size.Y / 2f;
        var body = LevelShapes.Node(ClearOfCamera(t), "Body", new Vector3(0f, ground + 1f, 0f));
        LevelShapes.Part(body.Transform, "Case", MeshShape.Cube, m.Patterned("AtmCase", LevelColors.Mint, MaterialPattern.Stripes, LevelColors.Snow, 2f),
            Vector3.Zero, new Vector3(1.1f, 2f, 0.8f));
        // The screen sits high, over her head as she stands at it, and says what waiting here pays.
        LevelShapes.Part(body.Transform, "Screen", MeshShape.Cube, m.Glow("AtmScreen", LevelColors.Sky), new Vector3(0f, 0.6f, -0.41f), new Vector3(0.8f, 0.4f, 0.02f));
        LevelShapes.Label(body.Transform, "+350", new Vector3(0f, 0.6f, -0.44f), LevelColors.Snow, 0.26f);
        LevelShapes.Part(body.Transform, "Slot", MeshShape.Cube, m.Plain("AtmSlot", LevelColors.Plum), new Vector3(0f, -0.15f, -0.41f), new Vector3(0.5f, 0.06f, 0.02f));
        LevelShapes.Label(body.Transform, "ATM", new Vector3(0f, 0.91f, -0.45f), LevelColors.Snow, 0.2f);
    }

    /// <summary>
    /// A wheel on a stand, facing the runner, with a pointer on top; the disc is its own node so it
    /// can turn, and each of its fields is a node named after its prize, marked by colour and label.
    /// </summary>
    public static void Wheel(Transform t, Vector3 size, LevelMaterials m)
    {
        float ground = -size.Y / 2f, centre = ground + 1.9f;
        LevelShapes.Part(t, "Stand", MeshShape.Cube, m.Plain("WheelStand", LevelColors.Lilac), new Vector3(0f, ground + 0.5f, 0.2f), new Vector3(0.5f, 1f, 0.3f));
        var disc = LevelShapes.Node(t, WheelDiscNode, new Vector3(0f, centre, 0f));
        LevelShapes.Part(disc.Transform, "Face", MeshShape.Cylinder, m.Plain("WheelFace", LevelColors.Snow),
            Vector3.Zero, new Vector3(2.1f, 0.15f, 2.1f), new Vector3(90f, 0f, 0f));
        LevelShapes.Part(disc.Transform, "Hub", MeshShape.Sphere, m.Plain("WheelHub", LevelColors.Plum), new Vector3(0f, 0f, -0.1f), new Vector3(0.3f));
        var glow = t.GameObject.AddComponent<WheelWinGlow>();
        Fields(disc.Transform, m, glow);
        LevelShapes.Part(t, WheelPointerNode, MeshShape.Cone, m.Plain("Pointer", LevelColors.Plum), new Vector3(0f, centre + 1.15f, -0.12f), new Vector3(0.25f, 0.35f, 0.1f), new Vector3(180f, 0f, 0f));
    }

    private static void Fields(Transform disc, LevelMaterials m, WheelWinGlow glow)
    {
        float step = 360f / WheelFields.Layout.Count;
        var fields = new Transform[WheelFields.Layout.Count];
        var tiles = new MeshRenderer[fields.Length];
        var plain = new Material[fields.Length];
        for (int i = 0; i < WheelFields.Layout.Count; i++)
        {
            string prize = WheelFields.Layout[i];
            var (colour, caption) = FieldLook(prize);
            float a = (90f + WheelFields.AngleOf(i)) * MathF.PI / 180f;
            var field = LevelShapes.Node(disc, prize, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * WheelFields.Radius);
            plain[i] = m.Plain($"WheelField{prize}", colour);
            tiles[i] = LevelShapes.Part(field.Transform, "Tile", MeshShape.Sphere, plain[i], new Vector3(0f, 0f, -0.08f), new Vector3(0.5f, 0.5f, 0.08f));
            fields[i] = field.Transform;
            FieldMark(field.Transform, prize, caption, m);
            // A spoke on the border before each field.
            float border = (90f + WheelFields.AngleOf(i) + step / 2f) * MathF.PI / 180f;
            LevelShapes.Part(disc, "Spoke", MeshShape.Cube, m.Plain("WheelSpoke", LevelColors.Pink),
                new Vector3(MathF.Cos(border), MathF.Sin(border), 0f) * 0.55f + new Vector3(0f, 0f, -0.08f), new Vector3(0.9f, 0.05f, 0.02f),
                new Vector3(0f, 0f, border * 180f / MathF.PI));
        }
        (glow.fields, glow.tiles, glow.plain, glow.lit) = (fields, tiles, plain, m.Glow("WheelFieldWon", LevelColors.Butter));
    }

    // What a field gives, drawn as well as written: a gem under a diamond prize's number, a skull
    // face for the skull; each stays upright as the disc turns.
    private static void FieldMark(Transform field, string prize, string caption, LevelMaterials m)
    {
        bool skull = prize == WheelFields.Skull, gem = prize is WheelFields.SmallCrystal or WheelFields.BigCrystal;
        if (!skull) LevelShapes.Label(field, caption, new Vector3(0f, gem ? 0.04f : 0f, -0.14f), LevelColors.Snow, 0.2f);
        if (!skull && !gem) return;
        var mark = LevelShapes.Node(field, "Mark", Vector3.Zero);
        mark.AddComponent<UprightMark>().offset = skull ? new Vector3(0f, 0f, -0.13f) : new Vector3(0f, -0.15f, -0.15f);
        if (skull)
        {
            LevelShapes.Part(mark.Transform, "Skull", MeshShape.Sphere, m.Plain("WheelSkull", LevelColors.Snow), new Vector3(0f, 0.01f, 0f), new Vector3(0.24f, 0.22f, 0.04f));
            foreach (float sx in new[] { -1f, 1f })
                LevelShapes.Part(mark.Transform, "SkullEye", MeshShape.Cube, m.Plain("WheelSkullEye", LevelColors.Night), new Vector3(sx * 0.05f, 0.02f, -0.03f), new Vector3(0.06f, 0.06f, 0.02f), new Vector3(0f, 0f, 45f));
            LevelShapes.Part(mark.Transform, "SkullJaw", MeshShape.Cube, m.Plain("WheelSkull", LevelColors.Snow), new Vector3(0f, -0.1f, 0f), new Vector3(0.12f, 0.06f, 0.04f));
        }
        else
            LevelShapes.Part(mark.Transform, "Gem", MeshShape.Cone, m.Plain("WheelGem", LevelColors.DiamondLight), Vector3.Zero, new Vector3(0.13f, 0.1f, 0.02f), new Vector3(180f, 0f, 0f));
    }

    private static (Color Colour, string Caption) FieldLook(string prize) => prize switch
    {
        WheelFields.SmallCrystal => (LevelColors.Diamond, "25"),
        WheelFields.BigCrystal => (LevelColors.Gold, "50"),
        WheelFields.Fuel => (LevelColors.Mint, "FUEL"),
        _ => (LevelColors.Night, ""),
    };

    /// <summary>
    /// A gate across the road with the multiplier written large on a sign as wide as the road, in a
    /// colour that warms from mint to gold as the numbers climb. The sign hangs below the camera's
    /// path during the ride, so the camera passes over it, never through it.
    /// </summary>
    public static void Marker(Transform t, Vector3 size, string number, LevelMaterials m)
    {
        float ground = -size.Y / 2f, half = size.X / 2f, top = ground + MarkerSignHeight;
        int value = int.TryParse(number, out int n) ? n : 0;
        var post = m.Plain("MarkerPost", LevelColors.Snow);
        var plain = m.Plain($"MarkerSign{RampStep(value)}", MarkerRamp[RampStep(value)]);
        var lit = new List<MeshRenderer>();
        foreach (float sx in new[] { -1f, 1f })
        {
            LevelShapes.Part(t, "Post", MeshShape.Cylinder, post, new Vector3(sx * half, ground + MarkerSignHeight / 2f, 0f), new Vector3(0.24f, MarkerSignHeight, 0.24f));
            // A gem-cut cube tops each post: it reads as a finial for a twentieth of a sphere's triangles.
            lit.Add(LevelShapes.Part(t, "Cap", MeshShape.Cube, plain, new Vector3(sx * half, top + 0.65f, 0f), new Vector3(0.34f), new Vector3(45f, 0f, 45f)));
        }
        LevelShapes.Part(t, "Line", MeshShape.Cube, plain, new Vector3(0f, ground + 0.02f, 0f), new Vector3(size.X, 0.04f, 0.4f));
        var signRoot = LevelShapes.Node(t, "SignRoot", new Vector3(0f, top, 0f)).Transform;
        LevelShapes.Part(signRoot, "Bar", MeshShape.Cube, post, new Vector3(0f, MarkerSignTall / 2f + 0.06f, 0f), new Vector3(size.X + 0.3f, 0.12f, 0.14f));
        lit.Add(LevelShapes.Part(signRoot, "Sign", MeshShape.Cube, plain, Vector3.Zero, new Vector3(size.X, MarkerSignTall, 0.12f)));
        var label = LevelShapes.Label(signRoot, "x" + number, new Vector3(0f, 0f, -0.08f), LevelColors.Snow, MarkerNumberSize);
        var gate = t.GameObject.AddComponent<Finale.MarkerGate>();
        gate.number = value;
        (gate.valueLabel, gate.lit, gate.signRoot, gate.plainSign, gate.litSign) = (label, lit.ToArray(), signRoot, plain, m.Glow("MarkerSignLit", LevelColors.Gold));
    }

    // The ramp the signs climb: cool and calm for the first markers, hot for the far ones.
    private static readonly Color[] MarkerRamp =
        [LevelColors.Mint, LevelColors.Sky, LevelColors.Lilac, Palette.PlumSoft, LevelColors.Pink, Palette.Rose, LevelColors.Peach, Palette.HairAuburn];

    private static int RampStep(int value) => Math.Clamp((value - 1) * MarkerRamp.Length / MarkerRampTop, 0, MarkerRamp.Length - 1);
}
