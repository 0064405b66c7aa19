using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Game;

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
    public bool dead;
    public bool move;
    public bool jumping;
    public bool gameStarted;
    public bool spinning;
    public bool clapping;
    public bool walking;
    public bool sexyWalk;
    public bool gliding;
    public bool umbrellaGliding;
    public bool tutStop;
    public bool shortGlide;
    public bool hugeDiamondCollected;
    public Ray ray;
    public RaycastHit outHit;

    /// <summary>The car's seat node that <see cref="SitInCar"/> parents her under; null until the scene has a car.</summary>
    public Transform? carSeatTR;

    private bool keysSteering;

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
        if (GameController.gameCInstance?.services.Publisher is { } publisher)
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
