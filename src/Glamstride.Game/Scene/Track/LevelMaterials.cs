using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// The materials one builder shares among all the levels it builds: one per look, so a hundred
/// diamonds point at one material.
/// </summary>
internal sealed class LevelMaterials
{
    private readonly Dictionary<string, Material> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Material> garments = new();

    public Material Plain(string name, Color color) => Get(name, () => new Material(name, color));

    public Material Patterned(string name, Color color, MaterialPattern pattern, Color print, float scale) =>
        Get(name, () => new Material(name, color) { Pattern = pattern, PatternColor = print, PatternScale = scale });

    public Material Glow(string name, Color color) => Get(name, () => new Material(name, color) { Unlit = true });

    /// <summary>A pickup's garment material; never the runner's own, whose "_Cutoff" moves as she dresses.</summary>
    public Material Garment(int materialIndex)
    {
        if (!garments.TryGetValue(materialIndex, out var m))
            garments[materialIndex] = m = WardrobePalette.Create(materialIndex, $"Pickup{WardrobePalette.Of(materialIndex).Name}");
        return m;
    }

    private Material Get(string name, Func<Material> make)
    {
        if (!byName.TryGetValue(name, out var m)) byName[name] = m = make();
        return m;
    }
}
