/*
 * Draws a top, a skirt, shorts and a shoe by stacking flat shapes from back to front, so a later
 * shape hides the joins of earlier ones. Paint picks the method by icon name and passes the box,
 * which turns unit coordinates into pixels, and the tint from which the shades are mixed.
 */
using System.Numerics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

// The garment kinds of the outfit checklist, so each row reads at a glance.
public static partial class IconPainter
{
    private static void Top(Box b, Color t)
    {
        var shade = Darker(t, 0.14f);
        Quad(b.P(-0.22f, -0.3f), b.P(-0.46f, -0.08f), b.P(-0.34f, 0.06f), b.P(-0.2f, -0.04f), shade);
        Quad(b.P(0.22f, -0.3f), b.P(0.46f, -0.08f), b.P(0.34f, 0.06f), b.P(0.2f, -0.04f), shade);
        // Painted after the sleeves, whose inner corners at 0.2 lie under the body's edge at 0.24,
        // so no gap opens at the shoulder.
        Quad(b.P(-0.24f, -0.32f), b.P(0.24f, -0.32f), b.P(0.24f, 0.4f), b.P(-0.24f, 0.4f), t);
        Raylib.DrawCircleSector(b.P(0f, -0.32f), b.S * 0.11f, 0, 180, CircleSegments, Lighter(t, 0.55f));
        DrawRectangleRec(b.R(-0.24f, 0.3f, 0.24f, 0.36f), Lighter(t, 0.3f));
    }

    private static void Skirt(Box b, Color t)
    {
        Quad(b.P(-0.2f, -0.24f), b.P(0.2f, -0.24f), b.P(0.44f, 0.36f), b.P(-0.44f, 0.36f), t);
        var pleat = Darker(t, 0.16f);
        // Pleats fan out with the cloth: the right one runs from 0.09 at the top to 0.2 near the
        // hem.
        foreach (float x in (ReadOnlySpan<float>)[-0.2f, 0f, 0.2f])
            Stroke(b, 0.03f, pleat, new(x * 0.45f, -0.18f), new(x, 0.32f));
        DrawRectangleRec(b.R(-0.22f, -0.36f, 0.22f, -0.22f), Lighter(t, 0.3f));
        Raylib.DrawCircleV(b.P(0f, -0.29f), b.S * 0.045f, Lighter(t, 0.65f));
    }

    private static void Shorts(Box b, Color t)
    {
        // Two short legs under a waistband, parted by a notch.
        Quad(b.P(-0.3f, -0.24f), b.P(0.3f, -0.24f), b.P(0.38f, 0.3f), b.P(-0.38f, 0.3f), t);
        // The notch is paint, nine tenths of the way to white, and runs to 0.32, past the hem at
        // 0.3, so no strip of cloth closes it.
        Quad(b.P(-0.04f, 0.04f), b.P(0.04f, 0.04f), b.P(0.08f, 0.32f), b.P(-0.08f, 0.32f), Lighter(t, 0.9f));
        DrawRectangleRec(b.R(-0.31f, -0.36f, 0.31f, -0.22f), Lighter(t, 0.3f));
        Stroke(b, 0.03f, Darker(t, 0.16f), new(-0.2f, 0.22f), new(-0.34f, 0.22f));
        Stroke(b, 0.03f, Darker(t, 0.16f), new(0.2f, 0.22f), new(0.34f, 0.22f));
    }

    private static void Shoe(Box b, Color t)
    {
        // A high heel seen from the side: heel post, arched upper, rounded toe.
        Quad(b.P(0.26f, 0.0f), b.P(0.4f, 0.0f), b.P(0.36f, 0.4f), b.P(0.3f, 0.4f), Darker(t, 0.2f));
        Stroke(b, 0.16f, t, new(0.36f, -0.26f), new(0.34f, 0.0f), new(-0.04f, 0.24f), new(-0.34f, 0.26f));
        Raylib.DrawCircleV(b.P(-0.34f, 0.2f), b.S * 0.12f, t);
        Stroke(b, 0.05f, Lighter(t, 0.5f), new(0.3f, -0.2f), new(0.28f, -0.02f));
    }
}
