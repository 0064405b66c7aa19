using Glamstride.Game.Services;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Game;

// The bag that the new-dress screen offers for a rewarded video.
public sealed partial class GameController
{
    private const string SpecialBagPlacement = "RV_Special_Bag";
    private const float SpecialBagNextLevelDelay = 1f;

    /// <summary>Bound to the new-dress screen's advert button: the offered bag for a video; either way the next level follows.</summary>
    public void RV_UnlockSpecialBag()
    {
        if (alreadyUnlockedBag || AdController.adControllerInstance is not { } ads)
        {
            Invoke(nameof(LoadNewScene), SpecialBagNextLevelDelay);
            return;
        }
        ads.ShowRewardedVideo(earned =>
        {
            if (earned) UnlockSpecialBag();
            else Invoke(nameof(LoadNewScene), SpecialBagNextLevelDelay);
        }, SpecialBagPlacement, hiddenStageCounter);
    }

    /// <summary>Wears the offered dress-screen bag and stores it; the bag page marks it owned at the next load.</summary>
    public void UnlockSpecialBag()
    {
        currentlyActiveSpecialBag = nextDressToUnlockCounter;
        ReplaceWornBag(At(specialBagGOs, currentlyActiveSpecialBag, nameof(specialBagGOs)));
        Progress.ActiveSpecialBag.Save();
        currentlyActiveBag = StoredKeys.None;
        Progress.ActiveBag.Save();
        currentlyActiveChestBag = StoredKeys.None;
        Progress.SelectedChestBag.Save();
        Invoke(nameof(LoadNewScene), SpecialBagNextLevelDelay);
    }
}
