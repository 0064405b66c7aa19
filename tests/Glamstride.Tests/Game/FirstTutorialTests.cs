/*
 * Checks when the first-launch tutorial covers the start screen and what its button changes. The
 * fixture's constructor marks the tutorial as already shown, so each case that wants it deletes
 * that key before Start, because the scene decides while loading. Input goes through simulated
 * taps, and time is then stepped on the host so the closing can finish before the asserts.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Game;

public class FirstTutorialTests
{
    private static GameFixture FreshInstall()
    {
        var f = new GameFixture();
        // Must come before Start: the constructor stored 1 under this key, and with it in place
        // the tutorial stays hidden.
        f.Store.DeleteKey(StoredKeys.FirstTutorialShown.Key);
        return f.Start();
    }

    private static GameObject GotIt(GameFixture f) => f.Gc.firstTutScreenGO.Transform.Find("GotIt")!.GameObject;

    [Fact]
    public void The_very_first_launch_shows_the_tutorial_before_level_1_and_its_button_leads_to_the_start()
    {
        var f = FreshInstall();
        var gc = f.Gc;
        Assert.True(gc.firstTutScreenGO.ActiveInHierarchy);
        Assert.True(gc.clothingHUDGO.ActiveInHierarchy);
        Assert.NotEqual(gc.originalHUDPosition, gc.clothingHUDGO.Transform.LocalPosition);
        Assert.False(gc.startScreenGO.ActiveInHierarchy || gc.leftButtonsGO.ActiveInHierarchy || gc.rightButtonsGO.ActiveInHierarchy);

        // A tap where the start area would be does not start the level behind the tutorial.
        f.Host.Tap(f.Host.ScreenCenter);
        f.Host.Step(30);
        Assert.False(gc.gameStarted);

        // From here the same scene must swap screens: the tutorial goes, the start screen and side
        // buttons come, and the HUD returns to its original place at scale one.
        f.Tap(GotIt(f));
        f.Host.RunSeconds(0.6f);
        Assert.False(gc.firstTutScreenGO.ActiveInHierarchy);
        Assert.True(gc.startScreenGO.ActiveInHierarchy && gc.leftButtonsGO.ActiveInHierarchy && gc.rightButtonsGO.ActiveInHierarchy);
        Assert.Equal(gc.originalHUDPosition, gc.clothingHUDGO.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, gc.clothingHUDGO.Transform.LocalScale);
        Assert.False(gc.clothingHUDGO.ActiveInHierarchy); // not over the start screen's row

        f.Tap(gc.startScreenGO);
        Assert.True(gc.gameStarted && gc.clothingHUDGO.ActiveInHierarchy);
        Assert.Equal(new[] { (ProgressionStatus.Start, "World1", "Level 1") }, f.Analytics.Progressions);
    }

    // level stored, whether the tutorial was passed: shown or not at the next load
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(7, false, false)] // a player from before the tutorial, well past level 1
    public void The_tutorial_shows_on_level_1_until_its_button_has_been_pressed_once(int level, bool passed, bool shown)
    {
        var f = new GameFixture();
        // Only unpassed rows remove the key. Level 7 without it still expects no tutorial, so the
        // level counts as well as the key.
        if (!passed) f.Store.DeleteKey(StoredKeys.FirstTutorialShown.Key);
        f.Store.Set(StoredKeys.HiddenStageCounter, level);
        f.Store.Set(StoredKeys.CurrentStage, level);
        f.Start();
        Assert.Equal(shown, f.Gc.firstTutScreenGO.ActiveInHierarchy);
        Assert.Equal(!shown, f.Gc.startScreenGO.ActiveInHierarchy);

        if (!shown) return;
        f.Tap(GotIt(f));
        f.Host.Step(30);
        // Starting again builds a new host over the same store, so only what the button press
        // saved can keep the tutorial hidden.
        f.Start();
        Assert.False(f.Gc.firstTutScreenGO.ActiveInHierarchy);
    }
}
