using Glamstride.Engine.Core;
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
    private const float LaneHalfWidth = 0.55f;
    private const float EdgeLane = 1.35f;
    private const int Lanes = 10;
    private const float StayBonus = 0.15f;

    private readonly List<Transform> objects = new();

    /// <summary>Takes the tagged objects of the placed level, nearest first.</summary>
    public void Learn(GameObject? level)
    {
        objects.Clear();
        var node = level?.Transform.Find(LevelBuilder.ObjectsNode);
        if (node is null) return;
        foreach (var child in node.Children) objects.Add(child);
        objects.Sort((a, b) => a.Position.Z.CompareTo(b.Position.Z));
    }

    public float TargetX(GameController gc, float modelX, float modelZ)
    {
        float bestLane = modelX, bestScore = float.NegativeInfinity;
        for (int i = 0; i < Lanes; i++)
        {
            float lane = -EdgeLane + 2f * EdgeLane * i / (Lanes - 1);
            float score = -StayBonus * MathF.Abs(lane - modelX);
            foreach (var o in objects)
            {
                if (!o.GameObject.Exists) continue;
                var p = o.Position;
                float ahead = p.Z - modelZ;
                if (ahead < 0.3f) continue;
                if (ahead > LookAhead) break;
                if (MathF.Abs(p.X - lane) > LaneHalfWidth) continue;
                score += Worth(gc, o.GameObject) / (1f + ahead * 0.25f);
            }
            if (score > bestScore) (bestScore, bestLane) = (score, lane);
        }
        return bestLane;
    }

    private static float Worth(GameController gc, GameObject o)
    {
        var pickup = o.GetComponent<PickUpItemController>();
        return o.Tag switch
        {
            "Shirt" => Piece(pickup, gc.activeShirtIndex, gc.activeShirtMaterialIndex, gc.maxShirtPieces),
            "Short" => Piece(pickup, gc.activeShortIndex, gc.activeShortMaterialIndex, gc.maxShortPieces),
            "Shoe" => Piece(pickup, gc.activeShoeIndex, gc.activeShoeMaterialIndex, gc.maxShoePieces),
            "Diamond" => 0.6f,
            "Key" or "HugeDiamond" => 1.5f,
            "Ventilator" => -3f,
            "FallDown" => -40f,
            _ => 0f,
        };
    }

    // A stage that asks for nothing makes every piece harmless.
    private static float Piece(PickUpItemController? p, int model, int material, float needed) =>
        needed <= 0f || p is null ? 0f : p.myClothingIndex == model && p.myMaterialIndex == material ? 3f : -4f;
}
