using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Tests.Engine;

/// <summary>Templates marked reused: a finished copy comes back as built, instead of a new build.</summary>
public class ReusedPrefabTests
{
    private static int builds;

    // A burst: a root that removes itself after a second, and a piece that moves and hides itself as it runs.
    private static readonly Prefab Burst = new("Burst", () =>
    {
        builds++;
        var root = new GameObject("Burst");
        var piece = new GameObject("Piece");
        piece.Transform.SetParent(root.Transform, keepWorld: false);
        piece.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        piece.AddComponent<Drifter>();
        root.AddComponent<Vanisher>();
        return root;
    }) { Reused = true };

    [Fact]
    public void A_destroyed_copy_is_set_aside_and_spawned_again_as_it_was_built_starting_once_more()
    {
        builds = 0;
        var host = TestScene.Empty();
        var w = host.World;
        var first = w.Spawn(Burst, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var piece = first.Transform.GetChild(0);
        host.Step(3);
        Assert.Equal(new Vector3(3f, 1f, 0f), piece.LocalPosition); // moved by its own Update
        piece.GameObject.SetActive(false);

        w.Destroy(first);
        host.Step();
        Assert.False(first.Exists);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, w.SetAsideCount(Burst));

        var again = w.Spawn(Burst, new Vector3(-2f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.Exists);
        Assert.Equal(1, builds);
        Assert.Equal(0, w.SetAsideCount(Burst));
        Assert.True(piece.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 1f, 0f), piece.LocalPosition);
        Assert.Equal(new Vector3(-2f, 1f, 0f), piece.Position);
        var drifter = piece.GameObject.GetComponent<Drifter>()!;
        host.Step();
        Assert.Equal(2, drifter.Starts);

        // Two alive at once need two copies; both go back for later.
        var second = w.Spawn(Burst, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(again, second);
        w.Destroy(again);
        w.Destroy(second);
        host.Step();
        Assert.Equal(2, w.SetAsideCount(Burst));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Copies_set_aside_outlive_a_scene_load_and_a_copy_alive_at_the_load_is_set_aside_too()
    {
        builds = 0;
        var host = TestScene.Empty();
        var w = host.World;
        w.Destroy(w.Spawn(Burst, Vector3.Zero, Quaternion.Identity));
        host.Step();
        var alive = w.Spawn(Burst, Vector3.Zero, Quaternion.Identity);
        var other = w.Spawn(Burst, Vector3.Zero, Quaternion.Identity);

        host.LoadScene(0);

        Assert.Equal(2, w.SetAsideCount(Burst));
        var found = new List<Drifter>();
        w.FindObjectsOfType(found, includeInactive: true);
        Assert.Empty(found); // set aside is out of the game, even to a search of inactive objects
        var back = w.Spawn(Burst, Vector3.Zero, Quaternion.Identity);
        Assert.True(back == alive || back == other);
        Assert.Equal(2, builds);
        // A copy whose piece was destroyed is not whole any more: it goes for good.
        var broken = w.Spawn(Burst, Vector3.Zero, Quaternion.Identity);
        w.Destroy(broken.Transform.GetChild(0).GameObject);
        w.Destroy(broken);
        host.Step();
        Assert.True(broken.IsDestroyed);
        Assert.Equal(0, w.SetAsideCount(Burst));
    }

    private static int readyBuilds;

    private static readonly Prefab ReadyBurst = new("ReadyBurst", () =>
    {
        readyBuilds++;
        var root = new GameObject("ReadyBurst");
        root.AddComponent<Drifter>();
        return root;
    }) { Reused = true, ReadyCopies = 2 };

    [Fact]
    public void A_world_that_keeps_copies_ready_makes_them_as_a_scene_loads_and_spawning_them_builds_nothing()
    {
        readyBuilds = 0;
        _ = ReadyBurst; // the template exists before the load, as a scene's own templates do
        var plain = TestScene.Empty();
        Assert.Equal(0, plain.World.SetAsideCount(ReadyBurst)); // only a world that asks for them

        var host = TestScene.Host(w => w.KeepReusedCopiesReady());
        var w = host.World;
        Assert.Equal(2, w.SetAsideCount(ReadyBurst));
        Assert.Equal(2, readyBuilds);
        var found = new List<Drifter>();
        w.FindObjectsOfType(found, includeInactive: true);
        Assert.Empty(found);

        var a = w.Spawn(ReadyBurst, Vector3.Zero, Quaternion.Identity);
        w.Spawn(ReadyBurst, Vector3.Zero, Quaternion.Identity);
        host.Step();
        Assert.Equal(2, readyBuilds);
        Assert.Equal(1, a.GetComponent<Drifter>()!.Starts); // made ready, never started until spawned

        host.LoadScene(0); // both come back at the load; nothing more is made
        Assert.Equal(2, w.SetAsideCount(ReadyBurst));
        Assert.Equal(2, readyBuilds);
    }

    private sealed class Drifter : Component
    {
        public int Starts;
        protected override void Start() => Starts++;
        protected override void Update() => Transform.LocalPosition += new Vector3(1f, 0f, 0f);
    }

    private sealed class Vanisher : Component
    {
        protected override void Start() => Invoke(nameof(Vanish), 10f);
        private void Vanish() => World.Destroy(GameObject);
    }
}
