/*
 * Builds the start screen under the HUD transform and returns a view whose fields refer to the
 * objects made. Build creates the view first and passes it through the private helpers, each of
 * which adds its part of the screen and stores the references in it. Progression has to run before
 * OutfitPreview, which hangs its group under the one Progression stored. Button presses go to the
 * GameController through the operations bound here, while the view carries the labels, groups and
 * masks that can change later.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game;
using Glamstride.Game.Game.Screens;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Scene;

/// <summary>
/// The start screen: level number and the row of five, the outfit to dress for, the tap area that
/// starts the level, the shop button on the left and the car and fuel upgrades on the right.
/// </summary>
public static class StartScreen
{
    /// <summary>
    /// Sizes both stage arrays and the loop in Progression. The centring there subtracts a literal
    /// 2, the middle index of five, so a new length needs a new middle and a wider plate as well.
    /// </summary>
    private const int RowLength = 5;
    /// <summary>
    /// Wider than the 0.66 cleared circle, which leaves a gap of 0.24 between neighbours. The row
    /// spans 4 * 0.9 + 0.66 = 4.26, inside the 4.9 plate.
    /// </summary>
    private const float RowSpacing = 0.9f;

    public static StartScreenView Build(Transform hud, GameController gc, HapticsGate haptics)
    {
        var view = new StartScreenView();
        var ui = Hud.Group(hud, "StartScreenUI");
        view.startScreenUIGO = ui;
        Progression(ui.Transform, view);
        OutfitPreview(view);
        TapToStart(hud, view);
        var shop = LeftButtons(hud, gc, view, haptics);
        var (car, fuel) = RightButtons(hud, gc, view, haptics);
        SettingsButton(hud, gc, view, haptics);
        var focus = ui.AddComponent<StartScreenFocus>();
        // Listed from left to right as they stand on screen: shop at -2.05, car at 1.05 - 0.75 =
        // 0.3, fuel at 1.05 + 0.75 = 1.8. The settings button is not part of this list.
        focus.buttons = [shop, car, fuel];
        // Made as a unit square at the group's origin and hidden at once, so it is not seen there
        // before it has a button to mark.
        focus.mark = Hud.Icon(ui.Transform, "FocusRing", Icons.RoundedRect, Palette.Pink, 0f, 0f, 1f, 1f, order: 0);
        focus.mark.GameObject.SetActive(false);
        return view;
    }

    private static void Progression(Transform ui, StartScreenView view)
    {
        var group = Hud.Group(ui, "ProgressionStuff", 0f, 3.1f);
        view.progressionStuffGO = group;
        view.currentStageTMP = Hud.Label(group.Transform, "CurrentStage", "Level 1", 0f, 0.75f, 0.62f, Palette.Plum);
        Hud.Icon(group.Transform, "RowPlate", Icons.RoundedRect, Palette.Panel, 0f, -0.1f, 4.9f, 0.95f, order: 0, z: 0.05f);

        view.startScreenStageOverviewTMPs = new TextLabel[RowLength];
        view.startScreenStageClearedSpriteGOs = new GameObject[RowLength];
        for (int i = 0; i < RowLength; i++)
        {
            // Centres the row on the group: index 0 lands at -1.8, index 2 at 0 and index 4 at
            // 1.8.
            float x = (i - 2) * RowSpacing;
            Hud.Icon(group.Transform, $"Stage{i}Dot", Icons.Circle, Palette.Pending, x, -0.1f, 0.62f, 0.62f, order: 1);
            // Slightly larger than the 0.62 dot and one order above it, so once active it covers
            // the dot completely, while the number at order 3 stays readable.
            var cleared = Hud.Icon(group.Transform, $"Stage{i}Cleared", Icons.Circle, Palette.Cleared, x, -0.1f, 0.66f, 0.66f, order: 2);
            cleared.GameObject.SetActive(false);
            // Both arrays use the same index, so entry i of each belongs to the same place in the
            // row.
            view.startScreenStageClearedSpriteGOs[i] = cleared.GameObject;
            view.startScreenStageOverviewTMPs[i] = Hud.Label(group.Transform, $"Stage{i}Number", (i + 1).ToString(), x, -0.1f, 0.32f, Palette.Plum, order: 3);
        }
    }

    private static void OutfitPreview(StartScreenView view)
    {
        // Part of the progression group, which the level start hides.
        var group = Hud.Group(view.progressionStuffGO.Transform, "OutfitPreview", -1.95f, -1.3f);
        Hud.Icon(group.Transform, "PreviewPlate", Icons.Circle, Palette.Panel, 0f, 0f, 1.15f, 1.15f, order: 0, z: 0.05f);
        view.clothingPreviewSR = Hud.Icon(group.Transform, "Preview", Icons.Dress, Palette.Pink, 0f, 0f, 0.8f, 0.8f, order: 1);
        view.clothingPreviewSprites = OutfitPreviews.ForEveryStage();
    }

    private static void TapToStart(Transform hud, StartScreenView view)
    {
        // Behind every button (larger z), so a tap on a button never reaches it.
        var area = Hud.TapArea(hud, "StartScreen", SceneTags.StartTapArea, 0f, -0.4f, 5.6f, 6.2f, z: 1f);
        // The area hangs on the HUD and not on the StartScreenUI group, so hiding that group
        // leaves it active; it has to be switched through this reference.
        view.startScreenGO = area;
        // The z of -1 cancels the area's own z of 1, which brings the hand back level with the
        // rest of the HUD while the tap area stays behind.
        var hand = Hud.Icon(area.Transform, "TapHand", Icons.Hand, Palette.PinkSoft, 0.55f, -1.95f, 0.55f, 0.55f, order: 3, z: -1f);
        hand.GameObject.AddComponent<TapFingerController>();
        var caption = Hud.Label(area.Transform, "TapToStart", "Tap to start", 0f, -1.35f, 0.42f, Palette.Plum, outlined: false, z: -1f);
        // The hand, key cap and pad button share nearly the same spot, so they would overlap if
        // shown together. The three captions follow the same order: touch, keyboard, pad.
        Hud.Hint(hand.GameObject, hand, caption,
            Hud.KeyCap(area.Transform, "SpaceKey", "SPACE", 0f, -2.0f, 1.6f, z: -1f),
            Hud.PadButton(area.Transform, "PadA", "A", 0f, -2.0f, z: -1f),
            "Tap to start", "Press Space to start", "Press A to start");
    }

    private static CustomButton LeftButtons(Transform hud, GameController gc, StartScreenView view, HapticsGate haptics)
    {
        var left = Hud.Group(hud, "LeftButtons", -2.05f, -3.6f);
        view.leftButtonsGO = left;
        var shop = Hud.Button(left.Transform, "ShopButton", 0f, 0f, 1.2f, 1.2f, Palette.Lilac, haptics, BoundOperation.Of(gc.ToggleShop));
        Hud.Icon(shop.Transform, "Icon", Icons.Dress, Palette.Plum, 0f, 0.12f, 0.6f, 0.6f, order: 2, z: -0.02f);
        Hud.Label(shop.Transform, "Label", "Shop", 0f, -0.38f, 0.26f, Palette.Plum, z: -0.03f);
        view.shopMaskGO = Mask(shop.Transform);
        return shop;
    }

    private static (CustomButton Car, CustomButton Fuel) RightButtons(Transform hud, GameController gc, StartScreenView view, HapticsGate haptics)
    {
        var right = Hud.Group(hud, "RightButtons", 1.05f, -3.6f);
        view.rightButtonsGO = right;

        // The out arguments write straight into the view, which works only while these members are
        // fields; properties cannot be passed this way.
        var car = UpgradeButton(right.Transform, "CarUpgrade", -0.75f, Icons.Car, haptics, BoundOperation.Of(gc.UpgradeCar), out view.carLevelTMP, out view.carUpgradeCostTMP,
            out view.carPriceStuffGO, out view.carRVStuffGO);
        view.carMaskGO = Mask(car.Transform);

        var fuel = UpgradeButton(right.Transform, "FuelUpgrade", 0.75f, Icons.Fuel, haptics, BoundOperation.Of(gc.UpgradeFuel), out view.fuelLevelTMP, out view.fuelUpgradeCostTMP,
            out view.fuelPriceStuffGO, out view.fuelRVStuffGO);
        // Sits where the price and video groups do, but slightly nearer at z -0.04, so the lock
        // draws over that spot. Only the fuel button has one.
        var blocked = Hud.Group(fuel.Transform, "Blocked", 0f, -0.42f, -0.04f);
        Hud.Icon(blocked.Transform, "Lock", Icons.Lock, Palette.Blocked, 0f, 0f, 0.32f, 0.32f, order: 4);
        blocked.SetActive(false);
        view.fuelBlockedGO = blocked;
        view.fuelMaskGO = Mask(fuel.Transform);
        return (car, fuel);
    }

    private static CustomButton UpgradeButton(Transform parent, string name, float x, string icon, HapticsGate haptics, BoundOperation upgrade,
        out TextLabel levelTMP, out TextLabel costTMP, out GameObject priceStuff, out GameObject videoStuff)
    {
        var button = Hud.Button(parent, name, x, 0f, 1.35f, 1.45f, Palette.Butter, haptics, upgrade);
        Hud.Icon(button.Transform, "Icon", icon, Palette.Plum, 0f, 0.3f, 0.55f, 0.5f, order: 2, z: -0.02f);
        levelTMP = Hud.Label(button.Transform, "Level", "Level 1", 0f, -0.08f, 0.22f, Palette.Plum, z: -0.03f);

        priceStuff = Hud.Group(button.Transform, "Price", 0f, -0.42f, -0.03f);
        Hud.Icon(priceStuff.Transform, "Diamond", Icons.Diamond, Palette.Diamond, -0.3f, 0f, 0.26f, 0.26f, order: 3);
        costTMP = Hud.Label(priceStuff.Transform, "Cost", "100", 0.1f, 0f, 0.26f, Palette.Plum);

        videoStuff = Hud.Group(button.Transform, "Video", 0f, -0.42f, -0.03f);
        Hud.Icon(videoStuff.Transform, "Video", Icons.Video, Palette.Video, -0.3f, 0f, 0.42f, 0.3f, order: 3);
        Hud.Label(videoStuff.Transform, "Free", "Free", 0.17f, 0f, 0.26f, Palette.Plum);
        // Price and video occupy the same place on the button, so it starts with the price alone.
        // Code that activates one should deactivate the other.
        videoStuff.SetActive(false);
        return button;
    }

    /// <summary>A shade over a button that the upgrade hint lifts from the one it points at.</summary>
    private static GameObject Mask(Transform button)
    {
        // A warm glow round the button rather than a shade over it: the upgrade hint shows these
        // on the very buttons it points at, which must not look switched off.
        var mask = Hud.Icon(button, "Mask", Icons.RoundedRect, Palette.Gold.WithAlpha(170), 0f, 0f, 1.62f, 1.67f, order: 0, z: 0.04f).GameObject;
        // At 1.62 by 1.67 and z 0.04 it lies behind the button and shows only as a rim: about 0.13
        // at the sides of an upgrade button, 0.21 at those of the smaller shop button.
        mask.SetActive(false);
        return mask;
    }

    private static void SettingsButton(Transform hud, GameController gc, StartScreenView view, HapticsGate haptics)
    {
        var button = Hud.Button(hud, "SettingsButton", -2.3f, 4.35f, 0.75f, 0.75f, Palette.Panel, haptics, BoundOperation.Of(gc.ToggleSettings));
        Hud.Icon(button.Transform, "Gear", Icons.Gear, Palette.PlumSoft, 0f, 0f, 0.5f, 0.5f, order: 2, z: -0.02f);
        // This button stands directly on the HUD, outside the left and right groups, so hiding
        // those does not hide it and the view needs its own reference.
        view.settingsButtonGO = button.GameObject;
    }
}
