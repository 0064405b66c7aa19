/*
 * Turns an icon name, a pixel box and a tint into immediate raylib shape calls. Paint drops what
 * would not show, wraps the box in a Box and switches to one method per picture, which layers
 * shapes from back to front. Those methods work in unit coordinates; Box scales them to pixels,
 * Lighter and Darker mix shades from the tint, and helpers such as Quad, Stroke and RoundedRect
 * adapt the arguments to raylib. Nothing is kept between calls, and the shapes land under whatever
 * matrix the caller has pushed, which is how the HUD turns and squashes a sprite.
 */
using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Scene;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Paints the named vector icons of <see cref="Icons"/> with raylib's shape calls, crisp at any
/// size; the HUD pass calls it per sprite. Each icon is laid out in a unit box (x right, y down,
/// −0.5 to 0.5) and shaded from its tint, so one tint gives a whole candy-coloured icon.
/// </summary>
public static partial class IconPainter
{
    /// <summary>
    /// Segments are spread over the sweep asked for, so a half ring gets 32 as well and is finer
    /// than a full one, whose steps are 11.25 degrees.
    /// </summary>
    private const int CircleSegments = 32;
    private const int CornerSegments = 8;

    /// <summary>
    /// Centre and size are in pixels. The plain rectangles fill the whole box, while the other
    /// icons take a centred square on its shorter side, so they never stretch.
    /// </summary>
    public static void Paint(string icon, Vector2 centre, Vector2 size, Color tint)
    {
        // Under half a pixel on either side, or with zero alpha, there is nothing worth drawing;
        // this also keeps zero sizes out of the shapes below.
        if (size.X < 0.5f || size.Y < 0.5f || tint.A == 0) return;
        var box = new Box(centre, size);
        switch (icon)
        {
            case Icons.Rect: DrawRectangleRec(box.Full(), tint); break;
            // The radius follows the shorter side: a 200 by 50 plate gets corners of 14 pixels.
            case Icons.RoundedRect: RoundedRect(box.Full(), 0.28f * MathF.Min(size.X, size.Y), tint); break;
            case Icons.Circle: Raylib.DrawCircleSector(centre, box.S * 0.5f, 0, 360, CircleSegments, tint); break;
            case Icons.Ring: Ring(box, 0f, 0f, 0.34f, 0.5f, tint); break;
            case Icons.Diamond: Diamond(box, tint); break;
            case Icons.Key: Key(box, tint); break;
            case Icons.CheckMark: Stroke(box, 0.17f, tint, new(-0.34f, 0.02f), new(-0.1f, 0.26f), new(0.36f, -0.28f)); break;
            case Icons.Cross:
                Stroke(box, 0.17f, tint, new(-0.3f, -0.3f), new(0.3f, 0.3f));
                Stroke(box, 0.17f, tint, new(0.3f, -0.3f), new(-0.3f, 0.3f));
                break;
            case Icons.Heart: Heart(box, tint); break;
            case Icons.Star: Star(box, tint); break;
            case Icons.Lock: Lock(box, tint); break;
            case Icons.Hand: Hand(box, tint); break;
            case Icons.Gear: Gear(box, tint); break;
            case Icons.Speaker: Speaker(box, tint); break;
            case Icons.Play: Triangle(box.P(-0.26f, -0.36f), box.P(-0.26f, 0.36f), box.P(0.38f, 0f), tint); break;
            case Icons.Video: Video(box, tint); break;
            case Icons.Arrow: Arrow(box, tint); break;
            case Icons.Chest: Chest(box, tint); break;
            case Icons.Car: Car(box, tint); break;
            case Icons.Fuel: Fuel(box, tint); break;
            case Icons.Dress: Dress(box, tint); break;
            case Icons.Bag: Bag(box, tint); break;
            case Icons.Top: Top(box, tint); break;
            case Icons.Skirt: Skirt(box, tint); break;
            case Icons.Shorts: Shorts(box, tint); break;
            case Icons.Shoe: Shoe(box, tint); break;
            // A name with no case, null included, still shows as a plain rounded plate instead of
            // leaving a hole in the interface.
            default: RoundedRect(box.Full(), 0.28f * MathF.Min(size.X, size.Y), tint); break;
        }
    }

