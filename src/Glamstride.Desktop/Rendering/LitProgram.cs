using System.Numerics;
using Raylib_cs;
using EngineColor = Glamstride.Engine.Mathematics.Color;
using EngineMaterial = Glamstride.Engine.Rendering.Material;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit shader and its uniform locations, looked up once. The world
/// pass binds it, then sends the camera once and each material once; the poses come with the
/// instances. A uniform the variant has no use for is compiled out, has location −1 and is never sent.
/// </summary>
public sealed unsafe class LitProgram : IDisposable
{
    /// <summary>How fast fog closes in: at the reach, 1 − e^−4.6, 99% fog.</summary>
    private const float FogSteepness = 4.6f;

    private readonly Shader shader;
    private readonly int baseColor, patternColor, patternScale, cutoff, unlit;
    private readonly int cameraPos, fogColor, fogDensity;

    public LitProgram(Shader shader, Vector3 sunTowards, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 rimColor)
    {
        this.shader = shader;
        int At(string name) => Raylib.GetShaderLocation(shader, name);
        baseColor = At("baseColor");
        patternColor = At("patternColor");
        patternScale = At("patternScale");
        cutoff = At("cutoff");
        unlit = At("unlit");
        cameraPos = At("cameraPos");
        fogColor = At("fogColor");
        fogDensity = At("fogDensity");

        Rlgl.EnableShader(shader.Id);
        Set(At("sunTowards"), GlFrame.ToGl(sunTowards));
        Set(At("sunColor"), sunColor);
        Set(At("skyAmbient"), skyAmbient);
        Set(At("groundAmbient"), groundAmbient);
        Set(At("rimColor"), rimColor);
        Rlgl.DisableShader();
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>Fog and the eye for one camera; its position is in the game's frame.</summary>
    public void SetCamera(Vector3 cameraPosition, EngineColor fog, float fogReach)
    {
        Set(cameraPos, GlFrame.ToGl(cameraPosition));
        Set(fogColor, new Vector3(fog.R / 255f, fog.G / 255f, fog.B / 255f));
        // The shader's fog is 1 − 2^(−density·distance³), the same as 1 − e^(−4.6·(distance / reach)³).
        Set(fogDensity, fogReach > 0f ? FogSteepness * MathF.Log2(MathF.E) / (fogReach * fogReach * fogReach) : 0f);
    }

    public void SetMaterial(EngineMaterial m)
    {
        Set(baseColor, LitShader.ToVector(m.Color));
        Set(unlit, m.Unlit ? 1 : 0);
        if (patternColor >= 0)
        {
            Set(patternColor, LitShader.ToVector(m.PatternColor));
            Set(patternScale, m.PatternScale);
        }
        if (cutoff >= 0) Set(cutoff, LitShader.Cutoff(m));
    }

    private static void Set(int location, float v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Float, 1);
    }

    private static void Set(int location, int v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Int, 1);
    }

    private static void Set(int location, Vector3 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static void Set(int location, Vector4 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
