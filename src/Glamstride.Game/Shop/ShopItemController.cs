using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Shop;

/// <summary>
/// One slot of a shop page: its locked, owned and worn looks and its background. The page
/// managers pick the looks; the slot's button calls <see cref="SelectMe"/>.
/// </summary>
public sealed class ShopItemController : Component
{
    public GameObject lockedGO = null!;
    public GameObject unlockedGO = null!;
    public GameObject equippedGO = null!;
    public int myItemNumber;
    public SpriteRenderer myBGSR1 = null!;
    public SpriteRenderer myBGSR2 = null!;
    public Color selectedColor = Color.White;
    public IShopSelection shop = null!;

    /// <summary>Bound to the slot's button with its tab's category (0 hairstyles, 1 bags).</summary>
    public void SelectMe(int categoryNumber)
    {
        shop.SelectedItem = myItemNumber;
        shop.SelectedCategory = categoryNumber;
        if (categoryNumber == 1) BagItemManager.bagCManager?.SelectAnItem(myItemNumber);
        else if (categoryNumber == 0) HairItemManager.hairCManager?.SelectAnItem(myItemNumber);
    }

    public void ChangeColor() => Background.Color = selectedColor;

    public void ChangeColorToWhite() => Background.Color = Color.White;

    private SpriteRenderer Background => lockedGO.ActiveInHierarchy ? myBGSR1 : myBGSR2;
}
