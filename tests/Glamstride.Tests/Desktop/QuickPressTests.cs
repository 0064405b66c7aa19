/*
 * Feeds single-frame presses through the input path and checks what InputState reports frame by
 * frame. Keys and pad buttons pass through ControlMapping, clicks through MouseInput, and each
 * result goes to Sample once per simulated frame. A press that is already over must still give a
 * start in one frame and an end in the next, so the order and number of Sample calls are part of
 * each test.
 */
using System.Numerics;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Hosting;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Input;

namespace Glamstride.Tests.Desktop;

/// <summary>A press let go before the frame ends (a touchpad tap, a remote desktop) still reaches the game.</summary>
public sealed class QuickPressTests
{
    /// <summary>
    /// A 540 by 960 window is filled by the picture, so there are no bars and Middle is its centre.
    /// </summary>
    private static readonly PictureArea Window = Letterbox.Fit(540, 960);
    private static readonly Vector2 Middle = new(270f, 480f);

    [Theory]
    [InlineData("Space or Enter")]
    [InlineData("pad A")]
    public void A_key_or_button_pressed_and_let_go_within_one_frame_is_a_press_then_a_release(string what)
    {
        var mapping = new ControlMapping();
        var input = new InputState();
        // Only the press is reported. The reading for the device not under test stays empty, so
        // the press can come from one source alone.
        KeyReading keys = what == "pad A" ? default : new KeyReading() with { ActionPressed = true, AnyPressed = true };
        PadReading pad = what == "pad A" ? PadReading.Absent with { Connected = true, APressed = true, AnyPressed = true } : PadReading.Absent;

        input.Sample(default, mapping.Game(keys, pad));
        Assert.True(input.ActionWentDown, $"{what} tapped at once was lost");
        // The second frame has no input at all, and the release must follow from that.
        input.Sample(default, mapping.Game(default, PadReading.Absent));
        Assert.True(input.ActionWentUp);
        Assert.False(input.ActionHeld);
    }

    [Fact]
    public void A_click_let_go_within_one_frame_begins_a_touch_there_and_ends_it_the_next_frame()
    {
        var mouse = new MouseInput { Area = Window };
        var input = new InputState();

        // The button is already up when the frame is read (down is false), and pressed alone has
        // to begin the touch.
        input.Sample(mouse.Next(Middle, down: false, pressed: true), ControlSample.None);
        Assert.True(input.PointerWentDown, "a click released in the same frame was lost");
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        input.Sample(mouse.Next(Middle, down: false, pressed: false), ControlSample.None);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        // The ended touch lasts one frame and is gone in the third.
        input.Sample(mouse.Next(Middle, down: false, pressed: false), ControlSample.None);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_click_on_the_bars_beside_the_picture_is_no_touch_however_short()
    {
        // In a 1200 by 800 window the picture starts at x = 375, so x = 20 lies on the left bar.
        var mouse = new MouseInput { Area = Letterbox.Fit(1200, 800) };
        Assert.False(mouse.Next(new Vector2(20f, 400f), down: false, pressed: true).Pressed);
        // Holding the button down there makes no difference either.
        Assert.False(mouse.Next(new Vector2(20f, 400f), down: true, pressed: true).Pressed);
    }
}
