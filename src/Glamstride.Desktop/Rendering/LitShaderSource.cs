namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The GLSL of the world's shader. One text, compiled into variants: each garment pattern and the
/// "_Cutoff" build-up are switched in only for materials that have them, since software GL pays
/// for every fragment instruction, runs both sides of a branch even on a uniform, and most
/// surfaces have neither. For the same reason the light is worked out at the corners of triangles
/// where that looks the same (see <see cref="LightMode"/>), and fog always is: long slabs are
/// gridded so that their corners follow the distance.
/// </summary>
public static class LitShaderSource
{
    public static string Vertex(LitVariant variant) => Header(variant) + LightFunctions + VertexBody;

    public static string Fragment(LitVariant variant) =>
        Header(variant) + (variant.Light != LightMode.Corner ? LightFunctions : "") + LitShaderPatterns.Source + FragmentBody;

    private static string Header(LitVariant v) =>
        "#version 330\n"
        + (v.PatternKind != 0 ? $"#define PATTERNED\n#define PATTERN_KIND {v.PatternKind}\n" : "")
        + (v.BuildUp ? "#define BUILD_UP\n" : "")
        + v.Light switch { LightMode.Face => "#define FACE_LIGHT\n", LightMode.Pixel => "#define PIXEL_LIGHT\n", _ => "" };

    // Shared by both stages: a soft sun with sky and ground ambient, a highlight and a rim.
    // A surface of unit normal n seen along unit v has the colour albedo * sunAndSky(n) + highlights(n, v).
    private const string LightFunctions = """
        uniform int unlit;
        uniform vec3 sunTowards;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 rimColor;

        vec3 sunAndSky(vec3 n)
        {
            if (unlit != 0) return vec3(1.0);
            float diffuse = max((dot(n, sunTowards) + 0.35) / 1.35, 0.0);
            return mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * diffuse * 0.5;
        }

        // The sun's highlight, whole powers by multiplying: software GL spends far more on pow's logarithms.
        float sheen(float nDotHalf)
        {
            float h = max(nDotHalf, 0.0);
            h *= h; h *= h; h *= h; h *= h; h *= h;
            return h * 0.16;
        }

        float rim(float nDotEye)
        {
            float edge = 1.0 - max(nDotEye, 0.0);
            return edge * edge * edge * 0.32;
        }

        // The highlight and the rim of a surface of unit normal n, the eye toEye away. With v the unit
        // toEye and s the sun, n·normalize(s + v) = (n·s + n·v) / sqrt(2 + 2 s·v): one square root fewer.
        vec3 highlights(vec3 n, vec3 toEye)
        {
            if (unlit != 0) return vec3(0.0);
            float r = inversesqrt(dot(toEye, toEye));
            float nDotEye = dot(n, toEye) * r;
            float nDotHalf = (dot(n, sunTowards) + nDotEye) * inversesqrt(max(2.0 + 2.0 * dot(sunTowards, toEye) * r, 1e-4));
            return sunColor * sheen(nDotHalf) + rimColor * rim(nDotEye);
        }

        """;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        // Each mesh's pose comes with its instance (see InstanceBuffer).
        layout(location = 3) in mat4 mvp;
        layout(location = 7) in mat4 matModel;
        layout(location = 11) in mat4 matNormal;
        uniform vec3 cameraPos;
        uniform vec4 baseColor;
        uniform vec3 fogColor;
        // 4.6·log2(e) over the fog distance cubed, 0 for no fog.
        uniform float fogDensity;
        #if defined(PIXEL_LIGHT)
        out vec3 toEye;
        out vec3 worldNormal;
        out float fog;
        #elif defined(FACE_LIGHT)
        out vec3 toEye;
        flat out vec3 faceNormal;
        out vec3 lightMul;
        out float fog;
        #elif defined(PATTERNED) || defined(BUILD_UP)
        // The base colour lit and fogged, and what the pattern colour adds to it, lit and fogged.
        out vec3 litBase;
        #ifdef PATTERNED
        out vec3 litPattern;
        #endif
        #ifdef BUILD_UP
        out float fog;
        #endif
        #else
        out vec3 litColor;
        #endif
        #ifdef PATTERNED
        uniform vec4 patternColor;
        layout(location = 15) in vec3 objectScale;
        uniform float patternScale;
        out vec3 patternPos;
        out vec3 objectNormal;
        #endif
        #ifdef BUILD_UP
        out vec3 objectPos;
        #endif

