using Glamstride.Engine.Rendering;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Game;

// The chest room's calls into the game: three more keys for a video, and the chest bag.
public sealed partial class GameController : IChestRoomGame
{
    public const string MoreKeysPlacement = "RV_3More_Keys";
    /// <summary>Chest bags given one after the other; every later win repeats the last.</summary>
    private const int LastChestBagStep = 1;

    int IChestRoomGame.ChestBagOnOffer => chestBagsUnlockedCounter;
    int IChestRoomGame.ChestBagWon => activeChestSpecialBag;
    Sprite[] IChestRoomGame.ChestBagSprites => chestSpecialBagSprites;

    /// <summary>Bound to the chest room's video button.</summary>
    public void GetMoreKeys() =>
        AdController.adControllerInstance?.ShowRewardedVideo(earned =>
        {
            if (earned) ChestScreenController.chestScreenCInstance?.RefillKeys();
        }, MoreKeysPlacement, hiddenStageCounter);

    /// <summary>The chest with the bag was opened: she wears the bag on offer at once, and the next one is lined up.</summary>
    public void UnlockNewChestSpecialBag()
    {
        if (currentlyActiveBagGO is { } old) World.Destroy(old);
        currentlyActiveBagGO = null;
        WearBag(At(chestSpecialBagGOs, activeChestSpecialBag, nameof(chestSpecialBagGOs)));

        currentlyActiveSpecialBag = StoredKeys.None;
        Progress.ActiveSpecialBag.Save();
        currentlyActiveBag = StoredKeys.None;
        Progress.ActiveBag.Save();
        currentlyActiveChestBag = activeChestSpecialBag;
        Progress.SelectedChestBag.Save();

        if (chestBagsUnlockedCounter <= LastChestBagStep)
        {
            activeChestSpecialBag++;
            Progress.ActiveChestBag.Save();
            chestBagsUnlockedCounter++;
            Progress.ChestBagsUnlocked.Save();
        }
    }
}
