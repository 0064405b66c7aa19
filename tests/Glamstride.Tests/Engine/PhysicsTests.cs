/*
 * Tests trigger contacts, ray casts, camera rays and body movement in small scenes. Contact tests
 * place colliders, step the host and read the shared static Journal.Entries, where a contact is
 * written as name.Enter:other or name.Exit:other. They keep only entries with a colon, which drops
 * the lifecycle entries. The ray and camera tests query the world directly, without stepping.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Size is the full edge length, centred on the position: a unit box at z 10 has its near face
    /// at 9.5.
    /// </summary>
    private static GameObject Box(World w, string name, Vector3 at, Vector3 size, bool trigger = false, int layer = Layers.Default)
    {
        var go = w.Add(new GameObject(name) { Layer = layer });
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void A_trigger_entered_stayed_in_and_left_reports_start_once_and_end_once_to_both_sides()
    {
        Journal.Entries.Clear();
        GameObject runner = null!;
        var host = TestScene.Host(w =>
        {
            runner = new GameObject("runner");
            runner.AddComponent<SphereCollider>().Radius = 0.5f;
            runner.AddComponent<RigidBody>();
            runner.AddComponent<Journal>().Label = "runner";
            w.Add(runner);
            var gate = Box(w, "gate", new Vector3(0, 0, 5), new Vector3(2, 2, 1), trigger: true);
            gate.AddComponent<Journal>().Label = "gate";
        });

        for (int z = 0; z <= 10; z++)
        {
            // The runner is moved by hand, one unit a frame. The gate fills z 4.5 to 5.5 and the
            // sphere has radius 0.5, so they overlap at z 5 and are apart again by z 7.
            runner.Transform.Position = new Vector3(0, 0, z);
            host.Step();
        }

        var contacts = Journal.Entries.Where(e => e.Contains(':')).ToList();
        // One Enter and one Exit per side, with the runner, which carries the body, told first.
        Assert.Equal(new[] { "runner.Enter:gate", "gate.Enter:runner", "runner.Exit:gate", "gate.Exit:runner" }, contacts);
    }

    [Fact]
    public void Two_solid_colliders_report_nothing_and_a_collider_without_a_moving_body_meets_nothing()
    {
        Journal.Entries.Clear();
        var host = TestScene.Host(w =>
        {
            // All four boxes share one place, so only their kind decides. A contact needs a
            // trigger on at least one side and a body on one: still and other have no body, solid
            // and wall no trigger.
            var still = Box(w, "still", Vector3.Zero, Vector3.One, trigger: true);
            still.AddComponent<Journal>().Label = "still";
            Box(w, "other", Vector3.Zero, Vector3.One, trigger: true);
            var solid = Box(w, "solid", Vector3.Zero, Vector3.One);
            solid.AddComponent<RigidBody>();
            solid.AddComponent<Journal>().Label = "solid";
            Box(w, "wall", Vector3.Zero, Vector3.One);
        });
        host.Step(3);
        // Sorted because the order is not under test here. Three frames of overlap still give one
        // Enter each, and other has no Journal to write its own.
        Assert.Equal(new[] { "solid.Enter:other", "solid.Enter:still", "still.Enter:solid" }, Journal.Entries.Where(e => e.Contains(':')).Order());
    }

    [Fact]
    public void A_rotated_box_is_met_by_its_true_shape()
    {
        Journal.Entries.Clear();
        GameObject probe = null!;
        var host = TestScene.Host(w =>
        {
            var beam = Box(w, "beam", Vector3.Zero, new Vector3(10, 1, 1), trigger: true);
            beam.Transform.EulerAngles = new Vector3(0, 45, 0);
            probe = new GameObject("probe");
            probe.AddComponent<SphereCollider>().Radius = 0.2f;
            probe.AddComponent<RigidBody>();
            probe.AddComponent<Journal>().Label = "probe";
            w.Add(probe);
        });
        // Turned right by 45°, the beam runs along (1, 0, −1).
        probe.Transform.Position = new Vector3(3, 0, -3);
        // The probe is about 4.24 from the centre along the beam, inside its half length of 5.
        host.Step();
        // Here the probe is about 4.4 away from the beam's axis, far more than the half width of
        // 0.5 plus the radius of 0.2. A test against world bounds, which reach about 3.9 each way,
        // would wrongly keep the contact.
        probe.Transform.Position = new Vector3(3, 0, 3.2f); // inside its world bounds, far from the beam itself
        host.Step();
        Assert.Equal(new[] { "probe.Enter:beam", "probe.Exit:beam" }, Journal.Entries.Where(e => e.StartsWith("probe.") && e.Contains(':')));
    }

    [Fact]
    public void A_collider_switched_off_ends_its_contact_silently_is_passed_by_rays_and_is_met_again_in_creation_order_once_back_on()
    {
        Journal.Entries.Clear();
        World world = null!;
        GameObject first = null!, second = null!;
        var host = TestScene.Host(w =>
        {
            world = w;
            first = Box(w, "first", Vector3.Zero, Vector3.One, trigger: true);
            second = Box(w, "second", Vector3.Zero, Vector3.One, trigger: true);
            var runner = new GameObject("runner");
            runner.AddComponent<SphereCollider>().Radius = 0.5f;
            runner.AddComponent<RigidBody>();
            runner.AddComponent<Journal>().Label = "runner";
            w.Add(runner);
        });
        host.Step();
        // The two boxes go off in different ways, one by its object and one by its collider, and
        // both must end the contact.
        first.SetActive(false);
        second.GetComponent<BoxCollider>()!.Enabled = false;
        host.Step();
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        // Triggers are included, so the ray passes the boxes because they are off and not because
        // of their kind.
        Assert.True(world.Physics.Raycast(ray, out var hit, 50f, Layers.All, hitTriggers: true));
        Assert.Equal("runner", hit.GameObject.Name);

        // Back on in the other order: contacts still come in the order the colliders were made.
        second.GetComponent<BoxCollider>()!.Enabled = true;
        first.SetActive(true);
        host.Step();
        // No Exit stands between the two pairs, and first comes before second again although it
        // was switched on last.
        Assert.Equal(new[] { "runner.Enter:first", "runner.Enter:second", "runner.Enter:first", "runner.Enter:second" },
            Journal.Entries.Where(e => e.Contains(':')));
    }

    [Fact]
    public void A_ray_cast_returns_the_nearest_hit_on_the_masked_layers_and_skips_triggers()
    {
        World world = null!;
        var host = TestScene.Host(w =>
        {
            world = w;
            Box(w, "far", new Vector3(0, 0, 20), Vector3.One);
            Box(w, "near", new Vector3(0, 0, 10), Vector3.One);
            Box(w, "trigger", new Vector3(0, 0, 5), Vector3.One, trigger: true);
            Box(w, "ignored", new Vector3(0, 0, 3), Vector3.One, layer: Layers.IgnoreRaycast);
            Box(w, "hud", new Vector3(0, 0, 7), Vector3.One, layer: Layers.Hud);
        });
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The mask removes the boxes at 3 and 7 and the trigger at 5 is skipped by default, so the
        // box at 10 is the nearest left. The normal points back towards the ray's origin.
        Assert.True(world.Physics.Raycast(ray, out var hit, 500f, ~Layers.Mask(Layers.Hud, Layers.IgnoreRaycast)));
        Assert.Equal("near", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal);

        // Without a mask the HUD layer counts, but IgnoreRaycast is still left out, so the box at
        // 7 wins over the one at 3.
        Assert.True(world.Physics.Raycast(ray, out hit, 500f));
        Assert.Equal("hud", hit.GameObject.Name);
        Assert.True(world.Physics.Raycast(ray, out hit, 500f, Layers.All, hitTriggers: true));
        Assert.Equal("ignored", hit.GameObject.Name);
        // The ray ends at 6, short of the near box's face at 9.5, and the trigger at 5 does not
        // count.
        Assert.False(world.Physics.Raycast(ray, out _, 6f, Layers.Mask(Layers.Default)));
    }

    [Fact]
    public void The_ray_through_a_screen_point_hits_what_is_drawn_there_for_both_camera_kinds()
    {
        World world = null!;
        Camera persp = null!, ortho = null!;
        var host = TestScene.Host(w =>
        {
            world = w;
            persp = w.Add(new GameObject("main")).AddComponent<Camera>();
            persp.FieldOfView = 60f;
            var hudCam = w.Add(new GameObject("hudcam"));
            hudCam.Transform.Position = new Vector3(1000, 0, -10);
            ortho = hudCam.AddComponent<Camera>();
            ortho.Orthographic = true;
            ortho.OrthographicSize = 5f;
        });
        var screen = world.Screen; // 540 × 960
        var target = new Vector3(2, 3, 10);
        var p = persp.WorldToScreenPoint(target);
        var ray = persp.ScreenPointToRay(new Vector2(p.X, p.Y));
        // Goes from world to screen and back. The distance is measured from the ray's own origin,
        // so the check holds wherever along the line of sight the ray starts.
        Assert.True(Vector3.Distance(target, ray.GetPoint(Vector3.Distance(ray.Origin, target))) < 1e-3f);

        // The top-right corner of the picture is half-height up and half-width right of the HUD camera.
        var corner = ortho.ScreenPointToRay(new Vector2(screen.Width, screen.Height));
        // OrthographicSize is half the height, 5, and the aspect ratio gives the half width: 5 ×
        // 540 / 960 = 2.8125, so X is 1002.8125.
        Assert.Equal(1000f + 5f * 540f / 960f, corner.Origin.X, 3);
        Assert.Equal(5f, corner.Origin.Y, 3);
        // Even at the corner the ray runs straight ahead, since orthographic rays are parallel.
        Assert.Equal(Vector3.UnitZ, corner.Direction);
    }

    [Fact]
    public void A_moving_body_drifts_by_its_velocity_except_on_frozen_axes_and_a_kinematic_one_stays()
    {
        RigidBody free = null!, kinematic = null!;
        var host = TestScene.Host(w =>
        {
            free = w.Add(new GameObject("free")).AddComponent<RigidBody>();
            free.IsKinematic = false;
            free.Velocity = new Vector3(1, 2, 3);
            free.Constraints = RigidBodyConstraints.FreezePositionY;
            kinematic = w.Add(new GameObject("kin")).AddComponent<RigidBody>();
            // IsKinematic is not set on this body: it is kinematic by default, so its velocity
            // must have no effect.
            kinematic.Velocity = Vector3.One;
        });
        // Sixty frames make one second, so the distance moved equals the velocity, except on the
        // frozen Y axis, which stays at 0.
        host.Step(60);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 3), free.Transform.Position) < 1e-3f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
    }
}
