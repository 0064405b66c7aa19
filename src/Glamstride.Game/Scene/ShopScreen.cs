/*
 * Builds the shop's nodes once, inactive, and fills a ShopScreenView with the parts that change
 * later. Build makes the top bar, the panel with both tabs, then the action buttons, and Focus
 * comes last because it reads the tabs and their slots back out of the view. HairTab and BagTab
 * fill their managers' arrays through Slot, which draws its pictures with ShopItemPictures. An
 * item's number is its index in that array, its slot number and its picture number, so the three
 * must stay in step. Taps go to GameController or to the slot's own SelectMe.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Scene.Runner;
using Glamstride.Game.Shop;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The shop, opened over the start screen: the back button and the diamonds on top, and a panel
/// in the lower half with the hairstyle and bag tabs, their slots, the bag pages with their
/// markers, and the buy and random-unlock buttons. She stays in view above the panel, wearing
/// what is chosen.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// The categories are also the indexes into shopTabGOs, so their values must match the order in
    /// which Tabs fills that array.
    /// </summary>
    private const int HairCategory = 0;
    private const int BagCategory = 1;
    /// <summary>
    /// Wider than the 5.4 panel, so the second page, built one page width to the right, starts
    /// clear of the first: its leftmost slot begins at 3.44 while the panel ends at 2.7.
    /// </summary>
    private const float PageWidth = 6f;
    private const int BagColumns = 5;
    private const float HairSlotSize = 1.12f;
    private const float BagSlotSize = 0.96f;
    private static readonly float[] HairColumnsX = [-1.86f, -0.62f, 0.62f, 1.86f];
    /// <summary>
    /// Two rows of four columns hold exactly the eight hairstyles; a ninth would index past this
    /// array and throw while the shop is built.
    /// </summary>
    private static readonly float[] HairRowsY = [-1.2f, -2.45f];
    /// <summary>
    /// Two rows of BagColumns give each page room for ten bags; an eleventh on either page would
    /// throw.
    /// </summary>
    private static readonly float[] BagRowsY = [-1.2f, -2.3f];
    /// <summary>
    /// With slots 0.96 wide this leaves a gap of 0.08 between neighbours.
    /// </summary>
    private const float BagColumnStep = 1.04f;
    private static readonly Color SelectedSlot = Color.FromHex("#FFD3E6");
    private static readonly Color Opaque = Color.White;
    private static readonly Color PanelColor = Color.FromHex("#F6E8F6");

    public static ShopScreenView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new ShopScreenView();
        var shop = Hud.Group(hud, "ShopScreen", 0f, 0f, -0.6f, active: false);
        view.shopScreenGO = shop;
        // Taps that miss the shop's buttons stop here, so they neither start the level nor reach the start screen's buttons.
        Hud.TapArea(shop.Transform, "InputShield", "Untagged", 0f, 0f, 8f, 12f, z: 0.35f);
        var back = TopBar(shop.Transform, gc, view, haptics);
        var bottom = Hud.Group(shop.Transform, "ShopBotStuff");
        view.shopBotStuffGO = bottom;
        // The panel's top edge is at -0.32, so the tab buttons, centred at -0.28, straddle it.
        Hud.Icon(bottom.Transform, "Panel", Icons.RoundedRect, PanelColor, 0f, -2.62f, 5.4f, 4.6f, order: 0, z: 0.1f);
        var tabs = Tabs(bottom.Transform, gc, view, haptics);
        ActionButtons(bottom.Transform, gc, view, haptics);
        view.notEnoughDiamondsPopGO = PopUps.NotEnoughDiamonds;
        Focus(shop, gc, view, back, tabs);
        return view;
    }

    /// <summary>
    /// Gives ShopFocus the buttons and the grid's shape, so it can move between slots. Call it only
    /// after Tabs has set view.shopTabGOs and filled both managers' arrays.
    /// </summary>
    private static void Focus(GameObject shop, GameController gc, ShopScreenView view, CustomButton back, CustomButton[] tabs)
    {
        var focus = shop.AddComponent<ShopFocus>();
        (focus.gc, focus.view, focus.back, focus.tabs) = (gc, view, back, tabs);
        // Keeps the order of the slots, so a button's index equals its item number.
        static CustomButton[] Buttons(ShopItemController[] slots) => slots.Select(s => s.GameObject.GetComponent<CustomButton>()!).ToArray();
        focus.hairSlots = Buttons(view.shopTabGOs[HairCategory].GetComponent<HairItemManager>()!.myShopItemCs);
        focus.bagSlots = Buttons(view.shopTabGOs[BagCategory].GetComponent<BagItemManager>()!.myShopItemCs);
        (focus.hairColumns, focus.bagColumns, focus.bagsOnFirstPage) = (HairColumnsX.Length, BagColumns, RunnerBags.ShopNames.Length);
        // Made one unit square at the shop's origin and hidden; ShopFocus receives it through the
        // field.
        focus.ring = Hud.Icon(shop.Transform, "FocusRing", Icons.RoundedRect, Palette.Pink, 0f, 0f, 1f, 1f, order: 0);
        focus.ring.GameObject.SetActive(false);
    }

    private static CustomButton TopBar(Transform shop, GameController gc, ShopScreenView view, HapticsGate haptics)
    {
        var top = Hud.Group(shop, "ShopTopStuff", 0f, 4.35f);
        view.shopTopStuffGO = top;
        // The back button and the diamonds sit where the gear and the level's counter are, and cover them.
        // Not the obvious choice: the action key presses what the arrows chose (see ShopFocus).
        var back = Hud.Button(top.Transform, "CloseShop", -2.3f, 0f, 0.75f, 0.75f, Opaque, haptics, BoundOperation.Of(gc.ToggleShop));
        Hud.Icon(back.Transform, "Cross", Icons.Cross, Palette.PlumSoft, 0f, 0f, 0.36f, 0.36f, order: 2, z: -0.02f);
        Hud.Label(top.Transform, "Title", "Shop", -0.35f, 0f, 0.6f, Palette.Plum);
        var diamonds = Hud.Group(top.Transform, "Diamonds", 1.75f, 0f);
        Hud.Icon(diamonds.Transform, "Plate", Icons.RoundedRect, Opaque, 0f, 0f, 1.85f, 0.66f, order: 0, z: 0.05f);
        Hud.Icon(diamonds.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.6f, 0f, 0.46f, 0.46f, order: 1);
        view.shopHUDDiamondTMP = Hud.Label(diamonds.Transform, "Count", "0", 0.18f, 0f, 0.36f, Palette.Plum);
        return back;
    }

    private static CustomButton[] Tabs(Transform bottom, GameController gc, ShopScreenView view, HapticsGate haptics)
    {
        var hair = TabButton(bottom, "HairTabButton", -1.2f, "Hairstyles", BoundOperation.Of(gc.ToggleShopTab, HairCategory), haptics);
        var bags = TabButton(bottom, "BagTabButton", 1.2f, "Bags", BoundOperation.Of(gc.ToggleShopTab, BagCategory), haptics);
        // Hair first, then bags, as the category constants require. BagTab also writes the pages
        // and their markers into the view.
        view.shopTabGOs = [HairTab(bottom, gc, haptics), BagTab(bottom, gc, view, haptics)];
        // The shop starts on the hairstyles. The bag tab is hidden only once it is complete, and
        // its marker goes with it.
        view.shopTabGOs[1].SetActive(false);
        return [hair, bags];
    }

    private static CustomButton TabButton(Transform parent, string name, float x, string text, BoundOperation open, HapticsGate haptics)
    {
        var tab = Hud.Button(parent, name, x, -0.28f, 2.2f, 0.62f, Palette.PinkSoft, haptics, open);
        Hud.Label(tab.Transform, "Label", text, 0f, 0f, 0.3f, Palette.Plum, z: -0.03f);
        return tab;
    }

    /// <summary>The open tab's own marker: its button turns pink.</summary>
    private static void TabMarker(Transform tab, float x)
    {
        // Place and size repeat those in TabButton, so change both together. The marker is a child
        // of the tab's contents and so shows only while that tab is active; its z lies between the
        // button and the label at -0.03, which keeps the text readable.
        Hud.Icon(tab, "TabMarker", Icons.RoundedRect, Palette.Pink, x, -0.28f, 2.2f, 0.62f, order: 2, z: -0.015f);
    }

    private static GameObject HairTab(Transform bottom, GameController gc, HapticsGate haptics)
    {
        var tab = Hud.Group(bottom, "HairTab");
        TabMarker(tab.Transform, -1.2f);
        var manager = tab.AddComponent<HairItemManager>();
        manager.shop = gc;
        manager.myShopItemCs = new ShopItemController[ShopItemPictures.HairstyleCount];
        for (int i = 0; i < manager.myShopItemCs.Length; i++)
        {
            // A copy for each turn, because a lambda captures the variable itself and i goes on
            // changing.
            int k = i;
            // Item 5, for example, gets column 5 % 4 = 1 and row 5 / 4 = 1, which is (-0.62,
            // -2.45).
            manager.myShopItemCs[i] = Slot(tab.Transform, $"Hair{i}", HairCategory, i, HairColumnsX[i % 4], HairRowsY[i / 4], HairSlotSize,
                (t, s, faded) => ShopItemPictures.Hairstyle(k, t, s, faded), Icons.Lock, haptics);
        }
        // Slot is not given the controller, so each slot's shop is set here, before the tab is
        // handed back.
        foreach (var slot in manager.myShopItemCs) slot.shop = gc;
        Hud.Label(tab.Transform, "Hint", "Tap a style to wear it", 0f, -3.25f, 0.24f, Palette.PlumSoft);
        return tab;
    }

    private static GameObject BagTab(Transform bottom, GameController gc, ShopScreenView view, HapticsGate haptics)
    {
        var tab = Hud.Group(bottom, "BagTab");
        TabMarker(tab.Transform, 1.2f);
        var manager = tab.AddComponent<BagItemManager>();
        manager.shop = gc;
        int shopBags = RunnerBags.ShopNames.Length, dressBags = RunnerBags.DressScreenNames.Length, chestBags = RunnerBags.ChestNames.Length;
        // One array covers both pages, so a bag's number runs on from page to page.
        manager.myShopItemCs = new ShopItemController[shopBags + dressBags + chestBags];
        view.bagPageGOs = new GameObject[2];
        for (int page = 0; page < 2; page++)
        {
            var pageGO = Hud.Group(tab.Transform, $"BagPage{page + 1}", page * PageWidth, 0f);
            view.bagPageGOs[page] = pageGO;
            // The first page holds the shop bags, the second those of the dress screen and the
            // chest together. Here j counts places on the page and n counts bags overall.
            int first = page == 0 ? 0 : shopBags, count = page == 0 ? shopBags : dressBags + chestBags;
            for (int j = 0; j < count; j++)
            {
                int n = first + j;
                // The badge tells where a locked bag comes from. With 9 shop and 6 dress-screen
                // bags, number 8 gets the lock, 9 the dress and 15 the chest.
                string badge = n < shopBags ? Icons.Lock : n < shopBags + dressBags ? Icons.Dress : Icons.Chest;
                // Centres the columns on the page: with five, j % 5 - 2 gives x from -2.08 to
                // 2.08. Dividing by 2f keeps the half step that an even number of columns would
                // need.
                float x = (j % BagColumns - (BagColumns - 1) / 2f) * BagColumnStep;
                manager.myShopItemCs[n] = Slot(pageGO.Transform, $"Bag{n}", BagCategory, n, x, BagRowsY[j / BagColumns], BagSlotSize,
                    (t, s, faded) => ShopItemPictures.Bag(n, t, s, faded), badge, haptics);
            }
        }
        foreach (var slot in manager.myShopItemCs) slot.shop = gc;
        Hud.Label(view.bagPageGOs[1].Transform, "Hint", "Won on the dress screen and in the chest room", 0f, -2.95f, 0.19f, Palette.PlumSoft);
        // Pink on the first marker matches the page that is in view at the start.
        view.page1SR = PageMarker(tab.Transform, "Page1Marker", -0.22f, Palette.Pink);
        view.page2SR = PageMarker(tab.Transform, "Page2Marker", 0.22f, Color.White);
        // The same pink as the first marker's starting colour; keep them equal, or the marker
        // would change shade once the controller colours it.
        gc.selectedColor = Palette.Pink;
        return tab;
    }

    private static SpriteRenderer PageMarker(Transform tab, string name, float x, Color color)
    {
        // The darker rim shows 0.04 around the marker, so a white one still stands out from the
        // pale panel.
        Hud.Icon(tab, name + "Rim", Icons.Circle, Palette.Pending, x, -3.3f, 0.26f, 0.26f, order: 1, z: 0.01f);
        return Hud.Icon(tab, name, Icons.Circle, color, x, -3.3f, 0.18f, 0.18f, order: 2);
    }

    /// <summary>One item slot: its picture when owned, a faded one with a badge when locked, a check mark when worn.</summary>
    private static ShopItemController Slot(Transform parent, string name, int category, int number, float x, float y, float size,
        Action<Transform, float, bool> picture, string lockedBadge, HapticsGate haptics)
    {
        // Made without an operation, since that needs the slot, and the slot is a component on
        // this button's own node. The event is added once both exist.
        var button = Hud.Button(parent, name, x, y, size, size, Color.White, haptics);
        var slot = button.GameObject.AddComponent<ShopItemController>();
        button.myButtonEvent.Add(BoundOperation.Of(slot.SelectMe, category));
        slot.myItemNumber = number;
        slot.selectedColor = SelectedSlot;
        // The slot has two backgrounds: the button's own sprite here, and the plate laid over it
        // while locked, in myBGSR1.
        slot.myBGSR2 = button.spriteMat!;

        var unlocked = Hud.Group(button.Transform, "Unlocked", 0f, 0f, -0.02f);
        // The picture is drawn twice, in full colour here and faded under the locked group, so
        // changing state means switching groups and not redrawing.
        picture(unlocked.Transform, size, false);
        slot.unlockedGO = unlocked;

        var locked = Hud.Group(button.Transform, "Locked", 0f, 0f, -0.02f);
        slot.myBGSR1 = Hud.Icon(locked.Transform, "LockedPlate", Icons.RoundedRect, Color.White, 0f, 0f, size, size, order: 1, z: 0.01f);
        picture(locked.Transform, size, true);
        Badge(locked.Transform, size, Palette.PlumSoft, lockedBadge);
        slot.lockedGO = locked;

        var equipped = Hud.Group(button.Transform, "Equipped", 0f, 0f, -0.04f, active: false);
        Badge(equipped.Transform, size, Palette.Pink, Icons.CheckMark);
        slot.equippedGO = equipped;
        // A new slot therefore shows as locked and not worn until its state is applied.
        unlocked.SetActive(false);
        return slot;
    }

    private static void Badge(Transform parent, float size, Color plate, string icon)
    {
        // The badge sits in the lower right corner. Its outer edge is at 0.33 + 0.15 = 0.48 of the
        // size, just inside the slot's half-width of 0.5, at either slot size.
        float at = size * 0.33f, d = size * 0.3f;
        Hud.Icon(parent, "BadgePlate", Icons.Circle, plate, at, -at, d, d, order: 8, z: -0.01f);
        Hud.Icon(parent, "BadgeIcon", icon, Color.White, at, -at, d * 0.6f, d * 0.6f, order: 9, z: -0.015f);
    }

    private static void ActionButtons(Transform bottom, GameController gc, ShopScreenView view, HapticsGate haptics)
    {
        var buy = Hud.Button(bottom, "BuyButton", -1f, -4.05f, 1.85f, 0.8f, Palette.Butter, haptics, BoundOperation.Of(gc.BuyNewItem));
        Hud.Icon(buy.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.5f, 0f, 0.38f, 0.38f, order: 2, z: -0.02f);
        // The invariant culture keeps the price written alike under every regional setting.
        Hud.Label(buy.Transform, "Price", GameController.ShopItemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.2f, 0f, 0.32f, Palette.Plum, z: -0.03f);
        view.shopButton1GO = buy.GameObject;

        var random = Hud.Button(bottom, "RandomButton", 1f, -4.05f, 1.85f, 0.8f, Palette.Video, haptics, BoundOperation.Of(gc.RV_RandomShopStuff));
        // Kept in the view apart from its button, so the video icon can be shown or hidden alone.
        view.watchRVShopButtonIconGO = Hud.Icon(random.Transform, "Video", Icons.Video, Color.White, 0.6f, 0f, 0.4f, 0.3f, order: 2, z: -0.02f).GameObject;
        view.randomUnlockTMP = Hud.Label(random.Transform, "Label", "Random", -0.25f, 0f, 0.3f, Color.White, z: -0.03f);
        view.shopButton2GO = random.GameObject;

        // Overlaps the lower left corner of the random button and is drawn in front of it. Its
        // parent is the panel group and not the button, so it must be moved by hand if the button
        // moves.
        view.shopFingerGO = Hud.Icon(bottom, "ShopFinger", Icons.Hand, Color.White, 0.4f, -4.55f, 0.75f, 0.75f, order: 9, z: -0.3f).GameObject;
        view.shopFingerGO.AddComponent<ShopFingerController>();
        view.shopFingerGO.SetActive(false);
    }
}
