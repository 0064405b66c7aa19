namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The fragment side of the garment patterns and the "_Cutoff" build-up, part of
/// <see cref="LitShaderSource"/>: each pattern is compiled in alone, by PATTERN_KIND.
/// </summary>
public static class LitShaderPatterns
{
    public const string Source = """
        #ifdef BUILD_UP
        in vec3 objectPos;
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
        in vec3 patternPos;
        in vec3 objectNormal;
        uniform vec4 patternColor;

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
            vec3 p = patternPos;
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

        """;
}
