/*
 * Drops tagged track objects on the runner in a running game and checks what each contact does to
 * the level, the store, the screens and the clock. Each test takes a started game from Running and
 * then calls Touch, which steps one frame for the contact and ten more before it returns. Tests
 * that time a result screen must therefore subtract the frames their touches have already spent.
 * The runner and the car are reached through static instances, which can outlive the test that
 * made them.
 */
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Outfit;

public class DispatchTests
{
    /// <summary>
    /// The callback runs before Start, so it can prepare the fixture first. The start screen is
    /// hidden without a tap, so whatever that tap would show has to be switched on by the test that
    /// needs it.
    /// </summary>
    private static GameFixture Running(Action<GameFixture>? before = null)
    {
        var f = new GameFixture();
        before?.Invoke(f);
        f.Start();
        f.Gc.startScreenGO.SetActive(false);
        return f;
    }

    [Theory]
    [InlineData("Stop2", false)]        // a landing reached on foot
    [InlineData("Interstitial", false)] // an advert zone whose detour points are missing
    [InlineData("Finish", true)]        // a finish with no car to ride
    public void A_track_object_out_of_place_never_stands_the_level_still(string tag, bool endsAsWon)
    {
        var f = Running();
        var runner = DragControls.playerCInstance!;
        CarController.carCInstance = null; // these levels park no car; one an earlier test built may linger
        runner.StartWalking();
        f.Host.RunSeconds(1.1f); // up to walking speed
        f.Touch(tag);
        // Read after the touch has settled, so the 20 units below count only the ground she covers
        // afterwards.
        float z = runner.Transform.Position.Z;

        // RunUntil gives a negative number if the screen has not come within 480 frames, 8 seconds
        // at 60 a second. The two rows that must not win rely on running that whole time.
        int frames = f.Host.RunUntil(() => f.Gc.winningScreenGO.ActiveSelf, 8 * 60);
        if (endsAsWon) Assert.True(frames >= 0, "no win screen came");
        else
        {
            Assert.False(f.Gc.levelEnded);
            Assert.True(runner.Transform.Position.Z > z + 20f, "she stopped");
        }
    }

