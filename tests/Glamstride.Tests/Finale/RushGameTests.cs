/*
 * Covers the hold-to-drive ride: fuel, gauge, multiplier markers, haptics and input under the
 * consent dialog. Most tests start from Seated, press to drive and release to pause, then run
 * until the ride is over. Fuel lasts three seconds of holding in total, so distances are checked
 * as fractions of Car.distance. The second class starts earlier, with a hold that is already down
 * before the ride opens.
 */
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Finale.CarFixture;

namespace Glamstride.Tests.Finale;

public class RushGameTests
{
    [Fact]
    public void Fuel_drains_only_while_held_and_runs_out_two_seconds_into_the_second_hold()
    {
        var f = Seated();
        // The full distance takes 3 s, so a ride of 90 would move 30 units a second and 0.5 a
        // frame. That frame is the tolerance for where the car stops.
        float start = Car.Transform.Position.Z, ride = Car.distance, oneFrame = ride / 3f * HeadlessHost.FrameSeconds;
        Assert.InRange(ride, 85f, 92f);

        Press(f);
        f.Host.Step(60);
        Assert.Equal(start + ride / 3f, Car.Transform.Position.Z, 0.01f);
        Assert.True(Car.smokeBurst1GO.ActiveSelf && Car.smokeBurst2GO.ActiveSelf);

        f.Host.Release();
        f.Host.Step(30);
        // Half a second after the release the car must still be at a third of the way, so it
        // neither coasts nor burns fuel.
        float paused = Car.Transform.Position.Z;
        Assert.Equal(start + ride / 3f, paused, 0.01f);
        Assert.False(Car.smokeBurst1GO.ActiveSelf || Car.smokeBurst2GO.ActiveSelf);
        Assert.True(f.Gc.miniGameActive);

        Press(f);
        int frames = f.Host.UntilRideOver();
        // Two seconds of fuel is 120 frames; the end shows on the first frame after the last drive.
        Assert.InRange(frames, 120, 122);
        Assert.Equal(start + ride, Car.Transform.Position.Z, oneFrame * 1.01f);
        Assert.False(f.Gc.miniGameNow || Car.rushForward);

        float end = Car.Transform.Position.Z;
        f.Host.Release();
        f.Host.Step();
        // A fresh press after the tank is empty must not move the car again.
        Press(f);
        f.Host.Step(30);
        Assert.Equal(end, Car.Transform.Position.Z);
    }

    [Fact]
    public void The_gauge_marker_slides_down_a_full_tank_over_the_ride_and_the_win_follows()
    {
        var f = Seated();
        Assert.False(f.Gc.powerBarGO.ActiveSelf);
        f.Host.RunSeconds(0.05f);
        Assert.True(f.Gc.powerBarGO.ActiveSelf);
        Assert.False(f.Gc.clothingHUDGO.ActiveSelf);
        // Read once the gauge is showing and before any fuel is used, so the difference at the end
        // is the whole slide.
        float top = f.Gc.powerBarMaskGO.Transform.Position.Y;

        Press(f);
        f.Host.UntilRideOver();
        Assert.Equal(top - 1.75f, f.Gc.powerBarMaskGO.Transform.Position.Y, 0.02f);
        Assert.False(f.Gc.tapFingerGO.ActiveSelf);

        f.Host.UntilWinScreen();
        Assert.True(f.Gc.winningScreenGO.ActiveSelf);
    }

    /// <summary>
    /// With no markers the multiplier stays 1. In the last row "x9" and "2.5" are not whole
    /// numbers, so the 4 before them stands.
    /// </summary>
    public static TheoryData<string[], int> MarkerRuns => new()
    {
        { ["2", "3", "5"], 5 },
        { [], 1 },
        { ["4", "x9", "2.5"], 4 },
    };

    [Theory]
    [MemberData(nameof(MarkerRuns))]
    public void The_last_marker_with_a_whole_number_name_sets_the_multiplier(string[] names, int expected)
    {
        var f = Seated();
        for (int i = 0; i < names.Length; i++) Marker(f, names[i], 10f + 15f * i);
        Press(f);
        f.Host.UntilRideOver();
        Assert.Equal(expected, f.Gc.multiplierValue);
    }

    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(1, 0, 0, 0)]
    public void Pulses_follow_the_haptics_setting(int haptics, int continuous, int stops, int successes)
    {
        // A stored 1 means haptics are off, hence the zeros in that row.
        var f = Seated(fx => fx.Store.Set(StoredKeys.Haptics, haptics));
        Press(f);
        f.Host.Step(30);
        f.Host.Release();
        f.Host.Step();
        Press(f);
        f.Host.UntilRideOver();
        Assert.Equal(continuous * 2, f.Haptics.ContinuousPulses.Count(p => p == (1f, 0.05f, 3f)));
        // Two holds give one stop: the first ends with a release, the second with an empty tank.
        Assert.Equal(stops, f.Haptics.Stops);
        Assert.Equal(successes, f.Haptics.Pulses.Count(p => p == HapticKind.Success));
    }

    [Fact]
    public void A_release_under_the_consent_dialog_still_stops_the_car_but_a_press_does_not_start_it()
    {
        var f = Seated();
        Press(f);
        f.Host.Step(10);
        // Raised while the finger is down, so the release arrives under the dialog. Ignoring it
        // would leave the car driving.
        f.ConsentDialogShown = true;
        f.Host.Release();
        f.Host.Step();
        Assert.False(Car.rushForward);
        float z = Car.Transform.Position.Z;
        Press(f);
        f.Host.Step(10);
        Assert.Equal(z, Car.Transform.Position.Z);
    }
}

/// <summary>
/// The press comes before the bonus game is active, so the ride has to honour a hold already in
/// progress rather than wait for a new press. Finger and action key must behave alike.
/// </summary>
public class HoldAcrossTheRideStartTests
{
    [Theory]
    [InlineData("finger")]
    [InlineData("key")]
    public void A_hold_begun_before_the_ride_opens_drives_the_car_once_it_does_and_letting_go_stops_it(string how)
    {
        var f = StartedWithCar();
        f.Host.Step(10);
        if (how == "key") f.Host.PressAction();
        else Press(f);
        f.Host.Step();
        ParkAheadAndFinish(f);
        // A negative result means the 300 frames (5 s) ran out, which would make the checks below
        // meaningless.
        Assert.True(f.Host.RunUntil(() => f.Gc.miniGameActive, 300) >= 0, "the bonus game never opened");
        float start = Car.Transform.Position.Z;

        f.Host.Step(30);
        Assert.True(Car.rushForward, $"the {how} held across the ride's start left the car standing");
        Assert.True(Car.Transform.Position.Z > start);

        if (how == "key") f.Host.ReleaseAction();
        else f.Host.Release();
        f.Host.Step();
        Assert.False(Car.rushForward);
    }
}
