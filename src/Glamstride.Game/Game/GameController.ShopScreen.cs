using System.Globalization;
using System.Numerics;
using Glamstride.Game.Audio;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Shop;

namespace Glamstride.Game.Game;

// Switching between the start screen and the shop, its two tabs, and the layout of the free first unlock.
public sealed partial class GameController
{
    private const float ShopSwapSeconds = 0.1f;
    private const float ShopFreeUnlockSetupDelay = 0.05f;
    private const int AllHairstylesUnlocked = 7;

    /// <summary>Bound to the shop button of the start screen and the shop's back button: shrinks the screen that leaves.</summary>
    public void ToggleShop()
    {
        World.Audio.Play(GameSounds.Whoosh);
        if (shopScreenGO.ActiveInHierarchy)
        {
            World.Tweens.Scale(shopScreenGO.Transform, Vector3.Zero, ShopSwapSeconds).OnComplete(ToggleMainScreen);
            swipeToTurnPage = false;
        }
        else
        {
            World.Tweens.Scale(startScreenUIGO.Transform, Vector3.Zero, ShopSwapSeconds).OnComplete(ToggleMainScreen);
            currentlySelectedCategoryNumber = 0;
        }
    }

    /// <summary>The shrink has finished: swap the screens and grow the one that comes.</summary>
    public void ToggleMainScreen()
    {
        if (startScreenUIGO.ActiveInHierarchy)
        {
            startScreenUIGO.SetActive(false);
            shopScreenGO.SetActive(true);
            World.Tweens.Scale(shopScreenGO.Transform, Vector3.One, ShopSwapSeconds);
            Progress.Diamonds.Load();
            ShowShopDiamonds();
            CameraFollow.cameraCInstance?.ShopView();
            if (firstShopUpgradeFree) Invoke(nameof(SetupShopForFirstFreeUpgrade), ShopFreeUnlockSetupDelay);
            ToggleShopTab(0);
        }
        else
        {
            startScreenUIGO.SetActive(true);
            shopScreenGO.SetActive(false);
            World.Tweens.Scale(startScreenUIGO.Transform, Vector3.One, ShopSwapSeconds);
            Progress.Diamonds.Load();
            ShowDiamonds();
            CameraFollow.cameraCInstance?.NormalView();
            if (currentStage == Stages.FreeHairStage) closedShopOnStage4 = true;
        }
    }

    /// <summary>Bound to the tab buttons with 0 (hairstyles) and 1 (bags); locked while the first unlock is free.</summary>
    public void ToggleShopTab(int number)
    {
        if (firstShopUpgradeFree) return;
        foreach (var tab in shopTabGOs) tab.SetActive(false);
        shopTabGOs[number].SetActive(true);
        currentlySelectedItemNumber = 0;
        currentlySelectedCategoryNumber = number;
        if (number == 1)
        {
            swipeToTurnPage = true;
            ShowShopButtons(page1Active && bagsUnlockedCounter < AllBagsUnlocked);
        }
        else
        {
            swipeToTurnPage = false;
            ShowShopButtons(hairUnlockedCounter < AllHairstylesUnlocked);
        }
    }

    /// <summary>The random-unlock button alone in the middle, without its video icon, and the hand pointing at it.</summary>
    public void SetupShopForFirstFreeUpgrade() => shopScreen.LayOutFreeUnlock(World.Tweens);

    /// <summary>Undoes the free-unlock layout once the free hairstyle has been taken.</summary>
    private void RestoreShopButtonsAfterFreeUnlock() => shopScreen.LayOutPaidUnlocks(World.Tweens);

    private void ShowShopButtons(bool show) => shopScreen.ShowUnlockButtons(show);
    /// <summary>Stage 4, the first time: the shop opens by itself on a free random hairstyle.</summary>
    private void OfferFreeHairstyle()
    {
        ToggleShop();
        freeHairstyleOfferedHere = true;
        gotOneFreeHair = 1;
        Progress.FreeHair.Save();
        firstShopUpgradeFree = true;
    }

    /// <summary>
    /// A bag got outside the shop (dress screen, chest room) becomes owned and worn on the bag
    /// page, which must be shown for a moment so that its manager is awake to the change.
    /// </summary>
    private void AlignBagPageWithWornBag(int slot)
    {
        shopScreenGO.SetActive(true);
        ToggleShopTab(1);
        currentlySelectedItemNumber = slot;
        if (BagItemManager.bagCManager is { } bags && slot < bags.myShopItemCs.Length)
        {
            bags.SelectAnItem(slot);
            bags.SwitchBagItemStatus(slot, 2);
        }
        ToggleShopTab(0);
        shopScreenGO.SetActive(false);
    }
}
