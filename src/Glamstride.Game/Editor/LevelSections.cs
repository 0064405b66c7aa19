using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Editor;

/// <summary>
/// The groups the editor places in one step: a trail of garments, a fan across the track, a drop
/// beside the way, the car finale. Each returns the level with the group added.
/// </summary>
public static class LevelSections
{
    public const float TrailSpacing = 2f;
    private const float PickupHeight = 0.5f, GateHeight = 1.5f;
    // The car finale as the fallback level lays it out: the finish, the car just past it, ten markers along the road.
    private const float RoadAfterFinish = 6f, RoadLength = 414f, CarAfterFinish = 8.5f, FirstMarker = 10f, MarkerSpacing = 38f;
    private const int Markers = 10;
    private const float RoadWidth = 8f;

    public static LevelTemplate Trail(LevelTemplate level, string tag, int cloth, int material, float x, float z, int count) =>
        level with
        {
            Objects = [.. level.Objects, .. Enumerable.Range(0, count).Select(i => new LevelObject
            {
                Tag = tag, Position = new(x, PickupHeight, z + i * TrailSpacing), ClothIndex = cloth, MaterialIndex = material,
            })],
        };

    public static LevelTemplate Fan(LevelTemplate level, float z) =>
        level with { Objects = [.. level.Objects, new LevelObject { Tag = LevelTags.Ventilator, Position = new(0f, 1.25f, z) }] };

    /// <summary>A drop <paramref name="width"/> wide and two units deep, centred at <paramref name="x"/>.</summary>
    public static LevelTemplate Drop(LevelTemplate level, float x, float z, float width) =>
        level with { Objects = [.. level.Objects, new LevelObject { Tag = LevelTags.FallDown, Position = new(x, 0.5f, z), Size = new(width, 2f, 2f) }] };

    /// <summary>
    /// The finish at <paramref name="z"/> and the car's road behind it, with its markers; the
    /// runway that holds the finish ends a little past it (or is drawn on to it), and an earlier
    /// finale goes.
    /// </summary>
    public static LevelTemplate Finale(LevelTemplate level, float z)
    {
        var objects = level.Objects.Where(o => o.Tag is not (LevelTags.Finish or LevelTags.Multiplier or LevelTags.Stop2)).ToList();
        objects.Add(new LevelObject { Tag = LevelTags.Finish, Position = new(0f, GateHeight, z) });
        for (int m = 1; m <= Markers; m++)
            objects.Add(new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, GateHeight, z + FirstMarker + m * MarkerSpacing), Marker = m });
        float roadStart = z + RoadAfterFinish;
        var pieces = level.Pieces.Where(p => p.Kind != PieceKinds.Road && p.Position.Z < roadStart)
            .Select(p => p.Position.Z + p.Length > roadStart ? p with { Length = roadStart - p.Position.Z } : p).ToList();
        // A finale past the end of the track draws the last runway on up to the road.
        if (pieces.Where(p => p.Kind == PieceKinds.Runway).MaxBy(p => p.Position.Z + p.Length) is { } last && last.Position.Z + last.Length < roadStart)
            pieces[pieces.IndexOf(last)] = last with { Length = roadStart - last.Position.Z };
        pieces.Add(new TrackPiece { Kind = PieceKinds.Road, Position = new(0f, 0f, roadStart), Length = RoadLength, Width = RoadWidth });
        return level with
        {
            Length = roadStart + RoadLength,
            Pieces = pieces,
            Objects = objects,
            CarSpot = new Vector3(0f, 0f, z + CarAfterFinish),
            Finale = null,
            PartnerSpot = null,
        };
    }

    /// <summary>An empty level: one plain runway and nothing on it.</summary>
    public static LevelTemplate Empty(string name, float length = 160f) => new()
    {
        Name = name,
        Length = length,
        Pieces = [new TrackPiece { Kind = PieceKinds.Runway, Position = Vector3.Zero, Length = length, Width = 4f }],
    };
}
