using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The start screen's parts, filled by its scene builder: the level row and the outfit preview,
/// the tap area, the shop button on the left, the car and fuel upgrades on the right and the gear.
/// The game controller drives it; its layout for narrow screens lives here.
/// </summary>
public sealed class StartScreenView
{
    public GameObject startScreenGO = null!, startScreenUIGO = null!, rightButtonsGO = null!, leftButtonsGO = null!;
    public GameObject settingsButtonGO = null!, progressionStuffGO = null!;
    public TextLabel currentStageTMP = null!;
    public TextLabel[] startScreenStageOverviewTMPs = [];
    public GameObject[] startScreenStageClearedSpriteGOs = [];
    public SpriteRenderer clothingPreviewSR = null!;
    public Sprite[] clothingPreviewSprites = [];

    // The car and fuel upgrade buttons.
    public TextLabel carLevelTMP = null!, fuelLevelTMP = null!, carUpgradeCostTMP = null!, fuelUpgradeCostTMP = null!;
    public GameObject carPriceStuffGO = null!, fuelPriceStuffGO = null!, carRVStuffGO = null!, fuelRVStuffGO = null!, fuelBlockedGO = null!;

    /// <summary>The shades over the three buttons, which the upgrade hint lifts from the one it points at.</summary>
    public GameObject shopMaskGO = null!, fuelMaskGO = null!, carMaskGO = null!;

    /// <summary>The three shades at once: the upgrade hint lifts them all as it opens and puts them back as it goes.</summary>
    public void ShadeButtons(bool shade)
    {
        shopMaskGO.SetActive(shade);
        fuelMaskGO.SetActive(shade);
        carMaskGO.SetActive(shade);
    }

    /// <summary>The tap area and the buttons around it, which the level start and the first tutorial put away.</summary>
    public void ShowTapAreaAndButtons(bool show)
    {
        startScreenGO.SetActive(show);
        rightButtonsGO.SetActive(show);
        leftButtonsGO.SetActive(show);
        settingsButtonGO.SetActive(show);
    }

    /// <summary>Everything of the start screen at once, which the car showcase puts out of the way.</summary>
    public void ShowInterface(bool show)
    {
        startScreenUIGO.SetActive(show);
        startScreenGO.SetActive(show);
        leftButtonsGO.SetActive(show);
        rightButtonsGO.SetActive(show);
        settingsButtonGO.SetActive(show);
    }

    /// <param name="side">How far the side groups move outwards.</param>
    public void AdaptToNarrowScreen(float side)
    {
        ScreenLayout.Shift(leftButtonsGO, -side, 0f);
        ScreenLayout.Shift(rightButtonsGO, side, 0f);
        ScreenLayout.Shift(startScreenGO, 0f, -ScreenLayout.NarrowLift);
        ScreenLayout.Shift(progressionStuffGO, 0f, ScreenLayout.NarrowLift);
        ScreenLayout.Shift(settingsButtonGO, 0f, ScreenLayout.NarrowLift);
    }
}
