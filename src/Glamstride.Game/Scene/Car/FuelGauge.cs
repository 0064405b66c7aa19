using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene.Car;

/// <summary>
/// The rush game's fuel gauge on the HUD. The car slides the gauge's level marker (the game
/// controller's <c>powerBarMaskGO</c>) down as it burns fuel; the fill follows the marker each
/// frame, so the tank empties from the top without any masking in the renderer.
/// </summary>
public static class FuelGauge
{
    /// <summary>A full tank; the car's gauge travel over a whole ride.</summary>
    public const float WindowHeight = 1.75f;
    private const float WindowWidth = 0.36f;

    /// <returns>The level marker that the car moves.</returns>
    public static GameObject Build(Transform bar)
    {
        Hud.Icon(bar, "Frame", Icons.RoundedRect, Palette.Panel, 0f, 0.12f, 0.66f, WindowHeight + 0.95f, order: 0, z: 0.05f);
        Hud.Icon(bar, "Empty", Icons.RoundedRect, Palette.PinkSoft.WithAlpha(150), 0f, 0f, WindowWidth, WindowHeight, order: 1, z: 0.04f);
        var fill = Hud.Icon(bar, "Fill", Icons.RoundedRect, Palette.Pink, 0f, 0f, WindowWidth, WindowHeight, order: 2, z: 0.03f);
        var shine = Hud.Icon(bar, "Shine", Icons.RoundedRect, Palette.PinkSoft, -0.09f, 0f, 0.07f, WindowHeight - 0.1f, order: 3, z: 0.02f);
        Hud.Icon(bar, "Can", Icons.Fuel, Palette.Plum, 0f, WindowHeight / 2f + 0.28f, 0.36f, 0.36f, order: 3, z: 0.02f);

        var level = Hud.Group(bar, "Mask", 0f, WindowHeight / 2f);
        Hud.Icon(level.Transform, "Notch", Icons.RoundedRect, Palette.Plum, 0f, 0f, WindowWidth + 0.14f, 0.06f, order: 4, z: -0.01f);
        var follow = bar.GameObject.AddComponent<FuelFill>();
        follow.level = level.Transform;
        follow.fill = fill;
        follow.shine = shine;
        return level;
    }

    /// <summary>Sizes the fill from the bottom of the window up to the level marker.</summary>
    private sealed class FuelFill : Component
    {
        public Transform level = null!;
        public SpriteRenderer fill = null!, shine = null!;

        protected override void LateUpdate()
        {
            float bottom = -WindowHeight / 2f;
            float top = Math.Clamp(level.LocalPosition.Y, bottom, WindowHeight / 2f);
            level.GameObject.SetActive(top > bottom);
            Fit(fill, bottom, top, WindowWidth);
            Fit(shine, bottom + 0.05f, MathF.Max(bottom + 0.05f, top - 0.05f), shine.Size.X);
        }

        private static void Fit(SpriteRenderer sr, float bottom, float top, float width)
        {
            float h = top - bottom;
            sr.GameObject.SetActive(h > 0.01f);
            sr.Size = new Vector2(width, h);
            var p = sr.Transform.LocalPosition;
            sr.Transform.LocalPosition = p with { Y = bottom + h / 2f };
        }
    }
}