    private static void Diamond(Box b, Color t)
    {
        // Four points along the widest line, two on the flat top and the culet below are shared by
        // the facets, so neighbours meet without gaps. Shades run from light at the top to dark at
        // the lower right, as if lit from the upper left.
        Vector2 g0 = b.P(-0.5f, -0.12f), g1 = b.P(-0.17f, -0.12f), g2 = b.P(0.17f, -0.12f), g3 = b.P(0.5f, -0.12f);
        Vector2 t0 = b.P(-0.27f, -0.38f), t1 = b.P(0.27f, -0.38f), culet = b.P(0f, 0.44f);
        Triangle(g0, t0, g1, Lighter(t, 0.35f));
        Triangle(t0, t1, g2, Lighter(t, 0.6f));
        Triangle(t0, g2, g1, Lighter(t, 0.6f));
        Triangle(t1, g3, g2, Lighter(t, 0.2f));
        Triangle(g0, g1, culet, t);
        Triangle(g1, g2, culet, Darker(t, 0.12f));
        Triangle(g2, g3, culet, Darker(t, 0.26f));
        // The glint is white, so it has to take its fade from the tint: alpha 255 gives 0.9, alpha
        // 128 about 0.45.
        Sparkle(b, new Vector2(-0.2f, -0.26f), 0.11f, Raylib.ColorAlpha(Color.White, t.A / 255f * 0.9f));
    }

    private static void Key(Box b, Color t)
    {
        Ring(b, -0.24f, -0.12f, 0.09f, 0.23f, t);
        // The shaft starts at -0.04, inside the bow's outer edge at about -0.02, so the two join
        // without reaching the hole.
        DrawRectangleRec(b.R(-0.04f, -0.19f, 0.48f, -0.05f), t);
        DrawRectangleRec(b.R(0.26f, -0.06f, 0.35f, 0.12f), t);
        DrawRectangleRec(b.R(0.38f, -0.06f, 0.47f, 0.18f), t);
        Raylib.DrawCircleV(b.P(-0.3f, -0.18f), b.S * 0.045f, Lighter(t, 0.55f));
    }

    private static void Heart(Box b, Color t)
    {
        Raylib.DrawCircleSector(b.P(-0.21f, -0.13f), b.S * 0.25f, 0, 360, CircleSegments, t);
        Raylib.DrawCircleSector(b.P(0.21f, -0.13f), b.S * 0.25f, 0, 360, CircleSegments, t);
        // The top corners sit where the lobes end at that height: 0.21 + √(0.25² − 0.08²) is about
        // 0.447, so the outline passes from curve to straight side without a step.
        Triangle(b.P(-0.448f, -0.05f), b.P(0.448f, -0.05f), b.P(0f, 0.42f), t);
        Raylib.DrawRectangleRec(b.R(-0.2f, -0.2f, 0.2f, -0.04f), t);
        Raylib.DrawCircleV(b.P(-0.25f, -0.2f), b.S * 0.07f, Lighter(t, 0.55f));
    }

