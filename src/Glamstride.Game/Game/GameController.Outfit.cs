namespace Glamstride.Game.Game;

// The outfit the level asks for, set once at every scene start.
public sealed partial class GameController
{
    /// <summary>Copies the stage's requirement into the fields; a stage without one keeps the values it started with.</summary>
    private void ApplyOutfitRequirement()
    {
        if (OutfitRequirements.For(currentStage, whichStageSet) is not { } r) return;
        (activeShirtMaterialIndex, activeShirtIndex, maxShirtPieces) = (r.Top.Material, r.Top.Model, r.Top.Pieces);
        (activeShortMaterialIndex, activeShortIndex, maxShortPieces) = (r.Bottom.Material, r.Bottom.Model, r.Bottom.Pieces);
        (activeShoeMaterialIndex, activeShoeIndex, maxShoePieces) = (r.Shoes.Material, r.Shoes.Model, r.Shoes.Pieces);
        // The checklist reads "0/10" from the first frame, before any piece is picked up.
        shirtPercentTMP.Text = CounterText(0f, maxShirtPieces);
        shortPercentTMP.Text = CounterText(0f, maxShortPieces);
        shoePercentTMP.Text = CounterText(0f, maxShoePieces);
    }
}
