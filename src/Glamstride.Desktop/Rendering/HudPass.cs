using System.Numerics;
using System.Text;
using Glamstride.Engine.Rendering;
using Raylib_cs;
using EngineColor = Glamstride.Engine.Mathematics.Color;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Draws the sprites and text labels a camera sees as flat 2D over the picture, farthest first,
/// then by sorting order, each placed and sized through the engine's own camera projection so
/// that what is drawn is where the engine's rays find it.
/// </summary>
public sealed class HudPass : IDisposable
{
    private const float LetterSpacing = 0.02f;
    private const int FallbackOutlineSteps = 16;
    // raylib's own font has no outline atlas: a ring of copies stands in, round at the corners of letters.
    private static readonly Vector2[] FallbackOutline = Enumerable.Range(0, FallbackOutlineSteps)
        .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / FallbackOutlineSteps), MathF.Sin(i * MathF.Tau / FallbackOutlineSteps))).ToArray();

    private readonly Font font;
    private readonly Font? outlineFont;
    private readonly FrameCounts counts;
    private readonly FlatShapeShader flatShapes = new();
    private readonly List<Item> items = new();
    // The text of one draw as raylib reads it, zero-terminated UTF-8, in a buffer kept between draws.
    private byte[] utf8 = new byte[256];

    public HudPass(LabelFonts fonts, FrameCounts counts)
    {
        font = fonts.Fill;
        outlineFont = fonts.Outline;
        this.counts = counts;
    }

    public void Draw(Camera camera, IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<TextLabel> labels, PictureArea area)
    {
        items.Clear();
        int seq = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (Sees(camera, s.GameObject.Layer) && s.IsActiveAndEnabled && Place(camera, s.Transform, area, out var at, out var ppu))
                items.Add(new Item(at.Z, s.SortingOrder, 0, seq++, new Vector2(at.X, at.Y), ppu, s, null));
        }
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            if (Sees(camera, l.GameObject.Layer) && l.IsActiveAndEnabled && l.Characters.Length > 0 && Place(camera, l.Transform, area, out var at, out var ppu))
                items.Add(new Item(at.Z, l.SortingOrder, 1, seq++, new Vector2(at.X, at.Y), ppu, null, l));
        }
        if (items.Count == 0) return;
        items.Sort(static (a, b) =>
        {
            int c = b.Depth.CompareTo(a.Depth);
            if (c == 0) c = a.Order.CompareTo(b.Order);
            if (c == 0) c = a.Kind.CompareTo(b.Kind); // text over a sprite of the same order: a button's caption
            return c == 0 ? a.Seq.CompareTo(b.Seq) : c;
        });

        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        bool flat = false;
        foreach (var item in items)
        {
            // Each switch of program is a draw of its own, so runs of sprites share one.
            if (item.Sprite is { } sprite)
            {
                if (!flat) flatShapes.Begin();
                flat = true;
                DrawSprite(camera, sprite, item);
            }
            else
            {
                if (flat) FlatShapeShader.End();
                flat = false;
                DrawLabel(item.Label!, item);
            }
        }
        if (flat) FlatShapeShader.End();
        Raylib.EndScissorMode();
    }

    /// <summary>How wide <see cref="DrawText(string, Vector2, float, TextAlignment, Color, Color)"/> draws the text, in pixels.</summary>
    public unsafe float TextWidth(string text, float heightPx)
    {
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, heightPx, heightPx * LetterSpacing).X;
    }

    /// <summary>A line of text at a window point, as labels and the pause overlay draw it.</summary>
    public void DrawText(string text, Vector2 at, float heightPx, TextAlignment alignment, Color color, Color outline) =>
        DrawText(text.AsSpan(), at, heightPx, alignment, color, outline);

    public unsafe void DrawText(ReadOnlySpan<char> text, Vector2 at, float heightPx, TextAlignment alignment, Color color, Color outline)
    {
        if (heightPx < 1f) return;
        counts.AddText();
        float spacing = heightPx * LetterSpacing;
        fixed (byte* bytes = Utf8(text)) Draw((sbyte*)bytes, at, heightPx, spacing, alignment, color, outline);
    }

    private unsafe void Draw(sbyte* text, Vector2 at, float heightPx, float spacing, TextAlignment alignment, Color color, Color outline)
    {
        var size = Raylib.MeasureTextEx(font, text, heightPx, spacing);
        float x = alignment switch
        {
            TextAlignment.Left => at.X,
            TextAlignment.Right => at.X - size.X,
            _ => at.X - size.X / 2f,
        };
        var topLeft = new Vector2(MathF.Round(x), MathF.Round(at.Y - size.Y / 2f));
        if (outline.A > 0 && outlineFont is { } outlined) Raylib.DrawTextEx(outlined, text, topLeft, heightPx, spacing, outline);
        else if (outline.A > 0)
        {
            float w = MathF.Max(1f, heightPx * FontAtlas.OutlineWidth);
            foreach (var d in FallbackOutline) Raylib.DrawTextEx(font, text, topLeft + d * w, heightPx, spacing, outline);
        }
        Raylib.DrawTextEx(font, text, topLeft, heightPx, spacing, color);
    }

    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[needed];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    private static void DrawSprite(Camera camera, SpriteRenderer s, in Item item)
    {
        var scale = s.Transform.LossyScale;
        var size = new Vector2(MathF.Abs(s.Size.X * scale.X), MathF.Abs(s.Size.Y * scale.Y)) * item.PixelsPerUnit;
        // The pivot counts up from the bottom of the picture; window rows count down.
        var centre = item.At + new Vector2((0.5f - s.Pivot.X) * size.X, (s.Pivot.Y - 0.5f) * size.Y);
        var (degrees, squashX, squashY) = Orientation(camera, s.Transform);
        bool turned = MathF.Abs(degrees) > 0.01f || MathF.Abs(squashX - 1f) > 1e-3f || MathF.Abs(squashY - 1f) > 1e-3f;
        if (turned)
        {
            // Turned about the node itself, so a pivot swings round with the picture.
            Rlgl.PushMatrix();
            Rlgl.Translatef(item.At.X, item.At.Y, 0f);
            Rlgl.Rotatef(degrees, 0f, 0f, 1f);
            Rlgl.Scalef(squashX, squashY, 1f);
            Rlgl.Translatef(-item.At.X, -item.At.Y, 0f);
        }
        IconPainter.Paint(s.Icon, centre, size, ToRaylib(s.Color));
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>
    /// How a sprite's node lies as the camera sees it: its turn in the picture, in degrees
    /// clockwise on screen, and how much tipping it away shortens each of its sides.
    /// </summary>
    public static (float Degrees, float SquashX, float SquashY) Orientation(Camera camera, Engine.Core.Transform node)
    {
        var cameraRotation = camera.Transform.Rotation;
        // Almost every interface sprite lies square to its camera; spare those the sums.
        if (node.Rotation == cameraRotation) return (0f, 1f, 1f);
        var relative = Quaternion.Inverse(cameraRotation) * node.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, relative);
        var up = Vector3.Transform(Vector3.UnitY, relative);
        float degrees = MathF.Atan2(-right.Y, right.X) * 180f / MathF.PI;
        return (degrees, new Vector2(right.X, right.Y).Length(), new Vector2(up.X, up.Y).Length());
    }

    private void DrawLabel(TextLabel l, in Item item)
    {
        float height = l.FontSize * MathF.Abs(l.Transform.LossyScale.Y) * item.PixelsPerUnit;
        DrawText(l.Characters, item.At, height, l.Alignment, ToRaylib(l.Color), ToRaylib(l.OutlineColor));
    }

    private static bool Sees(Camera camera, int layer) => (camera.CullingMask & (1 << layer)) != 0;

    /// <summary>The window point of a node and the pixels one world unit covers there; false when behind the camera.</summary>
    private static bool Place(Camera camera, Engine.Core.Transform node, PictureArea area, out Vector3 at, out float pixelsPerUnit)
    {
        var p = camera.WorldToScreenPoint(node.Position);
        at = new Vector3(area.X + p.X, area.Bottom - p.Y, p.Z);
        if (camera.Orthographic)
        {
            pixelsPerUnit = area.Height / (2f * camera.OrthographicSize);
            return true;
        }
        pixelsPerUnit = p.Z > camera.NearClip ? area.Height / (2f * p.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)) : 0f;
        return p.Z > camera.NearClip;
    }

    public void Dispose() => flatShapes.Dispose();

    public static Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private readonly record struct Item(float Depth, int Order, int Kind, int Seq, Vector2 At, float PixelsPerUnit,
        SpriteRenderer? Sprite, TextLabel? Label);
}
