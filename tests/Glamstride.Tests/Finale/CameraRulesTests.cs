using System.Numerics;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Finale;

public class CameraRulesTests
{
    private static (GameFixture f, CameraFollow cam, DragControls runner) Running()
    {
        var f = new GameFixture().Start();
        f.Tap(f.Gc.startScreenGO);
        f.Host.RunSeconds(1f);
        return (f, CameraFollow.cameraCInstance!, DragControls.playerCInstance!);
    }

    [Fact]
    public void A_fallen_runner_is_watched_from_where_the_camera_stands()
    {
        var (f, cam, runner) = Running();
        runner.dead = true;
        var stand = cam.Transform.Position;
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0.05f, -0.2f, 0.1f); // dropping away off the side
            f.Host.Step();
        }
        Assert.Equal(stand, cam.Transform.Position);
        var toHer = Vector3.Normalize(runner.animatedModelGO.Transform.Position - stand);
        Assert.True(Vector3.Dot(cam.Transform.Forward, toHer) > 0.999f);
    }

    [Fact]
    public void The_shop_owns_the_camera_even_when_she_falls()
    {
        var (f, cam, runner) = Running();
        cam.shopIsActive = true;
        runner.dead = true;
        var (p, r) = (cam.Transform.Position, cam.Transform.Rotation);
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0.1f, -0.2f, 0.3f);
            f.Host.Step();
        }
        Assert.Equal(p, cam.Transform.Position);
        Assert.Equal(r, cam.Transform.Rotation);
    }

    [Fact]
    public void The_end_screen_framing_is_not_fought_by_the_car_follow()
    {
        var (f, cam, _) = Running();
        f.Gc.levelEnded = true;
        var car = new Glamstride.Engine.Core.GameObject("Car");
        f.World.Add(car);
        cam.carTR = car.Transform;
        cam.followCar = true;
        var c = cam.Transform.LocalPosition;
        cam.AdjustCameraToEndScreen();
        for (int i = 0; i < 95; i++)
        {
            car.Transform.Position += new Vector3(0f, 0f, 1f); // the car keeps rolling away
            f.Host.Step();
        }
        Assert.Equal(new Vector3(0f, c.Y + 25f, c.Z - 15f), cam.Transform.Position);
    }
}
