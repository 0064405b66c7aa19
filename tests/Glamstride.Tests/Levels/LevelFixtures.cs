/*
 * Builds small level templates in memory for the level tests, with an outfit requirement they
 * meet. Small makes a new template at each call, and Partner and WithObject derive theirs from it,
 * so a test can change one thing and leave the rest valid. Tests pick objects by index, so the
 * order in Small matters: 5 is the diamond, 6 the advert zone, 7 the finish and 8 the first
 * marker.
 */
using System.Numerics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Levels;

/// <summary>A small valid level to break one way at a time: two tops after a fan, a finish, the car and two markers.</summary>
internal static class LevelFixtures
{
    /// <summary>
    /// Met by the two shirts of cloth index 2 and material index 1 that come after the fan; the
    /// other slots ask for nothing.
    /// </summary>
    public static readonly OutfitRequirement TwoTops = new(new SlotRequirement(1, 2, 2), new SlotRequirement(0, 0, 0), new SlotRequirement(0, 0, 0));

    /// <summary>
    /// The shirt at z 4 lies before the fan at z 10 and does not count. That leaves just the two at
    /// z 14 and 16, so losing either breaks the outfit.
    /// </summary>
    public static LevelTemplate Small() => new()
    {
        Name = "small",
        Length = 100f,
        Pieces = [new TrackPiece { Kind = PieceKinds.Runway, Position = Vector3.Zero, Length = 40f, Width = 4f },
                  new TrackPiece { Kind = PieceKinds.Road, Position = new(0f, 0f, 40f), Length = 60f, Width = 8f }],
        Objects =
        [
            new LevelObject { Tag = LevelTags.Shirt, Position = new(0f, 0.5f, 4f), ClothIndex = 2, MaterialIndex = 1 },
            new LevelObject { Tag = LevelTags.Ventilator, Position = new(0f, 1.25f, 10f) },
            new LevelObject { Tag = LevelTags.Shirt, Position = new(-1.2f, 0.5f, 14f), ClothIndex = 2, MaterialIndex = 1 },
            new LevelObject { Tag = LevelTags.Shirt, Position = new(-1.2f, 0.5f, 16f), ClothIndex = 2, MaterialIndex = 1 },
            new LevelObject { Tag = LevelTags.Shoe, Position = new(1.2f, 0.5f, 16f), ClothIndex = 4, MaterialIndex = 5 },
            new LevelObject { Tag = LevelTags.Diamond, Position = new(0f, 0.6f, 20f) },
            new LevelObject { Tag = LevelTags.Interstitial, Position = new(0f, 1.5f, 24f), Point1 = new(1f, 0f, 28f), Point2 = new(0f, 0f, 30f) },
            new LevelObject { Tag = LevelTags.Finish, Position = new(0f, 1.5f, 36f) },
            new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, 55f), Marker = 1 },
            new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, 80f), Marker = 2 },
        ],
        Props = [new LevelProp { Kind = PropKinds.Tree, Position = new(4f, 0f, 10f) }],
        CarSpot = new Vector3(0f, 0f, 44.5f),
    };

    /// <summary>The small level ending at the partner instead: no car or markers, a heart lane bound to his heart, a bonus cube.</summary>
    public static LevelTemplate Partner()
    {
        // The validator refuses a car in a partner finale and a partner who stands before the
        // finish, hence no car spot and a partner at z 45.5, past the finish at z 36. Indexes 0 to
        // 7 stay as in Small.
        var t = Small();
        return t with
        {
            CarSpot = null,
            Finale = FinaleKinds.Partner,
            PartnerSpot = new Vector3(1f, 0f, 45.5f),
            Objects =
            [
                .. t.Objects.Where(o => o.Tag != LevelTags.Multiplier),
                new LevelObject { Tag = LevelTags.Heart, Position = new(0.3f, 0.6f, 40f), OnContact = "InstantiateALittleHeart" },
                new LevelObject { Tag = LevelTags.BonusCube, Position = new(1f, 3f, 49f) },
            ],
        };
    }

    /// <summary>The small level with object <paramref name="index"/> replaced.</summary>
    public static LevelTemplate WithObject(int index, Func<LevelObject, LevelObject> change)
    {
        var t = Small();
        // Only this copy of the list is changed; an index outside 0 to 9 throws.
        var objects = t.Objects.ToList();
        objects[index] = change(objects[index]);
        return t with { Objects = objects };
    }
}
