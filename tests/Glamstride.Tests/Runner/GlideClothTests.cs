/*
 * Checks the wear of the glide cloth: on the wearing stage a cloth pickup makes it whole over a
 * tenth of a second, then it wears for three seconds, and she falls when it is worn out. Gliding
 * puts a runner in the air on a chosen stage, RefreshGlideCloth plays the pickup, and
 * RunGameSeconds lets it wear.
 */
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;

namespace Glamstride.Tests.Runner;

public class GlideClothTests
{
    private const float Frame = 1.35f / 60f; // game time of one frame while gliding

    private static RunnerFixture Gliding(int stage)
    {
        var f = new RunnerFixture().Start();
        f.Gc.currentStage = stage;
        f.Runner.StartWalking();
        f.Runner.StartGliding();
        return f;
    }

    /// <summary>
    /// Reads how worn the cloth is from blend shape 2: 0 is whole, and the value climbs as it
    /// wears, to about 50 halfway through.
    /// </summary>
    private static float Wear(RunnerFixture f) => f.Runner.glideClothGO.GetComponent<BlendShapes>()!.GetBlendShapeWeight(2);

    /// <summary>
    /// The limit is 0.1 s of refresh plus 3 s of wear, so a cloth after 3.0 s still saves her and
    /// one after 3.2 s is too late.
    /// </summary>
    [Theory]
    [InlineData(3.0, false)]
    [InlineData(3.2, true)]
    public void On_the_wearing_stage_the_next_cloth_must_come_within_three_seconds_of_wear(double secondsToNextCloth, bool fallsFirst)
    {
        var f = Gliding(ClothingControllerStage);
        f.Outfit.RefreshGlideCloth();
        f.RunGameSeconds(secondsToNextCloth);
        Assert.Equal(fallsFirst, f.Runner.dead);

        f.Outfit.RefreshGlideCloth(); // a pickup after the fall changes nothing: she is gone
        f.RunGameSeconds(0.5);
        Assert.Equal(fallsFirst, f.Runner.dead);
        Assert.Equal(fallsFirst, f.Gc.IsInvoking(nameof(GameController.ShowLosingScreen)));
    }

    [Fact]
    public void The_fall_comes_a_tenth_of_refresh_and_three_seconds_of_wear_after_the_last_cloth()
    {
        var f = Gliding(ClothingControllerStage);
        f.Outfit.RefreshGlideCloth();
        f.RunGameSeconds(0.1 + Frame);
        Assert.InRange(Wear(f), 0f, 2f); // whole again, at most a frame of wear

        f.RunGameSeconds(1.5);
        Assert.InRange(Wear(f), 45f, 55f);

        // Brings the total to 3.1 s less one frame, with her still gliding. The next two frames
        // end one frame past 3.1 s, so the fall is pinned to within a frame each way.
        f.RunGameSeconds(1.5 - 2 * Frame);
        Assert.False(f.Runner.dead);
        f.RunGameSeconds(2 * Frame);
        Assert.True(f.Runner.dead);
        Assert.False(f.Runner.glideClothGO.ActiveSelf);
    }

    [Fact]
    public void Two_cloths_within_one_refresh_leave_one_wear_running_that_a_later_cloth_resets()
    {
        var f = Gliding(ClothingControllerStage);
        f.Outfit.RefreshGlideCloth();
        f.Host.Step();
        f.Outfit.RefreshGlideCloth();
        f.RunGameSeconds(2);
        f.Outfit.RefreshGlideCloth();
        // Four seconds have passed since the first pickup, so a wear left over from either early
        // cloth would have dropped her by now.
        f.RunGameSeconds(2);
        Assert.False(f.Runner.dead);
    }

    [Fact]
    public void On_any_other_stage_a_cloth_only_makes_the_glide_cloth_whole()
    {
        var f = Gliding(12);
        // Starts from a worn cloth, so that reaching 0 shows the refresh at work and not an
        // untouched value.
        f.Runner.glideClothGO.GetComponent<BlendShapes>()!.SetBlendShapeWeight(2, 80f);
        f.Outfit.RefreshGlideCloth();
        f.RunGameSeconds(0.15);
        Assert.Equal(0f, Wear(f));
        f.RunGameSeconds(5);
        Assert.Equal(0f, Wear(f));
        Assert.False(f.Runner.dead);
    }

    [Fact]
    public void A_cloth_that_wears_out_after_the_landing_does_not_lose_the_won_level()
    {
        var f = Gliding(ClothingControllerStage);
        f.Outfit.RefreshGlideCloth();
        f.RunGameSeconds(1);
        f.Runner.Land();
        f.Gc.levelEnded = true;
        // The wear would have run out at 3.1 s, and this reaches 4 s, so a fall that was still
        // pending would show.
        f.RunGameSeconds(3);

        Assert.False(f.Runner.dead);
        Assert.False(f.Gc.IsInvoking(nameof(GameController.ShowLosingScreen)));
        Assert.InRange(f.Runner.Transform.LocalPosition.Y, -0.1f, 0.1f);
    }

    private const int ClothingControllerStage = Glamstride.Game.Levels.Stages.ClothWearStage;
}
