namespace Glamstride.Game.Shop;

/// <summary>The stored item states of one shop page: 0 locked, 1 owned, 2 owned and worn.</summary>
internal static class ShopPageStates
{
    public const int Locked = 0;
    public const int Owned = 1;
    public const int Worn = 2;

    public static bool IsOwned(int state) => state is Owned or Worn;

    /// <summary>Shows the locked, owned and worn looks of a slot for its state; an unknown state leaves them alone.</summary>
    public static bool ShowLooks(ShopItemController slot, int state)
    {
        if (state is < Locked or > Worn) return false;
        slot.lockedGO.SetActive(state == Locked);
        slot.unlockedGO.SetActive(state != Locked);
        slot.equippedGO.SetActive(state == Worn);
        return true;
    }
}
