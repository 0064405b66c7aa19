using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Levels.Design;

// The sections a level is made of, in the order a designer reaches for them.
public sealed partial class LevelPlan
{
    private const float PieceStep = 1.3f, DiamondStep = 1.4f;
    // Every trail holds at least one piece more than the stage asks: one slip is not the whole outfit.
    private const int MinSpare = 1;
    private const int Materials = LevelTags.Materials;
    // A drop's hole leaves this much runway beside it: half the track on the side drops, the
    // outer edges around a middle hole.
    private const float MiddleHoleWidth = 0.8f, MiddleGapWidth = 1f, CentreOverlap = 0.2f, DropApproach = 3.5f, MiddleDropApproach = 5f;
    // A fan beside the trail covers its outer lane and leaves the centre lane clear.
    private const float SideFanWidth = 1.4f, SideFanX = 1.3f, FanApproach = 2.5f;
    private const float FanHeight = 1.25f, GateHeight = 1.5f;
    // A wrong piece in the lane is stepped round to the next lane.
    private const float StepAside = 1.2f, StepRoom = 1f;
    // A trail with rhythm: runs of four a little closer, then a breath.
    private const int RunOf = 4;
    private const float Tight = 0.8f, Breath = 2.2f;
    // Track length per unit of sideways change between two lanes of a weave.
    private const float LaneChangeRoom = 1.2f;

    private int ease;

    /// <summary>Every trail of the level gets this many more spare pieces: the tuning knob of the curve.</summary>
    public LevelPlan Ease(int extra)
    {
        ease = extra;
        return this;
    }

    /// <summary>Where every level starts; the first stage also stops her once for the steering hint.</summary>
    public LevelPlan Start()
    {
        Z = 4f;
        if (Stage == 1)
        {
            Put(LevelTags.Tut2, 0f, GateHeight, 6f);
            Z = 9f;
        }
        return this;
    }

    /// <summary>A straight line of diamonds in one lane.</summary>
    public LevelPlan Line(float x, int count, float step = DiamondStep)
    {
        for (int i = 0; i < count; i++) Diamond(x, Z + i * step);
        Z += count * step + 1f;
        return this;
    }

    /// <summary>Diamonds bowing out from <paramref name="x"/> by <paramref name="bulge"/> and back: the finger follows a curve.</summary>
    public LevelPlan Arc(float x, float bulge, int count, float step = DiamondStep)
    {
        for (int i = 0; i < count; i++)
            Diamond(Math.Clamp(x + bulge * MathF.Sin(MathF.PI * i / (count - 1)), -1.4f, 1.4f), Z + i * step);
        Z += count * step + 1f;
        return this;
    }

    /// <summary>A few pieces of the outfit across the lanes, then a fan that takes them again: a taste of the wardrobe.</summary>
    /// <remarks>Pattern 0 crosses the lanes; 1 lays them in one lane; 2 in pairs side by side.</remarks>
    public LevelPlan Taste(int count = 4, int pattern = 0)
    {
        if (Requirement is not null)
            for (int i = 0; i < count; i++)
            {
                var slot = (Slot)(i % 3);
                var need = Need(slot);
                float x = pattern switch
                {
                    1 => ((Stage + Set) % 3 - 1) * Lane.Right,
                    2 => i % 2 == 0 ? Lane.Left : Lane.Right,
                    _ => (i % 3 - 1) * Lane.Right,
                };
                float z = pattern == 2 ? Z + i / 2 * 2.2f : Z + i * 2.2f;
                Pickup(slot, x, z, need.Model, need.Material);
            }
        Z += (pattern == 2 ? (count + 1) / 2 : count) * 2.2f + 4f;
        return Fan();
    }

    /// <summary>A fan across the whole track: everything worn is blown away.</summary>
    public LevelPlan Fan()
    {
        Put(LevelTags.Ventilator, 0f, FanHeight, Z);
        Z += 4f;
        return this;
    }

    /// <summary>A fan over one half (or the middle) of the track: she keeps her outfit by passing beside it.</summary>
    public LevelPlan SideFan(Side side)
    {
        float width = side == Side.Middle ? MiddleHoleWidth : SideFanWidth;
        float x = side switch { Side.Left => -SideFanX, Side.Right => SideFanX, _ => 0f };
        Put(LevelTags.Ventilator, x, FanHeight, Z + FanApproach, size: new Vector3(width, 2.5f, 1f));
        Z += FanApproach + 3f;
        return this;
    }

