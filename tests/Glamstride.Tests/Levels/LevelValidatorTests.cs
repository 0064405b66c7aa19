/*
 * Checks that the level validator accepts sound levels and describes each kind of fault in words a
 * level designer can act on. The faults are a table of fixture levels with one thing broken, each
 * paired with text that must turn up among the reported problems. The remaining tests cover levels
 * that must give an empty list: the small car level, the partner finale, and a landing without car
 * or outfit.
 */
using System.Numerics;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Levels;

public sealed class LevelValidatorTests
{
    [Fact]
    public void The_small_fixture_is_valid()
    {
        // The baseline for the table below: if the untouched fixture had problems of its own, a
        // row could pass because of one of them and not because of its fault.
        Assert.Empty(LevelValidator.Validate(LevelFixtures.Small(), LevelFixtures.TwoTops));
    }

    /// <summary>
    /// Each row holds a label for the failure message, a function that builds the broken level, and
    /// the expected words. Order along z matters to several rows. With the finish moved to z 15,
    /// the top at z 14 comes before it and the one at z 16 after it, so only 1 Shirt counts. Moving
    /// the fan to z 15 also leaves 1, because tops met before a fan do not count. The runway is 4
    /// wide around x 0 and so ends at x 2, which puts a diamond at x 3 beside the track.
    /// </summary>
    public static TheoryData<string, Func<LevelTemplate>, string> Faults => new()
    {
        { "unknown tag", () => LevelFixtures.WithObject(5, o => o with { Tag = "Diamnod" }), "unknown tag 'Diamnod'" },
        { "top model past the wardrobe", () => LevelFixtures.WithObject(0, o => o with { ClothIndex = 7 }), "cloth index 7" },
        { "negative material", () => LevelFixtures.WithObject(0, o => o with { MaterialIndex = -1 }), "material index -1" },
        { "material past the palette", () => LevelFixtures.WithObject(4, o => o with { MaterialIndex = 6 }), "material index 6" },
        { "shoe index that is the right foot", () => LevelFixtures.WithObject(4, o => o with { ClothIndex = 3 }), "does not start a pair" },
        { "last shoe slot has no partner", () => LevelFixtures.WithObject(4, o => o with { ClothIndex = 11 }), "does not start a pair" },
        { "pickup without its cloth index", () => LevelFixtures.WithObject(0, o => o with { ClothIndex = null }), "needs clothIndex" },
        { "cloth index on a diamond", () => LevelFixtures.WithObject(5, o => o with { ClothIndex = 1 }), "clothIndex does not belong" },
        { "advert zone without its return point", () => LevelFixtures.WithObject(6, o => o with { Point2 = null }), "needs point2" },
        { "detour point off the track", () => LevelFixtures.WithObject(6, o => o with { Point1 = new Vector3(6f, 0f, 28f) }), "point1 is not on the track" },
        { "diamond beside the track", () => LevelFixtures.WithObject(5, o => o with { Position = new Vector3(3f, 0.6f, 20f) }), "not on the track" },
        { "no finish", () => LevelFixtures.WithObject(7, o => o with { Tag = LevelTags.Diamond }), "nothing ends the level" },
        { "fan after the tops", () => LevelFixtures.WithObject(1, o => o with { Position = new Vector3(0f, 1.25f, 15f) }), "only 1 Shirt pieces" },
        { "tops past the finish", () => LevelFixtures.WithObject(7, o => o with { Position = new Vector3(0f, 1.5f, 15f) }), "only 1 Shirt pieces" },
        { "marker that is not whole", () => LevelFixtures.WithObject(8, o => o with { Marker = 2.5 }), "marker 2.5 is not a whole number" },
        { "marker zero", () => LevelFixtures.WithObject(8, o => o with { Marker = 0 }), "marker 0 is not a whole number" },
        { "marker without its number", () => LevelFixtures.WithObject(8, o => o with { Marker = null }), "needs marker" },
        { "finish without the car", () => LevelFixtures.Small() with { CarSpot = null }, "a Finish needs a carSpot" },
        { "ramp without its rise", () => LevelFixtures.Small() with { Pieces = [new TrackPiece { Kind = PieceKinds.Ramp, Position = Vector3.Zero, Length = 100f, Width = 8f }] }, "a ramp needs a rise" },
        { "unknown piece", () => LevelFixtures.Small() with { Pieces = [.. LevelFixtures.Small().Pieces, new TrackPiece { Kind = "bridge", Position = Vector3.Zero, Length = 5f, Width = 4f }] }, "unknown kind" },
        { "a piece as long as the sky", () => LevelFixtures.Small() with { Pieces = [LevelFixtures.Small().Pieces[0] with { Length = 3e38f }, LevelFixtures.Small().Pieces[1]] }, "pieces[0].length 3E+38 is outside 0.5 to 1000" },
        { "a template that never ends", () => LevelFixtures.Small() with { Length = 1e30f }, "length 1E+30 is outside 20 to 2000" },
        { "a diamond far above the track", () => LevelFixtures.WithObject(5, o => o with { Position = new Vector3(0f, 500f, 20f) }), "objects[5].position.y 500 is more than" },
        { "a detour point deep under the track", () => LevelFixtures.WithObject(6, o => o with { Point2 = new Vector3(0f, -40f, 30f) }), "objects[6].point2.y -40" },
        { "a marker no ride could reach", () => LevelFixtures.WithObject(8, o => o with { Marker = 2147483647 }), "objects[8].marker 2.14748E+09 is outside 1 to 100" },
        { "a pickup bigger than the level", () => LevelFixtures.WithObject(5, o => o with { Size = new Vector3(1e6f, 1f, 1f) }), "objects[5].size.x" },
        { "a tree far out of sight", () => LevelFixtures.Small() with { Props = [new LevelProp { Kind = PropKinds.Tree, Position = new(4f, 0f, 1e7f) }] }, "props[0].position.z" },
        { "a tree of a giant", () => LevelFixtures.Small() with { Props = [new LevelProp { Kind = PropKinds.Tree, Position = new(4f, 0f, 10f), Scale = 1e9f }] }, "props[0].scale" },
        { "unknown prop", () => LevelFixtures.Small() with { Props = [new LevelProp { Kind = "castle" }] }, "unknown kind 'castle'" },
        { "unknown binding", () => LevelFixtures.WithObject(5, o => o with { OnContact = "DeleteSave" }), "object 5 (Diamond) field onContact: unknown operation 'DeleteSave'" },
        { "binding in the wrong case", () => LevelFixtures.WithObject(5, o => o with { OnContact = "instantiatealittleheart" }), "unknown operation" },
        { "unknown finale", () => LevelFixtures.Small() with { Finale = "boat" }, "field finale: unknown finale 'boat'" },
        { "partner finale without him", () => LevelFixtures.Partner() with { PartnerSpot = null }, "needs a partnerSpot" },
        { "partner finale with a car", () => LevelFixtures.Partner() with { CarSpot = new(0f, 0f, 44.5f) }, "has no car" },
        { "partner before the finish", () => LevelFixtures.Partner() with { PartnerSpot = new(1f, 0f, 30f) }, "stands before the Finish" },
        { "hearts on a car level", () => LevelFixtures.WithObject(5, o => o with { Tag = LevelTags.Heart }), "belong to a partner finale" },
    };

