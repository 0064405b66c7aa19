/*
 * Holds the named colours that the scenes, HUD widgets and materials draw from, so a shade can be
 * changed in one place. The fields are parsed from hex text once, when the type is initialised,
 * and are read-only afterwards. An exception from one bad string would surface as a
 * TypeInitializationException at the first use of the palette, whichever colour was asked for.
 */
using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Scene;

/// <summary>The game's colours: soft pastels with a deep plum for text, so every screen reads as one family.</summary>
public static class Palette
{
    /// <summary>
    /// A pale pink, used as the loading scene's background; the light blue is Sky2, so the two are
    /// not interchangeable.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#FFE4EE");
    public static readonly Color Ground = Color.FromHex("#C9F2E0");
    public static readonly Color GroundFar = Color.FromHex("#B8E6F5");
    /// <summary>
    /// Serves both as text on light faces and as a plate under white captions, so a lighter value
    /// would cost contrast in both places.
    /// </summary>
    public static readonly Color Plum = Color.FromHex("#5B2A6E");
    public static readonly Color PlumSoft = Color.FromHex("#8E5AA8");
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color PinkSoft = Color.FromHex("#FFC2DD");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Butter = Color.FromHex("#FFE08A");
    public static readonly Color Mint = Color.FromHex("#7FD8B0");
    public static readonly Color Sky2 = Color.FromHex("#8CCBFF");
    public static readonly Color Lilac = Color.FromHex("#C8A8FF");
    public static readonly Color Diamond = Color.FromHex("#5FE3F5");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>
    /// Eight digits put the opacity in the last pair: E6 is 230 of 255, so about 90 percent.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#FFFFFFE6");
    /// <summary>
    /// The last pair, 80, is 128 of 255, so about half of what lies behind shows through.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#2A103580");
    /// <summary>
    /// Has the same value as Pink but is parsed separately, so changing one leaves the other as it
    /// was.
    /// </summary>
    public static readonly Color Cleared = Color.FromHex("#FF7EB6");
    public static readonly Color Pending = Color.FromHex("#B9A3C4");
    // Deep enough that white captions on it read at 4.5:1 or better.
    public static readonly Color Video = Color.FromHex("#6B50F0");
    public static readonly Color PinkDeep = Color.FromHex("#C83A74");
    public static readonly Color Blocked = Color.FromHex("#9A8AA3");
    public static readonly Color SwitchOff = Color.FromHex("#CDBFDA");
    public static readonly Color Snow = Color.FromHex("#FFFDFB");
    public static readonly Color Cream = Color.FromHex("#FFF6D6");
    public static readonly Color CarBubble = Color.FromHex("#FF9EC8");
    public static readonly Color CarBuggy = Color.FromHex("#8EE3C0");

    // Shared by the track, the rigs, the shop pictures and the level maps.
    public static readonly Color Ink = Color.FromHex("#3A2148");
    /// <summary>
    /// Differs from Ink only in green, 2E against 21.
    /// </summary>
    public static readonly Color MapInk = Color.FromHex("#3A2E48");
    public static readonly Color Night = Color.FromHex("#3E3A7A");
    public static readonly Color HairDark = Color.FromHex("#4A2C3A");
    public static readonly Color Slate = Color.FromHex("#5B4A6E");
    public static readonly Color HairBrown = Color.FromHex("#6B4A3A");
    public static readonly Color HairMint = Color.FromHex("#6FCFB4");
    public static readonly Color HairChestnut = Color.FromHex("#8A5A44");
    public static readonly Color HairLavender = Color.FromHex("#B89CFF");
    public static readonly Color Rink = Color.FromHex("#BFEFFF");
    public static readonly Color HairAuburn = Color.FromHex("#C7643E");
    public static readonly Color DiamondLight = Color.FromHex("#C8F8FF");
    public static readonly Color Leather = Color.FromHex("#C98B5E");
    public static readonly Color Rose = Color.FromHex("#E0548C");
    public static readonly Color HairHoney = Color.FromHex("#E0AE62");
    /// <summary>
    /// Also colours the wood of the café table and chair, so a change here reaches the furniture
    /// too.
    /// </summary>
    public static readonly Color SkinTan = Color.FromHex("#E8B48F");
    public static readonly Color HairBlonde = Color.FromHex("#F2C14E");
    public static readonly Color MapPaper = Color.FromHex("#FBF3F7");
    public static readonly Color Blush = Color.FromHex("#FF5C93");
    public static readonly Color HairPink = Color.FromHex("#FF8FB8");
    public static readonly Color BlushSoft = Color.FromHex("#FF9EC4");
    public static readonly Color Skin = Color.FromHex("#FFD9C2");
    public static readonly Color Pearl = Color.FromHex("#FFF1E8");
}