    /// <summary>A hole in the track on one side or in the middle; touching it is a fall. Diamonds lead along the safe way.</summary>
    public LevelPlan Drop(Side side, float length = 10f, bool diamonds = true)
    {
        // Room before the hole: she has to see it and get across; the middle one wants more.
        float start = Z + (side == Side.Middle ? MiddleDropApproach : DropApproach);
        Special(start, start + length);
        string solid = skating ? PieceKinds.Skate : PieceKinds.Runway;
        if (side == Side.Middle)
        {
            // The hole as drawn is a little wider than the part that makes her fall: its edges forgive.
            float edge = (TrackWidth - MiddleGapWidth) / 2f, off = MiddleGapWidth / 2f + edge / 2f;
            Piece(solid, -off, start, length, edge);
            Piece(PieceKinds.Gap, 0f, start, length, MiddleGapWidth);
            Piece(solid, off, start, length, edge);
            Put(LevelTags.FallDown, 0f, 0.5f, start + length / 2f, size: new Vector3(MiddleHoleWidth, 1f, length));
            // One line on one side, starting well before the hole: she is drawn out of the middle
            // before it comes, and never across it.
            float lead = start - MiddleDropApproach + 0.5f;
            if (diamonds)
                for (int i = 0; i < (int)((start + length - lead) / DiamondStep); i++) Diamond(((Stage + Set) % 2 == 0 ? -1f : 1f) * 1.3f, lead + i * DiamondStep);
        }
        else
        {
            float hole = side == Side.Left ? -1f : 1f;
            // The safe half reaches a little past the centre line, where her ground ray looks down.
            Piece(solid, -hole * (TrackWidth / 4f - CentreOverlap / 2f), start, length, TrackWidth / 2f + CentreOverlap);
            Piece(PieceKinds.Gap, hole, start, length, TrackWidth / 2f);
            Put(LevelTags.FallDown, hole, 0.5f, start + length / 2f, size: new Vector3(TrackWidth / 2f, 1f, length));
            if (diamonds)
                for (int i = 0; i < (int)(length / DiamondStep); i++) Diamond(-hole * 1.1f, start + 0.7f + i * DiamondStep);
        }
        Z = start + length + 1f;
        return this;
    }

    /// <summary>
    /// The slot's pieces in one lane: what the stage needs and <paramref name="spare"/> more. A
    /// decoy trail of the same garment in the wrong colour may run beside it. With
    /// <paramref name="stepRound"/> every so many places a wrong piece stands in the lane itself and
    /// the right one beside it; with <paramref name="rhythm"/> the pieces come in tight runs with a
    /// breath between them.
    /// </summary>
    public LevelPlan Trail(Slot slot, float x, int spare = 2, float? decoyX = null, float step = PieceStep, int decoyEvery = 3, int stepRound = 0, bool rhythm = false)
    {
        var need = Need(slot);
        if (need.Pieces <= 0f) return this;
        int count = (int)MathF.Ceiling(need.Pieces) + Math.Max(spare, MinSpare) + ease;
        float z = Z;
        for (int i = 0; i < count; i++)
        {
            float at = x;
            bool aside = stepRound > 0 && i % stepRound == stepRound - 1 && i < count - 1;
            // Room to step out of the lane and back.
            if (aside) z += StepRoom;
            if (aside)
            {
                Decoy(slot, x, z, i);
                at = x > 0f || (x == 0f && i % 2 == 0) ? x - StepAside : x + StepAside;
            }
            Pickup(slot, at, z, need.Model, need.Material);
            // The decoy trail gives way where the right piece has stepped into its lane.
            if (decoyX is { } d && i % decoyEvery == 0 && MathF.Abs(d - at) > 0.5f) Decoy(slot, d, z, i);
            z += (!rhythm ? step : i % RunOf == RunOf - 1 ? step * Breath : step * Tight) + (aside ? StepRoom : 0f);
        }
        Z = z + 1.5f;
        return this;
    }

    /// <summary>The slot's pieces moving from lane to lane, a few in each: the finger has to follow.</summary>
    public LevelPlan Weave(Slot slot, float[] lanes, int spare = 2, int perLane = 3, float step = PieceStep, float? decoyOffset = null)
    {
        var need = Need(slot);
        if (need.Pieces <= 0f) return this;
        int count = (int)MathF.Ceiling(need.Pieces) + Math.Max(spare, MinSpare) + ease;
        float z = Z;
        for (int i = 0; i < count; i++)
        {
            float x = lanes[i / perLane % lanes.Length];
            // A change of lane leaves room to get across: the wider the change, the more.
            if (i > 0 && i % perLane == 0) z += MathF.Abs(x - lanes[(i / perLane - 1) % lanes.Length]) * LaneChangeRoom;
            Pickup(slot, x, z, need.Model, need.Material);
            if (decoyOffset is { } off && i % perLane == 1) Decoy(slot, MathF.Abs(x + off) <= Lane.Right ? x + off : x - off, z, i);
            z += step;
        }
        Z = z + 1.5f;
        return this;
    }

