using System.Globalization;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Audio;
using Glamstride.Game.Platform;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;

namespace Glamstride.Game.Finale;

/// <summary>
/// The car that waits past the finish: it shows the model of the player's car level, carries the
/// runner, and drives the rush bonus game on its fuel while the finger is held, setting the
/// payout multiplier from the markers it passes. At most one per game scene (levels that end in a
/// landing have none), reached through <see cref="carCInstance"/>. This file holds its data, the
/// set-up, the press and release, the drive and the markers.
/// </summary>
public sealed partial class CarController : Component
{
    private const float SetupDelay = 0.5f;
    private const float FuelSeconds = 3f;
    // The gauge's mask slides this far in a full tank.
    private const float GaugeTravelPerSecond = 0.5833333f;
    private const float RushPulseIntensity = 1f, RushPulseSharpness = 0.05f, RushPulseSeconds = 3f;
    private const float MarkerPitchStep = 0.08f;
    private const int MarkerPitchSteps = 8;

    public static CarController? carCInstance;

    public GameObject[] upgradeCarGOs = [];
    public Prefab? disgustedFXGO, amusedFXGO;
    public GameObject driverFaceHappy = null!, driverFaceSad = null!;
    public GameObject passenger1FaceHappy = null!, passenger1FaceSad = null!;
    public GameObject passenger2FaceHappy = null!, passenger2FaceSad = null!;
    public GameObject rotationAxisGO = null!;
    public GameObject smokeBurst1GO = null!, smokeBurst2GO = null!;
    public Animator driverAnim = null!, passenger1Anim = null!, passenger2Anim = null!;
    public bool loadingSpeed;
    public float distance;
    public float timeTillOutOfFuel = FuelSeconds;
    public float tapsCounted;
    public float gasFillPercent;
    public float tapYMod, tapTimeMod;
    public bool rushForward;

    /// <summary>Where the runner's root is seated: it rides along from there.</summary>
    public Transform seatTR = null!;

    /// <summary>The game controller, as the car needs it; the level's own unless the builder gives another.</summary>
    public IFinaleHost? host;

    // Looked up at first need: the car may be created before the controller.
    private IFinaleHost? Host => host ??= IFinaleHost.current;

    private const float CrewCullingDistance = 45f;
    /// <summary>The engine revs up from idle while she holds, the more the faster the ride.</summary>
    private const float EngineRushPitch = 1.2f, EnginePitchPerSpeed = 0.01f;

    protected override void Awake()
    {
        carCInstance = this;
        ClearOnUnload(() => { if (carCInstance == this) carCInstance = null; });
        // The crew waits far down the road for most of the level: nobody sees them move until she is near.
        var camera = World.FindWithTag(SceneTags.MainCamera)?.Transform;
        foreach (var crew in new[] { driverAnim, passenger1Anim, passenger2Anim })
            if (crew is not null)
            {
                crew.CullingOrigin = camera;
                crew.CullingDistance = CrewCullingDistance;
            }
    }

    protected override void OnEnable() => Invoke(nameof(SetupCar), SetupDelay);

    public void SetupCar()
    {
        UpdateCar();
        distance = Host!.CalculateMaxDistance();
        // The camera trails this node in the rush, and the runner is seated on it at the finish.
        if (CameraFollow.cameraCInstance is { } cam) cam.carTR = Transform;
        if (DragControls.playerCInstance is { } runner) runner.carSeatTR = seatTR;
    }

    public void UpdateCar()
    {
        foreach (var model in upgradeCarGOs) model.SetActive(false);
        int car = Host!.currentlyUnlockedCar;
        // A damaged store can name a car past the models; the nearest one still carries her.
        if (upgradeCarGOs.Length > 0) upgradeCarGOs[Math.Clamp(car, 0, upgradeCarGOs.Length - 1)].SetActive(true);
    }

    /// <summary>After the tap handling has set <see cref="rushForward"/> for a press or a release.</summary>
    public void ToggleRush()
    {
        if (rushForward)
        {
            if (CameraFollow.cameraCInstance is { } cam) cam.followCar = true;
            WaveWhileDriving2();
            Haptics?.Continuous(RushPulseIntensity, RushPulseSharpness, RushPulseSeconds);
        }
        else
        {
            smokeBurst1GO.SetActive(false);
            smokeBurst2GO.SetActive(false);
            Haptics?.StopContinuous();
        }
    }

    protected override void Update()
    {
        if ((host ?? IFinaleHost.current) is { miniGameActive: true }) World.Audio.Hold(GameSounds.Engine, pitch: rushForward ? EngineRushPitch + distance / FuelSeconds * EnginePitchPerSpeed : 1f);
        if (!rushForward) return;
        var gc = Host!;
        // Tested before the drain, so the last frame of fuel still moves a whole frame.
        if (timeTillOutOfFuel > 0f)
        {
            float dt = Time.DeltaTime;
            timeTillOutOfFuel -= dt;
            Transform.Translate(new System.Numerics.Vector3(0f, 0f, distance / FuelSeconds * dt));
            gc.powerBarMaskGO.Transform.Translate(new System.Numerics.Vector3(0f, -GaugeTravelPerSecond * dt, 0f));
        }
        else if (gc.miniGameNow)
        {
            rushForward = false;
            SetCameraForEndScreen();
            gc.DisableMinigame();
        }
    }

    public void SetCameraForEndScreen()
    {
        var gc = Host!;
        Haptics?.Pulse(HapticKind.Success);
        CameraFollow.cameraCInstance?.AdjustCameraToEndScreen();
        gc.InvokeEndScreen(true);
        gc.tapFingerGO.SetActive(false);
    }

    // Every marker overwrites the multiplier, so the last one passed pays.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!int.TryParse(other.GameObject.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int multiplier)) return;
        Host!.multiplierValue = multiplier;
        World.Audio.Play(GameSounds.Marker, pitch: 1f + MarkerPitchStep * Math.Clamp(multiplier - 1, 0, MarkerPitchSteps));
    }

    // The car comes with the level template, so it reaches the gate through the controller.
    private HapticsGate? Haptics => Host?.haptics;
}
