/*
 * Checks steering by keys and gamepad stick: its pace, its stop at the track edge, and the states
 * in which it is ignored. Tests start a runner, hold an axis value with Host.Steer, let unscaled
 * time pass with Host.RunSeconds, and read the sideways offset of the animated model.
 */
using Glamstride.Engine.Input;
using Glamstride.Game.Runner;

namespace Glamstride.Tests.Runner;

public class KeySteeringTests
{
    private static RunnerFixture Running()
    {
        var f = new RunnerFixture().Start();
        f.Runner.StartWalking();
        return f;
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, 1f)]
    [InlineData(InputDevice.Gamepad, 1f)]
    [InlineData(InputDevice.Gamepad, -1f)]
    public void Held_keys_or_a_full_stick_reach_the_edge_of_the_track_in_half_a_second_and_stay_there(InputDevice device, float axis)
    {
        var f = Running();
        f.Host.Steer(axis, device);
        f.Host.RunSeconds(0.25f);
        // Full deflection covers about 3 units a second, so 0.25 s gives 0.75; the tolerance of
        // 0.06 allows for one frame's 0.05.
        Assert.Equal(0.75f * axis, f.Model.LocalPosition.X, 0.06f);
        Assert.True(RunnerFixture.SignedYaw(f.Model) * axis > 0f, "she leans into the turn");

        f.Host.RunSeconds(0.25f);
        Assert.Equal(1.5f * axis, f.Model.LocalPosition.X, 0.06f);
        f.Host.RunSeconds(1f);
        f.Host.Steer(0f, device);
        f.Host.Step();
        Assert.Equal(1.5f * axis, f.Model.LocalPosition.X, 4);
        Assert.Equal(device, f.World.Input.LastDevice);
    }

    [Fact]
    public void A_half_stick_steers_at_half_the_pace_and_the_pace_ignores_the_game_clock()
    {
        var f = Running();
        f.World.Clock.TimeScale = 1.75f;
        f.Host.Steer(0.5f, InputDevice.Gamepad);
        f.Host.RunSeconds(0.5f);
        // Half deflection for half a second gives about 0.75; if the 1.75 time scale counted, it
        // would be about 1.31.
        Assert.Equal(0.5f * DragControls.KeySteerUnitsPerSecond * 0.5f, f.Model.LocalPosition.X, 0.06f);
    }

    [Fact]
    public void Keys_do_not_steer_before_the_start_or_at_the_tutorial_stop()
    {
        var f = new RunnerFixture().Start();
        f.Host.Steer(1f);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0f, f.Model.LocalPosition.X);

        // The axis is still held from above, so tutStop alone keeps her in the middle.
        f.Runner.StartWalking();
        f.Runner.tutStop = true;
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0f, f.Model.LocalPosition.X);
    }
}
