using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>Templates of the short messages that rise over a button and remove themselves.</summary>
public static class PopUps
{
    /// <summary>
    /// The game spawns the note deep behind the interface (z 3); its pieces sit this far forward
    /// of its root, so it is drawn over every screen.
    /// </summary>
    private const float InFrontOfScreens = -5f;

    public static readonly Prefab NotEnoughDiamonds = new("NotEnoughDiamondsPop", () =>
    {
        var root = new GameObject("NotEnoughDiamondsPop") { Layer = Layers.Hud };
        var face = Hud.Group(root.Transform, "Face", 0f, 0f, InFrontOfScreens);
        // Two short lines keep the note on screen over the rightmost button too.
        Hud.Icon(face.Transform, "Shadow", Icons.RoundedRect, Palette.Shade, 0.04f, -0.06f, 2.5f, 0.98f, order: 29, z: 0.01f);
        Hud.Icon(face.Transform, "Plate", Icons.RoundedRect, Palette.Plum.WithAlpha(235), 0f, 0f, 2.5f, 0.98f, order: 30);
        Hud.Icon(face.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.8f, 0f, 0.44f, 0.44f, order: 31, z: -0.01f);
        Hud.Label(face.Transform, "Line1", "Not enough", 0.25f, 0.16f, 0.25f, Color.White, order: 31, z: -0.02f);
        Hud.Label(face.Transform, "Line2", "diamonds", 0.25f, -0.17f, 0.25f, Palette.Diamond, order: 31, z: -0.02f);
        root.AddComponent<PopUpController>();
        root.Transform.LocalScale = Vector3.One;
        return root;
    }) { Reused = true, ReadyCopies = 1 };
}
