/*
 * Checks where the camera stands and points while the runner falls, while the shop holds it and
 * after the level has ended. The tests reach the live CameraFollow through its static instance,
 * which is read only after a fixture has started the game. They then move the runner or the car by
 * hand, step the host and compare the camera with where it stood or with a computed spot. The hole
 * test differs: it builds its own track from box colliders and lets the fall run by itself.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Finale;
using Glamstride.Game.Runner;
using Glamstride.Tests.Game;
using Glamstride.Tests.Runner;

namespace Glamstride.Tests.Finale;

public class CameraRulesTests
{
    /// <summary>
    /// Plays one second before handing out the camera and the runner, so the tests do not begin on
    /// the very first frames.
    /// </summary>
    private static (GameFixture f, CameraFollow cam, DragControls runner) Running()
    {
        var f = GameFixture.Playing();
        f.Host.RunSeconds(1f);
        return (f, CameraFollow.cameraCInstance!, DragControls.playerCInstance!);
    }

    [Fact]
    public void A_fallen_runner_is_watched_from_where_the_camera_stands()
    {
        var (f, cam, runner) = Running();
        runner.ChangeMovement(RunnerMovement.Falling);
        // Taken after the switch to falling and before any step, so even one frame of following
        // would break the exact comparison below.
        var stand = cam.Transform.Position;
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0.05f, -0.2f, 0.1f); // dropping away off the side
            f.Host.Step();
        }
        Assert.Equal(stand, cam.Transform.Position);
        var toHer = Vector3.Normalize(runner.animatedModelGO.Transform.Position - stand);
        // A dot product above 0.999 means that the camera points within about 2.6 degrees of her.
        Assert.True(Vector3.Dot(cam.Transform.Forward, toHer) > 0.999f);
    }

    [Fact]
    public void Steered_into_a_hole_she_drops_through_it_and_stays_in_sight_until_the_lose_screen()
    {
        // A track with a hole on its right half from z 10 to 20: she walks on the right and steps in.
        var f = new RunnerFixture().Start();
        var ground = f.World.Find("Ground")!;
        // Position is the centre of the box, so this one runs from z -1000 to 10 with its top at y
        // 0. The first slab covers x -2 to 0.2 between z 10 and 20, leaving the hole from x 0.2 to
        // 2, and the second carries on from z 20. The model at x 1 meets the hole.
        ground.Transform.Position = new Vector3(0f, -0.2f, -495f);
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 0.4f, 1010f);
        Slab(f.World, new Vector3(-0.9f, -0.2f, 15f), new Vector3(2.2f, 0.4f, 10f));
        Slab(f.World, new Vector3(0f, -0.2f, 520f), new Vector3(4f, 0.4f, 1000f));
        var cam = CameraFollow.cameraCInstance!;
        var runner = f.Runner;
        runner.speed = 7f;
        runner.StartWalking();
        f.Model.LocalPosition = new Vector3(1f, 0f, 0f);
        while (f.Model.Position.Z < 10f) f.Host.Step();
        runner.FallDown();
        f.Gc.InvokeEndScreen(false);

        int hidden = 0;
        while (!f.Gc.losingScreenGO.ActiveSelf)
        {
            f.Host.Step();
            var chest = f.Model.Position + Vector3.UnitY;
            var sight = chest - cam.Transform.Position;
            // Looks from the camera to a point one unit above her position, and only as far as
            // that point, so a hit means that something stands between them.
            if (f.World.Physics.Raycast(new Ray(cam.Transform.Position, sight), out _, sight.Length())) hidden++;
            var toHer = Vector3.Normalize(f.Model.Position - cam.Transform.Position);
            Assert.True(Vector3.Dot(cam.Transform.Forward, toHer) > 0.999f, "the camera turns to her");
        }
        Assert.True(f.Model.Position.Y < -10f, $"she fell, not slid on at the track's height: y {f.Model.Position.Y}");
        Assert.True(hidden <= 15, $"out of sight for {hidden} frames of the fall");
        float apart = Vector3.Distance(cam.Transform.Position, f.Model.Position);
        Assert.True(apart < 6f, $"the camera came down after her: {apart} away");
    }

    private static void Slab(World world, Vector3 at, Vector3 size)
    {
        var slab = world.Add(new GameObject("Slab"));
        slab.Transform.Position = at;
        slab.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void The_shop_owns_the_camera_even_when_she_falls()
    {
        var (f, cam, runner) = Running();
        cam.shopIsActive = true;
        runner.ChangeMovement(RunnerMovement.Falling);
        var (p, r) = (cam.Transform.Position, cam.Transform.Rotation);
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0.1f, -0.2f, 0.3f);
            f.Host.Step();
        }
        // Exact equality in rotation too: with the shop open, the camera may not even turn after
        // her, as it does in an ordinary fall.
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
        // Kept from before the framing starts, as the expected end point is measured from it: 25
        // up, 15 back and x at 0.
        var c = cam.Transform.LocalPosition;
        cam.AdjustCameraToEndScreen();
        // The car rolls 95 units in these steps, so a camera still following it would end far from
        // the expected z.
        for (int i = 0; i < 95; i++)
        {
            car.Transform.Position += new Vector3(0f, 0f, 1f); // the car keeps rolling away
            f.Host.Step();
        }
        Assert.Equal(new Vector3(0f, c.Y + 25f, c.Z - 15f), cam.Transform.Position);
    }
}
