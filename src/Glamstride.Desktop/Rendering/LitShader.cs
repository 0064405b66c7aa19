using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Raylib_cs;
using EngineColor = Glamstride.Engine.Mathematics.Color;
using EngineMaterial = Glamstride.Engine.Rendering.Material;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The world's shader: a soft sun with sky and ground ambient and a rim, fog into the camera's
/// background, procedural garment patterns, and the "_Cutoff" build-up, in one program per
/// combination of pattern, build-up and <see cref="LightMode"/> (see <see cref="LitShaderSource"/>).
/// The world pass picks a program per mesh with <see cref="VariantOf"/>. When the plain program does
/// not compile, raylib's default shader draws flat colours instead; when another does not, the plain
/// one draws its meshes.
/// </summary>
public sealed class LitShader : IDisposable
{
    // The light of the scene, in the game's frame: a warm afternoon sun from the right, behind the player.
    private static readonly Vector3 SunTowards = Vector3.Normalize(new Vector3(0.45f, 0.85f, -0.35f));
    private static readonly Vector3 SunColor = new(1.00f, 0.94f, 0.86f);
    private static readonly Vector3 SkyAmbient = new(0.54f, 0.55f, 0.66f);
    private static readonly Vector3 GroundAmbient = new(0.50f, 0.42f, 0.47f);
    private static readonly Vector3 RimColor = new(1.00f, 0.86f, 0.93f);

    private readonly LitProgram?[] programs;
    private readonly IDebugLog log;
    private Raylib_cs.Material fallback;

    private LitShader(LitProgram?[] programs, Raylib_cs.Material fallback, IDebugLog log)
    {
        this.programs = programs;
        this.fallback = fallback;
        this.log = log;
    }

    /// <summary>False when raylib's default shader stands in: flat colours, no light, patterns or cutoff.</summary>
    public bool IsLit => programs.Length == LitVariant.Count;

    /// <summary>
    /// Compiles the plain program only; the others as a scene that can draw with them loads
    /// (<see cref="Prepare"/>) or when first drawn with. Software GL keeps well over half a megabyte
    /// for every program it has linked, and a level draws with only a few of them.
    /// </summary>
    public static LitShader Load(IDebugLog log)
    {
        var fallback = Raylib.LoadMaterialDefault();
        if (Compile(0) is not { } plain)
        {
            log.Log("render: the lit shader did not compile; drawing with raylib's default shader");
            return new LitShader([], fallback, log);
        }
        var programs = new LitProgram?[LitVariant.Count];
        programs[0] = plain;
        return new LitShader(programs, fallback, log);
    }

    private static LitProgram? Compile(int variant)
    {
        var v = LitVariant.At(variant);
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(v), LitShaderSource.Fragment(v));
        // raylib hands back its own default shader when compiling or linking fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitProgram(shader, SunTowards, SunColor, SkyAmbient, GroundAmbient, RimColor);
    }

    /// <summary>
    /// Compiles the programs that the meshes of a scene just loaded can be drawn with, so that the
    /// scene's build, a long frame already, pays for them rather than a frame of play: each material
    /// in both of its shape's light modes, and built up as well where its cutoff is above nothing.
    /// </summary>
    public void Prepare(IReadOnlyList<MeshRenderer> renderers)
    {
        if (!IsLit) return;
        for (int i = 0; i < renderers.Count; i++)
        {
            var m = renderers[i].Material;
            bool buildsUp = m.GetFloat(EngineMaterial.Cutoff) > 0f;
            // The two modes the world pass can give the shape: large in the picture, or not.
            foreach (var light in (ReadOnlySpan<LightMode>)[LightMode.Corner, LitVariant.LargeLight(renderers[i].Shape)])
            {
                Program(new LitVariant((int)m.Pattern, false, light).Index);
                if (buildsUp) Program(new LitVariant((int)m.Pattern, true, light).Index);
            }
        }
    }

    /// <summary>Which program draws a material lit so: each pattern and a partial cutoff switch their code in.</summary>
    public static int VariantOf(EngineMaterial m, LightMode light) => new LitVariant((int)m.Pattern, Cutoff(m) > 0f, light).Index;

    /// <summary>
    /// The coarse group a material is drawn in: plain, patterned, built up. Draws are sorted by group,
    /// not by program, so the patterned track is drawn before the meadow under it whatever their patterns.
    /// </summary>
    public static int SortGroup(EngineMaterial m) => (m.Pattern != Engine.Rendering.MaterialPattern.None ? 1 : 0) + (Cutoff(m) > 0f ? 2 : 0);

    /// <summary>The program of a variant; one that does not compile is drawn by the plain program, without its pattern.</summary>
    public LitProgram Program(int variant)
    {
        if (programs[variant] is { } ready) return ready;
        long started = Stopwatch.GetTimestamp();
        var compiled = Compile(variant);
        if (compiled is null) log.Log($"render: the lit shader (variant {variant}) did not compile; drawing its meshes plain");
        else log.Log(string.Create(CultureInfo.InvariantCulture, $"render: lit variant {variant} compiled in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms"));
        return programs[variant] = compiled ?? programs[0]!;
    }

    /// <summary>raylib's default material tinted with the material's colour, for when no program compiled.</summary>
    public Raylib_cs.Material Fallback(EngineMaterial m)
    {
        unsafe
        {
            fallback.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(m.Color.R, m.Color.G, m.Color.B, (byte)255);
        }
        return fallback;
    }

    /// <summary>A material whose cutoff hides it entirely is not worth a draw call.</summary>
    public static bool FullyHidden(EngineMaterial m) => m.GetFloat(EngineMaterial.Cutoff) >= 1f;

    public static float Cutoff(EngineMaterial m) => Math.Clamp(m.GetFloat(EngineMaterial.Cutoff), 0f, 1f);

    public static Vector4 ToVector(EngineColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public void Dispose()
    {
        foreach (var p in programs.Distinct()) p?.Dispose();
    }
}
