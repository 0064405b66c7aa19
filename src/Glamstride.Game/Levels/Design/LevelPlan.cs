using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Levels.Design;

/// <summary>The three lanes a designer thinks in, and the sides of the track.</summary>
public static class Lane
{
    public const float Left = -1.2f, Centre = 0f, Right = 1.2f;
}

public enum Side { Left, Middle, Right }

/// <summary>The garment slots of a stage's outfit.</summary>
public enum Slot { Top, Bottom, Shoes }

/// <summary>
/// One level being laid out, start to end: each section appends to the track at the cursor and
/// moves it on. The plain runway under everything is laid by itself; sections that need another
/// piece (a hole, a ramp, a rink) say so. The outfit of the stage comes from the game's own table,
/// so the trails always hold what the stage asks for.
/// </summary>
public sealed partial class LevelPlan
{
    public const float TrackWidth = 4f;
    private const float PickupHeight = 0.5f, DiamondHeight = 0.6f;

    private readonly List<TrackPiece> pieces = [];
    private readonly List<LevelObject> objects = [];
    private readonly List<LevelProp> props = [];
    // What the editor needs to lay one section into a level of its own: the plain runway the plan
    // laid (the level has its own) and the stretches where special pieces replace it.
    private readonly HashSet<TrackPiece> plain = new(ReferenceEqualityComparer.Instance);
    private readonly List<(float From, float Until)> specials = [];
    private float runwayFrom;
    private Vector3? carSpot, partnerSpot;
    private float length;
    private bool ended;

    public LevelPlan(string name, int set, int stage)
    {
        Name = name;
        Set = set;
        Stage = stage;
        Requirement = OutfitRequirements.For(stage, set);
    }

    public string Name { get; }
    public int Set { get; }
    public int Stage { get; }
    public OutfitRequirement? Requirement { get; }
    /// <summary>The cursor: how far along the track the next section starts.</summary>
    public float Z { get; private set; }
    /// <summary>The height of the runway at the cursor; an umbrella descent lowers it.</summary>
    public float Ground { get; private set; }

    public LevelPlan Gap(float units)
    {
        Z += units;
        return this;
    }

    /// <summary>The slot's requirement; a stage without an outfit asks for nothing.</summary>
    public SlotRequirement Need(Slot slot) => Requirement is not { } r ? default : slot switch
    {
        Slot.Top => r.Top,
        Slot.Bottom => r.Bottom,
        _ => r.Shoes,
    };

    public static string TagOf(Slot slot) => slot switch
    {
        Slot.Top => LevelTags.Shirt,
        Slot.Bottom => LevelTags.Short,
        _ => LevelTags.Shoe,
    };

    public LevelTemplate Build()
    {
        if (!ended) throw new InvalidOperationException($"{Name}: the plan has no finale");
        Scenery();
        return new LevelTemplate
        {
            Name = Name,
            Length = R(length),
            Pieces = pieces.ToList(),
            Objects = objects.ToList(),
            Props = props.ToList(),
            CarSpot = carSpot,
            Finale = partnerSpot is null ? null : FinaleKinds.Partner,
            PartnerSpot = partnerSpot,
        };
    }

    /// <summary>Moves the cursor to <paramref name="z"/> on ground of <paramref name="ground"/>, with no track laid before it: the editor lays one section there.</summary>
    public LevelPlan At(float z, float ground = 0f)
    {
        Z = runwayFrom = z;
        Ground = ground;
        return this;
    }

    /// <summary>
    /// What the sections laid since <see cref="At"/>: their objects and special pieces, the
    /// stretches those pieces take the plain runway's place in, and the finale's spots if one ended
    /// the plan (then every piece, plain runway too, and the level's new length).
    /// </summary>
    public LaidSection Laid() => new(
        [.. objects],
        ended ? [.. pieces] : [.. pieces.Where(p => !plain.Contains(p))],
        [.. specials],
        ended ? new LaidFinale(R(length), carSpot, partnerSpot is null ? null : FinaleKinds.Partner, partnerSpot) : null);

    private void Put(string tag, float x, float height, float z, Vector3? size = null, int? cloth = null, int? material = null,
        Vector3? point1 = null, Vector3? point2 = null, double? marker = null, string? onContact = null) =>
        objects.Add(new LevelObject
        {
            Tag = tag, Position = V(x, Ground + height, z), Size = size, ClothIndex = cloth, MaterialIndex = material,
            Point1 = point1, Point2 = point2, Marker = marker, OnContact = onContact,
        });

    private void Pickup(Slot slot, float x, float z, int model, int material) =>
        Put(TagOf(slot), x, PickupHeight, z, cloth: model, material: material);

    private void Diamond(float x, float z, float lift = 0f) => Put(LevelTags.Diamond, x, DiamondHeight + lift, z);

    /// <summary>Lays the plain runway from where the last piece ended up to <paramref name="z"/>.</summary>
    private void RunwayTo(float z)
    {
        if (z > runwayFrom + 0.01f)
        {
            Piece(skating ? PieceKinds.Skate : PieceKinds.Runway, 0f, runwayFrom, z - runwayFrom, TrackWidth);
            plain.Add(pieces[^1]);
        }
        runwayFrom = MathF.Max(runwayFrom, z);
    }

    private void Piece(string kind, float x, float z, float len, float width, float? rise = null, float? y = null) =>
        pieces.Add(new TrackPiece { Kind = kind, Position = V(x, y ?? Ground, z), Length = R(len), Width = R(width), Rise = rise is { } r ? R(r) : null });

    /// <summary>Special pieces from <paramref name="z"/> on: the runway stops there and starts again after them.</summary>
    private void Special(float z, float until)
    {
        RunwayTo(z);
        specials.Add((z, until));
        runwayFrom = until;
    }

    private void End(float trackEnd, float templateLength)
    {
        RunwayTo(trackEnd);
        length = templateLength;
        ended = true;
    }

    private void SetCar(Vector3 spot) => carSpot = spot;

    // Trees, bushes and lamps beside the track, alternating sides; balloons now and then.
    private void Scenery()
    {
        string[] kinds = [PropKinds.Tree, PropKinds.Flower, PropKinds.Lamp, PropKinds.Bush, PropKinds.Balloon, PropKinds.Flower];
        float to = objects.Where(o => LevelTags.EndsLevel(o.Tag)).Select(o => o.Position.Z).DefaultIfEmpty(Z).Min();
        int i = (Set * 7 + Stage) % kinds.Length;
        for (float z = 4f; z < to; z += 11f + i % 3 * 2f, i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var ground = pieces.Where(p => p.Position.Z <= z && p.Position.Z + p.Length > z).Select(p => p.Position.Y).DefaultIfEmpty(0f).Min();
            props.Add(new LevelProp { Kind = kinds[i % kinds.Length], Position = V(side * (3.4f + i % 3 * 0.9f), ground, z) });
        }
    }

    private static float R(float v) => MathF.Round(v * 100f) / 100f;
    private static Vector3 V(float x, float y, float z) => new(R(x), R(y), R(z));
}
