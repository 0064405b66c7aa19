using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Game.Scene;

/// <summary>The start screen's picture of the outfit each stage asks for: a dress in the colour of the top it wants, as on the track.</summary>
public static class OutfitPreviews
{
    public static Sprite[] ForEveryStage()
    {
        var previews = new Sprite[OutfitRequirements.LastStage];
        for (int stage = 1; stage <= previews.Length; stage++)
        {
            // Stages without an outfit show the bonus of their level: a star.
            previews[stage - 1] = OutfitRequirements.For(stage, StageSets.Default) is { } r
                ? new Sprite(Icons.Dress, WardrobePalette.Of(r.Top.Material).Base)
                : new Sprite(Icons.Star, Palette.Gold);
        }
        return previews;
    }
}
