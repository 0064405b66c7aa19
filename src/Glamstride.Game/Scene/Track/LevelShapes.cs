/*
 * Gives the level's drawing classes one way to build child nodes, meshes and text, and one table
 * of colours. Node and Part hand straight over to the shared Parts helpers, while Label builds on
 * Node and dresses its text with a colour from LevelColors. The colours are set once, when
 * LevelColors is first initialised, some parsed from hex and the others taken from the game-wide
 * Palette.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>Small helpers the level visuals are drawn with: one shaped child at a time, and the level's own colours.</summary>
internal static class LevelShapes
{
    public static GameObject Node(Transform parent, string name, Vector3 at) => Parts.Node(parent, name, at);

    /// <summary>
    /// Leaving out euler gives zero angles, so the part stands unrotated under its parent.
    /// </summary>
    public static MeshRenderer Part(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Parts.Part(parent, name, shape, material, at, size, euler);

    /// <summary>
    /// The text sits on a child node of its own, so the returned label can be moved or restyled
    /// without touching the parent.
    /// </summary>
    public static TextLabel Label(Transform parent, string text, Vector3 at, Color color, float size)
    {
        var label = Node(parent, "Label", at).AddComponent<TextLabel>();
        label.Text = text;
        label.Color = color;
        label.FontSize = size;
        // The outline keeps plum's hue at alpha 200 of 255, so it is slightly see-through.
        label.OutlineColor = LevelColors.Plum.WithAlpha(200);
        return label;
    }
}

/// <summary>The soft pastels of the track and its furniture.</summary>
internal static class LevelColors
{
    public static readonly Color Runway = Color.FromHex("#FFD6E8");
    public static readonly Color RunwayTone = Color.FromHex("#FFC4DE");
    public static readonly Color Edge = Color.White;
    public static readonly Color Side = Color.FromHex("#E9B8D6");
    /// <summary>
    /// Names set from Palette follow a change made there; the hex ones belong to the level alone.
    /// </summary>
    public static readonly Color Rink = Palette.Rink;
    public static readonly Color RinkTone = Color.FromHex("#E6FAFF");
    public static readonly Color Road = Color.FromHex("#CFC3E6");
    public static readonly Color RoadTone = Color.FromHex("#DDD3F0");
    public static readonly Color Plum = Palette.Plum;
    public static readonly Color Pink = Palette.Pink;
    public static readonly Color PinkSoft = Palette.PinkSoft;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Diamond = Palette.Diamond;
    public static readonly Color DiamondLight = Palette.DiamondLight;
    public static readonly Color Mint = Palette.Mint;
    public static readonly Color Lilac = Palette.Lilac;
    public static readonly Color Peach = Palette.Peach;
    public static readonly Color Butter = Palette.Butter;
    public static readonly Color Sky = Palette.Sky2;
    public static readonly Color Snow = Palette.Snow;
    public static readonly Color Night = Palette.Night;
}
