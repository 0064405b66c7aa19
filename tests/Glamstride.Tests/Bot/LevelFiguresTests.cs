using System.Numerics;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Tests.Levels;

namespace Glamstride.Tests.Bot;

public class LevelFiguresTests
{
    private static readonly OutfitRequirement TopsAndShoes = new(new SlotRequirement(1, 2, 2), new SlotRequirement(0, 0, 0), new SlotRequirement(5, 4, 2));

    private static LevelObject Top(float x, float z) => new() { Tag = LevelTags.Shirt, Position = new(x, 0.5f, z), ClothIndex = 2, MaterialIndex = 1 };
    private static LevelObject Shoe(float x, float z) => new() { Tag = LevelTags.Shoe, Position = new(x, 0.5f, z), ClothIndex = 4, MaterialIndex = 5 };

    [Fact]
    public void A_fork_a_hole_with_diamonds_on_its_edge_and_a_burst_are_three_decisions_and_the_hole_sets_the_room_and_the_warning()
    {
        var t = LevelFixtures.Small() with
        {
            Objects =
            [
                // Pieces before the fan across the track never count.
                Top(-1.2f, 3f), Shoe(0f, 5f), Top(1.2f, 7f), Shoe(0f, 8f),
                new LevelObject { Tag = LevelTags.Ventilator, Position = new(0f, 1.25f, 10f) },
                Top(-1.2f, 14f), Top(1.2f, 14f), Top(-1.2f, 15.3f), Top(1.2f, 15.3f),
                // A diamond in the middle lane leads her towards the hole; one rides its edge.
                new LevelObject { Tag = LevelTags.Diamond, Position = new(0f, 0.6f, 19f) },
                new LevelObject { Tag = LevelTags.FallDown, Position = new(0f, 0.5f, 24f), Size = new Vector3(0.8f, 1f, 6f) },
                new LevelObject { Tag = LevelTags.Diamond, Position = new(0.8f, 0.6f, 24f) },
                Top(-1.2f, 30f), Shoe(0f, 31.5f), Top(1.2f, 33f), Shoe(0f, 34.5f), Top(-1.2f, 36f),
                new LevelObject { Tag = LevelTags.Finish, Position = new(0f, 1.5f, 39f) },
            ],
        };
        var f = LevelFigures.Of(t, TopsAndShoes);
        Assert.Equal((1, 1, 1, 3), (f.Forks, f.Shortcuts, f.Bursts, f.Decisions));
        // At the track's edge she passes 1.5 - 0.3 - 0.4 from the hole.
        Assert.Equal(0.8f, f.Clearance!.Value, 2);
        // Seen 12 units before its near edge (20.7), left 0.7 sideways at 8 units a second, at 7 units a second forwards.
        Assert.Equal((20.7f - 0.7f / 8f * 7f - 8.7f) / 7f, f.WarningSeconds!.Value, 2);
    }

    [Fact]
    public void A_level_with_nothing_to_steer_round_has_no_room_or_warning_to_measure_and_no_decision()
    {
        var f = LevelFigures.Of(LevelFixtures.Small(), LevelFixtures.TwoTops);
        Assert.Equal(new LevelFigures(null, null, 0, 0, 0), f);
    }
}
