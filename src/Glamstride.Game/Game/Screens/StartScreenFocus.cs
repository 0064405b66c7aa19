using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The start screen's buttons by keys and pad: Down (or Left and Right) marks the shop or an
/// upgrade, the arrows move along them, Up leaves them, and while one is marked the action key
/// presses it instead of starting the level. Lives on the start screen's button row, filled by
/// its scene builder.
/// </summary>
public sealed class StartScreenFocus : Component
{
    public CustomButton[] buttons = [];
    public SpriteRenderer mark = null!;

    private CustomButton? focused;

    public CustomButton? Focused => focused;

    // The next shown button that way from the marked one (from before the first when none is),
    // or the marked one at the end of the row.
    private CustomButton? Next(int way)
    {
        int at = focused is null ? (way > 0 ? -1 : buttons.Length) : Array.IndexOf(buttons, focused);
        for (int i = at + way; i >= 0 && i < buttons.Length; i += way)
            if (buttons[i].GameObject.ActiveInHierarchy) return buttons[i];
        return focused;
    }

    protected override void OnEnable() => focused = null;

    // The shop opens over these buttons: none of them stays marked or the action key's choice there.
    protected override void OnDisable()
    {
        focused = null;
        foreach (var b in buttons) b.isDefaultChoice = false;
        mark.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (focused is not null && !focused.GameObject.ActiveInHierarchy) focused = null;
        if (Input.Step is { } step) focused = step switch
        {
            MenuStep.Up => null,
            MenuStep.Left => Next(-1),
            MenuStep.Right => Next(1),
            _ => focused ?? Next(1),
        };
        foreach (var b in buttons) b.isDefaultChoice = b == focused;
        FocusMark.Show(mark, focused, Input.LastDevice != InputDevice.Pointer);
    }
}
