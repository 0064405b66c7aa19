using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;

namespace Glamstride.Game.Runner;

/// <summary>
/// The runner: pushes her root down the track, keeps it on the ground, steers her model with the
/// finger and switches her movement states. One per game scene, reached through
/// <see cref="playerCInstance"/>; the game controller starts her and the outfit component's
/// contacts change her state. This file holds the fields, creation, start and the start of the run.
/// </summary>
public sealed partial class DragControls : Component
{
    private const float SpeedLookupDelay = 1f;

    /// <summary>Raised when the first touch is cancelled (the window lost the pointer).</summary>
    public event Action? OnScreenReleased;

    public static DragControls? playerCInstance;

    /// <summary>The game controller as the runner sees it, wired in by the scene builder.</summary>
    public IRunnerGame? game;

    public GameObject animatedModelGO = null!;
    public GameObject? ragdollGO;
    public GameObject raycastPointGO = null!;
    public GameObject fullDressFXGO = null!;
    public Prefab sparkleFXGO = null!;
    public GameObject tearsFXGO = null!;
    public Prefab heartExplosionGO = null!;
    public GameObject glideClothGO = null!;
    public GameObject bonusGameDressGO = null!, bonusGameLeftShoeGO = null!, bonusGameRightShoeGO = null!;
    /// <summary>The outfit's bra and slip, which the bonus dress covers when she lands; the same objects the outfit holds.</summary>
    public GameObject[] underwearGOs = [];
    public GameObject umbrellaGO = null!;
    public GameObject leftRollerBladeGO = null!, rightRollerBladeGO = null!;
    public float speed = 1f;
    public float maxSpeed;
    public float turningSpeed = 5f;
    public float leftRightSpeed;
    public Animator anim = null!;
    public RigidBody rigid = null!;
    /// <summary>How she moves now; every change goes through <see cref="ChangeMovement"/>.</summary>
    public RunnerMovement Movement { get; private set; }

    // The mode as the flags the rest of the game reads.
    public bool dead => Movement is RunnerMovement.Falling or RunnerMovement.FallingUnderUmbrella;
    public bool walking => Movement is not (RunnerMovement.Waiting or RunnerMovement.Stopped);
    public bool gliding => Movement is RunnerMovement.Gliding or RunnerMovement.Skating or RunnerMovement.Falling or RunnerMovement.FallingUnderUmbrella;
    public bool umbrellaGliding => Movement is RunnerMovement.Umbrella or RunnerMovement.FallingUnderUmbrella;
    /// <summary>No movement of hers is a jump.</summary>
    public bool jumping => false;

    // Flags that hold together with a mode. She advances whenever set going, whatever her steps:
    // a walk that a spin or a clap scheduled still plays while she stands at an ATM.
    public bool move;
    public bool gameStarted { get; private set; }
    /// <summary>A spin or a clap plays over whatever mode she is in, until the next walk.</summary>
    public bool spinning { get; private set; }
    public bool clapping { get; private set; }
    /// <summary>The complete-outfit strut; it outlasts ramps and rinks, and only the outfit check ends it.</summary>
    public bool sexyWalk;
    /// <summary>A tutorial or wheel pause: no steering, and the clock stays where the pause put it.</summary>
    public bool tutStop;
    /// <summary>Set by the short umbrella and kept for the level, so any later umbrella sinks as steeply.</summary>
    public bool shortGlide;
    /// <summary>The scripted detour to a huge diamond: only the ground snap runs.</summary>
    public bool hugeDiamondCollected;
    public Ray ray;
    public RaycastHit outHit;

    /// <summary>The car's seat node that <see cref="SitInCar"/> parents her under; null until the scene has a car.</summary>
    public Transform? carSeatTR;

    private bool keysSteering;

    /// <summary>The one way her mode changes: a request the present mode may refuse (a fall is never undone).</summary>
    public void ChangeMovement(RunnerMovement next) => Movement = RunnerMovements.Next(Movement, next);

    protected override void Awake()
    {
        anim = GameObject.GetComponentInChildren<Animator>(includeInactive: true)!;
        playerCInstance = this;
        InputHelper.Use(World.Input);
        var input = World.Input;
        ClearOnUnload(() =>
        {
            if (playerCInstance == this) playerCInstance = null;
            if (InputHelper.IsUsing(input)) InputHelper.Use(null);
        });
    }

    protected override void Start() => Invoke(nameof(SetNewGameSpeed), SpeedLookupDelay);

    // The remote value is read once, right after registering: an answer that comes later is not
    // taken, so a slow SDK leaves her at the default speed for the whole level.
    private void SetNewGameSpeed()
    {
        var config = new SpeedConfig();
        if (game?.Publisher is { } publisher)
            publisher.WhenInitialized(() => publisher.LoadRemoteData(config));
        speed = config.gameSpeed;
    }

    /// <summary>The start tap: she sets off, walking unless something already made her walk.</summary>
    public void StartWalking()
    {
        if (gameStarted) return;
        move = true;
        gameStarted = true;
        if (!walking) Walk();
    }

    private void RaiseScreenReleased() => OnScreenReleased?.Invoke();
}
