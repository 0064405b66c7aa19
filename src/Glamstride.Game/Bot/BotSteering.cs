using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Game.Bot;

/// <summary>
/// Where on the track the bot wants the runner: the lane whose objects ahead score best — the
/// pieces the stage asks for, diamonds and keys draw her, other pieces, fans and drops push her away.
/// How far it sees, the room it keeps from holes and fans, how early it shuns one and how much
/// more a lane further off must be worth are the <paramref name="skill"/>'s.
/// </summary>
public sealed class BotSteering(BotSkill skill)
{
    // Half the runner's own width: an object counts for a lane when it reaches into her there.
    private const float RunnerHalfWidth = 0.35f;
    private const float EdgeLane = 1.35f;
    // Every 0.15 units from edge to edge: the three lanes the designers use are among them.
    private const int Lanes = 19;
    // An object scores less the further off its centre she would pass: she aims at the middle of
    // a pickup, not at the edge of her reach, where the smallest slip misses it.
    private const float EdgeWorth = 0.5f;
    // How much worse each unit deeper into a hazard's room is.
    private const float DangerSlope = 2f;
    // A wrong piece or an ATM gets a little room.
    private const float PieceMargin = 0.1f;
    // How fast the pull of what lies ahead fades with its distance, for pickups and for hazards.
    private const float PickupHorizon = 2.5f;
    // A long drop still matters after its start has passed under her.
    private const float BehindMargin = 12f;
    private const float LongestHazard = 16f;
    // A drop that starts this close ahead already stands beside her for the purpose of steering.
    private const float AlongsideAhead = 1.5f;

    // What each object is worth is read from its tag once: a placed object keeps its tag. Garments
    // are scored as she meets them, by what the stage still asks for.
    private readonly List<(Transform Node, float HalfWidth, PickUpItemController? Pickup, float FarEdge, string Tag, bool Drop, float? Worth)> objects = new();
    private readonly List<(float X, float Half, float Weight, bool Hazard)> near = new();
    private readonly List<(float X, float Reach)> beside = new();
    private int firstAhead;

    /// <summary>Takes the tagged objects of the placed level, nearest first.</summary>
    public void Learn(GameObject? level)
    {
        objects.Clear();
        firstAhead = 0;
        var node = level?.Transform.Find(LevelBuilder.ObjectsNode);
        if (node is null) return;
        foreach (var child in node.Children)
        {
            var box = child.GameObject.GetComponent<BoxCollider>();
            float half = box is not null ? MathF.Abs(box.Size.X * child.LossyScale.X) / 2f : 0.25f;
            string tag = child.GameObject.Tag;
            objects.Add((child, half, child.GameObject.GetComponent<PickUpItemController>(), child.Position.Z + (box?.Size.Z ?? 0f) / 2f,
                tag, tag == LevelTags.FallDown, FixedWorth(tag)));
        }
        // Ordered by where each object ends along the track, so a long drop stays in view until she is past it.
        objects.Sort((a, b) => a.FarEdge.CompareTo(b.FarEdge));
    }

