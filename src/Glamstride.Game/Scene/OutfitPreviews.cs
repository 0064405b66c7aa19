using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;

namespace Glamstride.Game.Scene;

/// <summary>The start screen's picture of the outfit each stage asks for: a dress in the colour of the top it wants.</summary>
public static class OutfitPreviews
{
    public const int Stages = 38;

    private static readonly Color[] MaterialColors =
    [
        Color.FromHex("#FF7EB6"), Color.FromHex("#8CCBFF"), Color.FromHex("#FFC83D"),
        Color.FromHex("#7FD8B0"), Color.FromHex("#C8A8FF"), Color.FromHex("#FF9F7A"),
    ];

    public static Sprite[] ForEveryStage()
    {
        var previews = new Sprite[Stages];
        for (int stage = 1; stage <= Stages; stage++)
        {
            // Stages without an outfit show the bonus of their level: a star.
            previews[stage - 1] = OutfitRequirements.For(stage, StageSets.Default) is { } r
                ? new Sprite(Icons.Dress, MaterialColors[r.Top.Material % MaterialColors.Length])
                : new Sprite(Icons.Star, Palette.Gold);
        }
        return previews;
    }
}
