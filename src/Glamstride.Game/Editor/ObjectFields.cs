/*
 * Holds the table of numbers that can be edited on a level object, each one a set of delegates
 * that read it, make a changed copy and give its allowed range. A caller finds a field by name or
 * walks the table, asks Refusal about a value, and applies With only when that returns null, since
 * With itself checks nothing. Ranges are worked out per call from the level and the object.
 */
using System.Globalization;
using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Editor;

/// <summary>
/// One number of a level object as the editor's panel shows it: how to read it, how to change it,
/// and the range the level ranges and the wardrobe allow. Outside the range a value is refused.
/// </summary>
public sealed record ObjectField(string Name, Func<LevelObject, bool> Applies, Func<LevelObject, double> Get,
    Func<LevelObject, double, LevelObject> With, Func<LevelTemplate, LevelObject, (double Min, double Max)> Range, bool Whole = false)
{
    public string RangeText(LevelTemplate level, LevelObject o)
    {
        var (min, max) = Range(level, o);
        return string.Create(CultureInfo.InvariantCulture, $"{min:0.##} to {max:0.##}");
    }

    /// <summary>Null when the value fits; otherwise the line that refuses it, with the range.</summary>
    public string? Refusal(LevelTemplate level, LevelObject o, double value)
    {
        var (min, max) = Range(level, o);
        // The test is negated so that NaN, which fails every comparison, is refused as well.
        if (!(value >= min && value <= max))
            return string.Create(CultureInfo.InvariantCulture, $"{Name} {value:0.###} refused: {Name} runs from {min:0.##} to {max:0.##}");
        // Needed because With casts to int for cloth and material: 2.5 would otherwise be stored
        // as 2.
        if (Whole && value != Math.Floor(value))
            return string.Create(CultureInfo.InvariantCulture, $"{Name} {value:0.###} refused: {Name} is a whole number");
        return null;
    }
}

/// <summary>The editor's fields, in the panel's order.</summary>
public static class ObjectFields
{
    /// <summary>
    /// An unset cloth or material reads as 0 and an unset marker as 1. Two ranges vary: z ends at
    /// the level's own length, and cloth depends on whether the object's tag is a shoe.
    /// </summary>
    public static readonly IReadOnlyList<ObjectField> All =
    [
        new("x", _ => true, o => o.Position.X, (o, v) => o with { Position = o.Position with { X = (float)v } },
            (_, _) => (-LevelRanges.MaxPieceOffset, LevelRanges.MaxPieceOffset)),
        new("y", _ => true, o => o.Position.Y, (o, v) => o with { Position = o.Position with { Y = (float)v } },
            (_, _) => (-LevelRanges.MaxDepthBelowTrack, LevelRanges.MaxHeightAboveTrack)),
        new("z", _ => true, o => o.Position.Z, (o, v) => o with { Position = o.Position with { Z = (float)v } },
            (level, _) => (0, level.Length)),
        Size("width", v => v.X, (v, x) => v with { X = x }),
        Size("height", v => v.Y, (v, y) => v with { Y = y }),
        Size("depth", v => v.Z, (v, z) => v with { Z = z }),
        new("cloth", Garment, o => o.ClothIndex ?? 0, (o, v) => o with { ClothIndex = (int)v },
            (_, o) => (0, o.Tag == LevelTags.Shoe ? LevelTags.ShoeSlots - 2 : LevelTags.GarmentModels - 1), Whole: true),
        new("material", Garment, o => o.MaterialIndex ?? 0, (o, v) => o with { MaterialIndex = (int)v },
            (_, _) => (0, LevelTags.Materials - 1), Whole: true),
        new("marker", o => LevelTags.FieldsOf(o.Tag).HasFlag(TagFields.Marker), o => o.Marker ?? 1, (o, v) => o with { Marker = v },
            (_, _) => (1, LevelRanges.MaxMarker), Whole: true),
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static ObjectField? Named(string name) => All.FirstOrDefault(f => f.Name == name);

    private static bool Garment(LevelObject o) => LevelTags.FieldsOf(o.Tag).HasFlag(TagFields.Garment);

    /// <summary>
    /// Starts from SizeOrDefault, so changing one axis of an object without a size of its own also
    /// writes the default's other two axes into it.
    /// </summary>
    private static ObjectField Size(string name, Func<Vector3, float> get, Func<Vector3, float, Vector3> with) =>
        new(name, _ => true, o => get(o.SizeOrDefault), (o, v) => o with { Size = with(o.SizeOrDefault, (float)v) },
            (_, _) => (LevelRanges.MinSize, LevelRanges.MaxSize));
}
