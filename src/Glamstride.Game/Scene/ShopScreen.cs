using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Scene;

/// <summary>
/// The shop's frame: its top bar with the diamonds, the two tabs, the two bag pages with their
/// markers and the buy and random-unlock buttons. It opens over the start screen; the item slots
/// fill its pages.
/// </summary>
public static class ShopScreen
{
    public static void Build(Transform hud, GameController gc, IHaptics haptics)
    {
        var shop = Hud.Group(hud, "ShopScreen", 0f, 0f, -0.6f, active: false);
        gc.shopScreenGO = shop;
        Hud.Icon(shop.Transform, "Backdrop", Icons.Rect, Palette.PinkSoft.WithAlpha(235), 0f, 0f, 6f, 10.5f, order: 0, z: 0.3f);
        TopBar(shop.Transform, gc, haptics);
        Pages(shop.Transform, gc);
        BottomBar(shop.Transform, gc, haptics);
        gc.shopFingerGO = Hud.Icon(shop.Transform, "ShopFinger", Icons.Hand, Color.White, 0.9f, -3.1f, 0.8f, 0.8f, order: 9, z: -0.3f).GameObject;
        gc.shopFingerGO.SetActive(false);
        gc.notEnoughDiamondsPopGO = PopUps.NotEnoughDiamonds();
    }

    private static void TopBar(Transform shop, GameController gc, IHaptics haptics)
    {
        var top = Hud.Group(shop, "ShopTopStuff", 0f, 3.9f);
        gc.shopTopStuffGO = top;
        Hud.Label(top.Transform, "Title", "Shop", -1.3f, 0.45f, 0.55f, Palette.Plum);
        Hud.Icon(top.Transform, "DiamondPlate", Icons.RoundedRect, Palette.Panel, 1.5f, 0.45f, 1.85f, 0.62f, order: 1, z: 0.05f);
        Hud.Icon(top.Transform, "Diamond", Icons.Diamond, Palette.Diamond, 0.9f, 0.45f, 0.42f, 0.42f, order: 2);
        gc.shopHUDDiamondTMP = Hud.Label(top.Transform, "Diamonds", "0", 1.65f, 0.45f, 0.34f, Palette.Plum);

        gc.shopTabGOs = new GameObject[2];
        gc.shopTabGOs[0] = Tab(top.Transform, "HairTab", -1.3f, "Hair", haptics);
        gc.shopTabGOs[1] = Tab(top.Transform, "BagTab", 1.3f, "Bags", haptics);
    }

    private static GameObject Tab(Transform parent, string name, float x, string text, IHaptics haptics)
    {
        var tab = Hud.Button(parent, name, x, -0.55f, 2.4f, 0.7f, Palette.Panel, haptics);
        Hud.Label(tab.Transform, "Label", text, 0f, 0f, 0.32f, Palette.Plum, z: -0.02f);
        return tab.GameObject;
    }

    private static void Pages(Transform shop, GameController gc)
    {
        gc.bagPageGOs = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var page = Hud.Group(shop, $"BagPage{i + 1}", i * 6f, 0.2f, 0f, active: i == 0);
            Hud.Icon(page.Transform, "Plate", Icons.RoundedRect, Palette.Panel, 0f, 0f, 5f, 5.6f, order: 1, z: 0.1f);
            gc.bagPageGOs[i] = page;
        }
        gc.page1SR = Hud.Icon(shop, "Page1Marker", Icons.Circle, Palette.Pink, -0.25f, -2.85f, 0.22f, 0.22f, order: 2);
        gc.page2SR = Hud.Icon(shop, "Page2Marker", Icons.Circle, Palette.Pending, 0.25f, -2.85f, 0.22f, 0.22f, order: 2);
        gc.selectedColor = Palette.Pink;
    }

    private static void BottomBar(Transform shop, GameController gc, IHaptics haptics)
    {
        var bottom = Hud.Group(shop, "ShopBotStuff", 0f, -3.75f);
        gc.shopBotStuffGO = bottom;
        var buy = Hud.Button(bottom.Transform, "BuyButton", -1.3f, 0f, 2.3f, 0.85f, Palette.Butter, haptics);
        Hud.Icon(buy.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.55f, 0f, 0.38f, 0.38f, order: 2, z: -0.02f);
        Hud.Label(buy.Transform, "Price", "3000", 0.2f, 0f, 0.32f, Palette.Plum, z: -0.02f);
        gc.shopButton1GO = buy.GameObject;

        var random = Hud.Button(bottom.Transform, "RandomButton", 1.3f, 0f, 2.3f, 0.85f, Palette.Video, haptics);
        gc.watchRVShopButtonIconGO = Hud.Icon(random.Transform, "Video", Icons.Video, Color.White, -0.7f, 0f, 0.42f, 0.3f, order: 2, z: -0.02f).GameObject;
        gc.randomUnlockTMP = Hud.Label(random.Transform, "Label", "Random", 0.25f, 0f, 0.3f, Color.White, z: -0.02f);
        gc.shopButton2GO = random.GameObject;

        var close = Hud.Button(bottom.Transform, "CloseShop", 2.35f, 8.95f, 0.7f, 0.7f, Palette.Panel, haptics);
        Hud.Icon(close.Transform, "Cross", Icons.Cross, Palette.PlumSoft, 0f, 0f, 0.36f, 0.36f, order: 2, z: -0.02f);
    }
}
