using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Game.Shop;
using Glamstride.Game.Widgets;

namespace Glamstride.Game.Bot;

/// <summary>
/// Plays the game by itself through the pointer, as a player would: takes the free hairstyle and
/// closes the shop, taps start, steers towards the pieces the stage asks for, holds during the
/// rush, collects or continues on the result screens, opens chests, leaves the dress screen and
/// declines every advert. The host samples it instead of the mouse.
/// </summary>
public sealed class BotPlayer : IInputSource
{
    /// <summary>A level that has not ended after this much game time counts as stuck.</summary>
    public const double LevelTimeoutSeconds = 600;
    private const double TapPause = 0.4;
    private const float MaxDragPixelsPerFrame = 40f;
    private const float DragMargin = 30f;
    private const float DragHeight = 0.3f;
    private const string LandingFinale = "landing";

    private readonly World world;
    private readonly int levelsWanted;
    private readonly BotSteering steering;
    private readonly BotHand hand;
    private GameController? scene;
    private long sceneStartFrame;
    private double sceneStartTime, sceneStartRealTime;
    private bool resultTaken;
    private double nextAction;
    private bool pressed, tapping, regrip;
    private Vector2 pointer;

    public BotPlayer(World world, int levelsWanted, BotSkill? skill = null, int seed = 0)
    {
        this.world = world;
        this.levelsWanted = levelsWanted;
        Skill = skill ?? BotSkill.Perfect;
        hand = new BotHand(Skill, seed);
        steering = new BotSteering(Skill);
    }

    public BotSkill Skill { get; }

    public BotLevelLog Log { get; } = new();
    public bool Finished => Failure is not null || (levelsWanted > 0 && Log.Results.Count >= levelsWanted);
    public string? Failure { get; private set; }
    /// <summary>When set and it answers, the lane to steer for instead of the bot's own choice (a scripted run).</summary>
    public Func<GameController, float?>? LaneOverride { get; set; }
    public event Action<BotLevelResult>? LevelFinished;
    /// <summary>A screen between levels the bot went through: "dress screen" or "chest room", with the level just won.</summary>
    public event Action<string, int>? ScreenVisited;
    private bool visitedDressScreen, visitedChestRoom;
    private (float X, float Z)? fellAt;

    public PointerSample Sample()
    {
        var gc = GameController.gameCInstance;
        // An earlier world in this process may have left its controller behind.
        if (gc is null || gc.World != world) return Release();
        if (gc != scene) NewScene(gc);
        TakeResult(gc);
        // A clock held at 0 counts too: a pause that never ends is a stuck level as well.
        if (world.Clock.Time - sceneStartTime > LevelTimeoutSeconds || world.Clock.UnscaledTime - sceneStartRealTime > LevelTimeoutSeconds)
            Failure = $"level {gc.hiddenStageCounter} (stage {gc.currentStage}, set {gc.whichStageSet}) is stuck after {LevelTimeoutSeconds:F0} s of game time "
                      + $"({(resultTaken ? "on its result" : "before its result")}; clock scale {world.Clock.TimeScale}, {Screens(gc)})";
        if (tapping)
        {
            tapping = false;
            return Release();
        }
        return Decide(gc);
    }

    private static string Screens(GameController gc) =>
        string.Join(", ", new[]
        {
            ("win", gc.winningScreenGO), ("lose", gc.losingScreenGO), ("chest", gc.chestScreenGO), ("dress", gc.newDressUnlockScreenGO),
            ("shop", gc.shopScreenGO), ("start", gc.startScreenGO),
        }.Where(s => s.Item2.ActiveInHierarchy).Select(s => s.Item1).DefaultIfEmpty("no screen"))
        + $", started {gc.gameStarted}, ended {gc.levelEnded}, rush {gc.miniGameActive}";

    private void NewScene(GameController gc)
    {
        scene = gc;
        sceneStartFrame = world.Clock.FrameCount;
        sceneStartTime = world.Clock.Time;
        sceneStartRealTime = world.Clock.UnscaledTime;
        resultTaken = false;
        fellAt = null;
        visitedDressScreen = visitedChestRoom = false;
        pressed = false;
        nextAction = world.Clock.UnscaledTime + TapPause;
        steering.Learn(gc.PlacedLevel);
        hand.Forget();
    }

