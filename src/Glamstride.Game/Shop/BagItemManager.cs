using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Shop;

/// <summary>
/// The bag tab, over both of its pages: keeps the stored states of the bag slots and their
/// looks, and wears the slot marked worn a moment after a refresh. Reached through
/// <see cref="bagCManager"/> by the game controller, the slots and the stored-progress load.
/// </summary>
public sealed class BagItemManager : Component
{
    private const float WearDelay = 0.1f;

    public static BagItemManager? bagCManager;

    public ShopItemController[] myShopItemCs = [];
    public int[] bagItemCStatus = [];
    public int number;
    public IShopSelection shop = null!;

    protected override void Awake()
    {
        bagCManager = this;
        ClearOnUnload(() => { if (bagCManager == this) bagCManager = null; });
        bagItemCStatus = PlayerProgress.ReadBagItemStatus(World.Settings, myShopItemCs.Length);
    }

    protected override void OnEnable() => CheckItemStatus();

    /// <summary>Reloads the stored states and shows each slot's look; the worn slot is put on her shortly after.</summary>
    public void CheckItemStatus()
    {
        bagItemCStatus = PlayerProgress.ReadBagItemStatus(World.Settings, myShopItemCs.Length);
        for (int i = 0; i < myShopItemCs.Length; i++)
        {
            int state = bagItemCStatus[i];
            if (!ShopPageStates.ShowLooks(myShopItemCs[i], state) || state != ShopPageStates.Worn) continue;
            myShopItemCs[i].ChangeColor();
            number = i;
            Invoke(nameof(SetNewBagWithDelay), WearDelay);
        }
    }

    public void SetNewBagWithDelay()
    {
        shop.SelectedItem = number;
        shop.SetNewBag();
    }

    public void SwitchBagItemStatus(int itemNumber, int statusNumber)
    {
        bagItemCStatus[itemNumber] = statusNumber;
        PlayerProgress.SaveBagItemStatus(World.Settings, bagItemCStatus);
        CheckItemStatus();
    }

    /// <summary>The state of the selected slot, or −1 when the selection is not a slot of this page.</summary>
    public int ReturnSelectedItemStatus()
    {
        int selected = shop.SelectedItem;
        return selected >= 0 && selected < bagItemCStatus.Length ? bagItemCStatus[selected] : -1;
    }

    /// <summary>Highlights the slot; an owned slot is worn. Every other owned slot drops to owned.</summary>
    public void SelectAnItem(int number)
    {
        for (int i = 0; i < myShopItemCs.Length; i++)
        {
            myShopItemCs[i].ChangeColorToWhite();
            if (!ShopPageStates.IsOwned(bagItemCStatus[i])) continue;
            bagItemCStatus[i] = ShopPageStates.Owned;
            PlayerProgress.SaveBagItemStatus(World.Settings, bagItemCStatus);
        }
        if (number < 0 || number >= myShopItemCs.Length) return;
        myShopItemCs[number].ChangeColor();
        if (!ShopPageStates.IsOwned(bagItemCStatus[number])) return;
        bagItemCStatus[number] = ShopPageStates.Worn;
        PlayerProgress.SaveBagItemStatus(World.Settings, bagItemCStatus);
        CheckItemStatus();
    }
}