    private static void Star(Box b, Color t)
    {
        // Set 0.04 low because the lower tips reach less far than the top one: the star then spans
        // about -0.46 to 0.44 and looks centred.
        var c = b.P(0f, 0.04f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downwards, and steps 36 degrees; even points are
            // tips and odd ones the notches between.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = b.S * (i % 2 == 0 ? 0.5f : 0.22f);
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // Each tip is split down its middle into a lighter and a plain half, which gives the
        // folded look. The modulo joins the last point back to the first.
        for (int i = 0; i < 10; i++) Triangle(c, points[i], points[(i + 1) % 10], i % 2 == 0 ? Lighter(t, 0.18f) : t);
    }

    private static void Lock(Box b, Color t)
    {
        // From 180 to 360 degrees is the upper half on screen. The two bars below continue it at
        // the same 0.17 and 0.27, and the body, painted later, covers their ends.
        Ring(b, 0f, -0.12f, 0.17f, 0.27f, Darker(t, 0.15f), 180f, 360f);
        DrawRectangleRec(b.R(-0.27f, -0.13f, -0.17f, 0f), Darker(t, 0.15f));
        DrawRectangleRec(b.R(0.17f, -0.13f, 0.27f, 0f), Darker(t, 0.15f));
        RoundedRect(b.R(-0.38f, -0.05f, 0.38f, 0.46f), b.S * 0.1f, t);
        Raylib.DrawCircleV(b.P(0f, 0.14f), b.S * 0.075f, Darker(t, 0.4f));
        Triangle(b.P(-0.05f, 0.16f), b.P(0.05f, 0.16f), b.P(0f, 0.32f), Darker(t, 0.4f));
    }

    private static void Hand(Box b, Color t)
    {
        var shade = Darker(t, 0.14f);
        RoundedRect(b.R(-0.1f, -0.48f, 0.08f, 0.08f), b.S * 0.09f, t);
        // Three folded fingers, each 0.1 further right and 0.04 lower, overlap by 0.01; the palm
        // is painted next and hides their lower ends.
        for (int i = 0; i < 3; i++)
            RoundedRect(b.R(0.06f + i * 0.1f, -0.14f + i * 0.04f, 0.17f + i * 0.1f, 0.12f), b.S * 0.055f, shade);
        RoundedRect(b.R(-0.2f, -0.04f, 0.38f, 0.46f), b.S * 0.14f, t);
        RoundedRect(b.R(-0.36f, 0.0f, -0.12f, 0.16f), b.S * 0.08f, shade);
        Raylib.DrawCircleV(b.P(-0.01f, -0.4f), b.S * 0.04f, Lighter(t, 0.5f));
    }

    private static void Gear(Box b, Color t)
    {
        var c = b.P(0f, 0f);
        for (int i = 0; i < 4; i++)
        {
            // With the origin at half the size, the rectangle turns about its own middle, so four
            // bars at 45 degree steps make eight teeth.
            var tooth = new Rectangle(c.X, c.Y, b.S * 0.2f, b.S * 0.96f);
            Raylib.DrawRectanglePro(tooth, new Vector2(b.S * 0.1f, b.S * 0.48f), i * 45f, t);
        }
        Ring(b, 0f, 0f, 0.14f, 0.38f, t);
        // The crossing bars fill the middle, so this darker ring is what marks the hub.
        Ring(b, 0f, 0f, 0.14f, 0.2f, Darker(t, 0.12f));
    }

    private static void Speaker(Box b, Color t)
    {
        DrawRectangleRec(b.R(-0.42f, -0.14f, -0.2f, 0.14f), t);
        Quad(b.P(-0.2f, -0.14f), b.P(0.08f, -0.38f), b.P(0.08f, 0.38f), b.P(-0.2f, 0.14f), t);
        // Zero degrees points right, so the waves open 50 degrees either side of that direction,
        // away from the cone.
        Ring(b, 0.1f, 0f, 0.16f, 0.23f, t, -50f, 50f);
        Ring(b, 0.1f, 0f, 0.31f, 0.38f, t, -50f, 50f);
    }

    private static void Video(Box b, Color t)
    {
        RoundedRect(b.R(-0.46f, -0.26f, 0.16f, 0.26f), b.S * 0.1f, t);
        Triangle(b.P(0.12f, 0f), b.P(0.47f, -0.24f), b.P(0.47f, 0.24f), Darker(t, 0.12f));
        // The reels' lowest points, -0.36 + 0.1, just touch the body's top edge at -0.26.
        Raylib.DrawCircleV(b.P(-0.3f, -0.36f), b.S * 0.1f, t);
        Raylib.DrawCircleV(b.P(-0.06f, -0.36f), b.S * 0.1f, t);
        Raylib.DrawCircleV(b.P(-0.33f, -0.14f), b.S * 0.05f, Lighter(t, 0.6f));
    }

    private static void Arrow(Box b, Color t)
    {
        RoundedRect(b.R(-0.44f, -0.12f, 0.1f, 0.12f), b.S * 0.06f, t);
        // Points right; a turned node aims it elsewhere. The head begins 0.08 before the shaft
        // ends and so covers its rounded tip.
        Triangle(b.P(0.02f, -0.36f), b.P(0.02f, 0.36f), b.P(0.46f, 0f), t);
    }

    private static void Chest(Box b, Color t)
    {
        var wood = t;
        var band = Darker(t, 0.3f);
        RoundedRect(b.R(-0.46f, -0.36f, 0.46f, 0.02f), b.S * 0.16f, Lighter(t, 0.18f));
        DrawRectangleRec(b.R(-0.46f, -0.04f, 0.46f, 0.4f), wood);
        DrawRectangleRec(b.R(-0.46f, -0.06f, 0.46f, 0.02f), band);
        DrawRectangleRec(b.R(-0.3f, -0.36f, -0.2f, 0.4f), band);
        DrawRectangleRec(b.R(0.2f, -0.36f, 0.3f, 0.4f), band);
        // The clasp keeps its own gold whatever the tint, but borrows the tint's alpha so that it
        // fades with the rest.
        RoundedRect(b.R(-0.09f, -0.1f, 0.09f, 0.12f), b.S * 0.04f, new Color((byte)255, (byte)224, (byte)130, t.A));
        Raylib.DrawCircleV(b.P(0f, 0.02f), b.S * 0.03f, band);
    }

    private static void Car(Box b, Color t)
    {
        RoundedRect(b.R(-0.25f, -0.3f, 0.2f, 0.02f), b.S * 0.12f, Darker(t, 0.08f));
        DrawRectangleRec(b.R(-0.19f, -0.24f, -0.04f, -0.02f), Lighter(t, 0.65f));
        DrawRectangleRec(b.R(0.0f, -0.24f, 0.14f, -0.02f), Lighter(t, 0.65f));
        RoundedRect(b.R(-0.48f, -0.06f, 0.48f, 0.24f), b.S * 0.1f, t);
        Raylib.DrawCircleV(b.P(0.42f, 0.04f), b.S * 0.04f, new Color((byte)255, (byte)240, (byte)170, t.A));
        // Wheels come last so that they overlap the body's lower edge; their dark colour is fixed
        // and only the alpha follows the tint.
        foreach (float x in (ReadOnlySpan<float>)[-0.26f, 0.26f])
        {
            Raylib.DrawCircleV(b.P(x, 0.25f), b.S * 0.13f, new Color((byte)70, (byte)60, (byte)80, t.A));
            Raylib.DrawCircleV(b.P(x, 0.25f), b.S * 0.055f, Lighter(t, 0.6f));
        }
    }

    private static void Fuel(Box b, Color t)
    {
        // The spout goes first, so the can painted over it hides its lower end.
        Stroke(b, 0.08f, Darker(t, 0.15f), new(-0.3f, -0.22f), new(-0.42f, -0.42f));
        RoundedRect(b.R(-0.32f, -0.3f, 0.34f, 0.46f), b.S * 0.1f, t);
        Ring(b, 0.1f, -0.3f, 0.06f, 0.13f, Darker(t, 0.15f), 180f, 360f);
        Stroke(b, 0.06f, Lighter(t, 0.35f), new(-0.16f, -0.1f), new(0.18f, 0.3f));
        Stroke(b, 0.06f, Lighter(t, 0.35f), new(0.18f, -0.1f), new(-0.16f, 0.3f));
    }

    private static void Dress(Box b, Color t)
    {
        var light = Lighter(t, 0.3f);
        Stroke(b, 0.045f, Darker(t, 0.1f), new(-0.12f, -0.28f), new(-0.08f, -0.46f));
        Stroke(b, 0.045f, Darker(t, 0.1f), new(0.12f, -0.28f), new(0.08f, -0.46f));
        Quad(b.P(-0.17f, -0.3f), b.P(0.17f, -0.3f), b.P(0.12f, -0.02f), b.P(-0.12f, -0.02f), t);
        Quad(b.P(-0.13f, -0.04f), b.P(0.13f, -0.04f), b.P(0.44f, 0.4f), b.P(-0.44f, 0.4f), t);
        // Scallops along the hem: centres 0.176 apart with radius 0.088 just touch, and the five
        // span -0.44 to 0.44, the skirt's full width.
        for (int i = 0; i < 5; i++) Raylib.DrawCircleV(b.P(-0.352f + i * 0.176f, 0.4f), b.S * 0.088f, t);
        DrawRectangleRec(b.R(-0.14f, -0.07f, 0.14f, 0.0f), light);
        Raylib.DrawCircleV(b.P(0f, -0.035f), b.S * 0.05f, Lighter(t, 0.6f));
    }

    // A handbag: an arched handle over a rounded body with a clasp.
    private static void Bag(Box b, Color t)
    {
        Raylib.DrawRing(b.P(0f, -0.1f), b.S * 0.17f, b.S * 0.24f, 180f, 360f, CircleSegments, Darker(t, 0.15f));
        Quad(b.P(-0.36f, -0.1f), b.P(0.36f, -0.1f), b.P(0.42f, 0.38f), b.P(-0.42f, 0.38f), t);
        DrawRectangleRec(b.R(-0.36f, -0.1f, 0.36f, 0.02f), Lighter(t, 0.3f));
        Raylib.DrawCircleV(b.P(0f, 0.04f), b.S * 0.06f, Lighter(t, 0.65f));
    }

    /// <summary>
    /// Two thin lozenges crossed at right angles, each 0.28 as wide as it is long. Position and
    /// radius are in unit coordinates; the offsets are already pixels.
    /// </summary>
    private static void Sparkle(Box b, Vector2 at, float r, Color c)
    {
        var p = b.P(at.X, at.Y);
        float s = b.S * r;
        Quad(p + new Vector2(0, -s), p + new Vector2(s * 0.28f, 0), p + new Vector2(0, s), p + new Vector2(-s * 0.28f, 0), c);
        Quad(p + new Vector2(-s, 0), p + new Vector2(0, -s * 0.28f), p + new Vector2(s, 0), p + new Vector2(0, s * 0.28f), c);
    }

    // ---- primitives: raylib wants triangles counter-clockwise on screen, so winding is fixed here ----

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y downwards a positive cross product means clockwise, which raylib would cull, so
        // two corners are swapped. For (0,0), (1,0), (0,1) it is 1, and the triangle is drawn as
        // (0,0), (0,1), (1,0).
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Corners must follow the outline, in either direction, and the diagonal from a to c must lie
    /// inside the shape, because the split is made there.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>
    /// Width is a fraction of the box's shorter side. The discs round the ends and fill the wedges
    /// where segments meet; a single point gives a dot and no points give nothing.
    /// </summary>
    private static void Stroke(Box b, float width, Color color, params ReadOnlySpan<Vector2> points)
    {
        float w = b.S * width;
        for (int i = 0; i + 1 < points.Length; i++)
            Raylib.DrawLineEx(b.P(points[i].X, points[i].Y), b.P(points[i + 1].X, points[i + 1].Y), w, color);
        foreach (var p in points) Raylib.DrawCircleV(b.P(p.X, p.Y), w * 0.5f, color);
    }

    /// <summary>
    /// Centre and radii are unit values; angles are in degrees, clockwise on screen from the right.
    /// </summary>
    private static void Ring(Box b, float x, float y, float inner, float outer, Color c, float from = 0f, float to = 360f) =>
        Raylib.DrawRing(b.P(x, y), b.S * inner, b.S * outer, from, to, CircleSegments, c);

    private static void RoundedRect(Rectangle r, float radius, Color c)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        // Keeps the division below from meeting a zero side.
        if (shorter <= 0f) return;
        // raylib takes roundness as a share of half the shorter side, not a radius: 16 pixels on a
        // 92 by 38 rectangle become 32 / 38, about 0.84. At 1 the short ends are full half
        // circles, so larger radii are capped there.
        Raylib.DrawRectangleRounded(r, Math.Clamp(2f * radius / shorter, 0f, 1f), CornerSegments, c);
    }

