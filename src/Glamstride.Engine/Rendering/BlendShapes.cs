using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Engine.Rendering;

/// <summary>
/// Blend-shape weights of a mesh, 0 to 100 each. A shape here is a target scale of the node's
/// drawn mesh at full weight, so a cloth can shrink away as its weight rises.
/// </summary>
public sealed class BlendShapes : Component
{
    private float[] weights = Array.Empty<float>();
    private Vector3[] fullWeightScales = Array.Empty<Vector3>();

    /// <summary>Declares the shapes; shape i at weight 100 scales the drawn mesh by <paramref name="scalesAtFullWeight"/>[i].</summary>
    public void Define(params Vector3[] scalesAtFullWeight)
    {
        fullWeightScales = scalesAtFullWeight;
        weights = new float[scalesAtFullWeight.Length];
    }

    public int Count => weights.Length;

    public float GetBlendShapeWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0f;

    /// <summary>Out-of-range indices are ignored, as a mesh without that shape would.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= weights.Length) return;
        weights[index] = Math.Clamp(weight, 0f, 100f);
    }

    /// <summary>The scale that the weights apply on top of the node's own, for the renderer.</summary>
    public Vector3 DrawScale()
    {
        var s = Vector3.One;
        for (int i = 0; i < weights.Length; i++)
            s *= Vector3.Lerp(Vector3.One, fullWeightScales[i], weights[i] / 100f);
        return s;
    }
}