    /// <summary>
    /// The expected texts pin the limits too: a piece is 0.5 to 1000 long, a template 20 to 2000,
    /// and a marker is a whole number from 1 to 100. Large numbers are shortened in the messages,
    /// so marker 2147483647 is looked for as 2.14748E+09. Changing a limit or the number format
    /// means changing these rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_reported_in_words(string fault, Func<LevelTemplate> broken, string expected)
    {
        var problems = LevelValidator.Validate(broken(), LevelFixtures.TwoTops);
        // One fault may cause several problems, so it is enough that one of them contains the
        // words. The comparison is ordinal, so upper and lower case must match, and a failure
        // prints the whole list.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: got [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void A_partner_finale_with_its_heart_lane_and_cubes_is_valid()
    {
        // The table shows a heart being refused on a car level; here the same tag must pass
        // because the finale is the partner.
        Assert.Empty(LevelValidator.Validate(LevelFixtures.Partner(), LevelFixtures.TwoTops));
    }

    [Fact]
    public void A_landing_ends_a_level_without_a_car_and_a_stage_without_an_outfit_counts_no_pieces()
    {
        // Stop2 ends the level in place of a Finish. It is the Finish that demands a car spot, so
        // none is needed here.
        var t = LevelFixtures.Small() with
        {
            CarSpot = null,
            Objects = [new LevelObject { Tag = LevelTags.Stop2, Position = new(0f, 3f, 30f) }],
        };
        // The level has no tops at all. With TwoTops it would fall short, but a null requirement
        // turns the counting of pieces off.
        Assert.Empty(LevelValidator.Validate(t, requirement: null));
    }
}
