/*
 * Builds the visible children of a level under a parent transform and holds the palette they are
 * coloured from. Node and Part hand straight on to Parts, while Label goes through Node and then
 * sets up the text itself. Nothing is kept between calls; the colours are the only shared state,
 * set once and read-only.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Scene;

namespace Glamstride.Game.Levels;

/// <summary>Small helpers the level visuals are drawn with: one shaped child at a time, and the level's own colours.</summary>
internal static class LevelShapes
{
    public static GameObject Node(Transform parent, string name, Vector3 at) => Parts.Node(parent, name, at);

    /// <summary>
    /// Leaving out euler passes the zero vector, so no turn is asked for.
    /// </summary>
    public static MeshRenderer Part(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Parts.Part(parent, name, shape, material, at, size, euler);

    /// <summary>
    /// Each label's node is named "Label", so siblings can't be told apart by name; keep the
    /// returned component to change one later.
    /// </summary>
    public static TextLabel Label(Transform parent, string text, Vector3 at, Color color, float size)
    {
        var label = Node(parent, "Label", at).AddComponent<TextLabel>();
        label.Text = text;
        label.Color = color;
        label.FontSize = size;
        label.OutlineColor = LevelColors.Plum.WithAlpha(200);
        return label;
    }
}

/// <summary>The soft pastels of the track and its furniture.</summary>
internal static class LevelColors
{
    /// <summary>
    /// Hex pairs run red, green, blue: #FFD6E8 is 255, 214, 232.
    /// </summary>
    public static readonly Color Runway = Color.FromHex("#FFD6E8");
    public static readonly Color RunwayTone = Color.FromHex("#FFC4DE");
    public static readonly Color Edge = Color.FromHex("#FFFFFF");
    public static readonly Color Side = Color.FromHex("#E9B8D6");
    public static readonly Color Rink = Color.FromHex("#BFEFFF");
    /// <summary>
    /// Paler than Rink, whereas RunwayTone is deeper than Runway.
    /// </summary>
    public static readonly Color RinkTone = Color.FromHex("#E6FAFF");
    public static readonly Color Road = Color.FromHex("#CFC3E6");
    public static readonly Color RoadLine = Color.FromHex("#FFF6D6");
    /// <summary>
    /// Also the base of the outline in LevelShapes.Label, so changing it recolours those outlines
    /// too.
    /// </summary>
    public static readonly Color Plum = Color.FromHex("#5B2A6E");
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color PinkSoft = Color.FromHex("#FFC2DD");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Diamond = Color.FromHex("#5FE3F5");
    public static readonly Color DiamondLight = Color.FromHex("#C8F8FF");
    public static readonly Color Mint = Color.FromHex("#7FD8B0");
    public static readonly Color Lilac = Color.FromHex("#C8A8FF");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Butter = Color.FromHex("#FFE08A");
    public static readonly Color Sky = Color.FromHex("#8CCBFF");
    public static readonly Color Snow = Color.FromHex("#FFFDFB");
    public static readonly Color Night = Color.FromHex("#3E3A7A");
}
