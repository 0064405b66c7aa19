using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Finale;

/// <summary>
/// A started level of stage 1 (ten pieces per slot, so P = 30) with a partner finale built from
/// template data as the shipped levels write it: his table past the finish, a heart lane bound
/// to <c>InstantiateALittleHeart</c>, and bonus cubes along the heart's flight.
/// </summary>
internal static class PartnerFixture
{
    public const float PartnerAhead = 10f;
    public const int LaneHearts = 4;

    public static MaleController Partner => MaleController.maleCInstance!;
    public static DragControls Player => DragControls.playerCInstance!;

    /// <param name="ahead">How far ahead of her the heart lane begins; far enough, and she walks none of it in a short test.</param>
    public static GameFixture Started(float ahead = 40f, bool hapticsOff = false)
    {
        var f = GameFixture.Playing(before: hapticsOff ? f => f.Store.SetInt(StoredKeys.Haptics.Key, 1) : null);
        f.Host.Step();
        var root = Player.Transform.Position;
        f.World.Add(LevelHooks.Builder().BuildTree(Finale(root.Z + ahead)));
        f.Host.Step();
        f.Haptics.Pulses.Clear();
        return f;
    }

    /// <summary>Only the finale's part of a template, placed ahead of where she walks now.</summary>
    public static LevelTemplate Finale(float fromZ)
    {
        float pz = fromZ + PartnerAhead;
        var objects = new List<LevelObject>();
        for (int i = 1; i <= LaneHearts; i++)
            objects.Add(new LevelObject { Tag = LevelTags.Heart, Position = new(0.65f * i / (LaneHearts + 1), 0.6f, fromZ + (PartnerAhead - 1.1f) * i / (LaneHearts + 1)), OnContact = "InstantiateALittleHeart" });
        for (int k = 1; k <= 10; k++)
            objects.Add(new LevelObject { Tag = LevelTags.BonusCube, Position = new(1f, 2.55f + 7.45f * (1.25f * (4f * k - 0.5f) / 41.5f) / 2f, pz + 4f * k - 0.5f) });
        return new LevelTemplate
        {
            Name = "partner-finale",
            Length = pz + 50f,
            Finale = FinaleKinds.Partner,
            PartnerSpot = new Vector3(1f, 0f, pz),
            Pieces = [new TrackPiece { Kind = PieceKinds.Runway, Position = new(0f, 0f, fromZ - 5f), Length = 60f, Width = 4f }],
            Objects = objects,
        };
    }

    public static Transform Heart => Partner.heartContainerGO.Transform;

    public static int LittleHeartsAlive(GameFixture f)
    {
        var hearts = new List<SmallHeartController>();
        f.World.FindObjectsOfType(hearts);
        return hearts.Count;
    }
}
