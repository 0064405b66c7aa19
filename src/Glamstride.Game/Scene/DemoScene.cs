/*
 * Fills a World with a small showcase, in two halves that share that world but are kept apart by
 * layer and by distance. The track, pickups, trees and clouds stand near the origin and are drawn
 * by the main camera, which skips the HUD layer. The HUD stands around HudOrigin and is drawn by
 * an orthographic camera that sees only that layer. Build calls one Add method per group; these
 * create objects through Shape, HudNode, Sprite and Label, then hand the finished roots to the
 * world. Motion comes from the attached components CutoffPulse, Spinner, Bobber and DemoButton.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>
/// The demo scene the executable shows until the game scene exists: a pastel track running into
/// the fog with a few garment-like pickups, one of them building up and fading away, and a small
/// HUD with a title, counters, the icon set and a button that counts taps.
/// </summary>
public static class DemoScene
{
    public const int BuildIndex = 0;

    /// <summary>
    /// The track and rails are centred at TrackLength / 2 - 10, so they run from z = -10, behind
    /// the camera at z = -7, to z = 130.
    /// </summary>
    private const float TrackLength = 140f;
    private const float TrackWidth = 4.2f;
    /// <summary>
    /// Well short of the track's far end, about 137 units from the camera, so the fog hides where
    /// the track stops.
    /// </summary>
    private const float FogDistance = 72f;
    /// <summary>The HUD lives far from the track so no world camera ever sees it.</summary>
    private static readonly Vector3 HudOrigin = new(1000f, 0f, 0f);
    private const float HudHalfHeight = 8f;
    /// <summary>
    /// Must stay between the HUD camera's clip planes, 0.1 and 50. The projection is orthographic,
    /// so changing it does not change the size of anything.
    /// </summary>
    private const float HudPlaneDistance = 10f;

    private static readonly Color Sky = Color.FromHex("#FBDDEA");
    private static readonly Color Meadow = Color.FromHex("#B8E8C6");
    private static readonly Color TrackTop = Color.FromHex("#F6ECFF");
    private static readonly Color TrackTile = Color.FromHex("#E6D3FA");
    private static readonly Color Rail = Color.FromHex("#FFB3CF");
    private static readonly Color Plum = Color.FromHex("#7E4C8C");
    private static readonly Color Raspberry = Color.FromHex("#D2588F");
    private static readonly Color Bubblegum = Color.FromHex("#FF8FBF");
    private static readonly Color Cream = Color.FromHex("#FFFFFFD0");

    public static void Build(World world)
    {
        AddMainCamera(world);
        AddGround(world);
        AddTrack(world);
        AddPickups(world);
        AddArch(world, z: 24f);
        AddTrees(world);
        AddClouds(world);
        AddHud(world);
    }

    // ---- world ----

    private static void AddMainCamera(World world)
    {
        var go = new GameObject("Main Camera") { Tag = SceneTags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Background = Sky;
        camera.FogDistance = FogDistance;
        camera.FarClip = 200f;
        // All layers but the HUD's. The HUD camera uses the opposite mask, so no object is drawn
        // by both.
        camera.CullingMask = ~Layers.Mask(Layers.Hud);
        go.Transform.Position = new Vector3(0f, 4.2f, -7f);
        go.Transform.LookAt(new Vector3(0f, 0.4f, 10f));
        world.Add(go);
    }

    private static void AddGround(World world) =>
        world.Add(Shape("Meadow", MeshShape.Plane, Lit("Meadow", Meadow), new(0f, -0.4f, 60f), new(260f, 1f, 260f)));

    private static void AddTrack(World world)
    {
        var tiles = Lit("Track", TrackTop, MaterialPattern.Checks, TrackTile, 0.5f);
        // A height of 0.3 centred at -0.15 puts the running surface at y = 0, the level the pickup
        // heights are measured from.
        world.Add(Shape("Track", MeshShape.Cube, tiles, new(0f, -0.15f, TrackLength / 2f - 10f), new(TrackWidth, 0.3f, TrackLength)));
        var rail = Lit("Rail", Rail);
        // Each rail's centre is 2.1 + 0.15 = 2.25 from the middle. With a width of 0.3 its inner
        // face meets the track edge at 2.1, without a gap or overlap.
        foreach (float side in new[] { -1f, 1f })
            world.Add(Shape("Rail", MeshShape.Cube, rail, new(side * (TrackWidth / 2f + 0.15f), 0.08f, TrackLength / 2f - 10f), new(0.3f, 0.46f, TrackLength)));
    }

    private static void AddPickups(World world)
    {
        var building = Lit("Building Sphere", Color.FromHex("#FF9EC6"), MaterialPattern.Dots, Color.White, 3f);
        var sphere = world.Add(Shape("Building Sphere", MeshShape.Sphere, building, new(0f, 1.1f, 4.5f), Vector3.One * 1.6f));
        // The pulse changes the cutoff of the material itself, so this sphere has one of its own.
        // Any shape sharing it would fade along with the sphere.
        sphere.AddComponent<CutoffPulse>().Material = building;

        Spin(world.Add(Shape("Skirt", MeshShape.HemiSphere, Lit("Skirt", Color.FromHex("#B8E2FF"), MaterialPattern.Hearts, Color.FromHex("#FF7FB0"), 3f),
            new(-1.2f, 0.15f, 9f), new(1.3f, 1.1f, 1.3f))));
        Spin(world.Add(Shape("Top", MeshShape.Cylinder, Lit("Top", Color.FromHex("#D8BCFF"), MaterialPattern.Stripes, Color.White, 3f),
            new(1.2f, 0.7f, 11.5f), new(0.9f, 1.1f, 0.9f))));
        Spin(world.Add(Shape("Hat", MeshShape.Cone, Lit("Hat", Color.FromHex("#FFE69E"), MaterialPattern.Zigzag, Color.FromHex("#FFA86B"), 2.5f),
            new(-0.9f, 0.6f, 15f), new(1.0f, 1.1f, 1.0f))));
        Spin(world.Add(Shape("Gift", MeshShape.Cube, Lit("Gift", Color.FromHex("#A9EFD2"), MaterialPattern.Checks, Color.White, 1.5f),
            new(1.0f, 0.5f, 18.5f), Vector3.One * 0.9f)));
    }

    private static void AddArch(World world, float z)
    {
        var arch = Lit("Arch", Color.FromHex("#FFC6A8"), MaterialPattern.Stripes, Color.FromHex("#FFE3D3"), 1.2f);
        world.Add(Shape("Arch", MeshShape.Torus, arch, new(0f, 0f, z), new(7f, 7f, 7f)));
    }

    private static void AddTrees(World world)
    {
        var trunk = Lit("Trunk", Color.FromHex("#D9A9A0"));
        Material[] canopies =
        [
            Lit("Canopy Mint", Color.FromHex("#9FE3C0")),
            Lit("Canopy Peach", Color.FromHex("#FFC2A6")),
            Lit("Canopy Lilac", Color.FromHex("#C9B5FF")),
        ];
        int n = 0;
        // Steps from z = 2 to z = 106, which makes 14 rows of two trees, 28 in all.
        for (float z = 2f; z < 110f; z += 8f)
            foreach (float side in new[] { -1f, 1f })
            {
                // The running count varies the distance from the track in three steps: 5.2, 6.1
                // and 7.0 units, well outside the rails.
                float x = side * (5.2f + (n % 3) * 0.9f);
                // Arguments are evaluated left to right, so n++ picks the canopy with the old
                // count and the pointed test sees the new one. The first tree, n = 0, is on the
                // left at z = 2 with a mint canopy, and 1 % 2 makes it round. The next is on the
                // right at z = 6, peach and pointed. As each row adds two, left trees stay round
                // and right trees pointed. The extra 4 is half a step, which staggers the two
                // sides.
                world.Add(Tree(new Vector3(x, -0.4f, z + (side > 0 ? 4f : 0f)), trunk, canopies[n++ % canopies.Length], n % 2 == 0));
            }
    }

    private static GameObject Tree(Vector3 at, Material trunk, Material canopy, bool pointed)
    {
        var tree = new GameObject("Tree");
        tree.Transform.Position = at;
        // The trunk is 1.2 tall and centred at 0.6, so its foot is at the tree's own origin, which
        // the caller places at the meadow's height. With keepWorld false the offset is read
        // relative to the tree.
        Shape("Trunk", MeshShape.Cylinder, trunk, new(0f, 0.6f, 0f), new(0.35f, 1.2f, 0.35f)).Transform.SetParent(tree.Transform, keepWorld: false);
        var top = pointed
            ? Shape("Canopy", MeshShape.Cone, canopy, new(0f, 2.2f, 0f), new(1.9f, 2.4f, 1.9f))
            : Shape("Canopy", MeshShape.Sphere, canopy, new(0f, 2.0f, 0f), Vector3.One * 2.1f);
        top.Transform.SetParent(tree.Transform, keepWorld: false);
        return tree;
    }

    private static void AddClouds(World world)
    {
        var puff = new Material("Cloud", Color.White) { Unlit = true };
        (float X, float Y, float Z)[] clouds = [(-9f, 9f, 40f), (8f, 11f, 52f), (-2f, 13f, 64f)];
        foreach (var (x, y, z) in clouds)
            for (int i = 0; i < 3; i++)
                world.Add(Shape("Cloud", MeshShape.Sphere, puff, new(x + (i - 1) * 1.8f, y + (i == 1 ? 0.6f : 0f), z), Vector3.One * (i == 1 ? 3.2f : 2.4f)));
    }

    // ---- HUD ----

    private static void AddHud(World world)
    {
        AddHudCamera(world);
        AddTitle(world);
        AddHudRing(world, new(0f, 3.2f));
        AddCounter(world, new(-2.6f, 7.2f), Icons.Diamond, Color.FromHex("#7FD3FF"), "1 250");
        AddCounter(world, new(2.6f, 7.2f), Icons.Key, Color.FromHex("#FFC44D"), "3");
        AddIconTray(world);
        AddButton(world, new(0f, -5.9f), "Tap me!");
    }

    private static void AddHudCamera(World world)
    {
        // The tag matters: DemoButton looks this camera up by it to turn a pointer position into a
        // ray, and ignores presses if none is found.
        var go = new GameObject("HUD Camera") { Tag = SceneTags.HudCamera, Layer = Layers.Hud };
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the visible height, so HUD positions run from y = -8 to 8. The counters at 7.2
        // reach 7.675 and just fit.
        camera.OrthographicSize = HudHalfHeight;
        camera.CullingMask = Layers.Mask(Layers.Hud);
        camera.Depth = 1;
        camera.NearClip = 0.1f;
        camera.FarClip = 50f;
        go.Transform.Position = HudOrigin;
        world.Add(go);
    }

    private static void AddTitle(World world)
    {
        world.Add(Label("Title", new(0f, 5.4f), "Glamstride", 1.35f, Color.White, Raspberry));
        world.Add(Label("Subtitle", new(0f, 4.3f), "drag to steer \u2022 dress to shine", 0.5f, Plum, Color.White.WithAlpha(200)));
    }

    /// <summary>A lit ring spinning under the title: the HUD draws meshes too.</summary>
    private static void AddHudRing(World world, Vector2 at)
    {
        var ring = Lit("HUD Ring", Color.FromHex("#FFD36E"), MaterialPattern.Stripes, Color.FromHex("#FFF1C4"), 4f);
        // Shape knows nothing of the HUD, so the plane position and, below, the layer are set by
        // hand as HudNode does. On the default layer the HUD camera would not draw the ring.
        var go = Shape("HUD Ring", MeshShape.Torus, ring, HudOrigin + new Vector3(at.X, at.Y, HudPlaneDistance), Vector3.One * 1.3f);
        go.Layer = Layers.Hud;
        var spinner = go.AddComponent<Spinner>();
        spinner.DegreesPerSecond = 90f;
        // The lean has to go through the spinner, which rewrites the node's whole rotation every
        // frame and would wipe out one set on the transform.
        spinner.Tilt = -25f;
        world.Add(go);
    }

    private static void AddCounter(World world, Vector2 at, string icon, Color tint, string amount)
    {
        var pill = Sprite("Counter", at, Icons.RoundedRect, Cream, new(3.4f, 0.95f), 0);
        Sprite("Counter Icon", new(-1.25f, 0f), icon, tint, new(0.8f, 0.8f), 1, pill.Transform);
        // Anchored at its left end, just past the icon's right edge at -0.85, so a longer amount
        // grows to the right and not over the icon.
        var amountLabel = Label("Counter Amount", new(-0.65f, 0f), amount, 0.55f, Plum, Color.Clear, pill.Transform);
        amountLabel.GetComponent<TextLabel>()!.Alignment = TextAlignment.Left;
        world.Add(pill);
    }

    private static void AddIconTray(World world)
    {
        string[] icons =
        [
            Icons.Heart, Icons.Star, Icons.Dress, Icons.Chest, Icons.Car, Icons.Fuel, Icons.Gear, Icons.Lock,
            Icons.Play, Icons.Video, Icons.Arrow, Icons.Hand, Icons.CheckMark, Icons.Cross, Icons.Ring, Icons.Circle,
        ];
        Color[] tints = [Color.FromHex("#FF7FAE"), Color.FromHex("#FFC94D"), Color.FromHex("#C58CFF"), Color.FromHex("#E0A070"),
                         Color.FromHex("#6FC8FF"), Color.FromHex("#FF8A7A"), Color.FromHex("#9AA8C8"), Color.FromHex("#B59CE8")];
        var tray = Sprite("Icon Tray", new(0f, -3.35f), Icons.RoundedRect, Cream, new(8.4f, 2.3f), 0);
        for (int i = 0; i < icons.Length; i++)
        {
            // Eight icons per row, centred on x = 0. Index 11 is column 3, so x = -0.5, in the
            // lower row at y = -0.55. Everything from index 8 on shares that row, so more than 16
            // icons would land on top of each other.
            var at = new Vector2(-3.5f + (i % 8) * 1.0f, i < 8 ? 0.5f : -0.55f);
            // There are as many tints as columns, so the two icons in a column share a colour.
            Sprite(icons[i], at, icons[i], tints[i % tints.Length], new(0.78f, 0.78f), 1, tray.Transform);
        }
        world.Add(tray);
    }

    private static void AddButton(World world, Vector2 at, string text)
    {
        // An empty root holds shadow, face, caption and hint, so the pop that DemoButton plays on
        // its own transform scales them all together.
        var button = HudNode("Tap Button", at);
        var size = new Vector2(4.6f, 1.45f);
        Sprite("Button Shadow", new(0f, -0.14f), Icons.RoundedRect, Raspberry, size, 0, button.Transform);
        Sprite("Button Face", Vector2.Zero, Icons.RoundedRect, Bubblegum, size, 1, button.Transform);
        var caption = Label("Button Caption", new(0f, 0.02f), text, 0.62f, Color.White, Raspberry, button.Transform);
        // The collider must be on the same object as DemoButton, which only accepts a ray hit on
        // its own GameObject, and on the HUD layer, which HudNode sets. It has the size of the
        // face, so the shadow's lower strip does not react.
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.2f);
        button.AddComponent<DemoButton>().Caption = caption.GetComponent<TextLabel>();

        var hint = Sprite("Tap Hint", new(2.7f, -0.75f), Icons.Hand, Color.FromHex("#FFE1CC"), new(1.1f, 1.1f), 3, button.Transform);
        // Bobber takes the position it finds at its start as home and swings to both sides of it,
        // so the hint is placed before the component goes on.
        hint.AddComponent<Bobber>().Offset = new Vector3(-0.12f, 0.18f, 0f);
        world.Add(button);
    }

    // ---- building blocks ----

    private static Material Lit(string name, Color color, MaterialPattern pattern = MaterialPattern.None, Color? patternColor = null, float patternScale = 4f) =>
        new(name, color) { Pattern = pattern, PatternColor = patternColor ?? Color.White, PatternScale = patternScale };

    /// <summary>
    /// Returns the object without adding it to a world. The position is local: a root's place in
    /// the world, or an offset once the caller sets a parent with keepWorld false.
    /// </summary>
    private static GameObject Shape(string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        return go;
    }

    private static void Spin(GameObject go) => go.AddComponent<Spinner>().DegreesPerSecond = 45f;

    /// <summary>A HUD object: a root sits on the HUD plane, <paramref name="at"/> HUD units from its centre; a child sits that far from its parent.</summary>
    private static GameObject HudNode(string name, Vector2 at, Transform? parent = null)
    {
        var go = new GameObject(name) { Layer = Layers.Hud };
        // Only a root gets the HUD origin and plane distance. A child inherits them through its
        // parent, and adding them twice would throw it far out of view.
        if (parent is null)
        {
            go.Transform.LocalPosition = HudOrigin + new Vector3(at.X, at.Y, HudPlaneDistance);
            return go;
        }
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        // With keepWorld false the local position set above is kept as the offset from the parent.
        go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    private static GameObject Sprite(string name, Vector2 at, string icon, Color color, Vector2 size, int order, Transform? parent = null)
    {
        var go = HudNode(name, at, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Icon = icon;
        sprite.Color = color;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return go;
    }

    private static GameObject Label(string name, Vector2 at, string text, float size, Color color, Color outline, Transform? parent = null)
    {
        var go = HudNode(name, at, parent);
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = outline;
        // Text is drawn above panels at order 0 and faces or icons at order 1, while the tap hint
        // at 3 stays over the caption.
        label.SortingOrder = 2;
        return go;
    }
}
