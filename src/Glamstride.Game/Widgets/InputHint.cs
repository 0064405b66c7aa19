using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A hint that speaks the player's device: the finger and its words while the mouse is in use, key
/// caps once the keyboard has been used, the pad's button once a pad has, and the finger again when
/// the mouse comes back. Sits on the hint's own object, so the hint's groups come and go with it.
/// </summary>
public sealed class InputHint : Component
{
    /// <summary>Hidden rather than made inactive, so the finger's own animation carries on.</summary>
    public SpriteRenderer? fingerSR;
    public GameObject? keysGO, padGO;
    public TextLabel? captionTMP;
    /// <summary>The caption says nothing once the hint is hidden, whatever the device: the ride's hold words end with the ride.</summary>
    public bool captionGoesWithHint;
    public string pointerCaption = "", keysCaption = "", padCaption = "";

    private InputDevice? shown;

    protected override void OnEnable() => Show(Input.LastDevice);

    protected override void OnDisable()
    {
        keysGO?.SetActive(false);
        padGO?.SetActive(false);
        // A caption that outlives its hint (one beside it rather than under it) must not keep the keys' words.
        if (captionTMP is not null) captionTMP.Text = captionGoesWithHint ? "" : pointerCaption;
        shown = null;
    }

    protected override void Update()
    {
        if (Input.LastDevice != shown) Show(Input.LastDevice);
    }

    private void Show(InputDevice device)
    {
        shown = device;
        keysGO?.SetActive(device == InputDevice.Keyboard);
        padGO?.SetActive(device == InputDevice.Gamepad);
        // A finger means nothing to a player on keys or a pad, even where the caption says it all.
        if (fingerSR is not null) fingerSR.Enabled = device == InputDevice.Pointer;
        if (captionTMP is not null)
            captionTMP.Text = device switch
            {
                InputDevice.Gamepad => padCaption,
                InputDevice.Keyboard => keysCaption,
                _ => pointerCaption,
            };
    }
}
