using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Makes the labels' fonts from the bold sans that comes with the game (Inter, in the content
/// folder): glyphs drawn large so smaller labels stay smooth, with a matching outline atlas (see
/// <see cref="FontAtlas"/>). The reading and rasterising start on a worker as soon as the program
/// knows it opens a window (<see cref="StartPreparing"/>); the renderer's <see cref="Load"/> uploads
/// the result. raylib's own bitmap font, outlined by drawing copies around each line, is the last resort.
/// </summary>
public static class FontLoader
{
    /// <summary>Where the build puts the font, under the content folder.</summary>
    public static readonly string FontFile = Path.Combine("fonts", "Inter-Bold.ttf");

    private static Task<FontAtlas?>? preparing;

    /// <summary>Starts reading and rasterising the font off the main thread; later calls do nothing.</summary>
    public static void StartPreparing(IDebugLog log) => preparing ??= Task.Run(() => Prepare(log));

    /// <summary>The fonts, uploaded: call on the GL thread, once the window is open.</summary>
    public static LabelFonts Load(IDebugLog log)
    {
        StartPreparing(log);
        var atlas = preparing!.GetAwaiter().GetResult();
        preparing = null;
        if (atlas is null) return new LabelFonts(Raylib.GetFontDefault(), null);
        var (fill, outline) = atlas.Upload();
        return new LabelFonts(fill, fill with { Texture = outline });
    }

    public static void Unload(LabelFonts fonts)
    {
        if (fonts.Outline is { } outline) Raylib.UnloadTexture(outline.Texture);
        if (fonts.Fill.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(fonts.Fill);
    }

    private static FontAtlas? Prepare(IDebugLog log)
    {
        var path = Path.Combine(AppPaths.ContentDir, FontFile);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"render: cannot read the font {path} ({e.Message}); using raylib's built-in font");
            return null;
        }
        if (FontAtlas.Rasterise(file, Codepoints()) is { } atlas)
        {
            log.Log($"render: font {path}");
            return atlas;
        }
        log.Log($"render: could not load the font {path}; using raylib's built-in font");
        return null;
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

/// <summary>The labels' font, and the font of the same glyphs holding their outlines (null for raylib's built-in font).</summary>
public readonly record struct LabelFonts(Font Fill, Font? Outline);
