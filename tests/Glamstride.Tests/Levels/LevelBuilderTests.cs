/*
 * Builds small level templates with LevelBuilder and checks the resulting object tree: tags,
 * trigger boxes, named nodes, hooks, ground surfaces and garment materials. Most tests go through
 * Spawn, which puts the built level into a headless world, and then through Objects, which lists
 * the nodes made from the template's objects. The level stands 0.45 below the origin, so expected
 * world heights carry that offset while local positions match the template.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;
using Glamstride.Tests.Engine;

namespace Glamstride.Tests.Levels;

public sealed class LevelBuilderTests
{
    /// <summary>
    /// Spawns the level while the host sets up its world, then steps one frame before handing both
    /// back. A caller may pass its own builder to have hooks run; otherwise a plain one is used.
    /// </summary>
    private static (World World, GameObject Level) Spawn(LevelTemplate template, LevelBuilder? builder = null)
    {
        GameObject? level = null;
        var host = TestScene.Host(w => level = w.Spawn((builder ?? new LevelBuilder()).Build(template), new Vector3(0f, -0.45f, 0f), Quaternion.Identity));
        host.Step();
        return (host.World, level!);
    }

    /// <summary>
    /// Lists the children of the objects node in tree order, which the first test relies on to pair
    /// them with the template. Single throws if the node is missing or there twice.
    /// </summary>
    private static List<GameObject> Objects(GameObject level) =>
        level.Transform.Children.Single(c => c.GameObject.Name == LevelBuilder.ObjectsNode).Children.Select(c => c.GameObject).ToList();

    [Fact]
    public void Every_object_carries_its_tag_and_a_trigger_box_of_its_size()
    {
        var template = LevelFixtures.Small();
        var (_, level) = Spawn(template);

        var built = Objects(level);
        Assert.Equal(template.Objects.Count, built.Count);
        // Zip stops at the end of the shorter list, so the count check above is what catches a
        // missing or surplus object.
        foreach (var (go, o) in built.Zip(template.Objects))
        {
            Assert.Equal(o.Tag, go.Tag);
            var box = Assert.Single(go.Components.OfType<BoxCollider>());
            Assert.True(box.IsTrigger);
            Assert.Equal(o.SizeOrDefault, box.Size);
            Assert.Equal(o.Position, go.Transform.LocalPosition);
        }
        // Nothing but the tagged objects is a trigger: visuals and props must not reach the runner.
        var triggers = new List<Collider>();
        level.GetComponentsInChildren(triggers);
        // The loop has shown one trigger box on each built object, so an equal total leaves no
        // room for a trigger elsewhere in the level.
        Assert.Equal(built.Count, triggers.Count(c => c.IsTrigger));
    }

    [Fact]
    public void Markers_are_named_by_their_number_and_zones_carry_their_two_points_in_place()
    {
        var (_, level) = Spawn(LevelFixtures.Small());
        var built = Objects(level);

        Assert.Equal(["1", "2"], built.Where(g => g.Tag == LevelTags.Multiplier).Select(g => g.Name));
        var zone = built.Single(g => g.Tag == LevelTags.Interstitial).Transform;
        var point1 = zone.Children.Single(c => c.GameObject.Name == LevelBuilder.Point1Node);
        var point2 = zone.Children.Single(c => c.GameObject.Name == LevelBuilder.Point2Node);
        // Positions are in world space: a point at height 0 within the level reads as -0.45 here.
        Assert.True(Vector3.Distance(new Vector3(1f, -0.45f, 28f), point1.Position) < 1e-4f, point1.Position.ToString());
        Assert.True(Vector3.Distance(new Vector3(0f, -0.45f, 30f), point2.Position) < 1e-4f, point2.Position.ToString());
    }

    [Fact]
    public void The_hook_of_a_tag_runs_once_on_each_object_of_that_tag()
    {
        var seen = new List<(string Name, int? Cloth)>();
        // Two hooks are registered for the same tag to show that the second joins the first
        // instead of replacing it: one records the object, the other renames it.
        var builder = new LevelBuilder().On(LevelTags.Shirt, (go, o) => seen.Add((go.Tag, o.ClothIndex))).On(LevelTags.Shirt, (go, _) => go.Name = "hooked");

        var (_, level) = Spawn(LevelFixtures.Small(), builder);

        // The small level has three shirts, all with cloth index 2. A hook run twice per object
        // would leave six entries.
        Assert.Equal([(LevelTags.Shirt, 2), (LevelTags.Shirt, 2), (LevelTags.Shirt, 2)], seen);
        Assert.All(Objects(level).Where(g => g.Tag == LevelTags.Shirt), g => Assert.Equal("hooked", g.Name));
    }

    [Fact]
    public void The_ground_ray_finds_runway_and_ramp_tops_and_nothing_over_a_gap()
    {
        // Along z the track is a flat runway from 0 to 10, a ramp from 10 to 18 that climbs 2, and
        // a gap from 18 to 28.
        var template = LevelFixtures.Small() with
        {
            Pieces =
            [
                new TrackPiece { Kind = PieceKinds.Runway, Position = Vector3.Zero, Length = 10f, Width = 4f },
                new TrackPiece { Kind = PieceKinds.Ramp, Position = new(0f, 0f, 10f), Length = 8f, Width = 4f, Rise = 2f },
                new TrackPiece { Kind = PieceKinds.Gap, Position = new(0f, 0f, 18f), Length = 10f, Width = 4f },
            ],
        };
        var (world, _) = Spawn(template);

        // The ray starts at height 5 and reaches 10 down, to -5, well below the track. It gives
        // the height of the hit, or null when nothing was hit.
        float? Ground(float z) => world.Physics.Raycast(new Ray(new Vector3(0.5f, 5f, z), -Vector3.UnitY), out var hit, 10f) ? hit.Point.Y : null;

        Assert.Equal(-0.45f, Ground(5f)!.Value, 3);
        // Halfway up the ramp, (14 − 10) / 8 × 2 = 1 above the runway. The next line checks close
        // to its top: 7.6 / 8 × 2 = 1.9, to one decimal.
        Assert.Equal(-0.45f + 1f, Ground(14f)!.Value, 2);
        Assert.Equal(-0.45f + 1.9f, Ground(17.6f)!.Value, 1);
        // 23 is the middle of the gap, as far as possible from the edges of its neighbours.
        Assert.Null(Ground(23f));
    }

    [Fact]
    public void A_pickup_shows_its_garment_in_the_colour_and_print_of_its_material()
    {
        var (_, level) = Spawn(LevelFixtures.Small());
        var shoe = Objects(level).Single(g => g.Tag == LevelTags.Shoe);

        var parts = new List<MeshRenderer>();
        shoe.GetComponentsInChildren(parts);
        Assert.Equal(4, parts.Count); // two shoes, a sole and a toe each
        // The shoe of the small level uses material 5, so its four parts must share the base
        // colour and pattern of that swatch.
        var swatch = WardrobePalette.Of(5);
        Assert.All(parts, p => Assert.Equal((swatch.Base, swatch.Pattern), (p.Material.Color, p.Material.Pattern)));
    }

    [Fact]
    public void Every_material_index_has_its_own_colour_and_its_own_print()
    {
        var swatches = Enumerable.Range(0, LevelTags.Materials).Select(WardrobePalette.Of).ToList();
        Assert.Equal(LevelTags.Materials, WardrobePalette.Count);
        // Distinct drops repeats, so the counts agree only if no two indices share a colour; the
        // next line does the same for patterns.
        Assert.Equal(swatches.Count, swatches.Select(s => s.Base).Distinct().Count());
        Assert.Equal(swatches.Count, swatches.Select(s => s.Pattern).Distinct().Count());
    }

    [Fact]
    public void Each_spawn_builds_a_fresh_tree()
    {
        // One built prefab is spawned twice. Both the roots and their first objects must differ,
        // because a shared child would let a change in one level show in the other.
        var prefab = new LevelBuilder().Build(LevelFixtures.Small());
        GameObject? a = null, b = null;
        TestScene.Host(w => { a = w.Spawn(prefab, Vector3.Zero, Quaternion.Identity); b = w.Spawn(prefab, Vector3.Zero, Quaternion.Identity); });
        Assert.NotSame(a, b);
        Assert.NotSame(Objects(a!)[0], Objects(b!)[0]);
    }
}
