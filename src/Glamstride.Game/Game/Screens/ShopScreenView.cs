using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The shop's parts, filled by its scene builder: the top bar with the diamonds, the panel with
/// the two tabs, the bag pages and their markers, the buy and random-unlock buttons and the hand
/// that points at the free unlock. Its layout for narrow screens lives here.
/// </summary>
public sealed class ShopScreenView
{
    public GameObject shopScreenGO = null!, shopTopStuffGO = null!, shopBotStuffGO = null!;
    public TextLabel shopHUDDiamondTMP = null!;
    public GameObject[] shopTabGOs = [];
    public GameObject[] bagPageGOs = [];
    public SpriteRenderer page1SR = null!, page2SR = null!;
    public GameObject shopButton1GO = null!, shopButton2GO = null!, watchRVShopButtonIconGO = null!, shopFingerGO = null!;
    public TextLabel randomUnlockTMP = null!;
    public Prefab notEnoughDiamondsPopGO = null!;

    public void AdaptToNarrowScreen()
    {
        ScreenLayout.Shift(shopBotStuffGO, 0f, -ScreenLayout.NarrowLift);
        ScreenLayout.Shift(shopTopStuffGO, 0f, ScreenLayout.NarrowLift);
    }
}
