/*
 * Plays taps into a headless game and checks what they reach: the start area, a button lying over
 * it, a button's delayed operations, or nothing while the consent dialog is up. A test builds a
 * GameFixture, sets stored values or flags before Start where the game has to find them on
 * starting, then taps and steps frames. Results are read from the game controller and from the
 * fixture's recorders for analytics, level events and haptic pulses. The last test taps nothing:
 * it starts a second game at a given picture size and compares its camera and HUD groups with a
 * game started at the default size.
 */
using System.Numerics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using Glamstride.Game.Widgets;

namespace Glamstride.Tests.Game;

public class TapHandlingTests
{
    [Fact]
    public void A_tap_on_the_start_area_starts_the_level_once_with_its_analytics()
    {
        var f = new GameFixture().Start();
        var gc = f.Gc;
        f.Tap(gc.startScreenGO);

        Assert.True(gc.gameStarted);
        // The four flags are joined with "or" inside one Assert.False, so a single group left
        // active fails the line.
        Assert.False(gc.startScreenGO.ActiveSelf || gc.rightButtonsGO.ActiveSelf || gc.leftButtonsGO.ActiveSelf || gc.progressionStuffGO.ActiveSelf);
        Assert.True(gc.levelStuffGO.ActiveSelf && gc.clothingHUDGO.ActiveSelf);
        Assert.Equal(new[] { (ProgressionStatus.Start, "World1", "Level 1") }, f.Analytics.Progressions);
        Assert.Equal(new[] { ("started", (object)1, (object)0) }, f.Publisher.LevelEvents);

        // The first tap hid the start screen, so it is shown again by hand to give the second tap
        // something to hit. The progression list still holding one entry proves that a started
        // level is not started twice.
        gc.startScreenGO.SetActive(true);
        f.Tap(gc.startScreenGO);
        Assert.Single(f.Analytics.Progressions);
    }

    [Fact]
    public void A_tap_on_a_button_over_the_start_area_presses_the_button_and_does_not_start_the_level()
    {
        var f = new GameFixture().Start();
        var shop = f.Gc.leftButtonsGO.Transform.GetChild(0).GameObject;
        f.Tap(shop);
        Assert.False(f.Gc.gameStarted);
        // The controller's fxPos has taken the button's position, which proves the press arrived
        // at the button. Without this check a tap that hit nothing would pass too.
        Assert.Equal(shop.Transform.Position, f.Gc.fxPos);
    }