    private void TakeResult(GameController gc)
    {
        if (resultTaken) return;
        bool won = gc.winningScreenGO.ActiveInHierarchy, lost = gc.losingScreenGO.ActiveInHierarchy;
        if (!won && !lost) return;
        resultTaken = true;
        var (done, needed) = OutfitSlots(gc);
        var result = new BotLevelResult(gc.hiddenStageCounter, gc.currentStage, gc.whichStageSet, won, gc.diamondsAmount,
            gc.diamondsCollectedInStage, world.Clock.FrameCount - sceneStartFrame, done, needed, FinaleOf(), won ? null : fellAt);
        Log.Add(result);
        LevelFinished?.Invoke(result);
    }

    private string FinaleOf() =>
        MaleController.In(world) is not null ? FinaleKinds.Partner : CarController.carCInstance?.GameObject.World == world ? FinaleKinds.Car : LandingFinale;

    /// <summary>Slots complete and slots the stage asks for; a stage without an outfit asks for none.</summary>
    private static (int Done, int Needed) OutfitSlots(GameController gc)
    {
        if (OutfitRequirements.For(gc.currentStage, gc.whichStageSet) is null || ClothingController.clothingCInstance is not { } outfit) return (0, 0);
        int done = 0, needed = 0;
        Count(outfit.currentShirtPiecesCollected, gc.maxShirtPieces);
        Count(outfit.currentShortPiecesCollected, gc.maxShortPieces);
        Count(outfit.currentShoePiecesCollected, gc.maxShoePieces);
        return (done, needed);

        void Count(float collected, float pieces)
        {
            if (pieces <= 0f) return;
            needed++;
            if (collected >= pieces) done++;
        }
    }

    private PointerSample Decide(GameController gc)
    {
        if (gc.miniGameActive) return Hold(Centre);
        // Where she was when she went down: she slides on a little as she falls.
        if (fellAt is null && DragControls.playerCInstance is { dead: true } fallen && fallen.World == world)
            fellAt = (fallen.animatedModelGO.Transform.LocalPosition.X, fallen.animatedModelGO.Transform.Position.Z);
        if (gc.gameStarted && !gc.levelEnded && !gc.atWheelOfFortune && DragControls.playerCInstance is { dead: false } runner && !resultTaken)
            return Steer(gc, runner);
        if (pressed) return Release();
        if (world.Clock.UnscaledTime < nextAction) return Idle();

        var target = ButtonToPress(gc);
        return target is null ? Idle() : Tap(target);
    }

    /// <summary>The one thing to tap now, screen by screen, or nothing.</summary>
    private GameObject? ButtonToPress(GameController gc)
    {
        if (gc.firstTutScreenGO.ActiveInHierarchy) return FirstButtonNamed(gc.firstTutScreenGO, nameof(GameController.StartGameAfterFirstTutorial));
        if (gc.chestScreenGO.ActiveInHierarchy)
        {
            Visit(ref visitedChestRoom, "chest room", gc);
            return ChestToOpen();
        }
        if (gc.newDressUnlockScreenGO.ActiveInHierarchy)
        {
            Visit(ref visitedDressScreen, "dress screen", gc);
            return gc.loseItButtonGO.ActiveInHierarchy ? gc.loseItButtonGO : null;
        }
        if (gc.winningScreenGO.ActiveInHierarchy) return gc.collectDiamondsButtonGO.ActiveInHierarchy && gc.canClickNext ? gc.collectDiamondsButtonGO : null;
        if (gc.losingScreenGO.ActiveInHierarchy) return FirstButtonWithout(gc.losingScreenGO, "RV_");
        if (gc.shopScreenGO.ActiveInHierarchy)
            return gc.firstShopUpgradeFree ? gc.shopButton2GO : FirstButtonNamed(gc.shopScreenGO, "ToggleShop");
        if (gc.atWheelOfFortune)
            return gc.wheelRVPromptGO.ActiveInHierarchy ? gc.noThanksWheelGO : gc.tapToSpinPrompt.ActiveInHierarchy ? gc.tapToSpinPrompt : null;
        if (gc.startScreenGO.ActiveInHierarchy && !gc.gameStarted && gc.StartWaitsForFreeHairShop)
            return FirstButtonNamed(gc.leftButtonsGO, "ToggleShop");
        if (gc.startScreenGO.ActiveInHierarchy && !gc.gameStarted) return gc.startScreenGO;
        return null;
    }

