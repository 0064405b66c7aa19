/*
 * Pins down which levels the winnability search accepts. Helpers lay a few objects on a runway 80
 * long and 4 wide that ends with a Stop2 at z 70. Check returns null when some path wins and
 * otherwise says why none does. The last test also goes through LevelValidator, which must report
 * the same finding among its problems.
 */
using System.Numerics;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Levels;

/// <summary>The search for a winning path, on a plain runway with a finish: one feature added at a time.</summary>
public class LevelWinnabilityTests
{
    private static readonly OutfitRequirement TwoTops = LevelFixtures.TwoTops;
    /// <summary>
    /// As wide as the runway, so no path can pass beside an object of this size.
    /// </summary>
    private static readonly Vector3 Wide = new(4f, 3f, 0.5f);

    /// <summary>
    /// Material 1 with cloth index 2 is what TwoTops asks for; any other material makes it a wrong
    /// top.
    /// </summary>
    private static LevelObject Top(float x, float z, int material = 1) => new() { Tag = LevelTags.Shirt, Position = new(x, 0.5f, z), ClothIndex = 2, MaterialIndex = material };
    private static LevelObject At(string tag, float x, float z, Vector3? size = null) => new() { Tag = tag, Position = new(x, 1f, z), Size = size };

    /// <summary>
    /// x is the middle of the piece and z its near end. Solid(-1.35, 1.3, 20, 10) covers x -2 to
    /// -0.7 and z 20 to 30; with its twin on the right it leaves a hole 1.4 wide in the middle.
    /// </summary>
    private static TrackPiece Solid(float x, float width, float z, float length) => new() { Kind = PieceKinds.Skate, Position = new(x, 0f, z), Length = length, Width = width };

    /// <summary>
    /// The end is added after the given objects, so a case never has to supply its own.
    /// </summary>
    private static LevelTemplate Runway(params LevelObject[] objects) => new()
    {
        Name = "runway",
        Length = 80f,
        Pieces = [new TrackPiece { Kind = PieceKinds.Runway, Position = Vector3.Zero, Length = 80f, Width = 4f }],
        Objects = [.. objects, At(LevelTags.Stop2, 0f, 70f)],
    };

