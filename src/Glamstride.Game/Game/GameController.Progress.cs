using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Levels;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Game;

// Loading the stored progress into the scene at every scene start.
public sealed partial class GameController
{
    private static readonly Vector3 FocusMaskScale = new(2f, 2f, 2f);

    /// <summary>Scene start: the stored progress is read and shown, step by step in this order.</summary>
    public void LoadVariables()
    {
        // Not one load up front: wearing a stored bag opens the bag page, and that reads the shop
        // counters, which are loaded only later with the wallet.
        Progress.LoadLevelAndWornItems();
        originalHUDPosition = clothingHUDGO.Transform.LocalPosition;
        ShowStageNumber();
        WearStoredItems();
        Progress.LoadDressUnlock();
        Progress.LoadStartRow();
        ShowStartRow();
        ShowStartScreen();
        Progress.LoadUpgrades();
        ShowUpgrades();
        PlaceLevel();
        Progress.LoadWallet();
        ShowDiamonds();
        ShowCarLevelOrMax();
        OfferWhatThisStageOffers();
    }

    private void WearStoredItems()
    {
        At(hairstyleGOs, currentlyActiveHairstyle, nameof(hairstyleGOs))?.SetActive(true);
        if (currentlyActiveBag != StoredKeys.None) WearBag(At(bagGOs, currentlyActiveBag, nameof(bagGOs)));
        if (currentlyActiveSpecialBag != StoredKeys.None)
        {
            WearBag(At(specialBagGOs, currentlyActiveSpecialBag, nameof(specialBagGOs)));
            AlignBagPageWithWornBag(ShopFirstDressScreenBagSlot + currentlyActiveSpecialBag);
        }
        if (currentlyActiveChestBag != StoredKeys.None)
        {
            WearBag(At(chestSpecialBagGOs, currentlyActiveChestBag, nameof(chestSpecialBagGOs)));
            AlignBagPageWithWornBag(ShopFirstChestBagSlot + currentlyActiveChestBag);
        }
    }

    private void ShowStartScreen()
    {
        startScreenGO.SetActive(true);
        rightButtonsGO.SetActive(true);
        leftButtonsGO.SetActive(true);
        if (At(clothingPreviewSprites, currentStage - 1, nameof(clothingPreviewSprites)) is { } preview) clothingPreviewSR.Sprite = preview;
        if (Stages.IsBonus(currentStage)) clothingHUDGO.SetActive(false);
    }

    private void ShowUpgrades()
    {
        ShowCarPrice();
        currentlyUnlockedCar = carLevel - 1;
        RefreshCarButton();
        ShowFuelLevel();
        ShowFuelPrice();
        RefreshFuelButton();
    }

    private void ShowCarLevelOrMax()
    {
        if (carLevel < 7) ShowCarLevel();
        else ShowCarMaxed();
    }

    private void OfferWhatThisStageOffers()
    {
        if (currentStage == Stages.ReviewPromptStage) TryAndroidReviewPrompt();
        ApplyOutfitRequirement();
        if (currentStage == Stages.UpgradeHintStage) ShowUpgradeHint();
        if (currentStage == Stages.FreeHairStage && gotOneFreeHair == 0) OfferFreeHairstyle();
        ShowFirstTutorialOnFirstLaunch();
    }

    /// <summary>The first-time hint that points at the upgrade buttons.</summary>
    private void ShowUpgradeHint()
    {
        upgradeFTUEStuffGO.SetActive(true);
        shopMaskGO.SetActive(false);
        fuelMaskGO.SetActive(false);
        carMaskGO.SetActive(false);
        focusMaskGO.SetActive(true);
        // The masks switched off above wait for ActivateMasks, which runs when the half-second
        // growth has finished.
        World.Tweens.Scale(focusMaskGO.Transform, FocusMaskScale, 0.5f).SetEase(Ease.OutBack).OnComplete(ActivateMasks);
    }

    /// <summary>Puts a copy of the bag on the runner, under the bag holder.</summary>
    private void WearBag(Prefab? template)
    {
        // At returns null for a bad stored index; nothing is spawned then and currentlyActiveBagGO
        // keeps its value.
        if (template is null) return;
        var bag = World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        bag.Transform.SetParent(bagContainerTR, keepWorld: true);
        // Set after parenting, because keepWorld recalculates the local values to hold the world
        // pose and would overwrite anything set earlier.
        bag.Transform.LocalScale = Vector3.One;
        bag.Transform.LocalPosition = Vector3.Zero;
        bag.Transform.LocalEulerAngles = Vector3.Zero;
        // ReplaceWornBag destroys the bag held here before wearing the next one.
        currentlyActiveBagGO = bag;
    }

    /// <summary>The default float format: a whole number prints without decimals.</summary>
    public static string FormatPrice(float price) => price.ToString(CultureInfo.InvariantCulture);

    // A stored index outside its array comes from a damaged store: log it and show nothing rather than fail the scene.
    private T? At<T>(T[] items, int index, string arrayName) where T : class
    {
        if (index >= 0 && index < items.Length) return items[index];
        World.Log.Log($"game: stored index {index} is outside {arrayName} ({items.Length} entries); ignored");
        return null;
    }
}
