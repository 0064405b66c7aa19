using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Scene;

/// <summary>Templates of the short messages that rise over a button and remove themselves.</summary>
public static class PopUps
{
    public static Prefab NotEnoughDiamonds() => new("NotEnoughDiamondsPop", () =>
    {
        var root = new GameObject("NotEnoughDiamondsPop") { Layer = Layers.Hud };
        Hud.Icon(root.Transform, "Plate", Icons.RoundedRect, Palette.Plum.WithAlpha(230), 0f, 0f, 3.4f, 0.62f, order: 30);
        Hud.Label(root.Transform, "Text", "Not enough diamonds", 0f, 0f, 0.28f, Glamstride.Engine.Mathematics.Color.White, order: 31, z: -0.02f);
        root.Transform.LocalScale = Vector3.One;
        return root;
    });
}