    // A wrong piece: the right garment in another colour, or now and then another garment in the right colour.
    private void Decoy(Slot slot, float x, float z, int i)
    {
        var need = Need(slot);
        if (i % 5 == 4)
        {
            int model = slot == Slot.Shoes ? (need.Model + 2) % LevelTags.ShoeSlots : (need.Model + 1) % LevelTags.GarmentModels;
            Pickup(slot, x, z, model, need.Material);
        }
        else Pickup(slot, x, z, need.Model, (need.Material + 1 + i % (Materials - 1)) % Materials);
    }

    /// <summary>Hoodies to try on: they change the top's mark, never the counted pieces.</summary>
    public LevelPlan Hoodies(float x, int count = 3)
    {
        for (int i = 0; i < count; i++)
            Put(LevelTags.Hoodie, x, PickupHeight, Z + i * 2f, cloth: (Stage + i) % LevelTags.GarmentModels, material: (Set + Stage + i) % Materials);
        Z += count * 2f + 1f;
        return this;
    }

    public LevelPlan Key(float x)
    {
        Put(LevelTags.Key, x, PickupHeight, Z);
        Z += 2.5f;
        return this;
    }

    /// <summary>A whole-dress pickup, or a set of them, across the lanes.</summary>
    public LevelPlan Dresses(params string[] tags)
    {
        for (int i = 0; i < tags.Length; i++) Put(tags[i], (i % 3 - 1) * Lane.Right, PickupHeight, Z + i * 2f);
        Z += tags.Length * 2f + 1f;
        return this;
    }

    /// <summary>Up a ramp and down under the umbrella (the short one sinks twice as fast) to a lower runway, then on foot again.</summary>
    public LevelPlan Umbrella(bool shortOne = false, float x = 0f, float rise = 3f, float gap = 30f)
    {
        float foot = Z + 1f, top = foot + 10f;
        Special(foot, top + gap);
        Piece(PieceKinds.Ramp, 0f, foot, 10f, TrackWidth, rise);
        // She is put at the umbrella's x less 0.16 and held there until she walks again.
        Put(shortOne ? LevelTags.GlideUmbrellaShort : LevelTags.GlideUmbrella, x + 0.16f, rise + GateHeight, top, size: new Vector3(TrackWidth, 3f, 0.5f));
        Piece(PieceKinds.Gap, 0f, top, gap, TrackWidth);
        // Once she has had the short umbrella she sinks at its rate under every umbrella of the level.
        shortUmbrellaUsed |= shortOne;
        float sink = shortUmbrellaUsed ? 0.1f : 0.05f;
        for (float dz = 4f; dz < gap; dz += 4f) Diamond(x, top + dz, rise - dz * sink);
        Ground += rise - gap * sink;
        // Tall, so that it catches her wherever the descent has brought her.
        Put(LevelTags.Walk, 0f, GateHeight, top + gap + 1f, size: new Vector3(TrackWidth, 6f, 0.5f));
        Z = top + gap + 3f;
        return this;
    }

    /// <summary>An advert zone: a detour to a huge diamond on a platform beside the track, and back.</summary>
    public LevelPlan Zone(Side side = Side.Right)
    {
        float s = side == Side.Left ? -1f : 1f;
        Put(LevelTags.Interstitial, 0f, GateHeight, Z, point1: V(s * 2.8f, Ground, Z + 5f), point2: V(0f, Ground, Z + 9f));
        Put(LevelTags.HugeDiamond, s * 2.8f, 1f, Z + 5.5f);
        Piece(PieceKinds.Runway, s * 3f, Z + 2f, 8f, 2.6f);
        Z += 12f;
        return this;
    }

    /// <summary>The wheel of fortune across the track: she stops and spins.</summary>
    public LevelPlan Wheel()
    {
        Put(LevelTags.Wheel, 0f, GateHeight, Z + 3f);
        Z += 8f;
        return this;
    }

    /// <summary>An ATM in one lane, with diamonds on the way past it.</summary>
    public LevelPlan Atm(float x)
    {
        Put(LevelTags.Atm, x, FanHeight, Z + 3f);
        float other = x <= 0f ? x + 2.2f : x - 2.2f;
        for (int i = 0; i < 4; i++) Diamond(other, Z + 1f + i * DiamondStep);
        Z += 8f;
        return this;
    }

    private bool shortUmbrellaUsed;

    private static float SideX(Side side) => side switch
    {
        Side.Left => -1f,
        Side.Right => 1f,
        _ => 0f,
    };
}
