using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Scene.Runner;

/// <summary>The runner's own colours: warm skin, plum eyes, soft underwear, and the hair shades of the shop.</summary>
internal static class RunnerLook
{
    public static readonly Color Skin = Palette.Skin;
    public static readonly Color Cheek = Color.FromHex("#FF9DB5");
    public static readonly Color Eye = Color.FromHex("#4B2660");
    public static readonly Color Lips = Color.FromHex("#E8507E");
    public static readonly Color Lash = Color.FromHex("#3A1E3E");
    // Track pinks deepened: a shadow that tints what it falls on rather than blacking it out.
    public static readonly Color Shadow = Color.FromHex("#DDA3C6");
    public static readonly Color Underwear = Color.FromHex("#FFF3F7");
    public static readonly Color Snow = Palette.Snow;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Pink = Palette.Pink;
    public static readonly Color PinkSoft = Palette.PinkSoft;
    public static readonly Color Lilac = Palette.Lilac;
    public static readonly Color Mint = Palette.Mint;
    public static readonly Color Sky = Palette.Sky2;
    public static readonly Color Butter = Palette.Butter;
    public static readonly Color Peach = Palette.Peach;
    public static readonly Color Night = Palette.Night;
    public static readonly Color Diamond = Palette.Diamond;
    public static readonly Color Plum = Palette.Plum;
}
