using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The plate behind the button chosen by the arrow keys or the d-pad, a little larger than it;
/// the screens' focus components move it. Shown only while keys or a pad are in use.
/// </summary>
public static class FocusMark
{
    private const float Margin = 0.16f;
    private const float Behind = 0.02f;

    public static void Show(SpriteRenderer mark, CustomButton? focused, bool keysInUse)
    {
        bool show = focused is not null && keysInUse;
        mark.GameObject.SetActive(show);
        if (!show) return;
        if (mark.Transform.Parent != focused!.Transform)
        {
            mark.Transform.SetParent(focused.Transform, keepWorld: false);
            mark.Transform.LocalPosition = new Vector3(0f, 0f, Behind);
            mark.Transform.LocalScale = Vector3.One;
        }
        mark.Size = (focused.spriteMat?.Size ?? Vector2.One) + new Vector2(Margin, Margin);
    }
}