    private void Visit(ref bool seen, string screen, GameController gc)
    {
        if (seen) return;
        seen = true;
        ScreenVisited?.Invoke(screen, Log.Results.Count > 0 ? Log.Results[^1].Level : gc.hiddenStageCounter);
    }

    /// <summary>A closed chest while keys last, then the way out; the refill would cost an advert.</summary>
    private static GameObject? ChestToOpen()
    {
        if (ChestScreenController.chestScreenCInstance is not { } room) return null;
        if (!room.OutOfKeys)
            foreach (var chest in room.chestScreenItemControllers)
                if (!chest.isUnlocked && chest.GameObject.ActiveInHierarchy) return chest.GameObject;
        return room.loseItButtonGO.ActiveInHierarchy ? room.loseItButtonGO : null;
    }

    private PointerSample Steer(GameController gc, DragControls runner)
    {
        var model = runner.animatedModelGO.Transform;
        // Held at an ATM that wants an advert: step out of it sideways.
        float targetX = LaneOverride?.Invoke(gc) ?? (!runner.move && ClothingController.clothingCInstance?.bufferedATMGO is { Exists: true, Tag: LevelTags.Atm } atm
            ? BotSteering.BesideOf(atm, model.Position.X)
            : hand.Aim(world.Clock.UnscaledTime, steering.TargetX(gc, model.Position.X, model.Position.Z)));
        if (!pressed || regrip)
        {
            regrip = false;
            return Hold(Centre); // a press reports no movement, so the drag is measured from here
        }
        float speed = runner.leftRightSpeed > 0f ? runner.leftRightSpeed : 0.01f;
        // A finger has a top speed: a frame moves her no further than it could.
        float most = MathF.Min(MaxDragPixelsPerFrame, Skill.FingerSpeed * world.Clock.UnscaledDeltaTime / speed);
        float dx = Math.Clamp((targetX - model.LocalPosition.X) / speed, -most, most);
        var next = pointer + new Vector2(dx, 0f);
        if (next.X < DragMargin || next.X > world.Screen.Width - DragMargin)
        {
            regrip = true;
            return Release();
        }
        return Hold(next);
    }

    private GameObject? FirstButtonWithout(GameObject screen, params string[] refused)
    {
        var buttons = new List<CustomButton>();
        screen.GetComponentsInChildren(buttons);
        foreach (var b in buttons)
            if (!b.myButtonEvent.Any(op => refused.Any(r => op.Name.Contains(r, StringComparison.Ordinal))) && b.myButtonEvent.Count > 0)
                return b.GameObject;
        return null;
    }

    private GameObject? FirstButtonNamed(GameObject screen, string operation)
    {
        var buttons = new List<CustomButton>();
        screen.GetComponentsInChildren(buttons);
        return buttons.FirstOrDefault(b => b.myButtonEvent.Any(op => op.Name.StartsWith(operation, StringComparison.Ordinal)))?.GameObject;
    }

    private PointerSample Tap(GameObject target)
    {
        var p = GameController.gameCInstance!.hudCam.WorldToScreenPoint(target.Transform.Position);
        tapping = true;
        nextAction = world.Clock.UnscaledTime + TapPause;
        pointer = new Vector2(p.X, p.Y);
        return new PointerSample(true, pointer);
    }

    private PointerSample Hold(Vector2 at)
    {
        pressed = true;
        pointer = at;
        return new PointerSample(true, at);
    }

    private PointerSample Release()
    {
        pressed = false;
        return new PointerSample(false, pointer);
    }

    private PointerSample Idle() => new(false, pointer);

    private Vector2 Centre => new(world.Screen.Width / 2f, world.Screen.Height * DragHeight);
}
