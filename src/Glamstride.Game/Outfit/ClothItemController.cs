using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Outfit;

/// <summary>
/// A garment on the runner model: which of its materials it wears, and the build-up of that
/// material's "_Cutoff" as pieces are collected. Called by the wardrobe of the outfit component.
/// </summary>
public sealed class ClothItemController : Component
{
    private const float BuildUpSeconds = 0.15f;

    /// <summary>The garment's materials by material index; shared with every garment of the same kind.</summary>
    public Material[] myMaterials = [];

    private readonly List<MeshRenderer> renderers = new();
    // One fade per material, made with the scene: every piece picked up starts one.
    private Action<float>[] fades = [];

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        fades = new Action<float>[myMaterials.Length];
        for (int i = 0; i < fades.Length; i++)
        {
            var material = myMaterials[i];
            fades[i] = v => material.SetFloat(Material.Cutoff, v);
        }
    }

    public void SetMyMaterial(int materialIndex)
    {
        if (!Has(materialIndex)) return;
        foreach (var r in renderers) r.Material = myMaterials[materialIndex];
    }

    /// <summary>Fades the material's "_Cutoff" to <paramref name="value"/>: 0 shows the garment whole, 1 hides it.</summary>
    public void SetMaterialBuildUp(int materialIndex, float value)
    {
        if (!Has(materialIndex)) return;
        var material = myMaterials[materialIndex];
        World.Tweens.Float(material.GetFloat(Material.Cutoff), value, BuildUpSeconds, fades[materialIndex]).BindTo(GameObject);
    }

    // The level data guarantees valid indices; a damaged template must not stop the level.
    private bool Has(int materialIndex)
    {
        if (materialIndex >= 0 && materialIndex < myMaterials.Length) return true;
        World.Log.Log($"outfit: '{GameObject.Name}' has no material {materialIndex}");
        return false;
    }
}
