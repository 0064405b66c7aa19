/*
 * Checks the partner's side of the finale piece by piece: his reaction, the growth of the big
 * heart, its flight, the limit on little hearts and the bonus cubes. Most tests call his methods
 * directly on a level from PartnerFixture, whose lane starts 40 units ahead so that walking adds
 * no hearts of its own. Results are then read frame by frame or after fixed waits. Expected
 * numbers rest on the fixture's 30 pieces and its cube spacing.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using static Glamstride.Tests.Finale.PartnerFixture;

namespace Glamstride.Tests.Finale;

public class PartnerHeartTests
{
    [Theory]
    [InlineData(true, "InLove", 2.25f, 1.5f, 0.25f)]
    [InlineData(false, "Disgusted", 1.5f, 1.75f, -0.75f)]
    public void His_reaction_puts_the_menu_away_stands_him_up_turns_him_and_bursts_its_effect_on_time(bool won, string state, float delay, float up, float ahead)
    {
        var f = Started();
        var spawned = new List<(string Name, Vector3 At, double Time)>();
        // Swaps the effect for an empty object that reports itself when it starts, which yields
        // its name, place and time without the real effect.
        Prefab Marking(string name) => new(name, () => new GameObject(name).AddComponent<SpawnMark>().GameObject);
        Partner.inLoveFXGO = Marking("InLove");
        Partner.disgustedFXGO = Marking("Disgusted");
        SpawnMark.Seen = (go, t) => spawned.Add((go.Name, go.Transform.Position, t));
        double start = f.World.Clock.Time;

        Partner.EndingAnimation(won);
        Assert.False(Partner.menuGO.ActiveSelf);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(125f, Partner.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.True(Partner.anim.IsInState(state));
        f.Host.RunSeconds(2.2f);

        // Exactly one entry is allowed, so the effect of the other outcome must not appear. The
        // 2.5 s run so far outlasts the longer delay of 2.25 s.
        var (name, at, time) = Assert.Single(spawned);
        Assert.Equal(won ? "InLove" : "Disgusted", name);
        // The tolerance is little more than one frame, which lasts about 0.017 s.
        Assert.Equal(delay, time - start, 0.02);
        SpawnMark.Seen = null;
        Assert.Equal(Partner.Transform.Position + new Vector3(0f, up, ahead), at);
    }

    private sealed class SpawnMark : Component
    {
        /// <summary>
        /// Static, because the prefab's factory creates the component and the test never holds it.
        /// It has to be set before the ending starts and cleared afterwards, or later marks would
        /// report into a finished test's list.
        /// </summary>
        public static Action<GameObject, double>? Seen;
        protected override void Start() => Seen?.Invoke(GameObject, World.Clock.Time);
    }

    [Fact]
    public void Scaling_up_the_heart_by_five_pieces_of_thirty_sends_five_little_hearts_0_6_s_apart_and_grows_it_to_0_15()
    {
        var f = Started(hapticsOff: true);
        // A heart that flew in is set aside and sent again: a spawn is a heart that was not there the frame before.
        var before = new List<SmallHeartController>();
        var spawnedAtFrame = new List<int>();
        Partner.ScaleUpHeart(5f);
        // 200 frames are 3.3 s. The fifth heart leaves around frame 144, which leaves time for it
        // to arrive before the final checks.
        for (int frame = 0; frame < 200; frame++)
        {
            var alive = new List<SmallHeartController>();
            f.World.FindObjectsOfType(alive);
            foreach (var h in alive)
                if (!before.Contains(h)) spawnedAtFrame.Add(frame);
            before = alive;
            f.Host.Step();
        }

        Assert.Equal(5, spawnedAtFrame.Count);
        foreach (var gap in spawnedAtFrame.Zip(spawnedAtFrame.Skip(1), (a, b) => b - a))
            Assert.InRange(gap, 35, 37); // 0.6 s at 60 frames a second
        // Five hearts for 0.15 comes to 0.03 each.
        Assert.All(new[] { Heart.LocalScale.X, Heart.LocalScale.Y, Heart.LocalScale.Z }, s => Assert.Equal(0.15f, s, 4));
        Assert.Equal(0, LittleHeartsAlive(f)); // each flew into the big heart and was gone
        Assert.True(Partner.anim.IsInState(PartnerAnimation.Idle));
        Assert.Equal(Enumerable.Repeat(HapticKind.LightImpact, 5), f.Haptics.Pulses); // felt with the switch off
    }

    [Fact]
    public void The_journey_with_25_hearts_of_30_pieces_flies_21_5_along_z_and_sets_the_multiplier_to_5()
    {
        var f = Started(hapticsOff: true);
        Partner.collectedValue = 25f;
        var cam = CameraFollow.cameraCInstance!;
        var fog = new GameObject("GroundFog");
        fog.Transform.SetParent(cam.Transform, keepWorld: false);
        cam.groundFogGO = fog;
        // World position while still attached to the camera; letting the fog go must not shift it.
        var fogAt = fog.Transform.Position;
        float z = Heart.Position.Z;
        Partner.SendHeartContainerOnJourney();
        Assert.Same(Heart, cam.heartTR);
        Assert.Null(fog.Transform.Parent);
        Assert.Equal(fogAt, fog.Transform.Position);
        f.Host.RunSeconds(1.3f);

        Assert.Null(Heart.Parent);
        Assert.Equal(z + 21.5f, Heart.Position.Z, 0.01f);
        // Agrees with the cubes reached: those at 3.5, 7.5, 11.5, 15.5 and 19.5 lie within 21.5,
        // the sixth at 23.5 does not.
        Assert.Equal(5, f.Gc.multiplierValue);
        var cubes = new List<BonusHeartController>();
        f.World.FindObjectsOfType(cubes);
        // Cubes every 4 units from 3.5 past him: a flight of 21.5 pops the first five, and they burst away.
        Assert.Equal([true, true, true, true, true, false, false, false, false, false],
            cubes.OrderBy(c => c.Transform.Position.Z).Select(c => c.hitCubeGO == Heart.Find("HeartBody")!.GameObject));
        Assert.All(cubes.Where(c => c.hitCubeGO is not null), c => Assert.False(c.Transform.Find("Cube")!.GameObject.ActiveSelf));
        f.Host.RunSeconds(1.5f); // risen to 10 by 2 s, then down to her feet
        Assert.Equal(-0.45f + Player.Transform.LocalPosition.Y, Heart.Position.Y, 0.01f);
        Assert.True(f.Gc.winningScreenGO.ActiveSelf);
        // Comparing the whole sequence also fixes the order, with success last, and rules out any
        // other pulse since the fixture cleared the list.
        Assert.Equal([.. Enumerable.Repeat(HapticKind.LightImpact, 25), HapticKind.Success], f.Haptics.Pulses);
    }

    [Theory]
    [InlineData(49f, 50f, 1)]
    [InlineData(50f, 50f, 0)] // P + 20: the heart takes no more
    public void A_little_heart_counts_until_the_heart_holds_twenty_past_the_pieces(float before, float after, int hearts)
    {
        var f = Started();
        Partner.collectedValue = before;
        // A known starting size, so that one heart's growth shows: 0.3 becomes 0.305 at 49 held,
        // and stays 0.3 at 50.
        Heart.LocalScale = new Vector3(0.3f);
        Partner.InstantiateALittleHeart();
        f.Host.Step();

        Assert.Equal(after, Partner.collectedValue);
        Assert.Equal(hearts, LittleHeartsAlive(f));
        f.Host.RunSeconds(0.1f);
        Assert.Equal(0.3f + 0.005f * hearts, Heart.LocalScale.X, 4);
    }

    [Fact]
    public void A_bonus_cube_pops_for_the_first_thing_through_it_and_ignores_the_second()
    {
        var f = Started();
        var cube = new GameObject("Cube");
        cube.AddComponent<RigidBody>().IsKinematic = true;
        cube.AddComponent<BoxCollider>().IsTrigger = true;
        var bonus = cube.AddComponent<BonusHeartController>();
        int pops = 0;
        bonus.heartExplosionGO = new Prefab("Pop", () => { pops++; return new GameObject("Pop"); });
        // Far from the track, so that only the two passers can reach the cube.
        cube.Transform.Position = new Vector3(30f, 30f, 30f);
        f.World.Add(cube);
        var first = Passer(f, "First");
        var second = Passer(f, "Second");

        first.Transform.Position = cube.Transform.Position;
        f.Host.Step();
        // The first passer is still inside, so the cube has to remember it and not just react to
        // whatever enters.
        second.Transform.Position = cube.Transform.Position;
        f.Host.Step();
        Assert.Same(first, bonus.hitCubeGO);
        float largest = 0f;
        // The pulse takes 0.45 s, or 27 frames, so 30 see it finish. The largest size is tracked
        // because the peak falls somewhere in between.
        for (int frame = 0; frame < 30; frame++) // 0.1 s wait, 0.25 s up to twice its size, 0.1 s back
        {
            f.Host.Step();
            largest = MathF.Max(largest, first.Transform.LocalScale.X);
        }
        Assert.Equal(2f, largest, 2);

        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(new Vector3(30f), bonus.cubePosition);
        // The counter sits in the prefab's factory, so it counts explosions actually created.
        Assert.Equal(1, pops);
    }

    /// <summary>
    /// Parks a trigger 80 units from the cube along X, so contact begins only when the test moves
    /// it there.
    /// </summary>
    private static GameObject Passer(Glamstride.Tests.Game.GameFixture f, string name)
    {
        var go = new GameObject(name);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        go.Transform.Position = new Vector3(-50f, 30f, 30f);
        return f.World.Add(go);
    }
}
