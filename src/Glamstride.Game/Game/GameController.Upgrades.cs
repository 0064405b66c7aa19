using System.Numerics;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Services;

namespace Glamstride.Game.Game;

// The car and fuel upgrades of the start screen: bought for diamonds, every third level granted for a video.
public sealed partial class GameController
{
    public const string FuelUpgradePlacement = "RV_Upgrade_Fuel";
    public const string CarUpgradePlacement = "RV_Upgrade_Car";
    private const float FuelPriceGrowth = 1.17f;
    private const float CarPriceStep = 50f;
    /// <summary>The pop-up of the upgrade buttons opens this far left of the tapped button.</summary>
    private const float UpgradePopUpOffset = -0.5f;
    private const float PopUpZ = 3f;

    public void UpgradeFuel()
    {
        if (fuelBlockedGO.ActiveInHierarchy) return;
        if (showAdForNextFuelLevel)
        {
            RV_UpgradeFuel();
            return;
        }
        if (fuelUpgradeCost > diamondsAmount)
        {
            ShowNotEnoughDiamondsPopUp(UpgradePopUpOffset);
            return;
        }
        SpendDiamonds(fuelUpgradeCost);
        RaiseFuelLevel();
        RefreshFuelButton();
    }

    public void RV_UpgradeFuel() =>
        AdController.adControllerInstance?.ShowRewardedVideo(earned => { if (earned) UpgradeFuelAfterRV(); }, FuelUpgradePlacement, hiddenStageCounter);

    public void UpgradeFuelAfterRV()
    {
        if (fuelBlockedGO.ActiveInHierarchy) return;
        RaiseFuelLevel();
        // One above a multiple of 3, so only the price or the blocked sign can follow.
        bool blocked = fuelLevel > 3 * carLevel;
        fuelPriceStuffGO.SetActive(!blocked);
        fuelRVStuffGO.SetActive(false);
        fuelBlockedGO.SetActive(blocked);
        showAdForNextFuelLevel = false;
    }

    public void UpgradeCar()
    {
        int? models = CarModelCount();
        if (!showAdForNextCarLevel)
        {
            if (carUpgradeCost > diamondsAmount)
            {
                ShowNotEnoughDiamondsPopUp(UpgradePopUpOffset);
                return;
            }
            if (models is null) return;
            if (carLevel < models)
            {
                SpendDiamonds(carUpgradeCost);
                RaiseCarLevel();
                RefreshCarButton();
                RefreshFuelButton();
                return;
            }
        }
        else
        {
            if (models is null) return;
            if (carLevel < models)
            {
                RV_UpgradeCar();
                return;
            }
        }
        ShowCarMaxed();
    }

    public void RV_UpgradeCar() =>
        AdController.adControllerInstance?.ShowRewardedVideo(earned => { if (earned) UpgradeCarAfterRV(); }, CarUpgradePlacement, hiddenStageCounter);

    public void UpgradeCarAfterRV()
    {
        RaiseCarLevel();
        carPriceStuffGO.SetActive(true);
        carRVStuffGO.SetActive(false);
        showAdForNextCarLevel = false;
        RefreshFuelButton();
    }

    /// <summary>Offered to scene bindings: shows the car model of the current level.</summary>
    public void UpdateTheCar() => CarController.carCInstance?.UpdateCar();

    public void ShowNotEnoughDiamondsPopUp(float xMod)
    {
        World.Audio.Play(GameSounds.Denied);
        World.Spawn(notEnoughDiamondsPopGO, new Vector3(fxPos.X + xMod, fxPos.Y, PopUpZ), Quaternion.Identity);
    }

    /// <summary>The fuel bonus that reaching <paramref name="level"/> adds to the ride: generous early, thinner later.</summary>
    public static float FuelBonus(int level) => level switch
    {
        <= 1 => 0f,
        <= 3 => 1f,
        <= 7 => 0.5f,
        _ => 0.3f,
    };

    /// <summary>The next fuel price: 17 % dearer, a whole number with halves to the even neighbour.</summary>
    public static float NextFuelPrice(float price) => MathF.Round(price * FuelPriceGrowth, MidpointRounding.ToEven);

    public static float NextCarPrice(float price) => MathF.Round(price + CarPriceStep, MidpointRounding.ToEven);

    private void SpendDiamonds(float price)
    {
        diamondsAmount -= (int)price;
        StoreDiamonds();
        World.Audio.Play(GameSounds.Purchase);
    }

    private void RaiseFuelLevel()
    {
        fuelLevel++;
        Progress.FuelLevel.Save();
        ShowFuelLevel();

        fuelUpgradeCost = NextFuelPrice(fuelUpgradeCost);
        Progress.FuelUpgradeCost.Save();
        ShowFuelPrice();

        // Added to the saved bonus, not the one in play.
        miniGameMultiplicator = Progress.MiniGameMultiplicator.Saved + FuelBonus(fuelLevel);
        Progress.MiniGameMultiplicator.Save();
        InstantiateStarExplosion();
        CarController.carCInstance?.UpdateCar();
    }

    private void RaiseCarLevel()
    {
        carLevel++;
        Progress.CarLevel.Save();
        ShowCarLevel();

        carUpgradeCost = NextCarPrice(carUpgradeCost);
        Progress.CarUpgradeCost.Save();
        ShowCarPrice();

        currentlyUnlockedCar = carLevel - 1;
        CarController.carCInstance?.UpdateCar();
        InstantiateStarExplosion();
        ShowcaseNewCar();
    }

    /// <summary>Every car level brings a new model: the camera goes to show it off, the start interface out of the way until it is back.</summary>
    private void ShowcaseNewCar()
    {
        if (World.Find(CameraFollow.ShowcasePivotName) is null || CameraFollow.cameraCInstance is not { } cam) return;
        // The tap area goes too, so the level cannot start while the camera is away from her.
        startScreen.ShowInterface(false);
        cam.ShowcaseCar();
    }

    /// <summary>The start interface comes back after the car showcase.</summary>
    public void ShowStartInterface() => startScreen.ShowInterface(true);

    /// <summary>The number of car models, or null without a car in the scene.</summary>
    private static int? CarModelCount() => CarController.carCInstance?.upgradeCarGOs.Length;

    private void RefreshCarButton()
    {
        showAdForNextCarLevel = carLevel % 3 == 0;
        carPriceStuffGO.SetActive(!showAdForNextCarLevel);
        carRVStuffGO.SetActive(showAdForNextCarLevel);
    }

    private void RefreshFuelButton()
    {
        bool video = fuelLevel % 3 == 0;
        bool blocked = !video && fuelLevel > 3 * carLevel;
        fuelPriceStuffGO.SetActive(!video && !blocked);
        fuelRVStuffGO.SetActive(video);
        fuelBlockedGO.SetActive(blocked);
        showAdForNextFuelLevel = video;
    }
}
