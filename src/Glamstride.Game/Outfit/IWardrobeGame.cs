namespace Glamstride.Game.Outfit;

/// <summary>
/// What the wardrobe and the glide cloth ask of the game controller: the stage and whether the
/// level has ended, the check of each piece against the outfit asked for, and the loss of every
/// piece. The scene builder hands it to the outfit component.
/// </summary>
public interface IWardrobeGame
{
    int Stage { get; }
    bool LevelEnded { get; }
    void CompareCollectedClothToRequirements(string category, int materialIndex, int clothingIndex);
    void LoseAllCloths();
}
