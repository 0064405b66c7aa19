using System.Numerics;

namespace Glamstride.Game.Levels;

/// <summary>
/// The level played when a template cannot be read: a plain runway with a few diamonds, the
/// finish and the car's road, so the player can still finish and be paid.
/// </summary>
public static class FallbackLevel
{
    public const string Name = "fallback";
    private const float RunLength = 120f;
    private const float RoadLength = 420f;
    private const float TrackWidth = 4f;

    public static LevelTemplate Template { get; } = Create();

    private static LevelTemplate Create()
    {
        var objects = new List<LevelObject>();
        for (int i = 0; i < 8; i++)
            objects.Add(new LevelObject { Tag = LevelTags.Diamond, Position = new(0f, 0.6f, 30f + i * 2f) });
        objects.Add(new LevelObject { Tag = LevelTags.Finish, Position = new(0f, 1.5f, RunLength) });
        for (int m = 1; m <= 10; m++)
            objects.Add(new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, RunLength + 10f + m * 38f), Marker = m });
        return new LevelTemplate
        {
            Name = Name,
            Length = RunLength + RoadLength,
            Pieces =
            [
                new TrackPiece { Kind = PieceKinds.Runway, Position = new(0f, 0f, 0f), Length = RunLength + 6f, Width = TrackWidth },
                new TrackPiece { Kind = PieceKinds.Road, Position = new(0f, 0f, RunLength + 6f), Length = RoadLength - 6f, Width = TrackWidth * 2f },
            ],
            Objects = objects,
            CarSpot = new Vector3(0f, 0f, RunLength + 8.5f),
        };
    }
}
