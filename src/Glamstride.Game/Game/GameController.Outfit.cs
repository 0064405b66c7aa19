using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;

namespace Glamstride.Game.Game;

// The outfit the level asks for, set once at every scene start, and what the outfit component sees of the controller.
public sealed partial class GameController : IWardrobeGame
{
    int IWardrobeGame.Stage => currentStage;
    int IWardrobeGame.diamondsCollectedInStage => diamondsCollectedInStage;

    /// <summary>Copies the stage's requirement into the fields; a stage without one keeps the values it started with.</summary>
    private void ApplyOutfitRequirement()
    {
        if (OutfitRequirements.For(currentStage, whichStageSet) is not { } r) return;
        foreach (var (slot, asked) in garmentSlots.Counted.Zip(new[] { r.Top, r.Bottom, r.Shoes }))
        {
            (slot.Material, slot.Index, slot.Pieces) = (asked.Material, asked.Model, asked.Pieces);
            // The checklist reads "0/10" from the first frame, before any piece is picked up.
            ShowCounter(slot.Label!, 0f, slot.Pieces);
        }
    }
}
