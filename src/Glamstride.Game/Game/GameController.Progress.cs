using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Game;

// Loading the stored progress into the scene at every scene start.
public sealed partial class GameController
{
    private static readonly Vector3 FocusMaskScale = new(2f, 2f, 2f);

    public void LoadVariables()
    {
        var store = World.Settings;
        keysCollected = store.GetInt(StoredKeys.KeysCollected, 0);
        chestBagsUnlockedCounter = store.GetInt(StoredKeys.ChestBagsUnlocked, 0);
        activeChestSpecialBag = store.GetInt(StoredKeys.ActiveChestBag, 0);
        currentlyActiveChestBag = store.GetInt(StoredKeys.SelectedChestBag, StoredKeys.None);
        hapticsEnabled = store.GetInt(StoredKeys.Haptics, 0);

        originalHUDPosition = clothingHUDGO.Transform.LocalPosition;

        hiddenStageCounter = store.GetInt(StoredKeys.HiddenStageCounter, 1);
        currentStage = store.GetInt(StoredKeys.CurrentStage, 1);
        currentStageTMP.Text = "Level " + hiddenStageCounter;

        miniGameMultiplicator = store.GetFloat(StoredKeys.MiniGameMultiplicator, 0f);
        if (hiddenStageCounter % 5 == 1) store.SetInt(StoredKeys.StartStageCounter, hiddenStageCounter);

        currentlyActiveHairstyle = store.GetInt(StoredKeys.ActiveHairstyle, 0);
        At(hairstyleGOs, currentlyActiveHairstyle, nameof(hairstyleGOs))?.SetActive(true);

        currentlyActiveBag = store.GetInt(StoredKeys.ActiveBag, StoredKeys.None);
        if (currentlyActiveBag != StoredKeys.None) WearBag(At(bagGOs, currentlyActiveBag, nameof(bagGOs)));
        currentlyActiveSpecialBag = store.GetInt(StoredKeys.ActiveSpecialBag, StoredKeys.None);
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

        needToCountUpDressUnlockNumber = store.GetInt(StoredKeys.DressUnlockYesNo, 1);
        nextDressToUnlockCounter = store.GetInt(StoredKeys.DressUnlockCounter, 0);
        if (needToCountUpDressUnlockNumber == 0)
        {
            nextDressToUnlockCounter = nextDressToUnlockCounter + 1 >= 6 ? StoredKeys.None : nextDressToUnlockCounter + 1;
            store.SetInt(StoredKeys.DressUnlockCounter, nextDressToUnlockCounter);
            needToCountUpDressUnlockNumber = 1;
            store.SetInt(StoredKeys.DressUnlockYesNo, 1);
        }

        startScreenStageCounter = store.GetInt(StoredKeys.StartStageCounter, 1);
        for (int i = 0; i < startScreenStageOverviewTMPs.Length; i++)
            startScreenStageOverviewTMPs[i].Text = (startScreenStageCounter + i).ToString(CultureInfo.InvariantCulture);
        for (int k = 0; k < currentStage % 5 && k < startScreenStageClearedSpriteGOs.Length; k++)
        {
            startScreenStageClearedSpriteGOs[k].SetActive(true);
            if (k < startScreenStageOverviewTMPs.Length) startScreenStageOverviewTMPs[k].Color = Color.White;
        }

        startScreenGO.SetActive(true);
        rightButtonsGO.SetActive(true);
        leftButtonsGO.SetActive(true);
        if (At(clothingPreviewSprites, currentStage - 1, nameof(clothingPreviewSprites)) is { } preview) clothingPreviewSR.Sprite = preview;
        if (currentStage % 5 == 0) clothingHUDGO.SetActive(false);

        carLevel = store.GetInt(StoredKeys.CarLevel, 1);
        carUpgradeCost = store.GetFloat(StoredKeys.CarUpgradeCost, 100f);
        carUpgradeCostTMP.Text = FormatPrice(carUpgradeCost);
        currentlyUnlockedCar = carLevel - 1;
        RefreshCarButton();

        fuelLevel = store.GetInt(StoredKeys.FuelLevel, 1);
        fuelLevelTMP.Text = "Level " + fuelLevel;
        fuelUpgradeCost = store.GetFloat(StoredKeys.FuelUpgradeCost, 25f);
        fuelUpgradeCostTMP.Text = FormatPrice(fuelUpgradeCost);
        RefreshFuelButton();

        PlaceLevel();

        diamondsAmount = store.GetInt(StoredKeys.Diamonds, 0);
        hudDiamondTMP.Text = diamondsAmount.ToString(CultureInfo.InvariantCulture);
        percentUnlocked = store.GetInt(StoredKeys.PercentUnlocked, 0);
        hairUnlockedCounter = store.GetInt(StoredKeys.HairUnlocked, 0);
        bagsUnlockedCounter = store.GetInt(StoredKeys.BagsUnlocked, 0);
        gotOneFreeHair = store.GetInt(StoredKeys.FreeHair, 0);

        if (carLevel < 7) carLevelTMP.Text = "Level " + carLevel;
        else
        {
            carLevelTMP.Text = "Max";
            carUpgradeCostTMP.Text = "Soon";
        }

        if (currentStage == 3) TryAndroidReviewPrompt();
        ApplyOutfitRequirement();
        if (currentStage == 2) ShowUpgradeHint();
        if (currentStage == 4 && gotOneFreeHair == 0) OfferFreeHairstyle();
    }

    /// <summary>The first-time hint that points at the upgrade buttons.</summary>
    private void ShowUpgradeHint()
    {
        upgradeFTUEStuffGO.SetActive(true);
        shopMaskGO.SetActive(false);
        fuelMaskGO.SetActive(false);
        carMaskGO.SetActive(false);
        focusMaskGO.SetActive(true);
        World.Tweens.Scale(focusMaskGO.Transform, FocusMaskScale, 0.5f).SetEase(Ease.OutBack).OnComplete(ActivateMasks);
    }

    /// <summary>Puts a copy of the bag on the runner, under the bag holder.</summary>
    private void WearBag(Prefab? template)
    {
        if (template is null) return;
        var bag = World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        bag.Transform.SetParent(bagContainerTR, keepWorld: true);
        bag.Transform.LocalScale = Vector3.One;
        bag.Transform.LocalPosition = Vector3.Zero;
        bag.Transform.LocalEulerAngles = Vector3.Zero;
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
