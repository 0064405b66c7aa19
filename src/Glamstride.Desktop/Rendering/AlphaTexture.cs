using System.Runtime.InteropServices;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// A one-channel texture read as white with that channel for its alpha: what a font atlas needs,
/// in half the memory of raylib's grey-and-alpha format. raylib has no such format, so the
/// texture's channels are swizzled through OpenGL itself (3.3, which raylib asks for).
/// </summary>
internal static partial class AlphaTexture
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;
    private static readonly string GlLibrary = OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1";

    /// <summary>Whether the GL calls it needs can be found; asked before the atlas is made one-channel.</summary>
    public static bool Available()
    {
        if (!NativeLibrary.TryLoad(GlLibrary, out var gl)) return false;
        return NativeLibrary.TryGetExport(gl, "glBindTexture", out _) && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out _);
    }

    /// <summary>Makes the texture read (1, 1, 1, red); GL thread only.</summary>
    public static unsafe void Apply(uint textureId)
    {
        var gl = NativeLibrary.Load(GlLibrary);
        var bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(gl, "glBindTexture");
        var parameter = (delegate* unmanaged<int, int, int*, void>)NativeLibrary.GetExport(gl, "glTexParameteriv");
        int* swizzle = stackalloc int[] { One, One, One, Red };
        bind(Texture2D, textureId);
        parameter(Texture2D, SwizzleRgba, swizzle);
        bind(Texture2D, 0);
    }
}
