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
        var shown = buttons.Where(b => b.GameObject.ActiveInHierarchy).ToList();
        if (focused is not null && !shown.Contains(focused)) focused = null;
        if (Input.Step is { } step && shown.Count > 0)
        {
            int at = focused is null ? -1 : shown.IndexOf(focused);
            focused = step switch
            {
                MenuStep.Up => null,
                MenuStep.Left => shown[Math.Max(0, at - 1)],
                MenuStep.Right => shown[Math.Min(shown.Count - 1, at + 1)],
                _ => focused ?? shown[0],
            };
        }
        foreach (var b in buttons) b.isDefaultChoice = b == focused;
        FocusMark.Show(mark, focused, Input.LastDevice != InputDevice.Pointer);
    }
}
