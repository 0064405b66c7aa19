/*
 * Taps the car upgrade button on the start screen, once in a level with a car and once in one
 * without. With a car, camera, confetti, crew and interface are sampled at set times after the
 * press; the waits add up, so the assertions only hold in this order. Without one, the car level
 * still rises but the camera never enters its shop view.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Scene.Car;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Shop.ShopScene;

namespace Glamstride.Tests.Finale;

public class CarShowcaseTests
{
    [Fact]
    public void A_new_car_is_shown_off_with_confetti_while_the_start_interface_is_away_and_then_it_comes_back()
    {
        var f = Start(f => f.Store.Set(StoredKeys.Diamonds, 100));
        var gc = f.Gc;
        var cam = CameraFollow.cameraCInstance!;
        var pivot = f.World.Find(CarRig.PivotName)!.Transform;
        f.Host.RunSeconds(2f); // the camera settles behind her first
        // Taken only after the camera has settled, because the showcase must change its depth and
        // keep this height.
        float camY = cam.Transform.Position.Y;

        Press(f, CarButton(gc)); // the tap's operations ran 0.2 s in
        Assert.True(cam.shopIsActive);
        Assert.All(new[] { gc.startScreenUIGO, gc.startScreenGO, gc.leftButtonsGO, gc.rightButtonsGO }, go => Assert.False(go.ActiveSelf));
        f.Host.RunSeconds(0.35f);

        Assert.Equal(pivot.Position.Z - 14f, cam.Transform.Position.Z, 0.01f);
        Assert.Equal(camY, cam.Transform.Position.Y, 0.01f);
        var confetti = f.World.Find("CarUnlockFX");
        Assert.NotNull(confetti);
        Assert.Equal(pivot.Position.Z - 2.85f, confetti.Transform.Position.Z, 0.01f);
        // The trigger may still be pending or already consumed by the state change, so either
        // counts as waving.
        Assert.True(CarController.carCInstance!.passenger1Anim.IsTriggerSet(CarCrewAnimation.Wave) || CarController.carCInstance.passenger1Anim.IsInState(CarCrewAnimation.Wave));

        f.Host.RunSeconds(2.05f);
        Assert.False(cam.shopIsActive);
        // The camera is released about 2.4 s after the press, but the interface stays hidden a
        // little longer; the last wait covers that gap.
        Assert.False(gc.startScreenUIGO.ActiveSelf);
        f.Host.RunSeconds(0.65f);
        Assert.All(new[] { gc.startScreenUIGO, gc.startScreenGO, gc.leftButtonsGO, gc.rightButtonsGO }, go => Assert.True(go.ActiveSelf));
    }

    [Fact]
    public void On_a_level_without_a_car_the_upgrade_goes_through_and_the_interface_stays()
    {
        var f = new GameFixture();
        f.Store.Set(StoredKeys.Diamonds, 100);
        f.Start();
        f.Host.Step();

        Press(f, CarButton(f.Gc));

        Assert.Equal(2, f.Gc.carLevel);
        Assert.False(CameraFollow.cameraCInstance!.shopIsActive);
        Assert.True(f.Gc.rightButtonsGO.ActiveSelf && f.Gc.startScreenUIGO.ActiveSelf);
    }
}
