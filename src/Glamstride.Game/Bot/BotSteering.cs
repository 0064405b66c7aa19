using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;

namespace Glamstride.Game.Bot;

/// <summary>
/// Where on the track the bot wants the runner: the lane whose objects ahead score best — the
/// pieces the stage asks for, diamonds and keys draw her, other pieces, fans and drops push her away.
/// </summary>
public sealed class BotSteering
{
    private const float LookAhead = 16f;
    // Half the runner's own width: an object counts for a lane when it reaches into her there.
    private const float RunnerHalfWidth = 0.35f;
    private const float EdgeLane = 1.35f;
    private const int Lanes = 10;
    private const float StayBonus = 0.15f;
    // A long drop still matters after its start has passed under her.
    private const float BehindMargin = 12f;

    private readonly List<(Transform Node, float HalfWidth, PickUpItemController? Pickup, float FarEdge)> objects = new();
    private readonly List<(float X, float Half, float Weight)> near = new();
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
            objects.Add((child, half, child.GameObject.GetComponent<PickUpItemController>(), child.Position.Z + (box?.Size.Z ?? 0f) / 2f));
        }
        // Ordered by where each object ends along the track, so a long drop stays in view until she is past it.
        objects.Sort((a, b) => a.FarEdge.CompareTo(b.FarEdge));
    }

    public float TargetX(GameController gc, float modelX, float modelZ)
    {
        // What lies ahead, scored once; then each lane adds up what reaches into it.
        while (firstAhead < objects.Count && objects[firstAhead].Node.Position.Z < modelZ - BehindMargin) firstAhead++;
        near.Clear();
        for (int i = firstAhead; i < objects.Count; i++)
        {
            var (o, half, pickup, _) = objects[i];
            if (!o.GameObject.Exists) continue;
            var p = o.Position;
            float ahead = p.Z - modelZ;
            if (ahead > LookAhead) break;
            bool drop = o.GameObject.Tag == "FallDown";
            if (ahead < 0.3f && !drop) continue;
            float worth = Worth(gc, o.GameObject.Tag, pickup);
            if (worth != 0f) near.Add((p.X, half + RunnerHalfWidth, worth / (1f + MathF.Max(0f, ahead) * 0.25f)));
        }

        float bestLane = modelX, bestScore = float.NegativeInfinity;
        for (int i = 0; i < Lanes; i++)
        {
            float lane = -EdgeLane + 2f * EdgeLane * i / (Lanes - 1);
            float score = -StayBonus * MathF.Abs(lane - modelX);
            foreach (var (x, reach, weight) in near)
                if (MathF.Abs(x - lane) <= reach) score += weight;
            if (score > bestScore) (bestScore, bestLane) = (score, lane);
        }
        return bestLane;
    }

    /// <summary>A place just clear of <paramref name="stop"/>, on the side with more track.</summary>
    public static float BesideOf(GameObject stop, float modelX)
    {
        var box = stop.GetComponent<BoxCollider>();
        float half = box is not null ? MathF.Abs(box.Size.X * stop.Transform.LossyScale.X) / 2f : 0.5f;
        float x = stop.Transform.Position.X;
        return Math.Clamp(x <= 0f ? x + half + RunnerHalfWidth + 0.1f : x - half - RunnerHalfWidth - 0.1f, -EdgeLane, EdgeLane);
    }

    private static float Worth(GameController gc, string tag, PickUpItemController? pickup)
    {
        return tag switch
        {
            LevelTags.Shirt or LevelTags.Short or LevelTags.Shoe => Piece(pickup, gc.garmentSlots.For(tag)!),
            "Diamond" => 0.6f,
            "Key" or "HugeDiamond" => 1.5f,
            "Ventilator" => -3f,
            // Its payout needs an advert, which the bot declines; standing in it only costs time.
            "ATM" => -2f,
            "FallDown" => -40f,
            _ => 0f,
        };
    }

    // A stage that asks for nothing makes every piece harmless.
    private static float Piece(PickUpItemController? p, GarmentSlot slot) =>
        slot.Pieces <= 0f || p is null ? 0f : p.myClothingIndex == slot.Index && p.myMaterialIndex == slot.Material ? 3f : -4f;
}
