/*
 * Builds the runner's rig with RunnerRig.Build and checks the parts it hands back: where they
 * hang, which start hidden, which materials they share, how the clips move them and how many
 * renderers show. Tests of the bare structure read the built parts directly, outside a world.
 * Tests that need frames go through Placed, which adds the rig to a headless host and steps it
 * once, after which they drive the animator or spawn bags and effects and step further. The scale
 * tests build the rig twice at different root scales and compare the pieces of one gown. Each test
 * builds its own rig, so what one switches on or recolours does not reach another.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Game.Scene.Runner;
using Glamstride.Game.Scene.Track;
using Glamstride.Tests.Engine;

namespace Glamstride.Tests.Scene.Runner;

public class RunnerRigTests
{
    /// <summary>
    /// The parts are captured inside the scene callback, because the rig has to be built where the
    /// world is at hand. One frame has already run on return, so callers can read the animator's
    /// current state straight away.
    /// </summary>
    private static (HeadlessHost Host, RunnerRigParts Parts) Placed()
    {
        RunnerRigParts parts = null!;
        var host = TestScene.Host(w => w.Add((parts = RunnerRig.Build()).Root));
        host.Step();
        return (host, parts);
    }

    /// <summary>
    /// Counts what is drawn rather than what exists: a renderer whose material has a cutoff of 1 is
    /// taken as fully dissolved and left out. A shirt that is switched on therefore adds nothing
    /// until its material's cutoff drops below 1.
    /// </summary>
    private static int ShownRenderers(GameObject root)
    {
        var all = new List<MeshRenderer>();
        root.GetComponentsInChildren(all);
        return all.Count(r => r.Material.GetFloat(Material.Cutoff) < 1f);
    }

    [Fact]
    public void The_rig_stands_on_the_ground_with_its_model_trigger_and_every_named_part()
    {
        var p = RunnerRig.Build();

        // Build leaves the root outside any world; adding it is the caller's job, as Placed does.
        Assert.Null(p.Root.World);
        Assert.Equal(Vector3.Zero, p.Root.Transform.Position);
        Assert.Same(p.Root.Transform, p.Model.Transform.Parent);
        Assert.Same(p.Model.Transform, p.RaycastPoint.Transform.Parent);
        Assert.InRange(p.RaycastPoint.Transform.Position.Y, 0.8f, 1.2f);
        Assert.True(p.Root.GetComponent<RigidBody>()!.IsKinematic);
        var trigger = p.Model.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        Assert.Equal(new Vector3(0.6f, 1.6f, 0.6f), trigger.Size);
        Assert.Equal(0.8f, trigger.Center.Y, 3);
        Assert.Same(p.Animator, p.Model.GetComponent<Glamstride.Engine.Animation.Animator>());

        // The clips find their nodes by name, so renaming a node in the rig without changing
        // PosedNodes fails here.
        foreach (var node in RunnerClips.PosedNodes)
            Assert.NotNull(p.Model.Transform.FindDeep(node));
        Assert.Equal(RunnerClips.Head, p.Head.Name);
        Assert.True(p.Head.Transform.Position.Y > 1.2f, "the head sits on top");
        foreach (var foot in new[] { p.LeftFoot, p.RightFoot })
            Assert.InRange(foot.Transform.Position.Y, 0f, 0.08f);
        Assert.True(p.LeftHand.Transform.Position.X < 0f && p.RightHand.Transform.Position.X > 0f, "left is -x");

        // Twelve shoes are six pairs, left and right stored next to each other.
        Assert.Equal((8, 7, 7, 12, 7), (p.Hairstyles.Length, p.Shirts.Length, p.Shorts.Length, p.Shoes.Length, p.Hoodies.Length));
        Assert.Equal((9, 6, 3), (p.ShopBags.Length, p.DressScreenBags.Length, p.ChestBags.Length));
        Assert.True(p.Bra.ActiveSelf && p.Slip.ActiveSelf, "she starts in her underwear");
        Assert.NotNull(p.BagHolder.Transform.Parent);

        GameObject[] hidden = [p.Dress1, p.Dress2, p.Skirt, p.DressShoe1, p.DressShoe2, p.BunnyTop, p.BunnyShort, p.BunnyShoe,
            p.GlideCloth, p.Umbrella, p.LeftRollerBlade, p.RightRollerBlade, p.FullDressFX, p.TearsFX,
            p.BonusGameDress, p.BonusGameLeftShoe, p.BonusGameRightShoe, .. p.Hairstyles];
        // These parts hang from different bones, so the check walks up the parents instead of
        // expecting the model as direct parent.
        foreach (var go in hidden)
        {
            Assert.False(go.ActiveSelf, go.Name);
            Assert.True(Below(go.Transform, p.Model.Transform), go.Name);
        }
        Assert.Equal(hidden.Length, hidden.Select(g => g.Name).Distinct().Count());
    }

    [Fact]
    public void Garments_start_hidden_and_share_one_set_of_six_palette_materials_per_slot()
    {
        var p = RunnerRig.Build();
        // Shirts, shorts and shoes are hidden twice over, inactive and with a cutoff of 1. Hoodies
        // start at cutoff 0, so switching one on is enough to show it.
        foreach (var (slot, garments, startCutoff) in new[] { ("shirt", p.Shirts, 1f), ("short", p.Shorts, 1f), ("shoe", p.Shoes, 1f), ("hoodie", p.Hoodies, 0f) })
        {
            // The first garment of a slot is the reference that the others are compared with. The
            // index of a material is also its index in WardrobePalette.
            var first = garments[0].GetComponent<ClothItemController>()!.myMaterials;
            Assert.Equal(6, first.Length);
            for (int m = 0; m < first.Length; m++)
            {
                Assert.Equal(WardrobePalette.Of(m).Base, first[m].Color);
                Assert.Equal(WardrobePalette.Of(m).Pattern, first[m].Pattern);
                Assert.Equal(startCutoff, first[m].GetFloat(Material.Cutoff));
            }
            foreach (var g in garments)
            {
                Assert.False(g.ActiveSelf, g.Name);
                var mats = g.GetComponent<ClothItemController>()!.myMaterials;
                // Compared by reference, since equal copies would not do: setting the cutoff or
                // colour on one garment's material must change it for the whole slot.
                Assert.True(mats.Zip(first).All(pair => ReferenceEquals(pair.First, pair.Second)), $"{slot} {g.Name} shares the slot's materials");
                var renderers = new List<MeshRenderer>();
                // The garments are inactive at this point, so without includeInactive the search
                // would not reach their renderers.
                g.GetComponentsInChildren(renderers, includeInactive: true);
                Assert.NotEmpty(renderers);
                // Each piece must draw with one of the slot's six materials; a piece with a
                // material of its own would not follow a change made through myMaterials.
                Assert.All(renderers, r => Assert.Contains(r.Material, first));
            }
        }
        // Even indexes are left shoes and odd ones right, so 4 and 5 form one pair. Code that puts
        // shoes on has to switch on both neighbours.
        for (int i = 0; i < p.Shoes.Length; i += 2)
        {
            Assert.Same(p.Shoes[i].GetComponent<ClothItemController>()!.myMaterials[3], p.Shoes[i + 1].GetComponent<ClothItemController>()!.myMaterials[3]);
            Assert.Same(p.LeftFoot.Transform, p.Shoes[i].Transform.Parent);
            Assert.Same(p.RightFoot.Transform, p.Shoes[i + 1].Transform.Parent);
        }
        // Garments of one slot differ in cut, so no two models are built from the same parts.
        foreach (var slot in new[] { p.Shirts, p.Shorts, p.Hoodies, p.Shoes.Where((_, i) => i % 2 == 0).ToArray(), p.Hairstyles })
            Assert.Equal(slot.Length, slot.Select(Silhouette).Distinct().Count());
    }

    /// <summary>
    /// The walk starts at the parent, so a transform does not count as below itself, and it ends
    /// with false once a root without a parent is passed.
    /// </summary>
    private static bool Below(Transform t, Transform ancestor)
    {
        for (var up = t.Parent; up is not null; up = up.Parent)
            if (up == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Describes a model by the name, shape and local scale of each renderer, in search order.
    /// Colour and position are left out, so two garments that differ only in those count as the
    /// same cut and fail the distinctness check.
    /// </summary>
    private static string Silhouette(GameObject g)
    {
        var renderers = new List<MeshRenderer>();
        g.GetComponentsInChildren(renderers, includeInactive: true);
        return string.Join(",", renderers.Select(r => $"{r.GameObject.Name}:{r.Shape}:{r.Transform.LocalScale}"));
    }

    [Fact]
    public void Every_trigger_enters_its_own_state_from_any_state_and_the_spin_walks_on()
    {
        var (host, p) = Placed();
        Assert.Equal(RunnerAnimation.Idle, p.Animator.CurrentStateName);

        // State names serve as trigger names too. Play forces the starting state, so each ordered
        // pair of different states is tried by itself, and a single frame has to be enough for the
        // change.
        foreach (var from in RunnerAnimation.States)
            foreach (var to in RunnerAnimation.States.Where(s => s != from))
            {
                p.Animator.Play(from);
                p.Animator.SetTrigger(to);
                host.Step();
                Assert.Equal(to, p.Animator.CurrentStateName);
            }

        p.Animator.SetTrigger(RunnerAnimation.Spin);
        host.Step();
        // No trigger is set for the way out of the spin. The extra 0.05 seconds carry the run past
        // the end of the clip, where the animator must have gone to Walk by itself.
        host.RunSeconds(RunnerClips.SpinSeconds + 0.05f);
        Assert.Equal(RunnerAnimation.Walk, p.Animator.CurrentStateName);
    }

    [Fact]
    public void Every_clip_poses_the_body_and_keeps_moving()
    {
        var (host, p) = Placed();
        var nodes = RunnerClips.PosedNodes.Select(n => p.Model.Transform.FindDeep(n)!).ToArray();
        // Joins the local position and rotation of all posed nodes into one string, so a change in
        // any single node makes two snapshots differ.
        string Snapshot() => string.Join(";", nodes.Select(n => $"{n.LocalPosition}{n.LocalRotation}"));
        host.RunSeconds(0.1f);
        // This second rig is never added to a world, so no frame has posed it and it keeps the
        // pose it was built in, as the baseline.
        var rest = RunnerRig.Build();
        var restNodes = RunnerClips.PosedNodes.Select(n => rest.Model.Transform.FindDeep(n)!).ToArray();
        string restPose = string.Join(";", restNodes.Select(n => $"{n.LocalPosition}{n.LocalRotation}"));

        foreach (var state in RunnerAnimation.States)
        {
            p.Animator.Play(state);
            host.RunSeconds(0.3f);
            var a = Snapshot();
            // A clip that poses the body once and then freezes passes the comparison with the rest
            // pose but fails this second sample.
            host.RunSeconds(0.13f);
            Assert.NotEqual(restPose, a);
            Assert.NotEqual(a, Snapshot());
        }
    }

    [Fact]
    public void The_walk_swings_opposite_limbs_the_clap_meets_the_hands_and_the_spin_turns_all_the_way()
    {
        var (host, p) = Placed();
        p.Animator.Play(RunnerAnimation.Walk);
        int strides = 0;
        for (int i = 0; i < 50; i++)
        {
            host.Step();
            // Positive when the left side is ahead along z. Legs at 0.3 with arms at -0.3 pass;
            // arms at 0.3 would mean that the arm swings with its own leg.
            float legs = p.LeftLowerLeg.Transform.Position.Z - p.RightLowerLeg.Transform.Position.Z;
            float arms = p.LeftHand.Transform.Position.Z - p.RightHand.Transform.Position.Z;
            // At full stride the knees are furthest apart and each arm is out against its leg.
            if (MathF.Abs(legs) < 0.25f) continue;
            strides++;
            Assert.True(MathF.Sign(legs) != MathF.Sign(arms) && MathF.Abs(arms) > 0.2f, $"arms {arms} against legs {legs}");
        }
        // strides counts frames with the knees at least 0.25 apart, not steps. Without this check
        // a walk that hardly moves would skip each frame above and pass.
        Assert.True(strides > 4, "she takes real strides");

        p.Animator.Play(RunnerAnimation.Clap);
        // The hands part again after they meet, so the smallest distance over the 30 frames is
        // kept instead of the last one.
        float closest = float.MaxValue;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(p.LeftHand.Transform.Position, p.RightHand.Transform.Position));
            Assert.True(p.LeftHand.Transform.Position.Y > p.Hips.Transform.Position.Y, "claps at the chest");
        }
        Assert.True(closest < 0.13f, $"hands meet: {closest}");

        p.Animator.Play(RunnerAnimation.Spin);
        float mostTurned = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // The dot product is 1 when the hips face +z and -1 when they face backwards. The
            // largest negated value must pass 0.95, which means within about 18 degrees of fully
            // turned.
            float facing = Vector3.Dot(p.Hips.Transform.Forward, Vector3.UnitZ);
            mostTurned = MathF.Max(mostTurned, -facing);
        }
        Assert.True(mostTurned > 0.95f, "faces backwards halfway through");
    }

    [Fact]
    public void Dressed_in_a_full_outfit_with_a_bag_she_stays_within_the_drawing_budget()
    {
        var (host, p) = Placed();
        // Bare: body, face with brows and lashes, underwear, hair and the shadow under her.
        Assert.InRange(ShownRenderers(p.Root), 15, 40);

        p.Hairstyles[5].SetActive(true);
        // Each garment replaces the underwear beneath it, so the underwear is switched off and
        // does not count towards the budget.
        foreach (var (g, under) in new[] { (p.Shirts[6], p.Bra), (p.Shorts[2], p.Slip) })
        {
            g.SetActive(true);
            g.GetComponent<ClothItemController>()!.myMaterials[0].SetFloat(Material.Cutoff, 0f);
            under.SetActive(false);
        }
        p.Shoes[4].SetActive(true);
        p.Shoes[5].SetActive(true);
        // Lowering the cutoff through the left shoe is enough, because both shoes of a pair hold
        // the same material objects.
        p.Shoes[4].GetComponent<ClothItemController>()!.myMaterials[0].SetFloat(Material.Cutoff, 0f);
        p.FullDressFX.SetActive(true);
        // The bag is spawned below the holder, which makes it part of the rig's hierarchy and so
        // of the count.
        host.World.Spawn(p.ShopBags[6], p.BagHolder.Transform);
        host.Step();
        // The face's brows, lashes and sparks and the shadow are worth a few more draws than she had.
        Assert.True(ShownRenderers(p.Root) <= 70, $"{ShownRenderers(p.Root)} renderers");
    }

    [Fact]
    public void The_glide_cloth_shrinks_to_nothing_on_its_third_shape()
    {
        var shapes = RunnerRig.Build().GlideCloth.GetComponent<BlendShapes>()!;
        Assert.True(shapes.Count >= 3);
        Assert.Equal(Vector3.One, shapes.DrawScale());
        // The first two weights are set to zero so that the third shape alone, at its full weight
        // of 100, has to bring the scale to zero.
        shapes.SetBlendShapeWeight(0, 0f);
        shapes.SetBlendShapeWeight(1, 0f);
        shapes.SetBlendShapeWeight(2, 100f);
        Assert.Equal(Vector3.Zero, shapes.DrawScale());
    }

    [Fact]
    public void Bags_are_worn_under_the_holder_and_bursts_remove_themselves()
    {
        var (host, p) = Placed();
        var bags = p.ShopBags.Concat(p.DressScreenBags).Concat(p.ChestBags).ToArray();
        Assert.Equal(bags.Length, bags.Select(b => b.Name).Distinct().Count());
        foreach (var bag in bags)
        {
            var worn = host.World.Spawn(bag, p.BagHolder.Transform);
            Assert.Same(p.BagHolder.Transform, worn.Transform.Parent);
            Assert.Equal(Vector3.Zero, worn.Transform.LocalPosition);
            Assert.True(worn.GetComponentInChildren<MeshRenderer>() is not null, bag.Name);
            // Each bag is taken off and a frame stepped before the next one is tried, so bags do
            // not pile up on the holder.
            host.World.Destroy(worn);
            host.Step();
        }

        var at = new Vector3(0.5f, 1f, 3f);
        foreach (var fx in new[] { p.SparkleFX, p.HeartExplosion, p.DiamondCollectFX, p.HugeDiamondCollectFX, p.KeyCollectFX, p.ConfettiFX })
        {
            var burst = host.World.Spawn(fx, at, Glamstride.Engine.Mathematics.Euler.ToQuaternion(-90f, 0f, 0f));
            // One child stands for the burst. It must be more than 0.1 from the spawn point after
            // 0.2 seconds, and the whole burst must be gone after 2.2 seconds without the test
            // destroying it.
            var piece = burst.Transform.GetChild(0);
            host.RunSeconds(0.2f);
            Assert.True(Vector3.Distance(at, piece.Position) > 0.1f, $"{fx.Name} flies apart");
            host.RunSeconds(2f);
            Assert.False(burst.Exists, $"{fx.Name} removes itself");
        }
    }
}

/// <summary>
/// Guards against scale being applied twice to pieces that follow a bone. If a piece both inherited
/// the root's scale and took on its bone's world scale, a root scale of 2 would come out as 4.
/// </summary>
public sealed class RunnerRigScaleTests
{
    [Fact]
    public void A_girl_drawn_twice_as_large_has_every_garment_piece_twice_as_large_not_four_times()
    {
        var normal = Wearing(1f);
        var large = Wearing(2f);

        Assert.Equal(normal.Count, large.Count);
        Assert.NotEmpty(normal);
        foreach (var (name, size) in normal)
        {
            var expected = size * 2f;
            var actual = large[name];
            Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{name}: {actual} instead of {expected}");
        }
    }

    // The world size of each piece that follows a bone, with the girl in her gown at this scale.
    private static Dictionary<string, Vector3> Wearing(float scale)
    {
        RunnerRigParts parts = null!;
        var host = TestScene.Host(w =>
        {
            // Scale and dress are set before the rig enters the world, so the first frame already
            // places the followers at the final scale. The dress must be active for the search
            // below to find them.
            parts = RunnerRig.Build();
            parts.Root.Transform.LocalScale = new Vector3(scale);
            parts.Dress1.SetActive(true);
            w.Add(parts.Root);
        });
        host.Step();
        var followers = new List<BoneFollower>();
        parts.Dress1.GetComponentsInChildren(followers);
        // Pieces may share a name, and ToDictionary throws on a repeated key, so the position in
        // the search is added. Both rigs are built alike, so a key names the same piece in each.
        return followers.Select((f, i) => (Key: $"{f.GameObject.Name}#{i}", f.Transform.LossyScale)).ToDictionary(p => p.Key, p => p.LossyScale);
    }
}
