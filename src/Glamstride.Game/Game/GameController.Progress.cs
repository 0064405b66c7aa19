using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Settings;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Game;

// Loading the stored progress into the scene at every scene start.
public sealed partial class GameController
{
    private static readonly Vector3 FocusMaskScale = new(2f, 2f, 2f);

    public void LoadVariables()
    {
        var store = World.Settings;
        keysCollected = store.Get(StoredKeys.KeysCollected);
        chestBagsUnlockedCounter = store.Get(StoredKeys.ChestBagsUnlocked);
        activeChestSpecialBag = store.Get(StoredKeys.ActiveChestBag);
        currentlyActiveChestBag = store.Get(StoredKeys.SelectedChestBag);
        hapticsEnabled = store.Get(StoredKeys.Haptics);

        originalHUDPosition = clothingHUDGO.Transform.LocalPosition;

        hiddenStageCounter = store.Get(StoredKeys.HiddenStageCounter);
        currentStage = store.Get(StoredKeys.CurrentStage);
        currentStageTMP.SetNumber(hiddenStageCounter, "Level ");

        miniGameMultiplicator = store.Get(StoredKeys.MiniGameMultiplicator);
        if (Stages.StartsRow(hiddenStageCounter)) store.Set(StoredKeys.StartStageCounter, hiddenStageCounter);

        currentlyActiveHairstyle = store.Get(StoredKeys.ActiveHairstyle);
        At(hairstyleGOs, currentlyActiveHairstyle, nameof(hairstyleGOs))?.SetActive(true);

        currentlyActiveBag = store.Get(StoredKeys.ActiveBag);
        if (currentlyActiveBag != StoredKeys.None) WearBag(At(bagGOs, currentlyActiveBag, nameof(bagGOs)));
        currentlyActiveSpecialBag = store.Get(StoredKeys.ActiveSpecialBag);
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

        needToCountUpDressUnlockNumber = store.Get(StoredKeys.DressUnlockYesNo);
        nextDressToUnlockCounter = store.Get(StoredKeys.DressUnlockCounter);
        if (needToCountUpDressUnlockNumber == 0)
        {
            nextDressToUnlockCounter = nextDressToUnlockCounter + 1 >= 6 ? StoredKeys.None : nextDressToUnlockCounter + 1;
            store.Set(StoredKeys.DressUnlockCounter, nextDressToUnlockCounter);
            needToCountUpDressUnlockNumber = 1;
            store.Set(StoredKeys.DressUnlockYesNo, 1);
        }

        startScreenStageCounter = store.Get(StoredKeys.StartStageCounter);
        for (int i = 0; i < startScreenStageOverviewTMPs.Length; i++)
            startScreenStageOverviewTMPs[i].SetNumber(startScreenStageCounter + i);
        // Marked up to the level about to be played, along the row the labels show. Counted by level,
        // not stage: the stage left the fifth level empty and, once stages are drawn, meant nothing.
        int marked = Math.Clamp(hiddenStageCounter - startScreenStageCounter + 1, 0, Stages.RowLength);
        for (int k = 0; k < marked && k < startScreenStageClearedSpriteGOs.Length; k++)
        {
            startScreenStageClearedSpriteGOs[k].SetActive(true);
            if (k < startScreenStageOverviewTMPs.Length) startScreenStageOverviewTMPs[k].Color = Color.White;
        }

        startScreenGO.SetActive(true);
        rightButtonsGO.SetActive(true);
        leftButtonsGO.SetActive(true);
        if (At(clothingPreviewSprites, currentStage - 1, nameof(clothingPreviewSprites)) is { } preview) clothingPreviewSR.Sprite = preview;
        if (Stages.IsBonus(currentStage)) clothingHUDGO.SetActive(false);

        carLevel = store.Get(StoredKeys.CarLevel);
        carUpgradeCost = store.Get(StoredKeys.CarUpgradeCost);
        carUpgradeCostTMP.Text = FormatPrice(carUpgradeCost);
        currentlyUnlockedCar = carLevel - 1;
        RefreshCarButton();

        fuelLevel = store.Get(StoredKeys.FuelLevel);
        fuelLevelTMP.SetNumber(fuelLevel, "Level ");
        fuelUpgradeCost = store.Get(StoredKeys.FuelUpgradeCost);
        fuelUpgradeCostTMP.Text = FormatPrice(fuelUpgradeCost);
        RefreshFuelButton();

        PlaceLevel();

        diamondsAmount = store.Get(StoredKeys.Diamonds);
        hudDiamondTMP.SetNumber(diamondsAmount);
        percentUnlocked = store.Get(StoredKeys.PercentUnlocked);
        hairUnlockedCounter = store.Get(StoredKeys.HairUnlocked);
        bagsUnlockedCounter = store.Get(StoredKeys.BagsUnlocked);
        gotOneFreeHair = store.Get(StoredKeys.FreeHair);

        if (carLevel < 7) carLevelTMP.SetNumber(carLevel, "Level ");
        else
        {
            carLevelTMP.Text = "Max";
            carUpgradeCostTMP.Text = "Soon";
        }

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
