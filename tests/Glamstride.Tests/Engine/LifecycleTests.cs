/*
 * Pins down when a world calls the hooks of its components, across scene loads, spawning,
 * destroying, switching on and off, and faults. Most tests build a small scene, let Journal
 * components write "label.Hook" entries to one static list, step the host frame by frame and
 * compare the whole list. Because that list is shared, a test clears it before the part it
 * measures. The last class builds worlds on several threads at once and checks that no component
 * misses its update.
 */
using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// The label is set before the object joins a world, so the entries from Awake onward carry it.
    /// An inactive object is switched off here as well, before any world sees it.
    /// </summary>
    private static GameObject Logged(string label, bool active = true)
    {
        var go = new GameObject(label);
        go.AddComponent<Journal>().Label = label;
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void A_new_scene_wakes_every_component_before_any_starts_and_a_frame_runs_update_before_late_update()
    {
        Journal.Entries.Clear();
        var host = TestScene.Host(w => { w.Add(Logged("a")); w.Add(Logged("b")); w.Add(Logged("hidden", active: false)); });

        // Being inactive does not hold back Awake, so "hidden" has that entry, but it gets neither
        // OnEnable nor Start. Each phase covers the whole scene before the next begins.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "hidden.Awake", "a.OnEnable", "b.OnEnable", "a.Start", "b.Start" }, Journal.Entries);

        Journal.Entries.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Journal.Entries);
    }

    [Fact]
    public void An_object_spawned_during_a_frame_starts_before_its_first_update()
    {
        Journal.Entries.Clear();
        var prefab = new Prefab("spawned", () => Logged("s"));
        var host = TestScene.Host(w => w.Add(new GameObject("spawner")).AddComponent<SpawnOnUpdate>().Prefab = prefab);

        host.Step();
        // The spawner acts in its own Update, so the copy wakes and is enabled within that frame
        // but gets no Start or Update until the next one.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, Journal.Entries);
        host.Step();
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update", "s.LateUpdate" }, Journal.Entries);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_whole_tree()
    {
        Journal.Entries.Clear();
        GameObject parent = null!, child = null!;
        var host = TestScene.Host(w =>
        {
            parent = Logged("p");
            child = Logged("c");
            child.Transform.SetParent(parent.Transform);
            w.Add(parent);
        });
        Journal.Entries.Clear();

        host.World.Destroy(parent);
        // Destroy only marks the object: Exists turns false at once, yet the tree stays active and
        // can still be found until the frame ends.
        Assert.True(parent.ActiveInHierarchy);
        Assert.False(parent.Exists);
        Assert.NotNull(host.World.Find("c"));
        host.Step();

        // The doomed tree still gets its full frame. Afterwards OnDisable runs for parent and
        // child before OnDestroy runs for either.
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, Journal.Entries);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.World.Find("c"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_starts_a_component_that_never_started()
    {
        Journal.Entries.Clear();
        GameObject parent = null!;
        var host = TestScene.Host(w =>
        {
            parent = new GameObject("p");
            // The child is active itself but sits under an inactive parent, so it is only woken.
            // OnEnable and Start wait until the parent is switched on.
            var late = Logged("late", active: true);
            late.Transform.SetParent(parent.Transform);
            parent.SetActive(false);
            w.Add(parent);
        });
        Assert.Equal(new[] { "late.Awake" }, Journal.Entries);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate", "late.OnDisable" }, Journal.Entries);
    }

    [Fact]
    public void A_component_switched_on_by_an_earlier_one_runs_that_frame_and_one_switched_off_before_its_turn_does_not()
    {
        Journal.Entries.Clear();
        Switcher switcher = null!;
        var host = TestScene.Host(w =>
        {
            // The switcher is added first so that its hooks run before those of b and c in every
            // phase; the expected order depends on that.
            switcher = w.Add(new GameObject("switcher")).AddComponent<Switcher>();
            switcher.WakeUp = w.Add(Logged("b", active: true)).GetComponent<Journal>()!;
            switcher.PutToSleep = w.Add(Logged("c", active: true));
        });
        host.Step();
        // The first step has already started b, so enabling it again later gives OnEnable but no
        // second Start. Clearing the list afterwards drops the entries of this setup.
        switcher.WakeUp.Enabled = false;
        Journal.Entries.Clear();

        switcher.Armed = true;
        host.Step();
        // The switcher enables b in its Update, before b's turn, so b runs that frame. It switches
        // c off in its LateUpdate, so c has had its Update but loses its LateUpdate.
        Assert.Equal(new[] { "b.OnEnable", "b.Update", "c.Update", "c.OnDisable", "b.LateUpdate" }, Journal.Entries);
    }

    [Fact]
    public void A_scene_load_at_the_end_of_the_frame_clears_static_instances_and_keeps_objects_marked_to_survive()
    {
        // Both objects carry a Singleton, but the one on the keeper leaves the static field alone.
        // The instance therefore belongs to level0, which goes away with the scene.
        var scenes = new SceneCatalog()
            .Add(0, w => { var keeper = w.Add(new GameObject("keeper")); keeper.AddComponent<Singleton>(); w.DontDestroyOnLoad(keeper); w.Add(new GameObject("level0")).AddComponent<Singleton>(); })
            .Add(1, w => w.Add(new GameObject("level1")));
        var host = new Glamstride.Engine.Hosting.HeadlessHost(new WorldOptions { Scenes = scenes, RethrowErrors = true });
        host.LoadScene(0);
        var first = Singleton.instance;
        Assert.NotNull(first);

        // Loading through the world waits for the end of the frame, whereas the host's LoadScene
        // above had taken effect by the time it returned.
        host.World.LoadScene(1);
        Assert.Same(first, Singleton.instance); // not before the frame ends
        host.Step();

        Assert.Equal(1, host.World.ActiveSceneIndex);
        Assert.Null(host.World.Find("level0"));
        Assert.NotNull(host.World.Find("keeper"));
        Assert.NotNull(host.World.Find("level1"));
        Assert.Null(Singleton.instance);
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_and_the_frame_goes_on()
    {
        var log = new Glamstride.Engine.Diagnostics.MemoryLog();
        // RethrowErrors is not set here, unlike in the scene load test, because this test needs
        // the exception to be counted and logged instead of ending the step.
        var host = new Glamstride.Engine.Hosting.HeadlessHost(new WorldOptions
        {
            Log = log,
            Scenes = new SceneCatalog().Add(0, w => { w.Add(new GameObject("bad")).AddComponent<Faulty>(); w.Add(Logged("good")); }),
        });
        host.LoadScene(0);
        Journal.Entries.Clear();
        host.Step();

        // "good" was added after "bad", so its Update shows that the frame carried on past the
        // exception.
        Assert.Contains("good.Update", Journal.Entries);
        Assert.Equal(1, host.World.ErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("Faulty.Update") && l.Contains("boom"));

        // A platform's callback between frames is held to the same rule.
        host.World.Guard(() => throw new InvalidOperationException("late"));
        Assert.Equal(2, host.World.ErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("late"));
    }

    // Switches b on in its update and c off in its late update, once armed: both come after it.
    private sealed class Switcher : Component
    {
        public Journal WakeUp = null!;
        public GameObject PutToSleep = null!;
        public bool Armed;

        protected override void Update()
        {
            if (Armed) WakeUp.Enabled = true;
        }

        protected override void LateUpdate()
        {
            if (!Armed) return;
            Armed = false;
            PutToSleep.SetActive(false);
        }
    }

    private sealed class SpawnOnUpdate : Component
    {
        public Prefab Prefab = null!;
        /// <summary>
        /// Limits the spawner to one copy; otherwise the second step would add more entries to the
        /// journal.
        /// </summary>
        private bool done;
        protected override void Update()
        {
            if (done) return;
            done = true;
            World.Spawn(Prefab, Vector3.Zero, Quaternion.Identity);
        }
    }

    private sealed class Singleton : Component
    {
        public static Singleton? instance;
        protected override void Awake()
        {
            if (GameObject.Name == "keeper") return;
            instance = this;
            // The comparison keeps an unloading object from clearing the field when a different
            // instance has taken it over in the meantime.
            ClearOnUnload(() => { if (instance == this) instance = null; });
        }
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

/// <summary>Worlds built side by side on workers, as the game builds its scenes while the window opens.</summary>
public class ConcurrentWorldTests
{
    /// <summary>
    /// A common base that is not generic, so that components of thousands of different Fresh types
    /// fit in one list and can be checked through one field.
    /// </summary>
    private class Counted : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    // One component type per type argument: each is new to the lifecycle when a world first meets it.
    private sealed class Fresh<T> : Counted;

    [Fact]
    public void Worlds_built_at_once_on_several_threads_update_every_component_they_were_given()
    {
        var add = typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!;
        // Keeps only types that can stand as a type argument: void, pointers, by-ref-like types
        // and open generics would make MakeGenericType fail.
        var plain = typeof(object).Assembly.GetTypes()
            .Where(t => t.IsPublic && !t.IsAbstract && !t.IsByRefLike && !t.ContainsGenericParameters && !t.IsPointer && t != typeof(void))
            .ToArray();
        // Each also wrapped once, for more types than one assembly holds.
        var arguments = plain.Concat(plain.Select(t => typeof(List<>).MakeGenericType(t))).ToArray();
        // Made before the threads start, so that while they run they do little but add components.
        var adders = arguments.Select(t => add.MakeGenericMethod(typeof(Fresh<>).MakeGenericType(t)).CreateDelegate<Func<GameObject, Counted>>()).ToArray();
        const int threads = 8;
        using var together = new Barrier(threads);

        var counted = Enumerable.Range(0, threads).AsParallel().WithDegreeOfParallelism(threads).Select(thread =>
        {
            var mine = new List<Counted>();
            // Holds each worker until all 8 have arrived, so that they meet the new component
            // types at the same moment. The query must really run 8 workers at once, or the
            // barrier never opens.
            together.SignalAndWait();
            var host = TestScene.Host(w =>
            {
                var go = w.Add(new GameObject($"thread {thread}"));
                // Deals the types out in strides: thread 3 takes indexes 3, 11, 19 and so on. No
                // type goes to two threads, and together they cover the whole array.
                for (int i = thread; i < arguments.Length; i += threads)
                    mine.Add(adders[i](go));
            });
            host.Step();
            return mine;
        }).ToList();

        Assert.All(counted.SelectMany(c => c), c => Assert.Equal(1, c.Updates));
        // The check above would also pass on empty lists, so the total proves that every type was
        // in fact added.
        Assert.Equal(arguments.Length, counted.Sum(c => c.Count));
    }
}
