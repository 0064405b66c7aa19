using Glamstride.Engine.Core;

namespace Glamstride.Engine.Rendering;

/// <summary>Draws one primitive shape with a shared material at its node's world pose.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;
    public Material Material { get; set; } = DefaultMaterial;

    public static readonly Material DefaultMaterial = new("Default", new Mathematics.Color(230, 230, 230));
}
