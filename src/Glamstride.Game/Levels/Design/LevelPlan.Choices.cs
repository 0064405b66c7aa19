using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Levels.Design;

// Sections that ask her to choose: two routes, a reward on a hole's edge, a burst to thread, a
// crossing she cannot put off.
public sealed partial class LevelPlan
{
    // A fork's plain route runs by the track's edge; its rich one close to the hole, where a slip is a fall.
    private const float PlainX = 1.25f, RichX = 1f, ForkApproach = 5f;
    // Diamonds on a hole's edge: she must come this close to it to take them.
    private const float EdgeDiamondX = 0.35f;
    // A bridge between two holes leaves this much solid track under the centre line.
    private const float BridgeHalf = 0.8f, HoleForgive = 0.1f;
    // Two fans side by side: the gap between them (-0.5 to 0.5) holds the diamonds, the track's
    // edge past the slim one (0.5 to 0.7) is the way round.
    private const float WideFanX = 1.25f, WideFanWidth = 1.5f, SlimFanX = 0.6f, SlimFanWidth = 0.2f, GateApproach = 5f;
    private const float BurstStep = 1.7f, BurstRoom = 0.45f, BurstBreath = 1.5f;
    private const int CrossingAllowance = 2;

    private int Count(Slot slot, int spare) => (int)MathF.Ceiling(Need(slot).Pieces) + Math.Max(spare, MinSpare) + ease;

    private string Solid => skating ? PieceKinds.Skate : PieceKinds.Runway;

    // A stretch whose width is cut by holes (left and right edges of the part that makes her
    // fall); solid track between them. As in every drop, the hole is drawn a little wider than
    // its falling part and the track a little into it: the edges forgive, and the centre line,
    // where her ground ray looks down, keeps its ground.
    private void Holes(float start, float length, params (float Left, float Right)[] holes)
    {
        Special(start, start + length);
        const float edge = TrackWidth / 2f;
        float x = -edge;
        foreach (var (left, right) in holes.OrderBy(h => h.Left))
        {
            if (left > x + 0.01f) SolidBetween(x, MathF.Min(edge, left + HoleForgive));
            float drawnLeft = MathF.Max(-edge, left - HoleForgive), drawnRight = MathF.Min(edge, right + HoleForgive);
            Piece(PieceKinds.Gap, (drawnLeft + drawnRight) / 2f, start, length, drawnRight - drawnLeft);
            Put(LevelTags.FallDown, (left + right) / 2f, 0.5f, start + length / 2f, size: new Vector3(right - left, 1f, length));
            x = right >= edge - 0.01f ? edge : right - HoleForgive;
        }
        if (x < edge - 0.01f) SolidBetween(x, edge);

        void SolidBetween(float from, float to) => Piece(Solid, (from + to) / 2f, start, length, to - from);
    }

    /// <summary>
    /// Two routes round a hole in the middle, both with the slot's pieces: the plain one by the
    /// track's edge, the rich one on the hole's edge with more pieces, diamonds and perhaps a key.
    /// </summary>
    public LevelPlan Fork(Slot slot, Side rich, int extra = 2, bool key = false, int spare = 2)
    {
        float s = rich == Side.Left ? -1f : 1f;
        int plain = Requirement is null ? 0 : Count(slot, spare), many = plain + extra;
        int along = Math.Max(many, 6);
        float start = Z + ForkApproach, length = along * PieceStep + 1f;
        Holes(start, length, (-MiddleHoleWidth / 2f, MiddleHoleWidth / 2f));
        var need = Need(slot);
        for (int i = 0; i < along; i++)
        {
            float z = start + 0.6f + i * PieceStep;
            if (i < plain) Pickup(slot, -s * PlainX, z, need.Model, need.Material);
            else if (Requirement is null) Diamond(-s * PlainX, z);
            if (i < many && Requirement is not null) Pickup(slot, s * RichX, z, need.Model, need.Material);
            else Diamond(s * RichX, z);
            if (i < along - 1)
            {
                if (key && i == along / 2) Put(LevelTags.Key, s * RichX, PickupHeight, z + PieceStep / 2f);
                else Diamond(s * RichX, z + PieceStep / 2f);
            }
        }
        Z = start + length + 1f;
        return this;
    }

    /// <summary>A hole on one side with diamonds (and perhaps a key) along its very edge: the reward for passing close.</summary>
    public LevelPlan EdgeRun(Side hole, float length = 10f, bool key = false)
    {
        float h = hole == Side.Left ? -1f : 1f;
        float start = Z + DropApproach;
        Holes(start, length, h < 0 ? (-TrackWidth / 2f, 0f) : (0f, TrackWidth / 2f));
        int n = (int)(length / DiamondStep);
        for (int i = 0; i < n; i++)
        {
            float z = start + 0.7f + i * DiamondStep;
            if (key && i == n / 2) Put(LevelTags.Key, -h * EdgeDiamondX, PickupHeight, z);
            else Diamond(-h * EdgeDiamondX, z);
        }
        Z = start + length + 1f;
        return this;
    }

