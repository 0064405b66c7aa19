using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Settings;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Finale;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game;

/// <summary>
/// The spine of the game: level counters, diamonds, the outfit requirement and the phase flags of
/// one level, the references to every screen, and the only reader of taps. One per game scene,
/// reached by every other component through <see cref="gameCInstance"/>. This file holds its
/// state, its creation and start, and the per-frame tap handling.
/// </summary>
public sealed partial class GameController : Component
{
    private const float TapRayRange = 500f;
    private const string ButtonTag = "Button";
    private const string StartScreenTag = "StartScreen";

    public static GameController? gameCInstance;

    /// <summary>The outside clients, wired in by the scene builder.</summary>
    public GameServices services = null!;

    /// <summary>Every pulse of the game goes through this gate, which applies the haptics switch.</summary>
    public HapticsGate haptics = null!;

    public Camera mainCam = null!, hudCam = null!;

    /// <summary>The four garment slots: the outfit the level asks for, what she has of it, and the checklist rows.</summary>
    public readonly GarmentSlots garmentSlots = new();

    // Progress.
    public int currentStage = 1;
    public int hiddenStageCounter;
    public int percentUnlocked;
    public int diamondsAmount;
    public int startScreenStageCounter;
    public int nextDressToUnlockCounter, needToCountUpDressUnlockNumber;
    public int gotOneFreeHair;
    public int hairUnlockedCounter, bagsUnlockedCounter, chestBagsUnlockedCounter;
    public int carLevel, fuelLevel;
    public float carUpgradeCost, fuelUpgradeCost;
    public int currentlyUnlockedCar;
    public int multiplierValue;
    public int diamondsCollectedInStage;
    public int currentlySelectedItemNumber, currentlySelectedCategoryNumber, activeChestSpecialBag;
    public Color selectedColor = Color.White;

    // Phase flags of the level.
    public bool levelEnded;
    public bool gameStarted;
    public bool miniGameActive;
    public bool canClickNext = true;
    public bool miniGameNow;
    public bool showAdForNextCarLevel, showAdForNextFuelLevel;
    public bool swipeToTurnPage, firstShopUpgradeFree, menuOpen;
    public bool atWheelOfFortune;
    public bool closedShopOnStage4;
    public int whichStageSet;
    public int currentlyActiveHairstyle, currentlyActiveBag, currentlyActiveSpecialBag, currentlyActiveChestBag;
    public int hapticsEnabled;
    public int keysCollected;
    public Vector3 originalHUDPosition;
    public Vector3 fxPos;
    public Transform bagContainerTR = null!;
    public float miniGameMultiplicator, maxDistance;
    public bool tripledDiamonds;
    public bool alreadyUnlockedBag, mustSnapBackPage1, mustSnapToPage2, mustSnapToPage1, mustSnapBackPage2;
    public bool page1Active = true;
    public int stageSetCounter;

    // Start screen.
    public GameObject startScreenGO = null!, startScreenUIGO = null!, rightButtonsGO = null!, leftButtonsGO = null!;
    public GameObject settingsButtonGO = null!, progressionStuffGO = null!, firstTutScreenGO = null!;
    public TextLabel currentStageTMP = null!;
    public TextLabel[] startScreenStageOverviewTMPs = [];
    public GameObject[] startScreenStageClearedSpriteGOs = [];
    public SpriteRenderer clothingPreviewSR = null!;
    public Sprite[] clothingPreviewSprites = [];

    // Level HUD.
    public GameObject levelStuffGO = null!, clothingHUDGO = null!, diamondHUDGO = null!;
    public TextLabel hudDiamondTMP = null!;
    public Sprite checkMarkSpr = null!, wrongMarkSpr = null!;
    public GameObject[] hudKeyGOs = [];
    public GameObject hudKeyContainerGO = null!, hudLevelContainerGO = null!;
    public GameObject tut2FingerGO = null!, tapFingerGO = null!, powerBarGO = null!, powerBarMaskGO = null!;