    /// <summary>
    /// The bool says whether cloth wears, and a null reason means the level can be won. A drop at x
    /// -1 that is 2 wide covers x -2 to 0, leaving the right half free. Tops 2.4 apart sideways
    /// cannot both be reached within 1 unit of track but can within 6. Worn cloth lasts over gaps
    /// of 18 and 17 (z 20, 38, 55) but not over 25 (z 20, 45), and that same gap is harmless where
    /// cloth does not wear.
    /// </summary>
    public static TheoryData<string, LevelTemplate, bool, string?> Cases => new()
    {
        { "two tops in one lane", Runway(Top(-1.2f, 10f), Top(-1.2f, 12f)), false, null },
        { "a drop over the whole width", Runway(Top(0f, 10f), Top(0f, 12f), At(LevelTags.FallDown, 0f, 30f, new(4f, 1f, 6f))), false, "no path reaches the end" },
        { "a drop on one side, the tops on the other", Runway(Top(1.2f, 10f), At(LevelTags.FallDown, -1f, 20f, new(2f, 1f, 8f)), Top(1.2f, 24f)), false, null },
        { "the tops on the drop's side", Runway(Top(-1.2f, 10f), At(LevelTags.FallDown, -1f, 20f, new(2f, 1f, 8f)), Top(-1.2f, 21f)), false, "at best top 1/2" },
        // From one edge to the other in one unit is faster than any finger.
        { "tops too far apart to steer between", Runway(Top(-1.2f, 10f), Top(1.2f, 11f)), false, "at best top 1/2" },
        { "the same tops with room to steer", Runway(Top(-1.2f, 10f), Top(1.2f, 16f)), false, null },
        { "a wrong top beside every right one", Runway(Top(-0.6f, 10f), Top(-1.2f, 10f, material: 3), Top(0f, 10f, material: 3), Top(-0.6f, 14f), Top(-1.2f, 14f, material: 3), Top(0f, 14f, material: 3)), false, "no path collects the outfit" },
        { "a fan after the tops", Runway(Top(0f, 10f), Top(0f, 12f), At(LevelTags.Ventilator, 0f, 20f)), false, "at best top 0/2" },
        { "a half-width fan she can pass beside", Runway(Top(0f, 10f), Top(0f, 12f), At(LevelTags.Ventilator, -1f, 20f, new(2f, 2.5f, 1f))), false, null },
        // Under the umbrella she is held where it put her: the tops beside its line are out of reach.
        { "tops beside the umbrella's line", Runway(At(LevelTags.GlideUmbrella, 0.16f, 5f, Wide), Top(1.2f, 10f), Top(1.2f, 12f), At(LevelTags.Walk, 0f, 40f)), false, "at best top 0/2" },
        { "tops after the umbrella lands", Runway(At(LevelTags.GlideUmbrella, 0.16f, 5f, Wide), At(LevelTags.Walk, 0f, 20f), Top(1.2f, 30f), Top(1.2f, 32f)), false, null },
        { "wearing cloth fed in time", Runway(Top(0f, 8f), Top(0f, 9f), At(LevelTags.Cloth, 0f, 20f, new(3.6f, 1.5f, 0.8f)), At(LevelTags.Cloth, 0f, 38f, new(3.6f, 1.5f, 0.8f)), At(LevelTags.Cloth, 0f, 55f, new(3.6f, 1.5f, 0.8f))), true, null },
        { "wearing cloth fed too late", Runway(Top(0f, 8f), Top(0f, 9f), At(LevelTags.Cloth, 0f, 20f, new(3.6f, 1.5f, 0.8f)), At(LevelTags.Cloth, 0f, 45f, new(3.6f, 1.5f, 0.8f))), true, "no path reaches the end" },
        { "skates over a hole in the middle", Runway(At(LevelTags.Skate, 0f, 5f, Wide), Top(-1.2f, 10f), Top(-1.2f, 12f)) with { Pieces = [Solid(0f, 4f, 0f, 20f), Solid(-1.35f, 1.3f, 20f, 10f), Solid(1.35f, 1.3f, 20f, 10f), Solid(0f, 4f, 30f, 50f)] }, false, "she sinks: nothing solid under the centre line at z 20" },
        { "the same cloths where it does not wear", Runway(Top(0f, 8f), Top(0f, 9f), At(LevelTags.Cloth, 0f, 20f, new(3.6f, 1.5f, 0.8f)), At(LevelTags.Cloth, 0f, 45f, new(3.6f, 1.5f, 0.8f))), false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_winning_path_is_found_exactly_when_a_player_could_steer_one(string layout, LevelTemplate template, bool clothWears, string? why)
    {
        var found = LevelWinnability.Check(template, TwoTops, clothWears);
        // When a reason is expected but the level is judged winnable, the substitute text makes
        // the failure name the layout.
        if (why is null) Assert.True(found is null, $"{layout}: {found}");
        else Assert.Contains(why, found ?? $"{layout}: judged winnable");
    }

    [Fact]
    public void The_advert_detour_carries_her_past_what_lies_on_the_track_and_the_validator_reports_an_unwinnable_level()
    {
        var zone = new LevelObject { Tag = LevelTags.Interstitial, Position = new(0f, 1.5f, 20f), Point1 = new(1.5f, 0f, 25f), Point2 = new(0f, 0f, 30f) };
        // The drop lies between the zone and where the detour rejoins: she never meets it.
        var past = Runway(Top(0f, 10f), Top(0f, 12f), zone, At(LevelTags.FallDown, 0f, 26f, new(4f, 1f, 2f)));
        Assert.Null(LevelWinnability.Check(past, TwoTops, clothWears: false));

        // Taking out only the zone leaves a drop across the whole width, which proves that the
        // detour alone made the level winnable.
        var blocked = past with { Objects = [.. past.Objects.Where(o => o.Tag != LevelTags.Interstitial)] };
        // Validate returns a collection, so one problem must equal this text in full, not just
        // contain it.
        Assert.Contains("no path reaches the end without a fall", LevelValidator.Validate(blocked, TwoTops));
    }
}
