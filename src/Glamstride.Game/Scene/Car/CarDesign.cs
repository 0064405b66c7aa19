using System.Numerics;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Car;

/// <summary>What sets one car apart from the others beyond its paint.</summary>
[Flags]
internal enum CarTrim
{
    None = 0,
    RollBar = 1,
    Fenders = 2,
    Fins = 4,
    Wing = 8,
    Spare = 16,
    Stripes = 32,
    Boards = 64,
}

/// <summary>
/// One car of the upgrade levels as data: its paint and hubs, the shape and size of its body,
/// how big its wheels are, how long it is and what trims it wears. <see cref="CarModels"/> builds
/// every one the same way: body, cabin with windows, four wheels, lights.
/// </summary>
internal sealed record CarDesign(string Name, Color Paint, Color Hub, MeshShape Body, Vector3 BodySize, float BodyY, float Wheel, float HalfLength, CarTrim Trims)
{
    /// <summary>The seven cars, from a bubbly first car to a golden sports car.</summary>
    public static readonly CarDesign[] All =
    [
        new("Bubble", Palette.CarBubble, Palette.Snow, MeshShape.Sphere, new(2.1f, 0.8f, 3.7f), 0.62f, 0.74f, 1.8f, CarTrim.None),
        new("Buggy", Palette.CarBuggy, Palette.Butter, MeshShape.Cube, new(1.95f, 0.5f, 3.4f), 0.6f, 0.8f, 1.72f, CarTrim.Fenders | CarTrim.RollBar),
        new("Beetle", Palette.Butter, Palette.Pink, MeshShape.Sphere, new(1.85f, 0.86f, 3.4f), 0.64f, 0.72f, 1.72f, CarTrim.Fenders | CarTrim.Stripes),
        new("Roadster", Palette.Lilac, Palette.Cream, MeshShape.Cube, new(1.75f, 0.44f, 3.8f), 0.56f, 0.7f, 1.92f, CarTrim.Boards),
        new("Jeep", Palette.Peach, Palette.Snow, MeshShape.Cube, new(2.05f, 0.62f, 3.3f), 0.68f, 0.9f, 1.66f, CarTrim.RollBar | CarTrim.Spare),
        new("Cruiser", Palette.Sky2, Palette.Snow, MeshShape.Cube, new(2.0f, 0.46f, 3.95f), 0.58f, 0.7f, 1.99f, CarTrim.Fins | CarTrim.Stripes),
        new("Star", Palette.Gold, Palette.Pink, MeshShape.Sphere, new(2.1f, 0.6f, 4.1f), 0.56f, 0.72f, 2.0f, CarTrim.Wing | CarTrim.Stripes),
    ];
}
