using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// The garment materials by material index: each a distinct colour and a distinct pattern, so a
/// player who cannot tell the colours apart still can by the print. Pickups on the track are drawn
/// with it; the runner's wardrobe makes its garment materials from it too.
/// </summary>
public static class WardrobePalette
{
    public readonly record struct Swatch(string Name, Color Base, MaterialPattern Pattern, Color Print);

    private static readonly Swatch[] Swatches =
    [
        new("Blush", Color.FromHex("#FF9EC7"), MaterialPattern.Dots, Color.FromHex("#FFF4F9")),
        new("Sky", Palette.Sky2, MaterialPattern.Stripes, Color.FromHex("#F2FAFF")),
        new("Mint", Palette.Mint, MaterialPattern.Checks, Color.FromHex("#E9FFF4")),
        new("Lilac", Color.FromHex("#B994FF"), MaterialPattern.Zigzag, Color.FromHex("#F6F0FF")),
        new("Butter", Color.FromHex("#FFD966"), MaterialPattern.Hearts, Palette.Pink),
        // Plain and darker: the one solid colour, told apart from the prints by its depth.
        new("Plum", Color.FromHex("#7A3F91"), MaterialPattern.None, Color.White),
    ];

    // An index the palette lacks still draws, in grey, instead of failing the level.
    private static readonly Swatch Unknown = new("Unknown", Color.FromHex("#B9B4BD"), MaterialPattern.None, Color.White);

    private const float PrintScale = 6f;

    public static int Count => Swatches.Length;

    public static Swatch Of(int materialIndex) =>
        materialIndex >= 0 && materialIndex < Swatches.Length ? Swatches[materialIndex] : Unknown;

    /// <summary>A fresh material for one garment or pickup: materials are shared, so each owner makes its own.</summary>
    public static Material Create(int materialIndex, string name)
    {
        var s = Of(materialIndex);
        return new Material(name, s.Base) { Pattern = s.Pattern, PatternColor = s.Print, PatternScale = PrintScale };
    }
}
