using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Rendering;

/// <summary>A picture to hand to a sprite renderer: a vector icon, by the name the game gives it, and its tint.</summary>
public sealed record Sprite(string Icon, Color Tint);
