using Glamstride.Engine.Mathematics;

namespace Glamstride.Engine.Rendering;

/// <summary>How a material's second colour is laid over its base colour.</summary>
public enum MaterialPattern { None, Stripes, Dots, Checks, Zigzag, Hearts }

/// <summary>
/// A shared surface description. Many renderers point at one material, so writing a float such
/// as "_Cutoff" on it changes every mesh that uses it at once.
/// </summary>
public sealed class Material
{
    /// <summary>Alpha-test threshold: 0 shows the whole surface, 1 hides it, between shows it partly.</summary>
    public const string Cutoff = "_Cutoff";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }
    public Color Color { get; set; }
    public MaterialPattern Pattern { get; set; }
    public Color PatternColor { get; set; } = Color.White;
    /// <summary>Repeats of the pattern per world unit.</summary>
    public float PatternScale { get; set; } = 4f;
    /// <summary>Drawn without light, for glows, effects and the sky.</summary>
    public bool Unlit { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public Material Clone(string name) 
    {
        var m = new Material(name, Color) { Pattern = Pattern, PatternColor = PatternColor, PatternScale = PatternScale, Unlit = Unlit };
        foreach (var (k, v) in floats) m.floats[k] = v;
        return m;
    }
}
