/*
 * Gives the rest of the controller one flat set of names for screen parts, so that code such as
 * LoadVariables or ShowWinningScreen need not know which view holds a label or object. Each
 * property forwards to one of the twelve view fields on every read and stores nothing, so a view
 * swapped for another shows through at once. None has a setter: callers change the object they
 * get, not which object it is. The view must be assigned before its parts are read, and
 * LoadVariables already reaches into levelHud and startScreen at scene start.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Game.Screens;

namespace Glamstride.Game.Game;

// The screens the controller drives, each filled by its scene builder, and the names of their
// parts that the rest of the game and the tests use, read through the screens.
public sealed partial class GameController
{
    /// <summary>
    /// The null! only quiets the compiler: each of these fields holds null until it is assigned,
    /// and reading a part through it before then throws a NullReferenceException.
    /// </summary>
    public StartScreenView startScreen = null!;
    public FirstTutorialView firstTutorial = null!;
    public LevelHudView levelHud = null!;
    public WinScreenView winScreen = null!;
    public LoseScreenView loseScreen = null!;
    public DressUnlockView dressUnlock = null!;
    public ChestRoomView chestRoom = null!;
    public ShopScreenView shopScreen = null!;
    /// <summary>
    /// LoadVariables reads this view only when currentStage is Stages.UpgradeHintStage, so a
    /// forgotten assignment can pass unnoticed on other stages.
    /// </summary>
    public UpgradeHintView upgradeHint = null!;
    public WheelPromptsView wheelPrompts = null!;
    public SettingsScreenView settingsScreen = null!;
    public DebugMenuView debugMenu = null!;

    // Start screen.
    public GameObject startScreenGO => startScreen.startScreenGO;
    public GameObject startScreenUIGO => startScreen.startScreenUIGO;
    public GameObject rightButtonsGO => startScreen.rightButtonsGO;
    public GameObject leftButtonsGO => startScreen.leftButtonsGO;
    public GameObject settingsButtonGO => startScreen.settingsButtonGO;
    public GameObject progressionStuffGO => startScreen.progressionStuffGO;
    /// <summary>
    /// Filled from hiddenStageCounter, the level count, not from currentStage as the name suggests.
    /// </summary>
    public TextLabel currentStageTMP => startScreen.currentStageTMP;
    /// <summary>
    /// Entry i shows startScreenStageCounter + i, so a row that starts at 6 reads 6, 7, 8 and
    /// onwards.
    /// </summary>
    public TextLabel[] startScreenStageOverviewTMPs => startScreen.startScreenStageOverviewTMPs;
    /// <summary>
    /// ShowStartRow switches these on from index 0 and never off, so they must start the scene
    /// inactive. With the row starting at 6 and level 8 next, 8 - 6 + 1 = 3 are marked, within
    /// Stages.RowLength.
    /// </summary>
    public GameObject[] startScreenStageClearedSpriteGOs => startScreen.startScreenStageClearedSpriteGOs;
    public SpriteRenderer clothingPreviewSR => startScreen.clothingPreviewSR;
    /// <summary>
    /// Indexed by currentStage - 1; an index outside the array is logged and the preview keeps the
    /// sprite it had.
    /// </summary>
    public Sprite[] clothingPreviewSprites => startScreen.clothingPreviewSprites;
    public GameObject firstTutScreenGO => firstTutorial.firstTutScreenGO;

    // Car and fuel upgrade buttons.
    public TextLabel carLevelTMP => startScreen.carLevelTMP;
    public TextLabel fuelLevelTMP => startScreen.fuelLevelTMP;
    /// <summary>
    /// LoadVariables writes the price here first, and from car level 7 ShowCarMaxed replaces it
    /// with "Soon". Reversing those steps would leave a price on a maxed car.
    /// </summary>
    public TextLabel carUpgradeCostTMP => startScreen.carUpgradeCostTMP;
    public TextLabel fuelUpgradeCostTMP => startScreen.fuelUpgradeCostTMP;
    public GameObject carPriceStuffGO => startScreen.carPriceStuffGO;
    public GameObject fuelPriceStuffGO => startScreen.fuelPriceStuffGO;
    public GameObject carRVStuffGO => startScreen.carRVStuffGO;
    public GameObject fuelRVStuffGO => startScreen.fuelRVStuffGO;
    public GameObject fuelBlockedGO => startScreen.fuelBlockedGO;

    // Upgrade hint.
    public GameObject upgradeFTUEStuffGO => upgradeHint.upgradeFTUEStuffGO;
    public GameObject focusMaskGO => upgradeHint.focusMaskGO;
    /// <summary>
    /// This mask and the next two belong to the start screen, not to the hint's view.
    /// ShowUpgradeHint hides all three while focusMaskGO scales, and ActivateMasks runs when that
    /// tween completes.
    /// </summary>
    public GameObject shopMaskGO => startScreen.shopMaskGO;
    public GameObject fuelMaskGO => startScreen.fuelMaskGO;
    public GameObject carMaskGO => startScreen.carMaskGO;

    // Level HUD.
    public GameObject levelStuffGO => levelHud.levelStuffGO;
    public GameObject clothingHUDGO => levelHud.clothingHUDGO;
    public GameObject diamondHUDGO => levelHud.diamondHUDGO;
    public TextLabel hudDiamondTMP => levelHud.hudDiamondTMP;
    /// <summary>
    /// Also serves as a state test: AllChecked counts a row as complete only if its visible mark
    /// shows this very sprite.
    /// </summary>
    public Sprite checkMarkSpr => levelHud.checkMarkSpr;
    public Sprite wrongMarkSpr => levelHud.wrongMarkSpr;
    public GameObject[] hudKeyGOs => levelHud.hudKeyGOs;
    public GameObject hudKeyContainerGO => levelHud.hudKeyContainerGO;
    public GameObject hudLevelContainerGO => levelHud.hudLevelContainerGO;
    public GameObject tut2FingerGO => levelHud.tut2FingerGO;
    public GameObject tapFingerGO => levelHud.tapFingerGO;
    public GameObject powerBarGO => levelHud.powerBarGO;
    public GameObject powerBarMaskGO => levelHud.powerBarMaskGO;

    // Result screens.
    public GameObject winningScreenGO => winScreen.winningScreenGO;
    /// <summary>
    /// Activated and then scaled to Vector3.One, so it must start at another scale for the opening
    /// to be seen.
    /// </summary>
    public GameObject losingScreenGO => loseScreen.losingScreenGO;
    public TextLabel levelClearedTMP => winScreen.levelClearedTMP;
    /// <summary>
    /// Each unlock step is worth 20 percent: a winScreenStep of 3 opens the panel at "60%".
    /// </summary>
    public TextLabel percentUnlockedTMP => winScreen.percentUnlockedTMP;
    /// <summary>
    /// Must carry a SpriteRenderer, which ShowWinningScreen fetches without a null check. The bar's
    /// width is remembered before its first resize, because afterwards Size no longer holds the
    /// scene's value.
    /// </summary>
    public GameObject newBagUnlockProgressBarGO => winScreen.newBagUnlockProgressBarGO;
    public TextLabel diamondsCollectedTMP => winScreen.diamondsCollectedTMP;
    public TextLabel bonusMultiplierTMP => winScreen.bonusMultiplierTMP;
    public TextLabel totalDiamondsToCollectTMP => winScreen.totalDiamondsToCollectTMP;
    public TextLabel tripleDiamondsTMP => winScreen.tripleDiamondsTMP;
    public GameObject tripleDiamondsRVIconGO => winScreen.tripleDiamondsRVIconGO;
    public GameObject collectDiamondsButtonGO => winScreen.collectDiamondsButtonGO;
    /// <summary>
    /// A template despite its ending: it has to be spawned before there is an object in the world,
    /// as WearBag does with a bag.
    /// </summary>
    public Prefab hudDiamondCollectExplosionGO => winScreen.hudDiamondCollectExplosionGO;
    public Prefab starExplosionGO => winScreen.starExplosionGO;
    public GameObject newDressUnlockScreenGO => dressUnlock.newDressUnlockScreenGO;
    public GameObject loseItButtonGO => dressUnlock.loseItButtonGO;
    public GameObject chestScreenGO => chestRoom.chestScreenGO;
    public Sprite[] chestSpecialBagSprites => chestRoom.chestSpecialBagSprites;

    // Shop.
    public GameObject shopScreenGO => shopScreen.shopScreenGO;
    public GameObject shopTopStuffGO => shopScreen.shopTopStuffGO;
    public GameObject shopBotStuffGO => shopScreen.shopBotStuffGO;
    /// <summary>
    /// Shows the same diamondsAmount as hudDiamondTMP but is a separate label, so refreshing one
    /// leaves the other unchanged.
    /// </summary>
    public TextLabel shopHUDDiamondTMP => shopScreen.shopHUDDiamondTMP;
    public GameObject[] shopTabGOs => shopScreen.shopTabGOs;
    public GameObject[] bagPageGOs => shopScreen.bagPageGOs;
    public SpriteRenderer page1SR => shopScreen.page1SR;
    public SpriteRenderer page2SR => shopScreen.page2SR;
    public GameObject shopButton1GO => shopScreen.shopButton1GO;
    public GameObject shopButton2GO => shopScreen.shopButton2GO;
    public GameObject watchRVShopButtonIconGO => shopScreen.watchRVShopButtonIconGO;
    public GameObject shopFingerGO => shopScreen.shopFingerGO;
    public TextLabel randomUnlockTMP => shopScreen.randomUnlockTMP;
    public Prefab notEnoughDiamondsPopGO => shopScreen.notEnoughDiamondsPopGO;

    // Wheel.
    public GameObject wheelRVPromptGO => wheelPrompts.wheelRVPromptGO;
    public GameObject tapToSpinPrompt => wheelPrompts.tapToSpinPrompt;
    public GameObject noThanksWheelGO => wheelPrompts.noThanksWheelGO;
    public GameObject wheelPrizeBannerGO => wheelPrompts.wheelPrizeBannerGO;
    public TextLabel wheelPrizeTMP => wheelPrompts.wheelPrizeTMP;

    // Settings.
    public GameObject settingsScreenGO => settingsScreen.settingsScreenGO;
    public GameObject policiesButtonGO => settingsScreen.policiesButtonGO;
    public SpriteRenderer hapticsIconSR => settingsScreen.hapticsIconSR;
    public TextLabel hapticsTMP => settingsScreen.hapticsTMP;
    public SpriteRenderer soundIconSR => settingsScreen.soundIconSR;
    public TextLabel soundTMP => settingsScreen.soundTMP;

    // Debug menu.
    public GameObject debugMenuGO => debugMenu.debugMenuGO;
    public GameObject debugMenuScreenGO => debugMenu.debugMenuScreenGO;
    /// <summary>
    /// Filled from currentStage: with that at 4 and hiddenStageCounter at 12, this reads "Level 4"
    /// while the start screen reads "Level 12".
    /// </summary>
    public TextLabel debugMenuStageTMP => debugMenu.debugMenuStageTMP;
    public TextLabel stageSetTMP => debugMenu.stageSetTMP;
}
