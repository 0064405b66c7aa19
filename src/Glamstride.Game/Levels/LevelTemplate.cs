using System.Numerics;
using System.Text.Json.Serialization;

namespace Glamstride.Game.Levels;

/// <summary>
/// One level as the designers write it: the track and everything that stands on it. Read by
/// <see cref="LevelLoader"/>, checked by <see cref="LevelValidator"/>, turned into a prefab by
/// <see cref="LevelBuilder"/>. Coordinates are the level's own: x right, y up, z along the track
/// from its start at 0.
/// </summary>
public sealed record LevelTemplate
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    /// <summary>How far the template reaches along z, the car's road included.</summary>
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("pieces")] public IReadOnlyList<TrackPiece> Pieces { get; init; } = [];
    [JsonPropertyName("objects")] public IReadOnlyList<LevelObject> Objects { get; init; } = [];
    [JsonPropertyName("props")] public IReadOnlyList<LevelProp> Props { get; init; } = [];
    /// <summary>Where the car waits for the finale; null on levels that end in a landing or at the partner.</summary>
    [JsonPropertyName("carSpot")] public Vector3? CarSpot { get; init; }
    /// <summary>What waits past the finish: <see cref="FinaleKinds.Car"/> (when left out) or <see cref="FinaleKinds.Partner"/>.</summary>
    [JsonPropertyName("finale")] public string? Finale { get; init; }
    /// <summary>Where the partner sits at his table; needed with a partner finale.</summary>
    [JsonPropertyName("partnerSpot")] public Vector3? PartnerSpot { get; init; }

    [JsonIgnore] public string FinaleOrDefault => Finale ?? FinaleKinds.Car;
}

/// <summary>
/// A stretch of track. <see cref="Position"/> is the centre of its start edge on its top surface;
/// it runs <see cref="Length"/> along z and is <see cref="Width"/> wide.
/// </summary>
public sealed record TrackPiece
{
    [JsonPropertyName("kind")] public string Kind { get; init; } = "";
    [JsonPropertyName("position"), JsonRequired] public Vector3 Position { get; init; }
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("width")] public float Width { get; init; }
    /// <summary>Ramps only: how much higher the far end is than the start.</summary>
    [JsonPropertyName("rise")] public float? Rise { get; init; }
}

/// <summary>
/// A tagged object on the track. Which of the optional fields it carries depends on its tag
/// (see <see cref="LevelTags"/>); a missing size takes the tag's usual size.
/// </summary>
public sealed record LevelObject
{
    [JsonPropertyName("tag")] public string Tag { get; init; } = "";
    [JsonPropertyName("position"), JsonRequired] public Vector3 Position { get; init; }
    [JsonPropertyName("size")] public Vector3? Size { get; init; }
    /// <summary>Garment pickups: the garment model.</summary>
    [JsonPropertyName("clothIndex")] public int? ClothIndex { get; init; }
    /// <summary>Garment pickups: the material of the garment.</summary>
    [JsonPropertyName("materialIndex")] public int? MaterialIndex { get; init; }
    /// <summary>Advert zones: where the detour goes, beside the huge diamond.</summary>
    [JsonPropertyName("point1")] public Vector3? Point1 { get; init; }
    /// <summary>Advert zones: where the detour rejoins the track.</summary>
    [JsonPropertyName("point2")] public Vector3? Point2 { get; init; }
    /// <summary>Car markers: the bonus multiplier, which becomes the object's name.</summary>
    [JsonPropertyName("marker")] public double? Marker { get; init; }
    /// <summary>Any tag: the operation the object calls when the runner touches it, by its name in <see cref="ContactOperations"/>.</summary>
    [JsonPropertyName("onContact")] public string? OnContact { get; init; }

    [JsonIgnore] public Vector3 SizeOrDefault => Size ?? LevelTags.DefaultSize(Tag);
}

/// <summary>Scenery beside the track: no tag, no collider.</summary>
public sealed record LevelProp
{
    [JsonPropertyName("kind")] public string Kind { get; init; } = "";
    [JsonPropertyName("position"), JsonRequired] public Vector3 Position { get; init; }
    [JsonPropertyName("scale")] public float Scale { get; init; } = 1f;
}

/// <summary>The manifest: the five level sets in order, each a list of template file names by stage.</summary>
public sealed record LevelSetManifest
{
    [JsonPropertyName("sets")] public IReadOnlyList<LevelSetEntry> Sets { get; init; } = [];
}

public sealed record LevelSetEntry
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("templates")] public IReadOnlyList<string> Templates { get; init; } = [];
}
