using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene.Car;
using Glamstride.Tests.Game;
using Glamstride.Tests.Outfit;

namespace Glamstride.Tests.Finale;

/// <summary>A started level with the car parked where the level templates park it, past the finish.</summary>
internal static class CarFixture
{
    /// <summary>How far past the finish the templates put the car spot.</summary>
    public const float CarSpotAhead = 8.5f;

    public static CarController Car => CarController.carCInstance!;
    public static DragControls Player => DragControls.playerCInstance!;

    public static GameFixture StartedWithCar(Action<GameFixture>? before = null) =>
        GameFixture.Playing(before, placed: f => f.World.Add(CarRig.Build()));

    /// <summary>She crosses the finish with the car just ahead, and the walk runs until she is seated and the game takes presses.</summary>
    public static GameFixture Seated(Action<GameFixture>? before = null)
    {
        var f = StartedWithCar(before);
        ParkAheadAndFinish(f);
        f.Host.UntilCarSeated();
        return f;
    }

    public static void ParkAheadAndFinish(GameFixture f)
    {
        var root = Player.Transform.Position;
        Car.Transform.Position = new Vector3(0f, root.Y, root.Z + CarSpotAhead);
        f.Touch("Finish");
    }

    /// <summary>A marker of the car's road, named by its multiplier, <paramref name="ahead"/> units in front of the car.</summary>
    public static GameObject Marker(GameFixture f, string name, float ahead)
    {
        var go = new GameObject(name) { Tag = "Multiplier" };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(8f, 3f, 0.5f);
        go.Transform.Position = Car.Transform.Position + new Vector3(0f, 1f, ahead);
        return f.World.Add(go);
    }

    public static void Press(GameFixture f) => f.Host.Press(f.Host.ScreenCenter);
}
