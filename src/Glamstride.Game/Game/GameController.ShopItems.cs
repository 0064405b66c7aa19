/*
 * Turns the shared shop selection, a slot number and a tab (0 hair, 1 bags), into an item that is
 * owned and worn. A purchase checks the balance, while a random unlock draws the slot itself and,
 * unless it is the free one, waits for a rewarded video. Both go on only if the page reports
 * status 0, then switch the slot to 2, put the item on and finish in CountShopUnlock. The order
 * matters, because the wearing methods refuse a slot whose status is still 0.
 */
using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Game.Audio;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Game;

// Buying, unlocking and wearing the shop's hairstyles and bags.
public sealed partial class GameController : IShopSelection
{
    public const int ShopItemPrice = 3000;
    private const float ShopDiamondCountDownSeconds = 0.25f;
    /// <summary>
    /// The bag page numbers three kinds of bag in one run: shop bags in slots 0 to 8, dress-screen
    /// bags in 9 to 14, chest bags from 15. SetNewBag subtracts these starts to index each kind's
    /// own array, so they must match the page's order.
    /// </summary>
    private const int ShopFirstDressScreenBagSlot = 9;
    private const int ShopFirstChestBagSlot = 15;
    private const int ShopBagSlots = 9;
    private const string ShopHairPlacement = "RV_Shop_Hair";
    private const string ShopBagPlacement = "RV_Shop_Bag";

    /// <summary>
    /// Read afresh on each use. The page's manager must already exist: the ! only quiets the
    /// compiler, and a null would throw at the first member access.
    /// </summary>
    private static HairItemManager HairPage => HairItemManager.hairCManager!;
    private static BagItemManager BagPage => BagItemManager.bagCManager!;

    int IShopSelection.SelectedItem { get => currentlySelectedItemNumber; set => currentlySelectedItemNumber = value; }
    int IShopSelection.SelectedCategory { get => currentlySelectedCategoryNumber; set => currentlySelectedCategoryNumber = value; }

    /// <summary>Bound to the buy button: the selected locked item for 3000 diamonds, worn at once.</summary>
    public void BuyNewItem()
    {
        // A balance of exactly 3000 is enough and leaves 0. This comes before the status check, so
        // too small a balance brings the pop-up even for an item already owned.
        if (diamondsAmount < ShopItemPrice)
        {
            ShowNotEnoughDiamondsPopUp(0f);
            return;
        }
        int selected = currentlySelectedItemNumber;
        if (currentlySelectedCategoryNumber == 1)
        {
            if (BagPage.ReturnSelectedItemStatus() != 0) return;
            BagPage.SwitchBagItemStatus(selected, 2);
            SetNewBag();
        }
        else if (currentlySelectedCategoryNumber == 0)
        {
            if (HairPage.ReturnSelectedItemStatus() != 0) return;
            HairPage.SwitchHairItemStatus(selected, 2);
            SetNewHairstyle();
        }
        else return;

        // Both ends of the count-down are worked out before the subtraction below: 3500 diamonds
        // run down to 500 on the label, while the real balance drops at once and is saved without
        // waiting for the tween.
        World.Tweens.Float(diamondsAmount, diamondsAmount - ShopItemPrice, ShopDiamondCountDownSeconds,
            v => shopHUDDiamondTMP.SetNumber(Whole(v)));
        diamondsAmount -= ShopItemPrice;
        Progress.Diamonds.Save();
        World.Audio.Play(GameSounds.Purchase);
        CountShopUnlock();
    }

    /// <summary>Bound to the random-unlock button: a random locked item for a rewarded video; the first hairstyle of all is free.</summary>
    public void RV_RandomShopStuff()
    {
        if (currentlySelectedCategoryNumber == 1)
        {
            if (bagsUnlockedCounter > AllBagsUnlocked - 1) return;
            currentlySelectedItemNumber = SelectRandomItem();
            RequestShopAdvert(ShopBagPlacement);
        }
        else if (currentlySelectedCategoryNumber == 0)
        {
            // This limit follows the page's length, whereas CountShopUnlock hides the buttons at
            // the constant AllHairstylesUnlocked, 7. The two agree for a page of 8 slots, so
            // change them together.
            if (hairUnlockedCounter >= HairPage.myShopItemCs.Length - 1) return;
            currentlySelectedItemNumber = SelectRandomItem();
            if (firstShopUpgradeFree)
            {
                // ToggleShopTab ignores taps while this flag is set, so clearing it also frees the
                // tabs.
                firstShopUpgradeFree = false;
                UnlockNewItem();
                RestoreShopButtonsAfterFreeUnlock();
            }
            else RequestShopAdvert(ShopHairPlacement);
        }
    }

    /// <summary>
    /// The callback carries no slot: UnlockNewItem reads the selection and tab as they stand when
    /// the reward arrives. Without an advert controller or an earned reward, nothing is unlocked.
    /// </summary>
    private void RequestShopAdvert(string placement) =>
        AdController.adControllerInstance?.ShowRewardedVideo(earned => { if (earned) UnlockNewItem(); }, placement, hiddenStageCounter);

