using System.Numerics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// A TTF's glyphs rasterised into an atlas image, with a second image of the same layout holding
/// each glyph's outline, both with their mipmaps: all of it plain CPU work, done off the main
/// thread while the window opens. <see cref="Upload"/> then makes the two fonts on the GL thread.
/// </summary>
public sealed unsafe class FontAtlas
{
    /// <summary>Glyph height of the atlas; labels scale down from it.</summary>
    public const int AtlasSize = 96;
    /// <summary>Outline thickness relative to the text height.</summary>
    public const float OutlineWidth = 0.07f;
    private const int OutlineSteps = 16;
    /// <summary>Room around each glyph for its outline, in atlas pixels.</summary>
    internal const int Padding = (int)(AtlasSize * OutlineWidth) + 2;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private readonly int glyphCount;
    private Image fill;
    private Image outline;
    private readonly bool alphaOnly;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image fill, Image outline, bool alphaOnly)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.glyphCount = glyphCount;
        this.fill = fill;
        this.outline = outline;
        this.alphaOnly = alphaOnly;
    }

    /// <summary>The atlas of <paramref name="fontFile"/>, or null when it holds no usable glyphs.</summary>
    public static FontAtlas? Rasterise(byte[] fontFile, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var fill = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, Padding, 0);
        if (fill.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // Each glyph's own picture is in the atlas now; nothing draws from the copies.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var outline = Outline(fill, new ReadOnlySpan<Rectangle>(recs, codepoints.Length));
        // Both atlases are white with alpha: the alpha alone, where GL can be told to read it so,
        // holds them in half the memory and draws the same pixels.
        // Made one-channel before their mipmaps, so the largest copies never exist side by side.
        bool alphaOnly = AlphaTexture.Available();
        if (alphaOnly)
        {
            KeepAlphaOnly(ref fill);
            KeepAlphaOnly(ref outline);
        }
        Raylib.ImageMipmaps(&fill);
        Raylib.ImageMipmaps(&outline);
        return new FontAtlas(glyphs, recs, codepoints.Length, fill, outline, alphaOnly);
    }

    /// <summary>Uploads both atlases (GL thread only); the outline font shares the glyph tables of the other.</summary>
    public (Font Fill, Texture2D Outline) Upload()
    {
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = glyphCount,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(fill),
        };
        // Each image goes as soon as the driver has its copy: two of each at once would be the start-up's peak of memory.
        Raylib.UnloadImage(fill);
        var outlineTexture = Raylib.LoadTextureFromImage(outline);
        Raylib.UnloadImage(outline);
        if (alphaOnly)
        {
            AlphaTexture.Apply(font.Texture.Id);
            AlphaTexture.Apply(outlineTexture.Id);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureFilter(outlineTexture, TextureFilter.Trilinear);
        // The font owns the glyph tables from here on.
        glyphs = null;
        recs = null;
        return (font, outlineTexture);
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Discard()
    {
        if (glyphs == null) return;
        Raylib.UnloadImage(fill);
        Raylib.UnloadImage(outline);
        Raylib.UnloadFontData(glyphs, glyphCount);
        Raylib.MemFree(recs);
        glyphs = null;
    }

    // Grey and alpha to a single channel holding the alpha; the grey of these atlases is all white.
    private static void KeepAlphaOnly(ref Image image)
    {
        int pixels = image.Width * image.Height;
        var from = (byte*)image.Data;
        var to = (byte*)Raylib.MemAlloc((uint)pixels);
        for (int i = 0; i < pixels; i++) to[i] = from[i * 2 + 1];
        Raylib.MemFree(from);
        image.Data = to;
        image.Format = PixelFormat.UncompressedGrayscale;
    }

    // The outline as a ring of copies of each glyph, OutlineWidth of its height away, laid over one
    // another: alpha 1 − Π(1 − a), as that many blended copies would give. A ring rather than a
    // box keeps a thick outline round at the corners of letters. Glyphs are outlined in parallel.
    internal static Image Outline(Image fill, ReadOnlySpan<Rectangle> recs)
    {
        int count = recs.Length;
        var image = Raylib.ImageCopy(fill);
        int width = image.Width, height = image.Height;
        var pixels = (byte*)image.Data;
        // The glyph alphas with a margin of zeros, so the ring never reads outside.
        int margin = (int)MathF.Ceiling(AtlasSize * OutlineWidth) + 2, stride = width + 2 * margin;
        var alpha = new byte[stride * (height + 2 * margin)];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                alpha[(y + margin) * stride + x + margin] = pixels[(y * width + x) * 2 + 1];
        var ring = Ring(stride);
        var regions = new (int X0, int Y0, int X1, int Y1)[count];
        for (int g = 0; g < count; g++)
        {
            var r = recs[g];
            regions[g] = (Math.Max(0, (int)r.X - Padding), Math.Max(0, (int)r.Y - Padding),
                Math.Min(width, (int)(r.X + r.Width) + Padding), Math.Min(height, (int)(r.Y + r.Height) + Padding));
        }
        new Span<byte>(pixels, width * height * 2).Clear();
        nint target = (nint)pixels;
        // The atlas leaves twice the padding between glyphs, so these regions never overlap.
        Parallel.For(0, count, g =>
        {
            var (x0, y0, x1, y1) = regions[g];
            var to = (byte*)target;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int at = (y + margin) * stride + x + margin;
                    float clear = 1f;
                    foreach (var tap in ring)
                    {
                        int i = at + tap.Offset;
                        float a = (alpha[i] * tap.W00 + alpha[i + 1] * tap.W10 + alpha[i + stride] * tap.W01 + alpha[i + stride + 1] * tap.W11) / 255f;
                        clear *= 1f - a;
                    }
                    to[(y * width + x) * 2] = 255;
                    to[(y * width + x) * 2 + 1] = (byte)MathF.Round((1f - clear) * 255f);
                }
        });
        return image;
    }

    // Where each copy of the ring reads, as an offset into the margined alphas and bilinear weights.
    private static Tap[] Ring(int stride)
    {
        float radius = AtlasSize * OutlineWidth;
        var taps = new Tap[OutlineSteps];
        for (int k = 0; k < OutlineSteps; k++)
        {
            // The copy drawn at +d shows at p the glyph at p − d.
            float dx = -radius * MathF.Cos(k * MathF.Tau / OutlineSteps), dy = -radius * MathF.Sin(k * MathF.Tau / OutlineSteps);
            int ix = (int)MathF.Floor(dx), iy = (int)MathF.Floor(dy);
            float fx = dx - ix, fy = dy - iy;
            taps[k] = new Tap(iy * stride + ix, (1 - fx) * (1 - fy), fx * (1 - fy), (1 - fx) * fy, fx * fy);
        }
        return taps;
    }

    private readonly record struct Tap(int Offset, float W00, float W10, float W01, float W11);
}