    // Level templates, indexed by stage − 1.
    public Prefab[] stageGOs = [], quenStageGOs = [], braskStageGOs = [], atmWheelStageGOs = [], atmWheelIncentivizedStageGOs = [];

    // Result screens.
    public GameObject winningScreenGO = null!, losingScreenGO = null!;
    public TextLabel levelClearedTMP = null!, percentUnlockedTMP = null!;
    public GameObject newBagUnlockProgressBarGO = null!;
    public TextLabel diamondsCollectedTMP = null!, bonusMultiplierTMP = null!, totalDiamondsToCollectTMP = null!, tripleDiamondsTMP = null!;
    public GameObject tripleDiamondsRVIconGO = null!, collectDiamondsButtonGO = null!;
    public Prefab hudDiamondCollectExplosionGO = null!, starExplosionGO = null!;
    public GameObject newDressUnlockScreenGO = null!, loseItButtonGO = null!, chestScreenGO = null!;

    // Shop.
    public GameObject shopScreenGO = null!, shopTopStuffGO = null!, shopBotStuffGO = null!;
    public TextLabel shopHUDDiamondTMP = null!;
    public GameObject[] shopTabGOs = [];
    public GameObject[] hairstyleGOs = [];
    public Prefab[] bagGOs = [], specialBagGOs = [], chestSpecialBagGOs = [];
    public Sprite[] chestSpecialBagSprites = [];
    public GameObject? currentlyActiveBagGO;
    public GameObject[] bagPageGOs = [];
    public SpriteRenderer page1SR = null!, page2SR = null!;
    public GameObject shopButton1GO = null!, shopButton2GO = null!, watchRVShopButtonIconGO = null!, shopFingerGO = null!;
    public TextLabel randomUnlockTMP = null!;
    public Prefab notEnoughDiamondsPopGO = null!;

    // Car and fuel upgrade buttons.
    public TextLabel carLevelTMP = null!, fuelLevelTMP = null!, carUpgradeCostTMP = null!, fuelUpgradeCostTMP = null!;
    public GameObject carPriceStuffGO = null!, fuelPriceStuffGO = null!, carRVStuffGO = null!, fuelRVStuffGO = null!, fuelBlockedGO = null!;

    // Upgrade hint.
    public GameObject upgradeFTUEStuffGO = null!, shopMaskGO = null!, fuelMaskGO = null!, carMaskGO = null!, focusMaskGO = null!;

    // Wheel.
    public GameObject wheelRVPromptGO = null!, tapToSpinPrompt = null!, noThanksWheelGO = null!;
    public GameObject wheelPrizeBannerGO = null!;
    public TextLabel wheelPrizeTMP = null!;
    public Prefab confettiFXGO = null!;

    // Settings.
    public GameObject settingsScreenGO = null!, policiesButtonGO = null!;
    public SpriteRenderer hapticsIconSR = null!;
    public TextLabel hapticsTMP = null!;

    // Debug menu.
    public GameObject debugMenuGO = null!, debugMenuScreenGO = null!;
    public TextLabel debugMenuStageTMP = null!, stageSetTMP = null!;

    private GameObject? placedLevel;
    private bool freeHairstyleOfferedHere;

    /// <summary>
    /// On the visit to stage 4 that opens the shop for the free hairstyle, the level starts only
    /// once the shop has been closed. A replay (after a loss, or after the levels wrap) opens no
    /// shop, so it has nothing to wait for.
    /// </summary>
    public bool StartWaitsForFreeHairShop => freeHairstyleOfferedHere && !closedShopOnStage4;