    [Fact]
    public void A_button_runs_its_operations_once_two_tenths_of_a_second_after_the_tap_and_ignores_a_second_tap_meanwhile()
    {
        var f = new GameFixture().Start();
        var button = f.Gc.settingsButtonGO.GetComponent<CustomButton>()!;
        button.myButtonEvent.Clear(); // only the test's own operation, so the settings screen stays shut
        var runs = new List<long>();
        // Storing the frame number instead of a plain count lets one list answer both questions:
        // how often the operation ran and when.
        button.myButtonEvent.Add(BoundOperation.Of(() => runs.Add(f.World.Clock.FrameCount)));
        var at = f.ScreenPointOf(button.GameObject);
        // The tap is handled in the next frame to be stepped, hence the one added to the current
        // count.
        long tapFrame = f.World.Clock.FrameCount + 1;

        f.Host.Tap(at);                     // frames 1–2
        f.Host.Step(4);                     // 0.1 s after the first tap
        // Six frames have passed, two in the tap and four stepped, so this tap falls inside the
        // 12-frame delay of the first.
        f.Host.Tap(at);
        // Thirty frames are half a second, long enough for a second run to show up if the second
        // tap had queued one.
        f.Host.Step(30);

        Assert.Single(runs);
        // 0.2 s × 60 frames is 12; the upper bound of 13 leaves one frame of slack.
        Assert.InRange(runs[0] - tapFrame, 12, 13); // 0.2 s in frames of 1/60 s
        // The list is compared in order, so a pulse missing, added or moved among the two taps and
        // the one run fails here.
        Assert.Equal(new[] { HapticKind.MediumImpact, HapticKind.MediumImpact, HapticKind.LightImpact }, f.Haptics.Pulses);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // With the first press finished, the same button must accept a tap again; 2 + 20 frames
        // cover its delay.
        f.Host.Tap(at);
        f.Host.Step(20);
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void With_haptics_switched_off_a_press_runs_without_a_pulse_and_an_in_game_button_runs_nothing()
    {
        var f = new GameFixture();
        // A stored 1 means haptics off. It is written before Start so that the game starts with
        // it.
        f.Store.Set(StoredKeys.Haptics, 1);
        f.Start();
        var button = f.Gc.settingsButtonGO.GetComponent<CustomButton>()!;
        button.myButtonEvent.Clear();
        int runs = 0;
        button.myButtonEvent.Add(BoundOperation.Of(() => runs++));
        f.Tap(button.GameObject);
        f.Host.Step(20);
        Assert.Equal(1, runs);
        Assert.Empty(f.Haptics.Pulses);

        // The same button now counts as an in-game one. The run count must stay at 1, and the
        // clicked flag must be down again so that the button is not left stuck in its press.
        button.isIngameButton = true;
        f.Tap(button.GameObject);
        f.Host.Step(20);
        Assert.Equal(1, runs);
        Assert.False(button.isCurrentlyClicked);
    }

    [Fact]
    public void While_the_consent_dialog_is_on_screen_no_tap_reaches_anything()
    {
        var f = new GameFixture();
        f.ConsentDialogShown = true;
        f.Start();
        f.Tap(f.Gc.startScreenGO);
        Assert.False(f.Gc.gameStarted);
        // No pulse either: the tap was stopped before any button or area could react to it.
        Assert.Empty(f.Haptics.Pulses);
    }

    // The free hairstyle was given on the first visit; a replay of stage 4 opens no shop to wait for.
    [Theory]
    [InlineData(4, 4)]   // lost, and played again
    [InlineData(44, 4)]  // the level numbers ran past the templates and drew stage 4
    public void A_replayed_stage_4_starts_at_the_first_tap(int level, int stage)
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.CurrentStage, stage);
        f.Store.Set(StoredKeys.HiddenStageCounter, level);
        f.Store.Set(StoredKeys.FreeHair, 1);
        f.Start();
        // Half a second gives a shop the time to open by itself before the test claims that it
        // stayed shut.
        f.Host.Step(30);
        Assert.False(f.Gc.shopScreenGO.ActiveSelf);
        f.Tap(f.Gc.startScreenGO);
        Assert.True(f.Gc.gameStarted);
        // The reported name follows the stage, not the running level number: stored level 44 on
        // stage 4 is still "Level 4".
        Assert.Equal(new[] { (ProgressionStatus.Start, "World1", "Level 4") }, f.Analytics.Progressions);
    }

    // Width × height of the picture: field-of-view factor applied, the HUD's size and the shift of the left group.
    [Theory]
    [InlineData(1080, 1920, GameController.NarrowLayout.None)]
    [InlineData(1080, 2160, GameController.NarrowLayout.Narrow)]
    [InlineData(1080, 2400, GameController.NarrowLayout.VeryNarrow)]
    [InlineData(520, 1000, GameController.NarrowLayout.None)]
    [InlineData(460, 1000, GameController.NarrowLayout.VeryNarrow)]
    public void Narrow_screens_get_a_wider_view_and_moved_groups(int width, int height, GameController.NarrowLayout expected)
    {
        // The expected values are taken from a game at the default size and copied into locals
        // before the second game starts, so the test states shifts and factors instead of absolute
        // scene positions.
        var reference = new GameFixture().Start();
        var leftX = reference.Gc.leftButtonsGO.Transform.LocalPosition.X;
        var clothingY = reference.Gc.clothingHUDGO.Transform.LocalPosition.Y;
        float fov = reference.Gc.mainCam.FieldOfView;

        var f = new GameFixture().Start(width, height);
        var gc = f.Gc;
        // The five rows give 0.5625, 0.5, 0.45, 0.52 and 0.46. So 0.52 still counts as normal, 0.5
        // is narrow, and 0.46 and below is very narrow.
        float a = (float)width / height;
        Assert.Equal(expected, GameController.LayoutFor(a));
        switch (expected)
        {
            case GameController.NarrowLayout.None:
                Assert.Equal(fov, gc.mainCam.FieldOfView);
                Assert.Equal(5f, gc.hudCam.OrthographicSize);
                Assert.Equal(leftX, gc.leftButtonsGO.Transform.LocalPosition.X);
                break;
            default:
                // The factor grows as the picture narrows: 0.52 / 0.5 = 1.04 and 0.52 / 0.45 ≈
                // 1.156. At 0.52 it would be exactly 1, so the view does not jump where the narrow
                // layout begins.
                Assert.Equal(fov * 0.52f / a, gc.mainCam.FieldOfView, 3);
                Assert.Equal(5.6f, gc.hudCam.OrthographicSize);
                // The two narrow layouts move the left group in opposite directions, -0.1 and
                // +0.1, so the sign matters here.
                Assert.Equal(leftX + (expected == GameController.NarrowLayout.Narrow ? -0.1f : 0.1f), gc.leftButtonsGO.Transform.LocalPosition.X, 4);
                Assert.Equal(clothingY + 0.5f, gc.clothingHUDGO.Transform.LocalPosition.Y, 4);
                // The remembered HUD position has to be the shifted one; code that returns the HUD
                // to it would otherwise undo the shift.
                Assert.Equal(gc.clothingHUDGO.Transform.LocalPosition, gc.originalHUDPosition);
                break;
        }
    }
}
