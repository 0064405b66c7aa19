using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Physics;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Runner;

/// <summary>
/// The real game scene with its runner in a headless host, on a long ground box, with the advert
/// controller in the scene too, so a test can put an interstitial on screen.
/// </summary>
internal sealed class RunnerFixture
{
    public const float PixelsToUnits = 0.01f;
    public const float DegreesPerPixel = 0.05f;
    public static readonly string[] States =
        ["Walk", "SexyWalk", "Spin", "Clap", "Glide", "Umbrella", "Skate", "Present", "Idle", "Wave", "Kiss", "Cry"];

    public readonly Dictionary<string, object?> RemoteValues = new();
    public readonly GameServices Services;
    public HeadlessHost Host = null!;

    public RunnerFixture() => Services = OfflineServices.Create(remoteValues: RemoteValues);

    public World World => Host.World;
    public GameController Gc => GameController.gameCInstance!;
    public DragControls Runner => DragControls.playerCInstance!;
    public ClothingController Outfit => ClothingController.clothingCInstance!;
    public AdController Ads => AdController.adControllerInstance!;
    public Transform Model => Runner.animatedModelGO.Transform;
    /// <summary>A press here hits no button and not the start area.</summary>
    public Vector2 Finger => new(30f, 30f);

    public RunnerFixture Start()
    {
        Host = new GameHost().WithGameScene(Services, withAds: true, also: Ground).Load();
        Gc.startScreenGO.SetActive(false);
        // Round numbers keep the expected offsets readable.
        Runner.leftRightSpeed = PixelsToUnits;
        Runner.turningSpeed = DegreesPerPixel;
        return this;
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds)
    {
        double until = World.Clock.Time + seconds - 1e-6;
        while (World.Clock.Time < until) Host.Step();
    }

    /// <summary>One frame pressed, one frame moved sideways by <paramref name="dxPixels"/>; the finger stays down.</summary>
    public void DragOneFrame(float dxPixels) => Host.Drag(Finger, dxPixels, frames: 1);

    public static float SignedYaw(Transform t)
    {
        float y = t.LocalEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }

    public GameObject Diamond(Vector3 at)
    {
        var d = World.Add(new GameObject("Diamond") { Tag = "Diamond" });
        d.Transform.Position = at;
        return d;
    }

    private static void Ground(World w)
    {
        var ground = w.Add(new GameObject("Ground"));
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 2000f);
    }
}
