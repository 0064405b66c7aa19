using Glamstride.Engine.Mathematics;

namespace Glamstride.Desktop.Pictures;

/// <summary>A 3×5 pixel font for the labels on level pictures: capitals, digits and a few signs.</summary>
public static class PixelFont
{
    public const int GlyphWidth = 3, GlyphHeight = 5, Advance = 4;

    // Each glyph is five rows of three pixels, top row first.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
        ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
        ['8'] = "111101111101111", ['9'] = "111101111001111",
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['C'] = "011100100100011", ['D'] = "110101101101110",
        ['E'] = "111100110100111", ['F'] = "111100110100100", ['G'] = "011100101101011", ['H'] = "101101111101101",
        ['I'] = "111010010010111", ['J'] = "001001001101010", ['K'] = "101101110101101", ['L'] = "100100100100111",
        ['M'] = "101111111101101", ['N'] = "110101101101101", ['O'] = "010101101101010", ['P'] = "110101110100100",
        ['Q'] = "010101101111011", ['R'] = "110101110101101", ['S'] = "011100010001110", ['T'] = "111010010010010",
        ['U'] = "101101101101111", ['V'] = "101101101101010", ['W'] = "101101111111101", ['X'] = "101101010101101",
        ['Y'] = "101101010010010", ['Z'] = "111001010100111",
        ['/'] = "001001010100100", ['-'] = "000000111000000", ['.'] = "000000000000010", [':'] = "000010000010000",
        ['x'] = "000101010101000", ['%'] = "101001010100101", ['('] = "010100100100010", [')'] = "010001001001010",
        [' '] = "000000000000000",
    };

    public static int Width(string text, int scale = 1) => text.Length * Advance * scale;

    /// <summary>Draws <paramref name="text"/> with its top-left corner at (x, y); letters are drawn as capitals, unknown signs as blanks.</summary>
    public static void Draw(Canvas canvas, int x, int y, string text, Color c, int scale = 1)
    {
        foreach (char raw in text)
        {
            char ch = raw == 'x' ? raw : char.ToUpperInvariant(raw);
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int i = 0; i < rows.Length; i++)
                    if (rows[i] == '1') canvas.Fill(x + i % GlyphWidth * scale, y + i / GlyphWidth * scale, scale, scale, c);
            x += Advance * scale;
        }
    }
}