    /// <summary>The copy of the level template placed for this scene.</summary>
    public GameObject? PlacedLevel => placedLevel;

    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        gameCInstance = this;
        RestoreGameClock();
        ClearOnUnload(() => { if (gameCInstance == this) gameCInstance = null; });
        mainCam = World.FindWithTag("MainCamera")?.GetComponent<Camera>() ?? mainCam;
        hudCam = World.FindWithTag("HUDCam")?.GetComponent<Camera>() ?? hudCam;
        services.Analytics.Initialize();
        AdaptLayoutToNarrowScreen();
        WatchSoundSwitch();
    }

    protected override void Start()
    {
        SetNewStageSet();
        if (World.IsDebugBuild)
        {
            debugMenuGO.SetActive(true);
            whichStageSet = World.Settings.Get(StoredKeys.StageSetCounter);
            if (!StageSets.IsValid(whichStageSet))
            {
                World.Log.Log($"game: stored debug level set {whichStageSet} does not exist; playing set {StageSets.Default}");
                whichStageSet = StageSets.Default;
            }
        }
        else debugMenuGO.SetActive(false);
        LoadVariables();
    }

    protected override void Update()
    {
        bool consent = services.Publisher.ConsentDialogActive;
        if (Input.PointerWentDown && !consent) HandleTap(Input.PointerPosition);
        if (Input.ActionWentDown && !consent) HandleActionPress();
        // A release always reaches the car, even under the consent dialog, so a rush never sticks on.
        if (DriveReleased && miniGameActive && CarController.carCInstance is { } car)
        {
            car.rushForward = false;
            car.ToggleRush();
        }
    }

    private void HandleTap(Vector2 pointer)
    {
        OnAnyTap();
        if (!ActionHeldBefore) PressRush();

        var ray = hudCam.ScreenPointToRay(pointer);
        if (World.Physics.Raycast(ray, out var hit, TapRayRange) && hit.GameObject.CompareTag(ButtonTag)
            && hit.GameObject.GetComponent<CustomButton>() is { TakesTaps: true } button)
        {
            button.Action();
            fxPos = hit.Transform.Position;
        }

        if (World.Physics.Raycast(ray, out hit, TapRayRange) && hit.GameObject.CompareTag(StartScreenTag) && CanStartLevel)
            StartLevel();
    }

    /// <summary>What every tap does wherever it lands: it ends the upgrade hint and spins a waiting wheel.</summary>
    private void OnAnyTap()
    {
        if (upgradeFTUEStuffGO.ActiveInHierarchy)
        {
            upgradeFTUEStuffGO.SetActive(false);
            shopMaskGO.SetActive(true);
            fuelMaskGO.SetActive(true);
            carMaskGO.SetActive(true);
            focusMaskGO.SetActive(false);
        }
        SpinWheelOnTap();
    }

    private void PressRush()
    {
        if (miniGameActive && CarController.carCInstance is { } car)
        {
            car.rushForward = true;
            car.ToggleRush();
        }
    }

    private bool CanStartLevel => startScreenGO.ActiveInHierarchy && !gameStarted && !StartWaitsForFreeHairShop;

    private void StartLevel()
    {
        gameStarted = true;
        startScreenGO.SetActive(false);
        rightButtonsGO.SetActive(false);
        leftButtonsGO.SetActive(false);
        // The settings belong to the start screen; mid-run the gear would only cover the track.
        settingsButtonGO.SetActive(false);
        services.Analytics.NewProgressionEvent(ProgressionStatus.Start, "World1", "Level " + currentStage);
        services.Publisher.LevelStarted(hiddenStageCounter, 0);
        DragControls.playerCInstance!.StartWalking();
        if (!Stages.IsBonus(currentStage)) clothingHUDGO.SetActive(true);
        levelStuffGO.SetActive(true);
        progressionStuffGO.SetActive(false);
        CameraFollow.cameraCInstance!.StartRotation();
        CarController.carCInstance?.SetupCar();
    }

    /// <summary>On-complete of the upgrade hint's focus tween.</summary>
    public void ActivateMasks()
    {
        fuelMaskGO.SetActive(true);
        carMaskGO.SetActive(true);
    }
}
