using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Shop;

/// <summary>
/// The hairstyle tab: keeps the stored states of its slots and their looks, and wears the slot
/// marked worn. Refreshes every time its tab is shown; the game controller and the slots reach
/// it through <see cref="hairCManager"/>.
/// </summary>
public sealed class HairItemManager : Component
{
    public static HairItemManager? hairCManager;

    public ShopItemController[] myShopItemCs = [];
    public int[] hairItemCStatus = [];
    public bool anythingElseUnlocked;
    public IShopSelection shop = null!;

    protected override void Awake()
    {
        hairCManager = this;
        ClearOnUnload(() => { if (hairCManager == this) hairCManager = null; });
        // Known before the tab is first shown, so a purchase test never reads an empty page.
        hairItemCStatus = PlayerProgress.ReadHairItemStatus(World.Settings, myShopItemCs.Length);
    }

    protected override void OnEnable() => CheckItemStatus();

    /// <summary>Reloads the stored states and shows each slot's look; the worn slot is put on her at once.</summary>
    public void CheckItemStatus()
    {
        hairItemCStatus = PlayerProgress.ReadHairItemStatus(World.Settings, myShopItemCs.Length);
        for (int i = 0; i < myShopItemCs.Length; i++)
        {
            int state = hairItemCStatus[i];
            if (!ShopPageStates.ShowLooks(myShopItemCs[i], state)) continue;
            if (state == ShopPageStates.Locked) continue;
            anythingElseUnlocked = true;
            if (state != ShopPageStates.Worn) continue;
            myShopItemCs[i].ChangeColor();
            shop.SelectedItem = i;
            shop.SetNewHairstyle();
        }
        // Every player owns the first hairstyle from the first look at the page.
        if (!anythingElseUnlocked && myShopItemCs.Length > 0) SwitchHairItemStatus(0, ShopPageStates.Worn);
    }

    public void SwitchHairItemStatus(int itemNumber, int statusNumber)
    {
        hairItemCStatus[itemNumber] = statusNumber;
        PlayerProgress.SaveHairItemStatus(World.Settings, hairItemCStatus);
        CheckItemStatus();
    }

    /// <summary>The state of the selected slot, or −1 when the selection is not a slot of this page.</summary>
    public int ReturnSelectedItemStatus()
    {
        int selected = shop.SelectedItem;
        return selected >= 0 && selected < hairItemCStatus.Length ? hairItemCStatus[selected] : -1;
    }

    /// <summary>
    /// Highlights the slot; an owned slot is worn at once. Every other owned slot drops to owned,
    /// so after a tap on a locked slot no slot is marked worn while she keeps what she wore.
    /// </summary>
    public void SelectAnItem(int number)
    {
        for (int i = 0; i < myShopItemCs.Length; i++)
        {
            myShopItemCs[i].ChangeColorToWhite();
            if (!ShopPageStates.IsOwned(hairItemCStatus[i])) continue;
            hairItemCStatus[i] = ShopPageStates.Owned;
            PlayerProgress.SaveHairItemStatus(World.Settings, hairItemCStatus);
        }
        if (number < 0 || number >= myShopItemCs.Length) return;
        myShopItemCs[number].ChangeColor();
        if (!ShopPageStates.IsOwned(hairItemCStatus[number])) return;
        hairItemCStatus[number] = ShopPageStates.Worn;
        PlayerProgress.SaveHairItemStatus(World.Settings, hairItemCStatus);
        CheckItemStatus();
    }
}
