namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The GLSL of the world's shader. One text, compiled into variants: each garment pattern and the
/// "_Cutoff" build-up are switched in only for materials that have them, since software GL pays
/// for every fragment instruction, runs both sides of a branch even on a uniform, and most
/// surfaces have neither.
/// </summary>
public static class LitShaderSource
{
    public const string PatternedDefine = "PATTERNED";
    public const string BuildUpDefine = "BUILD_UP";

    public static string Vertex(int patternKind, bool buildUp) => Header(patternKind, buildUp) + VertexBody;

    public static string Fragment(int patternKind, bool buildUp) => Header(patternKind, buildUp) + FragmentBody;

    private static string Header(int patternKind, bool buildUp) =>
        "#version 330\n" + (patternKind != 0 ? $"#define {PatternedDefine}\n#define PATTERN_KIND {patternKind}\n" : "") + (buildUp ? $"#define {BuildUpDefine}\n" : "");

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec3 worldNormal;
        #if defined(PATTERNED) || defined(BUILD_UP)
        out vec3 objectPos;
        out vec3 objectNormal;
        #endif
        void main()
        {
        #if defined(PATTERNED) || defined(BUILD_UP)
            objectPos = vertexPosition;
            objectNormal = vertexNormal;
        #endif
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 worldPos;
        in vec3 worldNormal;
        #if defined(PATTERNED) || defined(BUILD_UP)
        in vec3 objectPos;
        in vec3 objectNormal;
        #endif
        uniform vec4 baseColor;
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

        #ifdef BUILD_UP
        uniform float cutoff;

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
        #endif

        #ifdef PATTERNED
        uniform vec4 patternColor;
        uniform float patternScale;
        uniform vec3 objectScale;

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
            // Object space scaled back to world units, so repeats per unit hold on any stretched shape.
            vec3 p = objectPos * objectScale * patternScale;
            vec3 n = abs(objectNormal);
            vec2 uv = (n.y >= n.x && n.y >= n.z) ? p.xz : (n.x >= n.z ? p.zy : p.xy);
        #if PATTERN_KIND == 1
            return coverage(abs(fract(p.y) - 0.5) - 0.25);
        #elif PATTERN_KIND == 2
            return coverage(length(fract(uv) - 0.5) - 0.26);
        #elif PATTERN_KIND == 3
            vec2 c = uv * 2.0;
            vec2 toLine = abs(fract(c + 0.5) - 0.5);
            float odd = mod(floor(c.x) + floor(c.y), 2.0);
            return coverage((odd > 0.5 ? -1.0 : 1.0) * min(toLine.x, toLine.y));
        #elif PATTERN_KIND == 4
            float y = uv.y + abs(fract(uv.x) - 0.5);
            return coverage(abs(fract(y) - 0.5) - 0.2);
        #else
            vec2 q = fract(uv) - 0.5;
            return coverage(heartDistance(q * 1.9 + vec2(0.0, 0.5)) / 1.9);
        #endif
        }
        #endif

        void main()
        {
        #ifdef BUILD_UP
            // Low parts and a soft noise show first, so a garment grows up from its hem as the cutoff falls.
            float build = clamp(0.55 * (0.5 - objectPos.y) + 0.45 * valueNoise(objectPos * 4.0), 0.0, 0.999);
            if (build < cutoff) discard;
        #endif

        #ifdef PATTERNED
            vec3 albedo = mix(baseColor.rgb, patternColor.rgb, patternMask());
        #else
            vec3 albedo = baseColor.rgb;
        #endif
            vec3 color = albedo;
            if (unlit == 0)
            {
                vec3 n = normalize(worldNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = normalize(cameraPos - worldPos);
                float diffuse = max((dot(n, sunTowards) + 0.35) / 1.35, 0.0);
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                // Whole powers by multiplying: software GL spends far more on pow's logarithms.
                float h = max(dot(n, normalize(sunTowards + v)), 0.0);
                h *= h; h *= h; h *= h; h *= h; h *= h;
                float specular = h * 0.16;
                float edge = 1.0 - max(dot(n, v), 0.0);
                float rim = edge * edge * edge * 0.32;
                color = albedo * (ambient + sunColor * diffuse * 0.5) + sunColor * specular + rimColor * rim;
            }
        #ifdef BUILD_UP
            if (cutoff > 0.001)
                color = mix(color, vec3(1.0, 0.96, 0.99), (1.0 - smoothstep(0.0, 0.05, build - cutoff)) * 0.85);
        #endif
            if (fogDistance > 0.0)
            {
                float d = length(worldPos - cameraPos) / fogDistance;
                color = mix(color, fogColor, 1.0 - exp(-4.6 * d * d * d));
            }
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;
}
