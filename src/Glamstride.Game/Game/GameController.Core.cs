using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Storage;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Game;

/// <summary>
/// The spine of the game: level counters, diamonds, the outfit requirement and the phase flags of
/// one level, the screens it drives, and the only reader of taps. One per game scene,
/// reached by every other component through <see cref="gameCInstance"/>. This file holds its
/// state, its creation and start, and the per-frame tap handling.
/// </summary>
public sealed partial class GameController : Component
{
    private const float TapRayRange = 500f;

    public static GameController? gameCInstance;

    /// <summary>The outside clients, wired in by the scene builder.</summary>
    public GameServices services = null!;

    /// <summary>Every pulse of the game goes through this gate, which applies the haptics switch.</summary>
    public HapticsGate haptics = null!;

    public Camera mainCam = null!, hudCam = null!;

    /// <summary>The four garment slots: the outfit the level asks for, what she has of it, and the checklist rows.</summary>
    public readonly GarmentSlots garmentSlots = new();

    // Progress: the stored values live in the progress model, named here by the fields callers have always used.
    private PlayerProgress? progress;
    public PlayerProgress Progress => progress ??= new PlayerProgress(World.Settings);
    public int currentStage { get => Progress.CurrentStage.Value; set => Progress.CurrentStage.Value = value; }
    public int hiddenStageCounter { get => Progress.HiddenStageCounter.Value; set => Progress.HiddenStageCounter.Value = value; }
    public int percentUnlocked { get => Progress.PercentUnlocked.Value; set => Progress.PercentUnlocked.Value = value; }
    public int diamondsAmount { get => Progress.Diamonds.Value; set => Progress.Diamonds.Value = value; }
    public int startScreenStageCounter { get => Progress.StartStageCounter.Value; set => Progress.StartStageCounter.Value = value; }
    public int nextDressToUnlockCounter { get => Progress.DressUnlockCounter.Value; set => Progress.DressUnlockCounter.Value = value; }
    public int needToCountUpDressUnlockNumber { get => Progress.DressUnlockYesNo.Value; set => Progress.DressUnlockYesNo.Value = value; }
    public int gotOneFreeHair { get => Progress.FreeHair.Value; set => Progress.FreeHair.Value = value; }
    public int hairUnlockedCounter { get => Progress.HairUnlocked.Value; set => Progress.HairUnlocked.Value = value; }
    public int bagsUnlockedCounter { get => Progress.BagsUnlocked.Value; set => Progress.BagsUnlocked.Value = value; }
    public int chestBagsUnlockedCounter { get => Progress.ChestBagsUnlocked.Value; set => Progress.ChestBagsUnlocked.Value = value; }
    public int carLevel { get => Progress.CarLevel.Value; set => Progress.CarLevel.Value = value; }
    public int fuelLevel { get => Progress.FuelLevel.Value; set => Progress.FuelLevel.Value = value; }
    public float carUpgradeCost { get => Progress.CarUpgradeCost.Value; set => Progress.CarUpgradeCost.Value = value; }
    public float fuelUpgradeCost { get => Progress.FuelUpgradeCost.Value; set => Progress.FuelUpgradeCost.Value = value; }
    public int activeChestSpecialBag { get => Progress.ActiveChestBag.Value; set => Progress.ActiveChestBag.Value = value; }
    public int currentlyActiveHairstyle { get => Progress.ActiveHairstyle.Value; set => Progress.ActiveHairstyle.Value = value; }
    public int currentlyActiveBag { get => Progress.ActiveBag.Value; set => Progress.ActiveBag.Value = value; }
    public int currentlyActiveSpecialBag { get => Progress.ActiveSpecialBag.Value; set => Progress.ActiveSpecialBag.Value = value; }
    public int currentlyActiveChestBag { get => Progress.SelectedChestBag.Value; set => Progress.SelectedChestBag.Value = value; }
    public int hapticsEnabled { get => Progress.Haptics.Value; set => Progress.Haptics.Value = value; }
    public int keysCollected { get => Progress.KeysCollected.Value; set => Progress.KeysCollected.Value = value; }
    public float miniGameMultiplicator { get => Progress.MiniGameMultiplicator.Value; set => Progress.MiniGameMultiplicator.Value = value; }
    public int stageSetCounter { get => Progress.StageSetCounter.Value; set => Progress.StageSetCounter.Value = value; }
    public int currentlyUnlockedCar;
    public int multiplierValue;
    public int diamondsCollectedInStage;
    public int currentlySelectedItemNumber, currentlySelectedCategoryNumber;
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
    public Vector3 originalHUDPosition;
    public Vector3 fxPos;
    public Transform bagContainerTR = null!;
    public float maxDistance;
    public bool tripledDiamonds;
    public bool alreadyUnlockedBag, mustSnapBackPage1, mustSnapToPage2, mustSnapToPage1, mustSnapBackPage2;
    public bool page1Active = true;

    // Level templates, indexed by stage − 1.
    public Prefab[] stageGOs = [], quenStageGOs = [], braskStageGOs = [], atmWheelStageGOs = [], atmWheelIncentivizedStageGOs = [];

    // What she can wear from the shop, filled by her rig.
    public GameObject[] hairstyleGOs = [];
    public Prefab[] bagGOs = [], specialBagGOs = [], chestSpecialBagGOs = [];
    public GameObject? currentlyActiveBagGO;

    public Prefab confettiFXGO = null!;

    private GameObject? placedLevel;
    private bool freeHairstyleOfferedHere;
    private bool rideWasOpen;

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
        IFinaleHost.current = this;
        RestoreGameClock();
        ClearOnUnload(() =>
        {
            if (gameCInstance == this) gameCInstance = null;
            if (IFinaleHost.current == this) IFinaleHost.current = null;
        });
        mainCam = World.FindWithTag(SceneTags.MainCamera)?.GetComponent<Camera>() ?? mainCam;
        hudCam = World.FindWithTag(SceneTags.HudCamera)?.GetComponent<Camera>() ?? hudCam;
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
            whichStageSet = services.OwnSet.PlayingOwn ? PlayerLevels.PlaysAsSet : Progress.SavedStageSet;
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
        // A hold already down as the ride opens drives: a mouse player still dragging over the
        // finish should not have to let go and press again.
        bool rideOpened = miniGameActive && !rideWasOpen;
        rideWasOpen = miniGameActive;
        if (rideOpened && !consent && HeldFromBefore) PressRush();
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
        if (World.Physics.Raycast(ray, out var hit, TapRayRange) && hit.GameObject.CompareTag(SceneTags.Button)
            && hit.GameObject.GetComponent<CustomButton>() is { TakesTaps: true } button)
        {
            button.Action();
            fxPos = hit.Transform.Position;
        }

        if (World.Physics.Raycast(ray, out hit, TapRayRange) && hit.GameObject.CompareTag(SceneTags.StartTapArea) && CanStartLevel)
            StartLevel();
    }

    /// <summary>What every tap does wherever it lands: it ends the upgrade hint and spins a waiting wheel.</summary>
    private void OnAnyTap()
    {
        if (upgradeFTUEStuffGO.ActiveInHierarchy)
        {
            upgradeFTUEStuffGO.SetActive(false);
            startScreen.ShadeButtons(true);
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
        // The gear goes too: the settings belong to the start screen, and mid-run it would only cover the track.
        startScreen.ShowTapAreaAndButtons(false);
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
