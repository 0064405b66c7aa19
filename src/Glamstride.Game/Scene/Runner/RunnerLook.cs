using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Scene.Runner;

/// <summary>The runner's own colours: warm skin, plum eyes, soft underwear, and the hair shades of the shop.</summary>
internal static class RunnerLook
{
    public static readonly Color Skin = Color.FromHex("#FFD9C2");
    public static readonly Color Cheek = Color.FromHex("#FF9DB5");
    public static readonly Color Eye = Color.FromHex("#4B2660");
    public static readonly Color Lips = Color.FromHex("#F2668F");
    public static readonly Color Underwear = Color.FromHex("#FFF3F7");
    public static readonly Color Snow = Color.FromHex("#FFFDFB");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color PinkSoft = Color.FromHex("#FFC2DD");
    public static readonly Color Lilac = Color.FromHex("#C8A8FF");
    public static readonly Color Mint = Color.FromHex("#7FD8B0");
    public static readonly Color Sky = Color.FromHex("#8CCBFF");
    public static readonly Color Butter = Color.FromHex("#FFE08A");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Night = Color.FromHex("#3E3A7A");
    public static readonly Color Diamond = Color.FromHex("#5FE3F5");
    public static readonly Color Plum = Color.FromHex("#5B2A6E");
}
