using System.Diagnostics;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Finds a bold sans TTF through fontconfig and loads it once, large, so labels drawn smaller stay
/// smooth; raylib's own bitmap font is the last resort. The renderer loads it at startup.
/// </summary>
public static class FontLoader
{
    /// <summary>Glyph height of the atlas; labels scale down from it.</summary>
    public const int AtlasSize = 96;
    private const int FontConfigTimeoutMs = 3000;
    private static readonly string[] Patterns = ["sans:bold", "sans"];

    public static Font Load(IDebugLog log)
    {
        foreach (var pattern in Patterns)
        {
            var path = FindWithFontConfig(pattern, log);
            if (path is null || !File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                log.Log($"render: font {path}");
                return font;
            }
            log.Log($"render: could not load font {path}");
        }
        log.Log("render: no system font found; using raylib's built-in font");
        return Raylib.GetFontDefault();
    }

    public static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    private static string? FindWithFontConfig(string pattern, IDebugLog log)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontConfigTimeoutMs))
            {
                process.Kill();
                log.Log("render: fc-match did not answer in time");
                return null;
            }
            var path = output.GetAwaiter().GetResult().Trim();
            // raylib reads TrueType and OpenType outlines only.
            bool outline = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return outline ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Log($"render: fc-match unavailable ({e.Message})");
            return null;
        }
    }

    // Printable ASCII and Latin-1, plus the few symbols the HUD writes.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2605, 0x2665]);
        return list.ToArray();
    }
}
