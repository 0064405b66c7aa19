/*
 * Plays the car finale from the finish line to the win screen in one continuous run. Each wait
 * continues from the one before, so changing one shifts every later checkpoint. Position is read
 * from her model, while the parent of her root shows whether she is on foot or in the seat.
 */
using System.Numerics;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Finale;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Finale.CarFixture;

namespace Glamstride.Tests.Finale;

public class FinaleSequenceTests
{
    [Fact]
    public void From_the_finish_she_walks_into_the_car_rides_the_rush_and_the_win_screen_follows()
    {
        var f = StartedWithCar();
        Assert.InRange(Car.distance, 85f, 92f);
        ParkAheadAndFinish(f); // the contact frame and 10 more
        var model = Player.animatedModelGO.Transform;

        f.Host.RunSeconds(0.3f);
        Assert.True(Car.passenger1Anim.IsInState(CarCrewAnimation.Wave) && Car.passenger2Anim.IsInState(CarCrewAnimation.Wave));
        // The crew waves first, and she must not have set off yet.
        Assert.Equal(0f, model.LocalPosition.Z);

        f.Host.RunSeconds(1.5f); // 1.98 s: walking to the car
        Assert.InRange(model.LocalPosition.Z, 1f, 7f);
        Assert.Null(Player.Transform.Parent);

        f.Host.RunSeconds(1.2f); // 3.18 s: seated, the car is straightening
        Assert.Same(Car.seatTR, Player.Transform.Parent);
        Assert.Equal(new Vector3(0.668f, 0f, 8.475f), model.LocalPosition);
        Assert.Equal(55f, model.EulerAngles.Y, 0.5f);

        f.Host.RunSeconds(0.15f);
        Assert.True(f.Gc.miniGameNow && f.Gc.miniGameActive && f.Gc.tapFingerGO.ActiveSelf && f.Gc.powerBarGO.ActiveSelf);

        // Read before the press. A full tank lasts 3 s of holding, so the 30 frames below (0.5 s)
        // should carry her a sixth of the ride.
        float seatedAt = model.Position.Z;
        Press(f);
        f.Host.Step(30);
        Assert.True(CameraFollow.cameraCInstance!.followCar);
        Assert.Equal(seatedAt + Car.distance / 6f, model.Position.Z, 0.05f); // she rides along
        f.Host.UntilRideOver();
        f.Host.Release();

        var cam = CameraFollow.cameraCInstance!;
        Assert.False(cam.followCar);
        f.Host.UntilWinScreen();
        Assert.True(f.Gc.winningScreenGO.ActiveSelf);
        // Compared as a signed difference from 0, so the way the angle wraps does not matter.
        Assert.Equal(45f, Euler.DeltaAngle(0f, cam.Transform.EulerAngles.X), 0.5f);
        Assert.Equal(0f, cam.Transform.Position.X, 0.01f);
    }
}
