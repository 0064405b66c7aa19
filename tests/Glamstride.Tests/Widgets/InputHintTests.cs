/*
 * Checks that the start hint and the rush hint follow the input device used last: a finger for
 * touch, a key for the keyboard, a button for the pad. The tests feed the host input from one
 * device, step the game so that the hints can react, and compare caption and pictures together, so
 * that no two devices are shown at once.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Widgets;

public class InputHintTests
{
    /// <summary>
    /// Looks at direct children only and throws when the name is missing or found twice, so a
    /// changed hint layout fails here by name.
    /// </summary>
    private static GameObject Child(GameObject parent, string name) =>
        parent.Transform.Children.Select(t => t.GameObject).Single(go => go.Name == name);

    [Fact]
    public void The_start_hint_shows_the_finger_then_the_key_once_the_keyboard_is_used_then_the_pad_and_the_finger_again()
    {
        var f = new GameFixture().Start();
        var area = f.Gc.startScreenGO;
        var caption = Child(area, "TapToStart").GetComponent<TextLabel>()!;
        var hand = Child(area, "TapHand").GetComponent<SpriteRenderer>()!;
        var key = Child(area, "SpaceKey");
        var pad = Child(area, "PadA");
        // Before any input the hint is the one for touch.
        f.Host.Step();
        Assert.Equal(("Tap to start", true, false, false), (caption.Text, hand.Enabled, key.ActiveSelf, pad.ActiveSelf));

        f.Host.Steer(0f, InputDevice.Keyboard); // any key, here a steering key let go at once
        f.Host.Step(2);
        Assert.Equal(("Press Space to start", false, true, false), (caption.Text, hand.Enabled, key.ActiveSelf, pad.ActiveSelf));

        f.Host.Steer(0f, InputDevice.Gamepad);
        f.Host.Step(2);
        Assert.Equal(("Press A to start", false, false, true), (caption.Text, hand.Enabled, key.ActiveSelf, pad.ActiveSelf));

        f.Gc.settingsButtonGO.SetActive(false); // so the press lands on nothing but the picture's corner
        // A press counts as touch and brings the finger back, but it must not start the game, as
        // checked below.
        f.Host.Press(new System.Numerics.Vector2(5f, 950f));
        f.Host.Step(2);
        Assert.Equal(("Tap to start", true, false, false), (caption.Text, hand.Enabled, key.ActiveSelf, pad.ActiveSelf));
        Assert.False(f.Gc.gameStarted);
    }

    [Fact]
    public void The_rush_hint_asks_the_keyboard_player_to_hold_and_its_caption_goes_with_the_finger()
    {
        var f = new GameFixture().Start();
        // The keyboard is used before the level hint is shown, so the hint has to pick up the
        // device when it appears.
        f.Host.Steer(0f, InputDevice.Keyboard);
        f.Host.Step();
        var level = f.Gc.levelStuffGO;
        var caption = Child(level, "HoldCaption").GetComponent<TextLabel>()!;
        f.Gc.levelStuffGO.SetActive(true);
        f.Gc.tapFingerGO.SetActive(true);
        f.Host.Step();
        Assert.Equal("Hold to drive", caption.Text);
        Assert.True(Child(level, "HoldSpace").ActiveSelf);
        // The finger object stays active, as it carries the hint's on and off state; only its
        // picture is hidden.
        Assert.False(f.Gc.tapFingerGO.GetComponent<SpriteRenderer>()!.Enabled);

        // No frame is stepped after this: caption and key must go at the moment the finger is
        // switched off.
        f.Gc.tapFingerGO.SetActive(false);
        Assert.Equal("", caption.Text);
        Assert.False(Child(level, "HoldSpace").ActiveSelf);
    }
}