    [Fact]
    public void Diamonds_keys_and_huge_diamonds_are_collected_stored_and_pulse()
    {
        var f = Running();
        var diamond = f.Touch("Diamond");
        f.Touch("HugeDiamond");
        f.Touch("Key");
        Assert.False(diamond.Exists);
        // The two pickups are worth 101 together, and the stage count, the store and the HUD must
        // agree on it.
        Assert.Equal(101, f.Gc.diamondsCollectedInStage);
        Assert.Equal(101, f.Store.GetInt(StoredKeys.Diamonds.Key, 0));
        Assert.Equal("101", f.Gc.hudDiamondTMP.Text);
        Assert.Equal(1, f.Gc.keysCollected);
        Assert.True(f.Gc.hudKeyContainerGO.ActiveSelf);
        Assert.Equal(0, f.Store.GetInt(StoredKeys.KeysCollected.Key, 0)); // keys are stored only when the level is won
        Assert.Equal(2, f.Haptics.Pulses.Count(p => p == HapticKind.MediumImpact));
        // The key was the last touch, so its HUD is checked ten frames after the contact and again
        // 3.1 seconds later, when it must be gone.
        f.Host.RunSeconds(3.1f);
        Assert.False(f.Gc.hudKeyContainerGO.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_stop_holds_the_clock_until_the_finger_is_done_and_a_second_entry_does_not_stop_it_again()
    {
        var f = Running();
        var runner = DragControls.playerCInstance!;
        f.Gc.levelStuffGO.SetActive(true); // shown by the start tap, and the finger lives in it
        f.Touch("Tut2");
        Assert.Equal(0f, f.World.Clock.TimeScale);
        Assert.True(runner.tutStop);
        // The game clock stands at zero here, yet the finger must still finish. Its timing cannot
        // depend on scaled time, or the stop would never lift.
        f.Host.RunSeconds(2.5f);
        Assert.False(f.Gc.tut2FingerGO.ActiveSelf);
        Assert.False(runner.tutStop);
        Assert.Equal(1f, f.World.Clock.TimeScale);

        // This is a new object with the same tag, so the memory of the first stop has to live
        // outside the object.
        f.Touch("Tut2");
        Assert.False(runner.tutStop);
        Assert.NotEqual(0f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void After_a_fall_no_contact_does_anything_and_the_lose_screen_follows_three_seconds_after()
    {
        var f = Running();
        f.Touch("FallDown");
        Assert.True(DragControls.playerCInstance!.dead);
        var diamond = f.Touch("Diamond");
        Assert.True(diamond.Exists);
        Assert.Equal(0, f.Gc.diamondsCollectedInStage);

        // Two touches take 22 frames and the fall is in the first, so 21 have passed since.
        // Another 158 reach frame 179, with the screen still hidden, and one more reaches 180.
        int sinceReport = 2 * TrackContact.FramesPerTouch - 1;
        f.Host.Step(179 - sinceReport); // 3.0 s is 180 frames after the report
        Assert.False(f.Gc.losingScreenGO.ActiveSelf);
        f.Host.Step();
        Assert.True(f.Gc.losingScreenGO.ActiveSelf);
    }

    [Fact]
    public void A_landing_wins_with_the_win_screen_a_second_and_a_half_later_and_a_second_finish_does_nothing()
    {
        var f = Running();
        f.Touch("Glide");
        // The glide has to come first: Stop2 reached on foot does not end the level.
        f.Touch("Stop2");
        Assert.True(f.Gc.levelEnded);
        f.Touch("Finish");
        Assert.False(DragControls.playerCInstance!.anim.IsTriggerSet(RunnerAnimation.Present));
        // Only the Stop2 and Finish touches count, which puts the test 21 frames past the landing;
        // 68 more reach frame 89.
        int sinceReport = 2 * TrackContact.FramesPerTouch - 1;
        f.Host.Step(89 - sinceReport); // 1.5 s is 90 frames after the landing
        Assert.False(f.Gc.winningScreenGO.ActiveSelf);
        f.Host.Step();
        Assert.True(f.Gc.winningScreenGO.ActiveSelf);
        Assert.Equal("LEVEL 1", f.Gc.levelClearedTMP.Text);
        Assert.False(f.Gc.tripleDiamondsRVIconGO.ActiveSelf);
    }

    [Fact]
    public void The_finish_ends_the_level_once_and_turns_her_to_present()
    {
        var f = Running();
        f.Touch("Finish");
        Assert.True(f.Gc.levelEnded);
        int running = f.World.Tweens.RunningCount;
        f.Touch("Finish");
        // Tweens already running may end during the touch, so the count may fall, but a rise would
        // mean the second finish started something.
        Assert.True(f.World.Tweens.RunningCount <= running);
        f.Host.Step(30);
        Assert.Equal(0f, DragControls.playerCInstance!.Transform.Position.X, 3);
        Assert.True(DragControls.playerCInstance.anim.IsInState(RunnerAnimation.Present));
    }

    [Fact]
    public void The_first_advert_zone_ever_shows_nothing_and_the_next_holds_the_game_clock_while_its_advert_shows()
    {
        var f = Running();
        var adsObject = new Glamstride.Engine.Core.GameObject("AdController");
        var ads = adsObject.AddComponent<AdController>();
        // Set before the object joins the world, so the services are in place when the world first
        // runs the component.
        ads.services = f.Services;
        f.World.Add(adsObject);
        f.Touch("Interstitial");
        Assert.Equal(1, f.Store.GetInt(StoredKeys.SawIncentivized.Key, 0));
        Assert.Empty(f.Publisher.InterstitialShows);

        // Hold leaves the advert open until the test itself reports it displayed and then hidden,
        // so the state in between can be checked.
        f.Publisher.Outcome = OfflineAdOutcome.Hold;
        f.Touch("Interstitial");
        var show = Assert.Single(f.Publisher.InterstitialShows);
        Assert.Equal(("INTER_Ingame", 1), (show.Request!.Placement, show.Request.Level));
        OfflinePublisherSdk.ReportDisplayed(show.Request);
        f.Host.Step(5);
        Assert.Equal((0f, 0f, true), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, ads.showingInter));
        OfflinePublisherSdk.ReportHidden(show.Request);
        f.Host.Step();
        Assert.Equal((1f, 1f, false), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, ads.showingInter));
    }
}
