using Glamstride.Engine.Core;
using Glamstride.Game.Finale;

namespace Glamstride.Game.Outfit;

/// <summary>
/// What the wardrobe, the glide cloth and the contacts of the track ask of the game controller:
/// the stage, the check of each piece against the outfit asked for and the loss of every piece,
/// the takings, the prompts the stops show, and the finale the outfit leads into. The scene
/// builder hands it to the outfit component.
/// </summary>
public interface IWardrobeGame : IFinaleHost
{
    int Stage { get; }
    void CompareCollectedClothToRequirements(string category, int materialIndex, int clothingIndex);
    void LoseAllCloths();

    void KeyCollected();
    void AddDiamonds();
    void AddHugeDiamond(int amount);
    int diamondsCollectedInStage { get; }

    GameObject tut2FingerGO { get; }
    GameObject clothingHUDGO { get; }
    void RestoreGameClock();
    void StartMiniGame();
    /// <summary>The controller's object, for the operations sent to it by name.</summary>
    GameObject GameObject { get; }
}
