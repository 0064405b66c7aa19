/*
 * Holds a picture as a flat byte array and draws into it by blending one pixel at a time. The
 * shapes and Blit all end in Plot, which drops whatever falls outside, so callers may pass
 * positions that overhang the edges; Text hands its work to PixelFont. Later drawing covers or
 * blends with earlier drawing, so the order of calls decides what shows. SavePng encodes the
 * current bytes without changing them, building each PNG chunk through Chunk and its checksum
 * through Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Desktop.Pictures;

/// <summary>
/// A plain RGB picture in memory with the few shapes the level pictures need, written as a PNG.
/// Drawn on the CPU so that a map can be made without a window or a GPU.
/// </summary>
public sealed class Canvas
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();
    /// <summary>
    /// Pixels hands this array out without copying it, so a span taken earlier shows later drawing
    /// too.
    /// </summary>
    private readonly byte[] rgb;

    public Canvas(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        rgb = new byte[width * height * 3];
        // The array starts at zero, so a background that is not opaque comes out blended with
        // black.
        Fill(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The pixels, three bytes a pixel, row by row from the top: what a texture is filled from.</summary>
    public ReadOnlySpan<byte> Pixels => rgb;

    public Color this[int x, int y]
    {
        // Unlike Plot this does not clip, so callers keep x and y inside the picture: x equal to
        // Width would index the first pixel of the next row.
        get
        {
            int i = (y * Width + x) * 3;
            return new Color(rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>Sets one pixel, blended by the colour's alpha; pixels off the picture are skipped.</summary>
    public void Plot(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int i = (y * Width + x) * 3;
        if (c.A == 255)
        {
            (rgb[i], rgb[i + 1], rgb[i + 2]) = (c.R, c.G, c.B);
            return;
        }
        // A weighted mean in whole numbers, rounded down: 200 over 100 at alpha 128 gives (200 *
        // 128 + 100 * 127) / 255 = 150. Alpha 0 leaves the pixel as it was.
        int a = c.A;
        rgb[i] = (byte)((c.R * a + rgb[i] * (255 - a)) / 255);
        rgb[i + 1] = (byte)((c.G * a + rgb[i + 1] * (255 - a)) / 255);
        rgb[i + 2] = (byte)((c.B * a + rgb[i + 2] * (255 - a)) / 255);
    }

    public void Fill(int x, int y, int w, int h, Color c)
    {
        // Clipped before the loops so that a huge rectangle costs no more than the picture. The
        // right and bottom edges are exclusive, and a zero or negative size draws nothing.
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(Width, x + w), y1 = Math.Min(Height, y + h);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++) Plot(px, py, c);
    }

    /// <summary>
    /// The four sides share their corner pixels, so a translucent colour is blended there twice.
    /// </summary>
    public void Outline(int x, int y, int w, int h, Color c)
    {
        Fill(x, y, w, 1, c);
        Fill(x, y + h - 1, w, 1, c);
        Fill(x, y, 1, h, c);
        Fill(x + w - 1, y, 1, h, c);
    }

    public void Disc(int cx, int cy, int radius, Color c)
    {
        // The extra radius in the limit rounds out small discs: at radius 2 the limit is 6, so the
        // offset (2, 1), at 5, is in and (2, 2), at 8, is out. Radius 0 is a single pixel.
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
                if (dx * dx + dy * dy <= radius * radius + radius) Plot(cx + dx, cy + dy, c);
    }

    /// <summary>A square stood on its corner: the diamonds.</summary>
    public void Rhomb(int cx, int cy, int radius, Color c)
    {
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius + Math.Abs(dy); dx <= radius - Math.Abs(dy); dx++) Plot(cx + dx, cy + dy, c);
    }

    public void Line(int x0, int y0, int x1, int y1, Color c)
    {
        // One step per pixel of the longer axis leaves no holes, and both ends are drawn. A line
        // of no length has zero steps, and t is then set to 0 rather than divided by zero.
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float t = steps == 0 ? 0f : (float)i / steps;
            Plot((int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), c);
        }
    }

    public void Text(int x, int y, string text, Color c, int scale = 1) => PixelFont.Draw(this, x, y, text, c, scale);

    public void Blit(Canvas source, int x, int y)
    {
        for (int sy = 0; sy < source.Height; sy++)
            for (int sx = 0; sx < source.Width; sx++) Plot(x + sx, y + sy, source[sx, sy]);
    }

    /// <summary>Writes the picture as an 8-bit RGB PNG, to exactly <paramref name="path"/>.</summary>
    public void SavePng(string path)
    {
        // Every row carries one extra byte in front for its filter type: a picture 2 wide and 2
        // high takes 7 bytes a row, 14 in all.
        var raw = new byte[(Width * 3 + 1) * Height];
        for (int y = 0; y < Height; y++)
            Buffer.BlockCopy(rgb, y * Width * 3, raw, y * (Width * 3 + 1) + 1, Width * 3); // filter byte 0: none
        using var compressed = new MemoryStream();
        // The stream must be closed before the bytes are taken below, since closing writes the
        // last block and the zlib checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        using var file = File.Create(path);
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// The length written first counts the data alone, while the checksum covers the four type
    /// letters as well, which is why the two are joined in one array.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        // Each entry is the CRC-32 remainder of one byte value, worked out bit by bit from the low
        // end, so that Crc can take a whole byte at each step.
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
