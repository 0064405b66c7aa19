using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Levels.Design;

// How a level ends: the car and its ride past the markers, a glide to a landing, or skates to one.
public sealed partial class LevelPlan
{
    private const float Road = 410f;
    private const int Markers = 11;
    // The shortest ride (85) passes three markers, the longest (395) all eleven.
    private const float MarkerStep = 38f;
    private const float CarBehindFinish = 8.5f, RoadBehindFinish = 6f, LandingRunway = 14f;
    private bool skating;

    // The partner's table stands past the finish, a lane of hearts leads to it and the cubes that
    // his flying heart pops climb and zigzag beyond it.
    private const float PartnerBehindFinish = 9.5f, PartnerX = 1f, PartnerRunway = 61f;
    private const int Hearts = 8, BonusCubes = 10;
    private const float HeartStep = 1f, HeartDrift = 0.0725f, CubesFrom = 13f, CubeStep = 4f, CubeRise = 0.45f, CubeLow = 2.94f;

    /// <summary>The finish, then the partner at his table instead of the car: he reacts to her outfit.</summary>
    public LevelPlan Partner()
    {
        float finish = Z + 4f;
        Put(LevelTags.Finish, 0f, GateHeight, finish);
        for (int i = 0; i < Hearts; i++)
            Put(LevelTags.Heart, HeartDrift * (i + 1), DiamondHeight, finish + 0.44f + i * HeartStep, onContact: nameof(ContactOperation.InstantiateALittleHeart));
        for (int i = 0; i < BonusCubes; i++)
            Put(LevelTags.BonusCube, i % 2 == 0 ? PartnerX + 0.45f : PartnerX - 0.45f, CubeLow + i * CubeRise, finish + CubesFrom + i * CubeStep);
        partnerSpot = V(PartnerX, Ground, finish + PartnerBehindFinish);
        End(finish + PartnerRunway, finish + PartnerRunway);
        return this;
    }

    /// <summary>The finish arch, the car parked past it and its road past the markers.</summary>
    public LevelPlan Car()
    {
        float finish = Z + 4f;
        Put(LevelTags.Finish, 0f, GateHeight, finish);
        float road = finish + RoadBehindFinish;
        SetCar(V(0f, Ground, finish + CarBehindFinish));
        RunwayTo(road);
        Piece(PieceKinds.Road, 0f, road, Road, TrackWidth * 2f);
        runwayFrom = road + Road;
        for (int m = 1; m <= Markers; m++)
            Put(LevelTags.Multiplier, 0f, GateHeight, finish + CarBehindFinish + 8f + (m - 1) * MarkerStep, marker: m);
        End(road + Road, road + Road);
        return this;
    }

    /// <summary>
    /// Up a ramp, glide over the gap under the cloth, land on the pad. Cloth pickups on the way
    /// keep the cloth whole; where it wears they must come often enough, and across the whole width.
    /// </summary>
    public LevelPlan GlideLanding(float gap = 40f, int cloths = 4, bool wearing = false, float rise = 4f)
    {
        float foot = Z + 1f, top = foot + 12f;
        Special(foot, top + gap);
        Piece(PieceKinds.Ramp, 0f, foot, 12f, TrackWidth, rise);
        Put(LevelTags.Glide, 0f, rise + GateHeight, top);
        Piece(PieceKinds.Gap, 0f, top, gap, TrackWidth);
        // She sinks a tenth of a unit per unit forward; what hangs in the air follows her path.
        float every = gap / (cloths + 1);
        for (int i = 1; i <= cloths; i++)
        {
            float dz = i * every, y = rise - dz * 0.1f;
            float x = wearing ? 0f : (i % 3 - 1) * Lane.Right;
            Put(LevelTags.Cloth, x, y + 0.7f, top + dz, size: wearing ? new Vector3(3.6f, 1.5f, 0.8f) : null);
            Diamond(-x * 0.5f, top + dz + every / 2f, y - every * 0.05f);
        }
        Ground += rise - gap * 0.1f;
        return Landing(top + gap);
    }

    /// <summary>Onto the skates: from here the track is a rink until the landing.</summary>
    public LevelPlan Skates()
    {
        Put(LevelTags.Skate, 0f, GateHeight, Z + 1f);
        RunwayTo(Z + 2f);
        skating = true;
        Z += 3f;
        return this;
    }

    /// <summary>The landing pad that ends a glide or a skate run.</summary>
    public LevelPlan Landing() => Landing(Z + 2f);

    private LevelPlan Landing(float at)
    {
        RunwayTo(at);
        skating = false;
        Piece(PieceKinds.Runway, 0f, at, LandingRunway, TrackWidth);
        runwayFrom = at + LandingRunway;
        Put(LevelTags.Stop2, 0f, 3f, at + 2f);
        End(at + LandingRunway, at + LandingRunway);
        return this;
    }
}
