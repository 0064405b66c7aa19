/*
 * Checks the two stops that hold the runner in mid-level: the wheel of fortune, which pays
 * diamonds or fuel or offers another spin after a skull, and the ATM, which fills a bar and then
 * asks for a video. AtStop builds a one-object level around the runner, so each test begins with
 * her already halted. Wheel tests either spin for real from a seed, through Spin, or turn the disc
 * to a chosen field and have it judged at once, through LandOn. The tests then compare the prize,
 * the prompts and whether she walks on.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene.Track;
using Glamstride.Game.Scene;
using Glamstride.Game.Shop;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Shop;

public class WheelAndAtmTests
{
    /// <summary>
    /// A property and not a field, so each use reads the instance of the moment and not one kept
    /// from before the test's game was started.
    /// </summary>
    private static DragControls Runner => DragControls.playerCInstance!;

    /// <summary>The level running, with one stop of <paramref name="tag"/> built as the levels build it, right on the runner.</summary>
    private static (GameFixture Game, GameObject Stop) AtStop(string tag, int seed = 1)
    {
        var f = new GameFixture(seed: seed).Start();
        // The level is not started by a tap, so its screens are switched by hand. The clothing HUD
        // must be on here, or the later checks that a wheel hides it and brings it back would
        // prove nothing.
        f.Gc.startScreenGO.SetActive(false);
        f.Gc.clothingHUDGO.SetActive(true);
        var template = new LevelTemplate { Name = "stop", Objects = [new LevelObject { Tag = tag }] };
        var tree = LevelHooks.Builder().BuildTree(template);
        var stop = tree.Transform.Find(LevelBuilder.ObjectsNode)!.Find(tag)!.GameObject;
        // The tree is placed before it joins the world, so the stop is already on the runner in
        // the first of the two frames below. When this method returns she has been halted.
        tree.Transform.Position = Runner.animatedModelGO.Transform.Position + new Vector3(0f, 1f, 0.2f);
        f.World.Add(tree);
        GameFixture.AddAdController(f.World, f.Services);
        f.Host.Step(2);
        return (f, stop);
    }

    /// <summary>
    /// The spin settles with the pointer over a field named <paramref name="field"/>; a name the
    /// disc lacks is given to the field at the top, as a level authored with a stray name would.
    /// </summary>
    private static WheelController LandOn(GameObject stop, string field)
    {
        var wheel = stop.GetComponent<WheelController>()!;
        var disc = wheel.myWheelGO.Transform;
        var fields = disc.Children.Where(c => c.GameObject.Name == field || WheelFields.Layout.Contains(c.GameObject.Name)).ToList();
        var target = fields.FirstOrDefault(c => c.GameObject.Name == field);
        // When no field has the wanted name, the one nearest the pointer is renamed. This is how a
        // name such as "Runner" reaches the wheel's prize check.
        if (target is null)
        {
            target = fields.MinBy(c => Vector3.Distance(c.Position, wheel.pointer.Transform.Position))!;
            target.GameObject.Name = field;
        }
        var p = target.LocalPosition;
        // Turns the disc so that the target's direction ends at 90 degrees, the top, where the
        // pointer is. A field lying at (1, 0) has angle 0 and needs a quarter turn; one at (0, 1)
        // is already there and gets 0.
        disc.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f - MathF.Atan2(p.Y, p.X));
        // Judged directly, without a spin, so the seed has no say in the result and the prize or
        // prompt can be asserted with little or no waiting.
        wheel.CheckWhichFieldWasHit();
        return wheel;
    }

    /// <summary>Taps the wheel and waits for the spin's outcome: the prize paid and the wheel gone, or the skull's offer of another spin.</summary>
    private static void Spin(GameFixture f, GameObject stop)
    {
        f.Host.Tap(f.Host.ScreenCenter);
        // A paid prize removes the stop, while a skull keeps it and shows the prompt, so both ends
        // have to be awaited. A field without a prize does neither and would run into the failure
        // message.
        f.Host.Until(() => !stop.Exists || f.Gc.wheelRVPromptGO.ActiveSelf, "the spin never settled");
    }

    [Fact]
    public void Once_the_pointer_stops_ticking_the_field_under_it_glows_and_only_that_one()
    {
        var (f, stop) = AtStop(LevelTags.Wheel, seed: 3);
        // Time for the stop to settle and offer its spin; the next test finds the tap prompt
        // showing after the same wait.
        f.Host.RunSeconds(0.6f);
        var wheel = stop.GetComponent<WheelController>()!;
        var glow = stop.GetComponent<WheelWinGlow>()!;
        f.Host.Tap(f.Host.ScreenCenter);
        f.Host.Step();
        Assert.DoesNotContain(glow.tiles, t => t.Material == glow.lit);

        f.Host.Until(() => !wheel.snapArrow, "the pointer never stopped ticking");
        // One more frame after the ticking ends, so that the glow can react to the pointer's stop
        // before the tiles are examined.
        f.Host.Step();
        var pointer = wheel.pointer.Transform.Position;
        var under = glow.fields.MinBy(t => Vector3.Distance(t.Position, pointer))!;
        // Two checks that need each other: exactly one tile is lit, and the tile of the field
        // nearest the pointer is the lit one.
        Assert.Single(glow.tiles, t => t.Material == glow.lit);
        Assert.Same(glow.lit, under.Find("Tile")!.GameObject.GetComponent<Glamstride.Engine.Rendering.MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    // Spins that stop within a degree of a boundary, where the reaches of two fields overlap.
    [InlineData(20, true)]
    [InlineData(29, true)]
    [InlineData(49, true)]
    [InlineData(78, true)]
    [InlineData(156, true)]
    public void She_stops_at_the_wheel_and_a_tap_spins_it_onto_the_field_under_the_pointer_which_a_banner_names(int seed, bool atBoundary)
    {
        var (f, stop) = AtStop(LevelTags.Wheel, seed);
        Assert.True(f.Gc.atWheelOfFortune);
        Assert.True(Runner.tutStop);
        Assert.False(Runner.move);
        Assert.False(f.Gc.clothingHUDGO.ActiveSelf);
        f.Host.RunSeconds(0.6f);
        Assert.True(f.Gc.tapToSpinPrompt.ActiveSelf);

        var wheel = stop.GetComponent<WheelController>()!;
        // Taken before the spin, so the prize is checked as a gain and not as a total.
        int diamonds = f.Gc.diamondsCollectedInStage;
        Spin(f, stop);

        Assert.False(f.Gc.tapToSpinPrompt.ActiveSelf);
        var pointer = wheel.pointer.Transform.Position;
        // The expected field is worked out from positions alone, as the one whose middle is
        // nearest the pointer. Comparing it with activeField therefore tests the wheel's own
        // choice against an independent answer.
        string expected = wheel.myWheelGO.Transform.Children
            .Where(c => WheelFields.Layout.Contains(c.GameObject.Name))
            .MinBy(c => Vector3.Distance(c.Position, pointer))!.GameObject.Name;
        Assert.Equal(expected, wheel.activeField);
        // Field middles lie 45 degrees apart, so the remainder is 0 on a middle and 22.5 on a
        // boundary. A rest at 67 degrees leaves 22, half a degree from a boundary, and counts as
        // one; 90 leaves 0 and does not. This also guards the seeds: if a change to the spin moves
        // where they stop, the flag in the row no longer matches.
        float pastMiddle = wheel.myWheelGO.Transform.LocalEulerAngles.Z % 45f;
        Assert.Equal(atBoundary, Math.Abs(pastMiddle - 22.5f) < 1f);
        Assert.True(f.Gc.wheelPrizeBannerGO.ActiveSelf);
        Assert.Equal(expected switch
        {
            WheelFields.SmallCrystal => "+25 diamonds!",
            WheelFields.BigCrystal => "+50 diamonds!",
            WheelFields.Fuel => "More fuel for the ride!",
            _ => "Skull! No prize",
        }, f.Gc.wheelPrizeTMP.Text);

        int won = expected switch { WheelFields.SmallCrystal => 25, WheelFields.BigCrystal => 50, _ => 0 };
        Assert.Equal(diamonds + won, f.Gc.diamondsCollectedInStage);
        Assert.Equal(expected == WheelFields.Skull, f.Gc.wheelRVPromptGO.ActiveSelf);
        Assert.Equal(expected != WheelFields.Skull, !stop.Exists);
    }

    /// <summary>
    /// Fuel is a prize although it pays no diamonds, so the wheel still goes. The last row pays
    /// nothing either, but the wheel stays and she remains held.
    /// </summary>
    [Theory]
    [InlineData(WheelFields.SmallCrystal, 25, true)]
    [InlineData(WheelFields.BigCrystal, 50, true)]
    [InlineData(WheelFields.Fuel, 0, true)]
    [InlineData("Runner", 0, false)] // a field with a name of no prize
    public void A_prize_field_pays_removes_the_wheel_and_sends_her_on_and_a_name_of_no_prize_leaves_her_waiting(string field, int diamonds, bool prize)
    {
        var (f, stop) = AtStop(LevelTags.Wheel);
        LandOn(stop, field);
        f.Host.Step();

        Assert.Equal(diamonds, f.Gc.diamondsCollectedInStage);
        Assert.False(f.Gc.wheelRVPromptGO.ActiveSelf);
        if (prize) AssertWheelGoneAndHerWalkingOn(f, stop);
        else
        {
            Assert.True(stop.Exists);
            Assert.True(f.Gc.atWheelOfFortune);
        }
    }

    /// <summary>
    /// Shared by a paid prize and a declined skull. It checks that what arriving at the wheel
    /// changed has been undone: the wheel flag, her movement, the stop flag and the hidden clothing
    /// HUD.
    /// </summary>
    private static void AssertWheelGoneAndHerWalkingOn(GameFixture f, GameObject stop)
    {
        Assert.False(stop.Exists);
        Assert.False(f.Gc.atWheelOfFortune);
        Assert.True(Runner.move);
        Assert.False(Runner.tutStop);
        Assert.True(Runner.animatedModelGO.ActiveSelf);
        Assert.True(f.Gc.clothingHUDGO.ActiveSelf);
    }

    [Fact]
    public void The_skull_prompt_grows_in_offers_the_decline_a_second_later_and_a_watched_video_spins_again_without_a_tap()
    {
        var (f, stop) = AtStop(LevelTags.Wheel);
        var wheel = stop.GetComponent<WheelController>()!;
        wheel.spinning = true; // the spin that landed on the skull
        LandOn(stop, WheelFields.Skull);
        // The reference angle for two opposite checks: a tap beside the buttons must leave it
        // unchanged, and the spin won by the video must move the disc away from it.
        float restAngle = wheel.myWheelGO.Transform.LocalEulerAngles.Z;
        Assert.True(f.Gc.wheelRVPromptGO.ActiveSelf);
        Assert.False(f.Gc.noThanksWheelGO.ActiveSelf);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, f.Gc.wheelRVPromptGO.Transform.LocalScale);
        // Together with the half second above this makes 1.05 s, just past the second after which
        // the decline button appears.
        f.Host.RunSeconds(0.55f);
        Assert.True(f.Gc.noThanksWheelGO.ActiveSelf);

        // A tap beside the prompt's buttons does not spin the wheel under it.
        f.Host.Tap(new Vector2(20f, 20f));
        f.Host.Step(5);
        Assert.Equal(restAngle, wheel.myWheelGO.Transform.LocalEulerAngles.Z, 3);

        // A video closed early comes first and must leave the offer standing, so that a second
        // request can still earn the spin.
        f.Publisher.Outcome = OfflineAdOutcome.CloseWithoutReward;
        f.Gc.WatchRVForOneMoreSpin();
        Assert.True(f.Gc.wheelRVPromptGO.ActiveSelf);
        Assert.Equal("RV_Wheel_Of_Fortune_Spin", f.Publisher.RewardedShows[^1].Request.Placement);

        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        f.Gc.WatchRVForOneMoreSpin();
        Assert.False(f.Gc.wheelRVPromptGO.ActiveSelf);
        Assert.True(wheel.spinning);
        f.Host.RunSeconds(1f);
        Assert.NotEqual(restAngle, wheel.myWheelGO.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Declining_after_a_skull_bursts_the_wheel_and_she_walks_on_without_a_prize()
    {
        var (f, stop) = AtStop(LevelTags.Wheel);
        LandOn(stop, WheelFields.Skull);
        // Read while the wheel still stands, since declining removes it and the burst has to be
        // compared with this place.
        var wheelAt = stop.Transform.Position;
        // The decline button appears only after a second, so an earlier tap would find it
        // inactive.
        f.Host.RunSeconds(1.1f);
        f.Tap(f.Gc.noThanksWheelGO);
        f.Host.RunSeconds(0.3f);

        AssertWheelGoneAndHerWalkingOn(f, stop);
        Assert.False(f.Gc.wheelRVPromptGO.ActiveSelf);
        Assert.Equal(0, f.Gc.diamondsCollectedInStage);
        var confetti = f.World.Find("ConfettiFX");
        Assert.NotNull(confetti);
        Assert.Equal(wheelAt + Vector3.UnitY, confetti.Transform.Position); // a world burst where the wheel stood
    }

    [Fact]
    public void The_atm_fills_its_bar_in_two_seconds_while_it_pulses_and_a_watched_video_pays_350()
    {
        var (f, stop) = AtStop(LevelTags.Atm);
        // Set before any waiting, because the full bar asks for the video by itself and the
        // outcome must be in place by then.
        f.Publisher.Outcome = OfflineAdOutcome.RewardThenClose;
        var atm = stop.GetComponent<ATMController>()!;
        Assert.False(Runner.move);
        Assert.Same(stop, ClothingController.clothingCInstance!.bufferedATMGO);

        var heights = new List<float>();
        for (int frame = 0; frame < 110; frame++)
        {
            f.Host.Step();
            if (frame >= 30) heights.Add(stop.Transform.LocalScale.Y); // after its first squash from full height
        }
        // The pulse runs between heights of 0.8 and 0.95. It is sampled once a frame and may turn
        // between two samples, so each extreme is allowed to fall slightly short, with 1e-3 for
        // rounding on the outer side.
        Assert.InRange(heights.Min(), 0.8f - 1e-3f, 0.82f);
        Assert.InRange(heights.Max(), 0.94f, 0.95f + 1e-3f);
        Assert.Empty(f.Publisher.RewardedShows);

        // The 110 frames above stop short of a full bar, which is why no video had been requested;
        // these 12 carry it past two seconds.
        f.Host.Step(12);
        Assert.Equal(ATMController.FullBarWidth, atm.loadingBarSR.Size.X, 3);
        Assert.Equal("RV_ATM_Gems", Assert.Single(f.Publisher.RewardedShows).Request.Placement);
        Assert.Equal(350, f.Gc.diamondsCollectedInStage);
        // The diamonds are already counted when the video pays, but the stop's removal and her
        // release are checked a frame later.
        f.Host.Step();
        Assert.False(stop.Exists);
        Assert.True(Runner.move);
    }

    [Fact]
    public void Steering_out_of_the_atm_before_the_bar_is_full_lets_her_walk_on_and_asks_for_no_video()
    {
        var (f, stop) = AtStop(LevelTags.Atm);
        f.Host.RunSeconds(1.5f);
        // The stop is moved away instead of the runner, which ends the contact just the same. The
        // waits add up to 2.5 s, longer than the bar needs, so a bar that went on filling would
        // have asked for a video by the end.
        stop.Transform.Position += new Vector3(20f, 0f, 0f); // as far as steering takes her from it
        f.Host.RunSeconds(1f);
        Assert.True(Runner.move);
        Assert.Empty(f.Publisher.RewardedShows);
        Assert.True(stop.Exists);
    }
}
