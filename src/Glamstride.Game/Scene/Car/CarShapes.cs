/*
 * Makes the small pieces the car is put together from: materials, empty nodes and shaped parts.
 * The hex overloads of Lit and Glow parse the colour and pass it to their Color overloads, and
 * Glow differs from Lit only in setting Unlit. Node and Part leave the real work to Parts.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Car;

/// <summary>The car rig's building blocks and its shared materials, one per colour, so every level's car draws from the same few.</summary>
internal static class CarShapes
{
    /// <summary>
    /// Each field holds one instance for the whole program, so changing a property on it reaches
    /// every car part that uses it.
    /// </summary>
    public static readonly Material Tyre = Lit("CarTyre", Palette.Slate);
    public static readonly Material Chrome = Lit("CarChrome", "#F4F1FA");
    public static readonly Material TailLight = Glow("CarTailLight", "#FF5C7A");
    public static readonly Material HeadLight = Glow("CarHeadLight", "#FFF6C8");
    public static readonly Material Seat = Lit("CarSeat", "#FFF3E6");
    public static readonly Material Ink = Lit("CarInk", Palette.Ink);
    public static readonly Material Blush = Lit("CarBlush", Palette.BlushSoft);
    public static readonly Material Mouth = Lit("CarMouth", "#E2456F");
    public static readonly Material Tear = Glow("CarTear", "#7CCBFF");
    public static readonly Material Smoke = Glow("CarSmoke", "#F2EAFB");
    public static readonly Material SmokeTint = Glow("CarSmokeTint", "#E4D6F5");

    public static readonly Material Glass = Glow("CarGlass", "#CDEEFF");

    public static Material Lit(string name, string hex) => Lit(name, Color.FromHex(hex));

    /// <summary>
    /// Returns a new material on each call, so keep the result in a static field, as CarRig does,
    /// and don't call this per part.
    /// </summary>
    public static Material Lit(string name, Color color) => new(name, color);

    public static Material Glow(string name, string hex) => Glow(name, Color.FromHex(hex));

    public static Material Glow(string name, Color color) => new(name, color) { Unlit = true };

    public static GameObject Node(Transform parent, string name, Vector3 at, Vector3 euler = default) => Parts.Node(parent, name, at, euler);

    public static GameObject Part(Transform parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Parts.Part(parent, name, shape, material, at, size, euler).GameObject;
}
