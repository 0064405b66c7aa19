using System.Globalization;
using System.Numerics;

namespace Glamstride.Game.Levels;

/// <summary>
/// The sane range of every number in a level template, far wider than any level needs and narrow
/// enough that a typo (a stray exponent, a sign) cannot make a level that never ends or a piece
/// no one can see. The level folder's README lists the same ranges. Called by the validator.
/// </summary>
public static class LevelRanges
{
    public const float MinTemplateLength = 20f;
    public const float MaxTemplateLength = 2000f;
    public const float MinPieceLength = 0.5f;
    public const float MaxPieceLength = 1000f;
    public const float MinPieceWidth = 1f;
    public const float MaxPieceWidth = 20f;
    /// <summary>How far a piece may sit to the side or up and down of the track's line.</summary>
    public const float MaxPieceOffset = 20f;
    public const float MaxRise = 20f;
    /// <summary>How far below or above the top of the piece under it an object may stand.</summary>
    public const float MaxDepthBelowTrack = 3f;
    public const float MaxHeightAboveTrack = 12f;
    public const float MinSize = 0.05f;
    public const float MaxSize = 50f;
    public const int MaxMarker = 100;
    /// <summary>Scenery stands beside the track, no further than this to the side, below or above, or past either end.</summary>
    public const float MaxPropDistance = 50f;
    public const float MinPropScale = 0.1f;
    public const float MaxPropScale = 10f;

    public static void Check(LevelTemplate template, List<string> problems)
    {
        Range("length", template.Length, MinTemplateLength, MaxTemplateLength, problems);
        for (int i = 0; i < template.Pieces.Count; i++)
        {
            var p = template.Pieces[i];
            string at = $"pieces[{i}]";
            Range($"{at}.length", p.Length, MinPieceLength, MaxPieceLength, problems);
            Range($"{at}.width", p.Width, MinPieceWidth, MaxPieceWidth, problems);
            Range($"{at}.position.x", p.Position.X, -MaxPieceOffset, MaxPieceOffset, problems);
            Range($"{at}.position.y", p.Position.Y, -MaxPieceOffset, MaxPieceOffset, problems);
            if (p.Rise is { } rise) Range($"{at}.rise", rise, -MaxRise, MaxRise, problems);
        }
        for (int i = 0; i < template.Objects.Count; i++)
        {
            var o = template.Objects[i];
            string at = $"objects[{i}]";
            Height($"{at}.position", o.Position, template, problems);
            if (o.Point1 is { } p1) Height($"{at}.point1", p1, template, problems);
            if (o.Point2 is { } p2) Height($"{at}.point2", p2, template, problems);
            if (o.Size is { } size)
            {
                Range($"{at}.size.x", size.X, MinSize, MaxSize, problems);
                Range($"{at}.size.y", size.Y, MinSize, MaxSize, problems);
                Range($"{at}.size.z", size.Z, MinSize, MaxSize, problems);
            }
            if (o.Marker is { } marker) Range($"{at}.marker", marker, 1, MaxMarker, problems);
        }
        for (int i = 0; i < template.Props.Count; i++)
        {
            var prop = template.Props[i];
            string at = $"props[{i}]";
            Range($"{at}.position.x", prop.Position.X, -MaxPropDistance, MaxPropDistance, problems);
            Range($"{at}.position.y", prop.Position.Y, -MaxPropDistance, MaxPropDistance, problems);
            Range($"{at}.position.z", prop.Position.Z, -MaxPropDistance, template.Length + MaxPropDistance, problems);
            Range($"{at}.scale", prop.Scale, MinPropScale, MaxPropScale, problems);
        }
        if (template.CarSpot is { } car) Height("carSpot", car, template, problems);
    }

    private static void Range(string field, double value, double min, double max, List<string> problems)
    {
        // Written so that NaN fails too.
        if (!(value >= min && value <= max))
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{field} {value:G6} is outside {min:G6} to {max:G6}"));
    }

    // Against every piece whose footprint holds the point: a glide passes high over a gap, a drop falls below it.
    private static void Height(string field, Vector3 point, LevelTemplate template, List<string> problems)
    {
        var under = template.Pieces.Where(p => point.Z >= p.Position.Z && point.Z <= p.Position.Z + p.Length).ToList();
        if (under.Count == 0 || !float.IsFinite(point.Y)) return; // off the track altogether is the validator's own finding
        bool near = under.Any(p =>
        {
            float low = p.Position.Y + MathF.Min(0f, p.Rise ?? 0f), high = p.Position.Y + MathF.Max(0f, p.Rise ?? 0f);
            return point.Y >= low - MaxDepthBelowTrack && point.Y <= high + MaxHeightAboveTrack;
        });
        if (!near)
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"{field}.y {point.Y:G6} is more than {MaxDepthBelowTrack:G3} below or {MaxHeightAboveTrack:G3} above the track under it"));
    }
}
