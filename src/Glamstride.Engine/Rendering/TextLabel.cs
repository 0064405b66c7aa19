using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Rendering;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text at its node, <see cref="FontSize"/> world units high, facing its camera.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 0.5f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>A dark rim that keeps light text legible over a bright scene; alpha 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public int SortingOrder { get; set; }
}
