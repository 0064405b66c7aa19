using System.Numerics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Raylib_cs;
using EngineColor = Glamstride.Engine.Mathematics.Color;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The one shader of the world: a soft sun with sky and ground ambient and a rim, fog into the
/// camera's background, procedural garment patterns, and the "_Cutoff" build-up. The world and
/// HUD passes set a camera with <see cref="BeginCamera"/> and a material with <see cref="ApplyMaterial"/>.
/// When the shader does not compile, raylib's default shader draws flat colours instead.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    // The light of the scene, in the game's frame: a warm afternoon sun from the right, behind the player.
    private static readonly Vector3 SunTowards = Vector3.Normalize(new Vector3(0.45f, 0.85f, -0.35f));
    private static readonly Vector3 SunColor = new(1.00f, 0.94f, 0.86f);
    private static readonly Vector3 SkyAmbient = new(0.54f, 0.55f, 0.66f);
    private static readonly Vector3 GroundAmbient = new(0.50f, 0.42f, 0.47f);
    private static readonly Vector3 RimColor = new(1.00f, 0.86f, 0.93f);

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec3 objectPos;
        out vec3 objectNormal;
        void main()
        {
            objectPos = vertexPosition;
            objectNormal = vertexNormal;
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec3 objectPos;
        in vec3 objectNormal;
        uniform vec4 baseColor;
        uniform vec4 patternColor;
        uniform int patternKind;
        uniform float patternScale;
        uniform vec3 objectScale;
        uniform float cutoff;
        uniform int unlit;
        uniform vec3 cameraPos;
        uniform vec3 sunTowards;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 rimColor;
        uniform vec3 fogColor;
        uniform float fogDistance;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float valueNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        float dot2(vec2 v) { return dot(v, v); }

        // Signed distance to a heart standing in the unit square, point down at the origin.
        float heartDistance(vec2 p)
        {
            p.x = abs(p.x);
            if (p.y + p.x > 1.0) return sqrt(dot2(p - vec2(0.25, 0.75))) - sqrt(2.0) / 4.0;
            return sqrt(min(dot2(p - vec2(0.0, 1.0)), dot2(p - 0.5 * max(p.x + p.y, 0.0)))) * sign(p.x - p.y);
        }

        // How much of the pattern colour covers this fragment, with edges smoothed over one pixel.
        float coverage(float d)
        {
            float w = max(fwidth(d), 1e-4) * 0.75;
            return 1.0 - smoothstep(-w, w, d);
        }

        float patternMask()
        {
            if (patternKind == 0) return 0.0;
            // Object space scaled back to world units, so repeats per unit hold on any stretched shape.
            vec3 p = objectPos * objectScale * patternScale;
            vec3 n = abs(objectNormal);
            vec2 uv = (n.y >= n.x && n.y >= n.z) ? p.xz : (n.x >= n.z ? p.zy : p.xy);
            if (patternKind == 1) return coverage(abs(fract(p.y) - 0.5) - 0.25);
            if (patternKind == 2) return coverage(length(fract(uv) - 0.5) - 0.26);
            if (patternKind == 3)
            {
                vec2 c = uv * 2.0;
                vec2 toLine = abs(fract(c + 0.5) - 0.5);
                float odd = mod(floor(c.x) + floor(c.y), 2.0);
                return coverage((odd > 0.5 ? -1.0 : 1.0) * min(toLine.x, toLine.y));
            }
            if (patternKind == 4)
            {
                float y = uv.y + abs(fract(uv.x) - 0.5);
                return coverage(abs(fract(y) - 0.5) - 0.2);
            }
            vec2 q = fract(uv) - 0.5;
            return coverage(heartDistance(q * 1.9 + vec2(0.0, 0.5)) / 1.9);
        }

        void main()
        {
            // Low parts and a soft noise show first, so a garment grows up from its hem as the cutoff falls.
            float build = clamp(0.55 * (0.5 - objectPos.y) + 0.45 * valueNoise(objectPos * 4.0), 0.0, 0.999);
            if (build < cutoff) discard;

            vec3 albedo = mix(baseColor.rgb, patternColor.rgb, patternMask());
            vec3 color = albedo;
            if (unlit == 0)
            {
                vec3 n = normalize(worldNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = normalize(cameraPos - worldPos);
                float diffuse = max((dot(n, sunTowards) + 0.35) / 1.35, 0.0);
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                float specular = pow(max(dot(n, normalize(sunTowards + v)), 0.0), 32.0) * 0.16;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.32;
                color = albedo * (ambient + sunColor * diffuse * 0.5) + sunColor * specular + rimColor * rim;
            }
            if (cutoff > 0.001)
                color = mix(color, vec3(1.0, 0.96, 0.99), (1.0 - smoothstep(0.0, 0.05, build - cutoff)) * 0.85);
            if (fogDistance > 0.0)
            {
                float d = length(worldPos - cameraPos) / fogDistance;
                color = mix(color, fogColor, 1.0 - exp(-4.6 * d * d * d));
            }
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;

    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private Raylib_cs.Material material;

    private LitShader(Raylib_cs.Material material, bool lit)
    {
        this.material = material;
        IsLit = lit;
    }

    /// <summary>False when raylib's default shader stands in: flat colours, no light, patterns or cutoff.</summary>
    public bool IsLit { get; }

    public Raylib_cs.Material Material => material;

    public static LitShader Load(IDebugLog log)
    {
        var material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib hands back its own default shader when compiling or linking fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Log("render: the lit shader did not compile; drawing with raylib's default shader");
            return new LitShader(material, lit: false);
        }
        material.Shader = shader;
        return new LitShader(material, lit: true);
    }

    /// <summary>Lights and fog for one camera; positions are in the game's frame.</summary>
    public void BeginCamera(Vector3 cameraPosition, EngineColor fogColor, float fogDistance)
    {
        if (!IsLit) return;
        SetVec3("cameraPos", GlFrame.ToGl(cameraPosition));
        SetVec3("sunTowards", GlFrame.ToGl(SunTowards));
        SetVec3("sunColor", SunColor);
        SetVec3("skyAmbient", SkyAmbient);
        SetVec3("groundAmbient", GroundAmbient);
        SetVec3("rimColor", RimColor);
        SetVec3("fogColor", new Vector3(fogColor.R / 255f, fogColor.G / 255f, fogColor.B / 255f));
        SetFloat("fogDistance", fogDistance);
    }

    public void ApplyMaterial(Engine.Rendering.Material m, Vector3 objectScale)
    {
        if (!IsLit)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(m.Color.R, m.Color.G, m.Color.B, (byte)255);
            return;
        }
        SetVec4("baseColor", ToVector(m.Color));
        SetVec4("patternColor", ToVector(m.PatternColor));
        SetInt("patternKind", (int)m.Pattern);
        SetFloat("patternScale", m.PatternScale);
        SetVec3("objectScale", Vector3.Abs(objectScale));
        SetFloat("cutoff", Math.Clamp(m.GetFloat(Engine.Rendering.Material.Cutoff), 0f, 1f));
        SetInt("unlit", m.Unlit ? 1 : 0);
    }

    /// <summary>A material whose cutoff hides it entirely is not worth a draw call.</summary>
    public static bool FullyHidden(Engine.Rendering.Material m) => m.GetFloat(Engine.Rendering.Material.Cutoff) >= 1f;

    private static Vector4 ToVector(EngineColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(material.Shader, name);
            locations[name] = loc;
        }
        return loc;
    }

    private void SetFloat(string name, float v) => Raylib.SetShaderValue(material.Shader, Location(name), v, ShaderUniformDataType.Float);
    private void SetInt(string name, int v) => Raylib.SetShaderValue(material.Shader, Location(name), v, ShaderUniformDataType.Int);
    private void SetVec3(string name, Vector3 v) => Raylib.SetShaderValue(material.Shader, Location(name), v, ShaderUniformDataType.Vec3);
    private void SetVec4(string name, Vector4 v) => Raylib.SetShaderValue(material.Shader, Location(name), v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(material.Shader);
    }
}
