using Glamstride.Engine.Core;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene.Car;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Shop;

/// <summary>
/// The game scene with the advert controller beside it, as the loading scene leaves it, and a car
/// parked as on a level with a car spot; taps on start-screen buttons.
/// </summary>
internal static class ShopScene
{
    /// <summary>Press, spring back, then the bound operations: well past the button's 0.2 s.</summary>
    public const int ButtonFrames = 20;

    public static GameFixture Start(Action<GameFixture>? store = null, OfflineAdOutcome adverts = OfflineAdOutcome.FailToDisplay)
    {
        var f = new GameFixture();
        store?.Invoke(f);
        f.Start();
        GameFixture.AddAdController(f.World, f.Services);
        f.World.Add(CarRig.Build());
        f.Host.Step();
        f.Publisher.Outcome = adverts;
        return f;
    }

    public static GameObject FuelButton(GameController gc) => gc.fuelPriceStuffGO.Transform.Parent!.GameObject;
    public static GameObject CarButton(GameController gc) => gc.carPriceStuffGO.Transform.Parent!.GameObject;

    public static void Press(GameFixture f, GameObject button)
    {
        f.Tap(button);
        f.Host.Step(ButtonFrames);
    }

    /// <summary>A car level brings a new model: the camera shows it off, and the buttons are back once it has.</summary>
    public static void PressCar(GameFixture f)
    {
        Press(f, CarButton(f.Gc));
        f.Host.Until(() => f.Gc.rightButtonsGO.ActiveSelf, "the buttons never came back after the showcase", ShowcaseFrames);
    }

    private const int ShowcaseFrames = 240;
}
