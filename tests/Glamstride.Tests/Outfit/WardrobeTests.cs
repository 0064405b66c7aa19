/*
 * Plays clothing pickups onto the runner and checks which garments are worn, how far each is built
 * up, and what the counters, marks and reactions show. Running starts a level without the start
 * tap, Touch and TouchMany deliver the pieces, and the tests then read the clothing controller,
 * the game controller and the runner. A piece of the asked model and material adds one to its
 * slot, while a wrong one takes one away or, at nothing collected, is worn whole. State builds up
 * from touch to touch, so the order of steps within a test matters.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Outfit;

/// <summary>Stage 1 of the default set asks for ten pieces of top 0, bottom 0 and shoes 0, all in material 0.</summary>
public class WardrobeTests
{
    /// <summary>
    /// Looked up on each use, so a test gets the controller now in play and not one kept from an
    /// earlier fixture.
    /// </summary>
    private static ClothingController Outfit => ClothingController.clothingCInstance!;

    /// <summary>
    /// The cutoff falls as a garment builds up: 1 minus collected over asked, so 4 of 10 gives 0.6
    /// and 0 is a whole garment. Only the material slot passed in is read, so it must be the one
    /// being worn.
    /// </summary>
    private static float Cutoff(GameObject garment, int material) =>
        garment.GetComponent<ClothItemController>()!.myMaterials[material].GetFloat(Material.Cutoff);

    private static GameFixture Running()
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.SawIncentivized, 0);
        f.Start();
        f.Gc.startScreenGO.SetActive(false); // the tests run the level from its first frame, without the start tap
        return f;
    }

    [Fact]
    public void The_fifth_of_ten_tops_hides_the_bra_and_a_wrong_top_after_it_shows_it_again()
    {
        var f = Running();
        f.TouchMany(4, "Shirt");
        Assert.True(Outfit.braGO.ActiveSelf);
        Assert.Equal(1f - 4f / 10f, Cutoff(Outfit.shirtGOs[0], 0), 3);

        f.Touch("Shirt");
        Assert.False(Outfit.braGO.ActiveSelf);
        Assert.Equal("5/10", f.Gc.shirtPercentTMP.Text);

        // The wrong piece takes the count from 5 to 4, below half, so the bra comes back. Top 0
        // stays on with what is left of it, while the index already names model 1, the piece just
        // touched.
        f.Touch("Shirt", clothIndex: 1, materialIndex: 2);
        Assert.Equal(4f, Outfit.currentShirtPiecesCollected);
        Assert.True(Outfit.braGO.ActiveSelf);
        Assert.True(Outfit.shirtGOs[0].ActiveSelf);
        Assert.Equal(1, Outfit.currentShirtIndex);
    }

    [Fact]
    public void A_wrong_top_at_nothing_collected_is_worn_whole_and_the_next_right_one_replaces_it()
    {
        var f = Running();
        // With nothing collected there is no piece to take away, so the wrong top goes on
        // complete, at cutoff 0 in its own material 3.
        f.Touch("Shirt", clothIndex: 2, materialIndex: 3);
        Assert.True(Outfit.shirtGOs[2].ActiveSelf);
        Assert.Equal(0f, Cutoff(Outfit.shirtGOs[2], 3), 3);

        // The first right piece starts the count at 1 of 10, hence the cutoff of 0.9 below.
        f.Touch("Shirt");
        Assert.False(Outfit.shirtGOs[2].ActiveSelf);
        Assert.True(Outfit.shirtGOs[0].ActiveSelf);
        Assert.Equal(0.9f, Cutoff(Outfit.shirtGOs[0], 0), 3);
    }

    [Fact]
    public void A_matching_shoe_builds_up_both_feet_and_bottoms_hide_the_slip_at_three_quarters()
    {
        var f = Running();
        f.TouchMany(2, "Shoe");
        Assert.True(Outfit.shoeGOs[0].ActiveSelf && Outfit.shoeGOs[1].ActiveSelf);
        Assert.Equal(0.8f, Cutoff(Outfit.shoeGOs[0], 0), 3);
        Assert.Equal(0.8f, Cutoff(Outfit.shoeGOs[1], 0), 3);

        // Three quarters of ten is 7.5, so the seventh piece still leaves the slip showing and the
        // eighth hides it.
        f.TouchMany(7, "Short");
        Assert.True(Outfit.slipGO.ActiveSelf);
        f.Touch("Short");
        Assert.False(Outfit.slipGO.ActiveSelf);
    }

    [Fact]
    public void A_fan_strips_her_resets_the_counters_and_hides_the_marks()
    {
        var f = Running();
        f.TouchMany(10, "Shirt");
        f.TouchMany(10, "Short");
        // Two complete slots are not enough; checking here shows that the shoes bring the change.
        Assert.False(DragControls.playerCInstance!.sexyWalk);
        f.TouchMany(10, "Shoe");
        Assert.True(DragControls.playerCInstance!.sexyWalk); // the third complete slot makes her clap
        Assert.Contains(HapticKind.Success, f.Haptics.Pulses);

        f.Touch("Ventilator");
        Assert.Equal((0f, 0f, 0f), (Outfit.currentShirtPiecesCollected, Outfit.currentShortPiecesCollected, Outfit.currentShoePiecesCollected));
        // The fan leaves 1000 in the four indices, which matches none of the models touched in
        // these tests.
        Assert.Equal((1000, 1000, 1000, 1000), (Outfit.currentShirtIndex, Outfit.currentShortIndex, Outfit.currentShoeIndex, Outfit.currentHoodieIndex));
        Assert.True(Outfit.braGO.ActiveSelf && Outfit.slipGO.ActiveSelf);
        Assert.False(f.Gc.topCheckMarkSR.GameObject.ActiveSelf);
        Assert.Equal("0/10", f.Gc.shirtPercentTMP.Text);
        Assert.False(DragControls.playerCInstance.sexyWalk);
        // Collecting has already added pulses, so only the last one can be put down to the fan.
        Assert.Equal(HapticKind.Failure, f.Haptics.Pulses[^1]);
    }

    /// <summary>
    /// Thirty matching pieces in the step format used below, so a row can append further steps
    /// after a comma.
    /// </summary>
    private const string WholeOutfit = "10 Shirt,10 Short,10 Shoe";

    // Each step a count and a tag, "wrong" for a piece of another model and material; whether she claps at the last.
    public static TheoryData<string, string, bool> Reactions => new()
    {
        { "the third slot completed", WholeOutfit, true },
        { "one top after a fan took the whole outfit", WholeOutfit + ",1 Ventilator,1 Shirt", false },
        { "one shoe after a fan took the whole outfit", WholeOutfit + ",1 Ventilator,1 Shoe", false },
        { "a wrong bottom that takes a piece from the whole outfit", WholeOutfit + ",1 Short wrong", false },
        { "the bottom made whole again after a wrong piece", WholeOutfit + ",1 Short wrong,1 Short", true },
        { "the whole outfit built again after a fan", WholeOutfit + ",1 Ventilator," + WholeOutfit, true },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void She_claps_and_sparkles_only_when_all_three_rows_are_complete(string run, string steps, bool claps)
    {
        var f = Running();
        var runner = DragControls.playerCInstance!;
        foreach (var step in steps.Split(','))
        {
            var words = step.Split(' ');
            // A third word marks a wrong piece: "1 Short wrong" is one touch of model 1 in
            // material 2, where the stage asks for 0 and 0.
            bool wrong = words.Length > 2;
            f.TouchMany(int.Parse(words[0]), words[1], clothIndex: wrong ? 1 : 0, materialIndex: wrong ? 2 : 0);
        }
        // The flags are read ten frames after the last contact. In the wrong-bottom row the
        // thirtieth piece has already made her clap, so dropping to 9 of 10 must switch both flags
        // off again.
        Assert.True((runner.clapping, runner.sexyWalk) == (claps, claps), $"{run}: clapping {runner.clapping}, sexy walk {runner.sexyWalk}");
    }

    [Fact]
    public void A_hoodie_hides_the_bra_and_one_that_does_not_match_sets_the_wrong_mark()
    {
        var f = Running();
        // Makes model 1 in material 1 the hoodie asked for, so 3 and 0 is a mismatch and 1 and 1 a
        // match.
        f.Gc.activeHoodieIndex = 1;
        f.Gc.activeHoodieMaterialIndex = 1;
        f.Touch("Hoodie", clothIndex: 3, materialIndex: 0);
        // The bra is hidden even by a wrong hoodie; only the mark tells the two apart.
        Assert.False(Outfit.braGO.ActiveSelf);
        Assert.Equal(f.Gc.wrongMarkSpr, f.Gc.topCheckMarkSR.Sprite);
        f.Touch("Hoodie", clothIndex: 1, materialIndex: 1);
        Assert.Equal(f.Gc.checkMarkSpr, f.Gc.topCheckMarkSR.Sprite);
        Assert.False(Outfit.hoodieGOs[3].ActiveSelf);
    }

    [Fact]
    public void A_wrong_piece_while_the_check_still_pops_in_leaves_the_counter_alone_on_its_row()
    {
        var f = Running();
        f.TouchMany(10, "Short");
        f.Touch("Short", clothIndex: 2, materialIndex: 3); // sooner than the pop takes
        // Gives a pop still under way time to end, so a mark that grew back over the counter would
        // be caught by the scale check.
        f.Host.RunSeconds(0.5f);
        Assert.Equal("9/10", f.Gc.shortPercentTMP.Text);
        Assert.True(f.Gc.shortPercentTMP.GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, f.Gc.trousersCheckMarkSR.Transform.LocalScale);
    }

    [Fact]
    public void Whole_dresses_swap_without_counting()
    {
        var f = Running();
        // The order matters: the top alone leaves the slip on, the bottom then hides it, and the
        // night dress has both bunny pieces to replace.
        f.Touch("BunnyTop");
        Assert.True(Outfit.bunnyTopGO.ActiveSelf && Outfit.slipGO.ActiveSelf && !Outfit.braGO.ActiveSelf);
        f.Touch("BunnyShort");
        Assert.True(Outfit.bunnyShortGO.ActiveSelf && !Outfit.slipGO.ActiveSelf && !Outfit.braGO.ActiveSelf);
        f.Touch("NightDress");
        Assert.True(Outfit.testDress2.ActiveSelf && !Outfit.bunnyTopGO.ActiveSelf && !Outfit.bunnyShortGO.ActiveSelf);
        Assert.Equal(0f, Outfit.currentShirtPiecesCollected);
    }
}