        void main()
        {
        #ifdef PATTERNED
            // Object space scaled back to world units, so repeats per unit hold on any stretched shape.
            patternPos = vertexPosition * objectScale * patternScale;
            objectNormal = vertexNormal;
        #endif
        #ifdef BUILD_UP
            objectPos = vertexPosition;
        #endif
            vec3 eye = cameraPos - vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Fog thickens with the cube of the distance: 1 − e^(−4.6·(d / fog distance)³).
            float d2 = dot(eye, eye);
            float fogAmount = 1.0 - exp2(-fogDensity * d2 * sqrt(d2));
        #if defined(PIXEL_LIGHT)
            toEye = eye;
            worldNormal = n;
            fog = fogAmount;
        #elif defined(FACE_LIGHT)
            toEye = eye;
            faceNormal = n;
            lightMul = sunAndSky(n);
            fog = fogAmount;
        #elif defined(PATTERNED) || defined(BUILD_UP)
            vec3 lightMul = sunAndSky(n) * (1.0 - fogAmount);
            litBase = baseColor.rgb * lightMul + highlights(n, eye) * (1.0 - fogAmount) + fogColor * fogAmount;
        #ifdef PATTERNED
            litPattern = (patternColor.rgb - baseColor.rgb) * lightMul;
        #endif
        #ifdef BUILD_UP
            fog = fogAmount;
        #endif
        #else
            litColor = mix(baseColor.rgb * sunAndSky(n) + highlights(n, eye), fogColor, fogAmount);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        #if defined(PIXEL_LIGHT)
        in vec3 toEye;
        in vec3 worldNormal;
        in float fog;
        #elif defined(FACE_LIGHT)
        in vec3 toEye;
        flat in vec3 faceNormal;
        in vec3 lightMul;
        in float fog;
        #elif defined(PATTERNED) || defined(BUILD_UP)
        in vec3 litBase;
        #ifdef PATTERNED
        in vec3 litPattern;
        #endif
        #ifdef BUILD_UP
        in float fog;
        #endif
        #else
        in vec3 litColor;
        #endif
        uniform vec4 baseColor;
        uniform vec3 fogColor;
        out vec4 finalColor;

        void main()
        {
        #if !defined(PIXEL_LIGHT) && !defined(FACE_LIGHT) && !defined(PATTERNED) && !defined(BUILD_UP)
            // Lit and fogged at the corners; clamped here, after the blend across the triangle, as per pixel.
            finalColor = vec4(clamp(litColor, 0.0, 1.0), 1.0);
        #else
        #ifdef BUILD_UP
            // Low parts and a soft noise show first, so a garment grows up from its hem as the cutoff falls.
            float build = clamp(0.55 * (0.5 - objectPos.y) + 0.45 * valueNoise(objectPos * 4.0), 0.0, 0.999);
            if (build < cutoff) discard;
        #endif

        #if defined(PIXEL_LIGHT) || defined(FACE_LIGHT)
        #ifdef PATTERNED
            vec3 albedo = mix(baseColor.rgb, patternColor.rgb, patternMask());
        #else
            vec3 albedo = baseColor.rgb;
        #endif
        #endif
        #if defined(PIXEL_LIGHT)
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 color = mix(albedo * sunAndSky(n) + highlights(n, toEye), fogColor, fog);
        #elif defined(FACE_LIGHT)
            // Highlight and rim peak sharply near the eye, so they are per pixel.
            vec3 color = mix(albedo * lightMul + highlights(faceNormal, toEye), fogColor, fog);
        #elif defined(PATTERNED)
            vec3 color = litBase + litPattern * patternMask();
        #else
            vec3 color = litBase;
        #endif
        #ifdef BUILD_UP
            // The glow of the growing edge, fogged like the rest.
            if (cutoff > 0.001)
                color = mix(color, mix(vec3(1.0, 0.96, 0.99), fogColor, fog), (1.0 - smoothstep(0.0, 0.05, build - cutoff)) * 0.85);
        #endif
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        #endif
        }
        """;
}