    /// <summary>Draws locked slots of the current tab until one is found; the callers' limits leave one to find.</summary>
    public int SelectRandomItem()
    {
        // The draw works directly on the shared selection, so the slot found is both stored and
        // returned. A locked slot is the loop's only way out, so a new caller must check the
        // unlock counter first.
        if (currentlySelectedCategoryNumber == 0)
        {
            int slots = HairPage.myShopItemCs.Length;
            do currentlySelectedItemNumber = World.Random.Range(0, slots);
            while (HairPage.hairItemCStatus[currentlySelectedItemNumber] != 0);
        }
        else if (currentlySelectedCategoryNumber == 1)
        {
            // Bounded by the shop bags and not by the page's length, which keeps dress-screen and
            // chest bags out of the draw.
            do currentlySelectedItemNumber = World.Random.Range(0, ShopBagSlots);
            while (BagPage.bagItemCStatus[currentlySelectedItemNumber] != 0);
        }
        return currentlySelectedItemNumber;
    }

    /// <summary>Unlocks and wears the selected locked item of the current tab, without charging diamonds.</summary>
    public void UnlockNewItem()
    {
        int selected = currentlySelectedItemNumber;
        if (currentlySelectedCategoryNumber == 1)
        {
            if (BagPage.ReturnSelectedItemStatus() != 0) return;
            // The slot was drawn by code, so the page is told of the selection before its status
            // changes; BuyNewItem has no such step.
            BagPage.SelectAnItem(selected);
            BagPage.SwitchBagItemStatus(selected, 2);
            SetNewBag();
        }
        else if (currentlySelectedCategoryNumber == 0)
        {
            if (HairPage.ReturnSelectedItemStatus() != 0) return;
            HairPage.SelectAnItem(selected);
            HairPage.SwitchHairItemStatus(selected, 2);
            SetNewHairstyle();
        }
        else return;
        CountShopUnlock();
    }

    /// <summary>One more item of the current tab got; at the tab's limit both action buttons go.</summary>
    private void CountShopUnlock()
    {
        World.Audio.Play(GameSounds.Unlock);
        int counter;
        if (currentlySelectedCategoryNumber == 1)
        {
            // Raised before the comparison, so the unlock that reaches the limit hides the buttons
            // itself: for hair, going from 6 to 7.
            counter = ++bagsUnlockedCounter;
            Progress.BagsUnlocked.Save();
            if (counter >= AllBagsUnlocked) ShowShopButtons(false);
        }
        else
        {
            counter = ++hairUnlockedCounter;
            Progress.HairUnlocked.Save();
            if (counter >= AllHairstylesUnlocked) ShowShopButtons(false);
        }
    }

    /// <summary>Puts the selected hairstyle on her, if it is owned.</summary>
    public void SetNewHairstyle()
    {
        if (!IsOwnedShopState(HairPage.ReturnSelectedItemStatus())) return;
        foreach (var style in hairstyleGOs) style.SetActive(false);
        if (currentlySelectedItemNumber < hairstyleGOs.Length) hairstyleGOs[currentlySelectedItemNumber].SetActive(true);
        SetCurrentlyActiveHairstyleNumber();
    }

    public void SetCurrentlyActiveHairstyleNumber()
    {
        // Save takes no value, so the field has to be set before it is called.
        currentlyActiveHairstyle = currentlySelectedItemNumber;
        Progress.ActiveHairstyle.Save();
    }

    /// <summary>Puts the selected bag on her, if it is owned: a shop bag, a dress-screen bag or a chest bag, and no other.</summary>
    public void SetNewBag()
    {
        if (!IsOwnedShopState(BagPage.ReturnSelectedItemStatus())) return;
        int n = currentlySelectedItemNumber;
        if (n < ShopFirstDressScreenBagSlot)
        {
            ReplaceWornBag(At(bagGOs, n, nameof(bagGOs)));
            SetWornBags(n, StoredKeys.None, StoredKeys.None);
        }
        else if (n < ShopFirstChestBagSlot)
        {
            // Slot 11, for example, becomes index 2 of the dress-screen bags, and 2 is also the
            // number stored for that kind.
            ReplaceWornBag(At(specialBagGOs, n - ShopFirstDressScreenBagSlot, nameof(specialBagGOs)));
            SetWornBags(StoredKeys.None, n - ShopFirstDressScreenBagSlot, StoredKeys.None);
        }
        else
        {
            ReplaceWornBag(At(chestSpecialBagGOs, n - ShopFirstChestBagSlot, nameof(chestSpecialBagGOs)));
            SetWornBags(StoredKeys.None, StoredKeys.None, n - ShopFirstChestBagSlot);
        }
    }

    /// <summary>At most one kind of bag is worn: the two others are stored as none.</summary>
    private void SetWornBags(int shopBag, int specialBag, int chestBag)
    {
        currentlyActiveBag = shopBag;
        Progress.ActiveBag.Save();
        currentlyActiveSpecialBag = specialBag;
        Progress.ActiveSpecialBag.Save();
        currentlyActiveChestBag = chestBag;
        Progress.SelectedChestBag.Save();
    }

    private void ReplaceWornBag(Prefab? template)
    {
        // The worn bag may already have been destroyed elsewhere, hence the Exists test; the
        // reference is cleared in either case before the next bag goes on.
        if (currentlyActiveBagGO is { Exists: true } worn) World.Destroy(worn);
        currentlyActiveBagGO = null;
        WearBag(template);
    }

    /// <summary>
    /// 0 is locked; 2 is what buying and unlocking write, and 1 counts as owned too.
    /// </summary>
    private static bool IsOwnedShopState(int state) => state is 1 or 2;
}
