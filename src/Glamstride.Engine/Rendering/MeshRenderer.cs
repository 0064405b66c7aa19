using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Rendering;

/// <summary>Draws one primitive shape with a shared material at its node's world pose.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;
    public Material Material { get; set; } = DefaultMaterial;

    /// <summary>The blend shapes of the same object, found once when either joins the world.</summary>
    internal BlendShapes? Shapes { get; set; }

    /// <summary>The scale the object's blend shapes apply on top of its node's, for the renderer.</summary>
    public Vector3 DrawScale => Shapes?.DrawScale() ?? Vector3.One;

    public static readonly Material DefaultMaterial = new("Default", new Mathematics.Color(230, 230, 230));
}
