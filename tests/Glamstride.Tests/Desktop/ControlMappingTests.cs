/*
 * Checks how raw key and gamepad readings become game and menu controls. Two theories feed rows of
 * hand-built readings to a fresh ControlMapping and compare what Game returns: steering, action
 * and device used in one, the menu step in the other. A separate fact calls Menu several times on
 * one mapping, because its answer depends on the stick position seen before.
 */
using Glamstride.Desktop.Controls;
using Glamstride.Engine.Input;

namespace Glamstride.Tests.Desktop;

public sealed class ControlMappingTests
{
    /// <summary>
    /// The last flag is raised by the named keys too, so a row sets any alone only to stand for a
    /// key with no control of its own.
    /// </summary>
    private static KeyReading Keys(bool left = false, bool right = false, bool action = false, bool any = false) =>
        new(left, right, false, false, action, action, false, any || left || right || action);

    /// <summary>
    /// The last flag follows button A and the d-pad but leaves the stick out, so in the stick rows
    /// the device has to be found from the axis itself.
    /// </summary>
    private static PadReading Pad(float stickX = 0f, bool dpadLeft = false, bool dpadRight = false, bool a = false) =>
        new(true, stickX, 0f, dpadLeft, dpadRight, false, false, a, a, false, false, a || dpadLeft || dpadRight);

    /// <summary>
    /// The stick rows fit a dead zone of 0.25 with the rest stretched to the full range: -0.625
    /// gives -(0.625 - 0.25) / 0.75 = -0.5, while 0.2 stays inside and counts as no device at all.
    /// Opposite keys cancel to 0 yet still mark the keyboard as used.
    /// </summary>
    public static TheoryData<string, KeyReading, PadReading, float, bool, InputDevice?> Cases => new()
    {
        { "nothing", Keys(), PadReading.Absent, 0f, false, null },
        { "right arrow or D", Keys(right: true), PadReading.Absent, 1f, false, InputDevice.Keyboard },
        { "both ways at once", Keys(left: true, right: true), PadReading.Absent, 0f, false, InputDevice.Keyboard },
        { "space or enter", Keys(action: true), PadReading.Absent, 0f, true, InputDevice.Keyboard },
        { "any other key", Keys(any: true), PadReading.Absent, 0f, false, InputDevice.Keyboard },
        { "d-pad left", Keys(), Pad(dpadLeft: true), -1f, false, InputDevice.Gamepad },
        { "stick full right", Keys(), Pad(stickX: 1f), 1f, false, InputDevice.Gamepad },
        { "stick halfway past the dead zone", Keys(), Pad(stickX: -0.625f), -0.5f, false, InputDevice.Gamepad },
        { "stick drifting in its dead zone", Keys(), Pad(stickX: 0.2f), 0f, false, null },
        { "pad A", Keys(), Pad(a: true), 0f, true, InputDevice.Gamepad },
        { "keys win over the stick", Keys(left: true), Pad(stickX: 1f), -1f, false, InputDevice.Keyboard },
        { "a pad pulled out says nothing", Keys(), Pad(stickX: 1f, a: true) with { Connected = false }, 0f, false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_and_pads_become_one_steering_axis_and_one_action_button(string what, KeyReading keys, PadReading pad, float steer, bool action, InputDevice? used)
    {
        var sample = new ControlMapping().Game(keys, pad);
        Assert.True(Math.Abs(steer - sample.Steer) < 1e-4f, $"{what}: steer {sample.Steer}");
        Assert.Equal((action, used), (sample.Action, sample.Used));
    }

    [Fact]
    public void A_stick_pushed_down_steps_the_menu_once_per_push_and_Start_or_Esc_go_back()
    {
        // One mapping serves the Menu calls in order: the first push steps, holding it does not,
        // the centred reading arms it again, and the same push then steps once more.
        var mapping = new ControlMapping();
        var down = PadReading.Absent with { Connected = true, StickY = 0.9f };
        Assert.True(mapping.Menu(default, down).Down);
        Assert.False(mapping.Menu(default, down).Down);
        Assert.False(mapping.Menu(default, down with { StickY = 0f }).Down);
        Assert.True(mapping.Menu(default, down).Down);

        Assert.True(mapping.Menu(default, PadReading.Absent with { Connected = true, StartPressed = true }).Back);
        Assert.True(ControlMapping.PauseToggled(default, PadReading.Absent with { Connected = true, StartPressed = true }));
        Assert.True(ControlMapping.PauseToggled(new KeyReading() with { BackPressed = true }, PadReading.Absent));
    }
}

public sealed class MenuStepMappingTests
{
    /// <summary>
    /// Steps come from the Pressed flags: Right alone, a key still held, gives null, while Right
    /// with RightPressed gives one step.
    /// </summary>
    public static TheoryData<string, KeyReading, PadReading, MenuStep?> Steps => new()
    {
        { "up arrow or W", new KeyReading() with { UpPressed = true }, PadReading.Absent, MenuStep.Up },
        { "right arrow or D, pressed", new KeyReading() with { Right = true, RightPressed = true }, PadReading.Absent, MenuStep.Right },
        { "right held from before steps no further", new KeyReading() with { Right = true }, PadReading.Absent, null },
        { "d-pad left", default, PadReading.Absent with { Connected = true, DpadLeft = true, DpadLeftPressed = true }, MenuStep.Left },
        { "d-pad down", default, PadReading.Absent with { Connected = true, DpadDownPressed = true }, MenuStep.Down },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Arrow_keys_and_the_d_pad_step_once_a_press(string what, KeyReading keys, PadReading pad, MenuStep? step)
    {
        Assert.True(step == new ControlMapping().Game(keys, pad).Step, what);
    }
}
