/*
 * Checks that one action button on a keyboard or gamepad does what a finger would do, depending on
 * what is open: start the level, close the settings, press a visible button or drive the car. The
 * driving tests begin seated and combine the button with a finger or a pause, because the car runs
 * as long as either input holds it.
 */
using Glamstride.Engine.Input;
using Glamstride.Game.Widgets;
using Glamstride.Tests.Finale;
using static Glamstride.Tests.Finale.CarFixture;

namespace Glamstride.Tests.Game;

public class ActionKeyTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void The_action_button_starts_the_level_from_the_start_screen(InputDevice device)
    {
        var f = new GameFixture().Start();
        f.Host.TapAction(device);
        Assert.True(f.Gc.gameStarted);
        Assert.False(f.Gc.startScreenGO.ActiveSelf);
        // Exactly one progression event, so a single tap does not report the start twice.
        Assert.Single(f.Analytics.Progressions);
    }

    [Fact]
    public void With_the_settings_open_the_action_button_closes_them_and_the_level_waits()
    {
        var f = new GameFixture().Start();
        f.Gc.ToggleSettings();
        f.Host.RunSeconds(0.3f);
        Assert.True(f.Gc.settingsScreenGO.ActiveSelf);

        // The same tap must not reach the start screen behind the settings, so the level is still
        // waiting afterwards.
        f.Host.TapAction();
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Gc.settingsScreenGO.ActiveSelf);
        Assert.True(f.Gc.startScreenUIGO.ActiveSelf);
        Assert.False(f.Gc.gameStarted);
    }

    [Fact]
    public void The_action_button_presses_the_obvious_button_once_it_has_grown_in_and_not_before()
    {
        var f = new GameFixture().Start();
        var collect = f.Gc.collectDiamondsButtonGO.GetComponent<CustomButton>()!;
        var runs = 0;
        // The button's own operations are removed, which leaves the counter as the only effect of
        // a press.
        collect.myButtonEvent.Clear();
        collect.myButtonEvent.Add(BoundOperation.Of(() => runs++));
        // The start screen would take the action button for itself, so it is put away. The win
        // screen is set to full size, which leaves the button's own scale as the only thing that
        // blocks the first tap.
        f.Gc.startScreenGO.SetActive(false);
        f.Gc.winningScreenGO.SetActive(true);
        f.Gc.winningScreenGO.Transform.LocalScale = System.Numerics.Vector3.One;
        Assert.True(collect.GameObject.ActiveInHierarchy);

        f.Host.TapAction();
        f.Host.RunSeconds(0.3f);
        Assert.Equal(0, runs); // still at scale 0

        collect.Transform.LocalScale = System.Numerics.Vector3.One;
        f.Host.TapAction();
        f.Host.RunSeconds(0.3f);
        Assert.Equal(1, runs);
        // A press by the action button also leaves the button's position in fxPos.
        Assert.Equal(collect.Transform.Position, f.Gc.fxPos);
    }

    [Fact]
    public void Holding_the_action_button_drives_the_car_and_letting_go_stops_it_unless_the_finger_still_holds()
    {
        var f = Seated();
        float start = Car.Transform.Position.Z;
        f.Host.PressAction();
        f.Host.Step(30);
        Assert.True(Car.rushForward);
        float driven = Car.Transform.Position.Z;
        Assert.True(driven > start);

        // The finger goes down before the action button is let go, so the two holds overlap and
        // the drive has no gap.
        Press(f);
        f.Host.Step();
        f.Host.ReleaseAction();
        f.Host.Step(10);
        Assert.True(Car.rushForward, "the finger still holds");

        f.Host.Release();
        f.Host.Step();
        Assert.False(Car.rushForward);
        float parked = Car.Transform.Position.Z;
        f.Host.Step(10);
        Assert.Equal(parked, Car.Transform.Position.Z);
    }

    [Fact]
    public void A_pause_lets_go_of_a_held_action_button_and_it_counts_again_only_after_a_release()
    {
        var f = Seated();
        f.Host.PressAction();
        f.Host.Step(5);
        // Cancelling the pointer drops the action button too, although the host still has it down.
        f.World.CancelPointer();
        f.Host.Step();
        Assert.False(Car.rushForward);
        // More frames with the button still down show that an old hold does not start the car
        // again.
        f.Host.Step(5);
        Assert.False(Car.rushForward);

        // The release ends the cancelled hold, so the next press counts as a new one.
        f.Host.ReleaseAction();
        f.Host.Step();
        f.Host.PressAction();
        f.Host.Step();
        Assert.True(Car.rushForward);
    }
}
