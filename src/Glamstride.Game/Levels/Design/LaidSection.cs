using System.Numerics;

namespace Glamstride.Game.Levels.Design;

/// <summary>One section as a plan laid it, for the editor to put into a level: see <see cref="LevelPlan.Laid"/>.</summary>
public sealed record LaidSection(IReadOnlyList<LevelObject> Objects, IReadOnlyList<TrackPiece> Pieces,
    IReadOnlyList<(float From, float Until)> Replaces, LaidFinale? Finale);

/// <summary>How a finale ends the level: its length, and where the car or the partner waits.</summary>
public sealed record LaidFinale(float Length, Vector3? CarSpot, string? Kind, Vector3? PartnerSpot);