    /// <summary>
    /// Two fans side by side: a wide one over one side and a slim one beyond the middle, diamonds in
    /// the narrow gap between them; the safe way round is along the track's edge past the slim one.
    /// </summary>
    public LevelPlan FanGate(Side wide = Side.Left)
    {
        float s = wide == Side.Left ? -1f : 1f, at = Z + GateApproach;
        Put(LevelTags.Ventilator, s * WideFanX, FanHeight, at, size: new Vector3(WideFanWidth, 2.5f, 1f));
        Put(LevelTags.Ventilator, -s * SlimFanX, FanHeight, at, size: new Vector3(SlimFanWidth, 2.5f, 1f));
        for (int i = -2; i <= 2; i++) Diamond(0f, at + i * 1.1f);
        Z = at + 4f;
        return this;
    }

    /// <summary>A narrow strip between two holes, with the slot's pieces (or diamonds) along it: no way round.</summary>
    public LevelPlan Bridge(Slot? slot = null, float length = 9f, int spare = 1)
    {
        float start = Z + DropApproach;
        int count = slot is { } sl && Need(sl).Pieces > 0f ? Count(sl, spare) : 0;
        length = MathF.Max(length, count * PieceStep + 1f);
        Holes(start, length, (-TrackWidth / 2f, -BridgeHalf), (BridgeHalf, TrackWidth / 2f));
        int along = (int)((length - 1f) / PieceStep) + 1;
        for (int i = 0; i < along; i++)
        {
            float z = start + 0.5f + i * PieceStep;
            if (i < count) Pickup(slot!.Value, 0f, z, Need(slot.Value).Model, Need(slot.Value).Material);
            else Diamond(0f, z);
        }
        Z = start + length + 1f;
        return this;
    }

    /// <summary>
    /// The slot's trail in the lane of a hole that comes after it: she must cross before the hole,
    /// <paramref name="room"/> units after the trail's last piece there, and the trail goes on beside it.
    /// </summary>
    public LevelPlan Crossing(Slot slot, Side hole, float room = 3f, int spare = 2)
    {
        var need = Need(slot);
        if (need.Pieces <= 0f) return this;
        float h = hole == Side.Left ? -1f : 1f;
        // Two more than a trail: the last before the hole are given up to the crossing.
        int count = Count(slot, spare) + CrossingAllowance, before = count / 2;
        for (int i = 0; i < before; i++) Pickup(slot, h * Lane.Right, Z + i * PieceStep, need.Model, need.Material);
        float start = Z + (before - 1) * PieceStep + room;
        float length = (count - before) * PieceStep + 1.5f;
        Holes(start, length, h < 0 ? (-TrackWidth / 2f, 0f) : (0f, TrackWidth / 2f));
        for (int i = before; i < count; i++) Pickup(slot, -h * 1.1f, start + 0.7f + (i - before) * PieceStep, need.Model, need.Material);
        Z = start + length + 1f;
        return this;
    }

    /// <summary>Pieces of every slot the stage asks for, one lane after another: four to six to thread.</summary>
    public LevelPlan Burst(int count = 5, int pattern = 0)
    {
        var slots = Enum.GetValues<Slot>().Where(s => Need(s).Pieces > 0f).ToList();
        if (slots.Count == 0) return Arc(Lane.Centre, 1.2f, count + 3);
        float[][] patterns = [[Lane.Left, Lane.Centre, Lane.Right, Lane.Centre, Lane.Left, Lane.Centre], [Lane.Right, Lane.Centre, Lane.Left, Lane.Centre, Lane.Right, Lane.Centre],
            [Lane.Centre, Lane.Left, Lane.Centre, Lane.Right, Lane.Centre, Lane.Left], [Lane.Left, Lane.Right, Lane.Centre, Lane.Left, Lane.Right, Lane.Centre]];
        var lanes = patterns[pattern % patterns.Length];
        // A breath before and after, so that it reads as one burst and not as the ends of the trails beside it.
        float z = Z + BurstBreath;
        for (int i = 0; i < count; i++)
        {
            float x = lanes[i % lanes.Length];
            if (i > 0) z += BurstStep + MathF.Abs(x - lanes[(i - 1) % lanes.Length]) * BurstRoom;
            var slot = slots[(i + Stage) % slots.Count];
            Pickup(slot, x, z, Need(slot).Model, Need(slot).Material);
        }
        Z = z + BurstBreath + 2.5f;
        return this;
    }
}
