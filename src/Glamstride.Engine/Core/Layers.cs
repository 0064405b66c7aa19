namespace Glamstride.Engine.Core;

/// <summary>Layer numbers of scene objects, and the masks that cameras and ray casts use.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Hud = 5;

    public const int All = ~0;
    /// <summary>What a ray cast hits when the caller names no mask.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