    public float TargetX(GameController gc, float modelX, float modelZ)
    {
        // What lies ahead, scored once; then each lane adds up what reaches into it.
        while (firstAhead < objects.Count && objects[firstAhead].Node.Position.Z < modelZ - BehindMargin) firstAhead++;
        near.Clear();
        beside.Clear();
        for (int i = firstAhead; i < objects.Count; i++)
        {
            var (o, half, pickup, farEdge, tag, drop, fixedWorth) = objects[i];
            if (!o.GameObject.Exists) continue;
            var p = o.Position;
            float ahead = p.Z - modelZ, nearEdge = 2f * p.Z - farEdge;
            // Sorted by far edge, so a long drop may come after pickups beyond the look-ahead.
            if (farEdge - modelZ > skill.LookAhead + LongestHazard) break;
            // A hole is seen from its near edge on.
            if ((drop ? nearEdge - modelZ : ahead) > skill.LookAhead) continue;
            float worth = fixedWorth ?? Piece(pickup, gc.garmentSlots.For(tag)!);
            // Holes and fans get the player's own room; a wrong piece only needs missing.
            float margin = drop || tag == LevelTags.Ventilator ? skill.HazardClearance : PieceMargin;
            // What she shuns right beside her walls off the lanes beyond it: she crosses between, not
            // through. The wall is where she would touch it, whatever room she likes to keep.
            if (worth < 0f && nearEdge <= modelZ + AlongsideAhead && farEdge >= modelZ - RunnerHalfWidth)
                beside.Add((p.X, half + RunnerHalfWidth + MathF.Min(margin, PieceMargin)));
            if (ahead < 0.3f && !drop) continue;
            if (drop && farEdge < modelZ - RunnerHalfWidth) continue; // passed already
            // The next pickups matter most: a trail further on can be reached later, and many far
            // pieces must not pull her off the near ones. What hurts counts from its near edge.
            if (worth > 0f) near.Add((p.X, half + RunnerHalfWidth, worth * MathF.Exp(-ahead / PickupHorizon), false));
            else if (worth < 0f) near.Add((p.X, half + RunnerHalfWidth + margin, worth * MathF.Exp(-MathF.Max(0f, nearEdge - modelZ) / skill.HazardHorizon), drop || tag == LevelTags.Ventilator));
        }

        float bestLane = modelX, bestScore = float.NegativeInfinity;
        int here = Math.Clamp((int)MathF.Round((modelX + EdgeLane) / (2f * EdgeLane) * (Lanes - 1)), 0, Lanes - 1);
        int lowest = here, highest = here;
        // Caught in its path she may go anywhere to get out; from a free lane she cannot pass it.
        bool caught = Walled(LaneX(here));
        while (lowest > 0 && (caught || !Walled(LaneX(lowest - 1)))) lowest--;
        while (highest < Lanes - 1 && (caught || !Walled(LaneX(highest + 1)))) highest++;
        for (int i = lowest; i <= highest; i++)
        {
            float lane = LaneX(i);
            float score = -skill.StayBonus * MathF.Abs(lane - modelX), danger = 0f;
            foreach (var (x, reach, weight, hazard) in near)
            {
                float off = MathF.Abs(x - lane);
                if (off > reach) continue;
                // Where no lane leaves the room she wants, she takes the one that leaves the most:
                // the worst hole or fan counts, and the deeper into its room, the worse.
                if (hazard) danger = MathF.Min(danger, weight * (1f + DangerSlope * (reach - off)));
                else score += weight > 0f ? weight * (1f - (1f - EdgeWorth) * off / reach) : weight;
            }
            score += danger;
            if (score > bestScore) (bestScore, bestLane) = (score, lane);
        }
        return bestLane;
    }

    private static float LaneX(int i) => -EdgeLane + 2f * EdgeLane * i / (Lanes - 1);

    private bool Walled(float lane)
    {
        foreach (var (x, reach) in beside)
            if (MathF.Abs(x - lane) <= reach) return true;
        return false;
    }

    /// <summary>A place just clear of <paramref name="stop"/>, on the side with more track.</summary>
    public static float BesideOf(GameObject stop, float modelX)
    {
        var box = stop.GetComponent<BoxCollider>();
        float half = box is not null ? MathF.Abs(box.Size.X * stop.Transform.LossyScale.X) / 2f : 0.5f;
        float x = stop.Transform.Position.X;
        return Math.Clamp(x <= 0f ? x + half + RunnerHalfWidth + 0.1f : x - half - RunnerHalfWidth - 0.1f, -EdgeLane, EdgeLane);
    }

    /// <summary>The worth of an object by its tag alone; none for a garment, whose worth depends on the stage.</summary>
    private static float? FixedWorth(string tag)
    {
        return tag switch
        {
            LevelTags.Shirt or LevelTags.Short or LevelTags.Shoe => null,
            LevelTags.Diamond => 0.6f,
            LevelTags.Key or LevelTags.HugeDiamond => 1.5f,
            LevelTags.Ventilator => -12f,
            // Its payout needs an advert, which the bot declines; standing in it only costs time.
            LevelTags.Atm => -2f,
            LevelTags.FallDown => -40f,
            _ => 0f,
        };
    }

    // A stage that asks for nothing makes every piece harmless.
    private static float Piece(PickUpItemController? p, GarmentSlot slot) =>
        slot.Pieces <= 0f || p is null ? 0f : p.myClothingIndex == slot.Index && p.myMaterialIndex == slot.Material ? 3f : -4f;
}
