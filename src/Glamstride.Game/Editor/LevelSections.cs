using System.Numerics;
using Glamstride.Game.Levels;
using Glamstride.Game.Levels.Design;

namespace Glamstride.Game.Editor;

/// <summary>What the editor starts from when it is given no level: the sections come from <see cref="SectionKinds"/>.</summary>
public static class LevelSections
{
    /// <summary>An empty level: one plain runway and nothing on it.</summary>
    public static LevelTemplate Empty(string name, float length = 160f) => new()
    {
        Name = name,
        Length = length,
        Pieces = [new TrackPiece { Kind = PieceKinds.Runway, Position = Vector3.Zero, Length = length, Width = LevelPlan.TrackWidth }],
    };
}