    private static void DrawRectangleRec(Rectangle r, Color c) => Raylib.DrawRectangleRec(r, c);

    /// <summary>
    /// The target white carries the colour's own alpha, so mixing changes the shade and not the
    /// transparency.
    /// </summary>
    private static Color Lighter(Color c, float k) => Raylib.ColorLerp(c, new Color((byte)255, (byte)255, (byte)255, c.A), k);

    /// <summary>
    /// Shadows lean towards a dark purple, not black, and so stay colourful: (255, 100, 180) by 0.2
    /// becomes about (212, 84, 154). Alpha is kept as in Lighter.
    /// </summary>
    private static Color Darker(Color c, float k) => Raylib.ColorLerp(c, new Color((byte)40, (byte)20, (byte)50, c.A), k);

    /// <summary>A sprite's box on screen: unit coordinates to pixels, square icons fitted to the shorter side.</summary>
    private readonly struct Box(Vector2 centre, Vector2 size)
    {
        public float S { get; } = MathF.Min(size.X, size.Y);

        /// <summary>
        /// Both axes use the shorter side: in a 200 by 100 box, (0.5, 0) lies 50 pixels right of
        /// the centre, not 100.
        /// </summary>
        public Vector2 P(float x, float y) => centre + new Vector2(x, y) * S;

        /// <summary>
        /// Give the upper left corner first; swapped corners would make the width or height
        /// negative.
        /// </summary>
        public Rectangle R(float x0, float y0, float x1, float y1)
        {
            var a = P(x0, y0);
            var b = P(x1, y1);
            return new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }

        public Rectangle Full() => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }
}
