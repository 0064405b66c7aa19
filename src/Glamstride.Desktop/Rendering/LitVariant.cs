using Glamstride.Engine.Rendering;

namespace Glamstride.Desktop.Rendering;

/// <summary>Where the lit shader works out the light: software GL pays per corner far less than per pixel.</summary>
public enum LightMode
{
    /// <summary>All of it at the corners of triangles: for what is small on screen.</summary>
    Corner,
    /// <summary>Sun, sky and fog at the corners, highlight and rim per pixel: for flat faces, whose normal is the same all over.</summary>
    Face,
    /// <summary>All of it per pixel: for curved shapes near enough to show their highlights.</summary>
    Pixel,
}

/// <summary>One compiled program of the lit shader: which pattern, whether it builds up, where the light is worked out.</summary>
public readonly record struct LitVariant(int PatternKind, bool BuildUp, LightMode Light)
{
    private static readonly int PatternKinds = Enum.GetValues<MaterialPattern>().Length;
    private static readonly int LightModes = Enum.GetValues<LightMode>().Length;

    public static int Count => PatternKinds * 2 * LightModes;

    public int Index => PatternKind + PatternKinds * ((BuildUp ? 1 : 0) + 2 * (int)Light);

    /// <summary>How a shape large in the picture is lit: a flat face needs only its highlight per pixel, a curve all of it.</summary>
    public static LightMode LargeLight(MeshShape shape) => shape is MeshShape.Cube or MeshShape.Plane ? LightMode.Face : LightMode.Pixel;

    public static LitVariant At(int index) =>
        new(index % PatternKinds, index / PatternKinds % 2 == 1, (LightMode)(index / (PatternKinds * 2)));
}
