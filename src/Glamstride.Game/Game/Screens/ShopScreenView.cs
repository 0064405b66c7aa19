using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The shop's parts, filled by its scene builder: the top bar with the diamonds, the panel with
/// the two tabs, the bag pages and their markers, the buy and random-unlock buttons and the hand
/// that points at the free unlock. The controller drives it; its layouts live here.
/// </summary>
public sealed class ShopScreenView
{
    private const float ButtonSlideSeconds = 0.05f;
    private const float RandomCaptionX = -0.25f;
    private const float RandomButtonX = 1f;

    public GameObject shopScreenGO = null!, shopTopStuffGO = null!, shopBotStuffGO = null!;
    public TextLabel shopHUDDiamondTMP = null!;
    public GameObject[] shopTabGOs = [];
    public GameObject[] bagPageGOs = [];
    public SpriteRenderer page1SR = null!, page2SR = null!;
    public GameObject shopButton1GO = null!, shopButton2GO = null!, watchRVShopButtonIconGO = null!, shopFingerGO = null!;
    public TextLabel randomUnlockTMP = null!;
    public Prefab notEnoughDiamondsPopGO = null!;

    /// <summary>The buy and the random-unlock buttons, which go once everything on the open tab is owned.</summary>
    public void ShowUnlockButtons(bool show)
    {
        shopButton1GO.SetActive(show);
        shopButton2GO.SetActive(show);
    }

    /// <summary>The random-unlock button alone in the middle, without its video icon, and the hand pointing at it.</summary>
    public void LayOutFreeUnlock(TweenEngine tweens)
    {
        watchRVShopButtonIconGO.SetActive(false);
        tweens.LocalMoveX(randomUnlockTMP.Transform, 0f, ButtonSlideSeconds);
        tweens.LocalMoveX(shopButton2GO.Transform, 0f, ButtonSlideSeconds);
        shopButton1GO.SetActive(false);
        shopFingerGO.SetActive(true);
    }

    /// <summary>The buy button back beside the random unlock, which shows its video icon again.</summary>
    public void LayOutPaidUnlocks(TweenEngine tweens)
    {
        watchRVShopButtonIconGO.SetActive(true);
        tweens.LocalMoveX(randomUnlockTMP.Transform, RandomCaptionX, ButtonSlideSeconds);
        tweens.LocalMoveX(shopButton2GO.Transform, RandomButtonX, ButtonSlideSeconds);
        shopButton1GO.SetActive(true);
        shopFingerGO.SetActive(false);
    }

    public void AdaptToNarrowScreen()
    {
        ScreenLayout.Shift(shopBotStuffGO, 0f, -ScreenLayout.NarrowLift);
        ScreenLayout.Shift(shopTopStuffGO, 0f, ScreenLayout.NarrowLift);
    }
}
