using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// raylib's own program for 2D shapes without its texture fetch: the interface's panels and icons
/// are flat colours, and software GL pays for a texel read on every one of their pixels that a
/// white texture only multiplies by one. The HUD pass draws its sprites through it.
/// </summary>
public sealed class FlatShapeShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main() { finalColor = fragColor * colDiffuse; }
        """;

    private Shader shader;
    private bool loaded;

    /// <summary>Draws what follows flat, up to <see cref="End"/>; raylib's default program if this one did not compile.</summary>
    public void Begin()
    {
        if (!loaded)
        {
            // raylib hands back its default program when a compile fails, and that draws the same shapes.
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
            loaded = true;
        }
        Raylib.BeginShaderMode(shader);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (loaded && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        loaded = false;
    }
}
