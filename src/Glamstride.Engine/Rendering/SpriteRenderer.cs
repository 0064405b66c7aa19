using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Rendering;

/// <summary>
/// A flat picture facing its camera: a vector icon named by <see cref="Icon"/>, tinted by
/// <see cref="Color"/>, drawn <see cref="Size"/> world units wide and high at its node. The game
/// names its icons and the renderer knows how to draw them; a name it does not know, the empty
/// default included, is drawn as a rounded rectangle.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string Icon { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>The point of the picture that sits on the node, (0, 0) bottom-left to (1, 1) top-right; a bar that grows rightwards pivots at its left edge.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Shows the picture: its icon and its tint.</summary>
    public Sprite Sprite
    {
        get => new(Icon, Color);
        set { Icon = value.Icon; Color = value.Tint; }
    }

    /// <summary>Whether it shows that picture; unlike comparing <see cref="Sprite"/>, it makes nothing.</summary>
    public bool Shows(Sprite sprite) => Icon == sprite.Icon && Color == sprite.Tint;

    /// <summary>Higher draws later, over lower at the same depth.</summary>
    public int SortingOrder { get; set; }
}
