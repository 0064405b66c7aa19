using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Input;
using Glamstride.Engine.Physics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Settings;
using Glamstride.Engine.Timing;
using Glamstride.Engine.Tweening;

namespace Glamstride.Engine.Core;

/// <summary>What a world is made with: its store, log, random seed, scenes and build flavour.</summary>
public sealed class WorldOptions
{
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IDebugLog Log { get; init; } = new MemoryLog();
    public int Seed { get; init; } = 1;
    public bool IsDebugBuild { get; init; }
    public SceneCatalog Scenes { get; init; } = new();
    /// <summary>Tests want a fault in a component to fail them; the game logs it and plays on.</summary>
    public bool RethrowErrors { get; init; }
    /// <summary>Nobody sees this world (the bot playing headless): effects that only show are not spawned.</summary>
    public bool Unseen { get; init; }
}

/// <summary>
/// The running game: the objects of the loaded scene and of those kept through loads, with the
/// clock, input, scheduled calls, routines, tweens, physics, animators and services they share.
/// A host calls <see cref="Step"/> once a frame; the phases of a frame are listed on
/// <see cref="Component"/>.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    // Only components that have per-frame work are walked every frame; render data has none.
    private readonly PhaseList updaters = new(lateUpdate: false);
    private readonly PhaseList lateUpdaters = new(lateUpdate: true);
    private readonly List<Animator> animators = new();
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<GameObject> parkedRoots = new();
    private readonly List<Component> treeComponents = new();
    private readonly bool rethrowErrors;
    private readonly bool unseen;
    private bool buildingScene;
    private bool closing;
    private int? requestedScene;
    private int nextObjectId = 1;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Settings = options.Settings;
        Log = options.Log;
        IsDebugBuild = options.IsDebugBuild;
        Scenes = options.Scenes;
        rethrowErrors = options.RethrowErrors;
        unseen = options.Unseen;
        Random = new GameRandom(options.Seed);
        Scheduler = new Scheduler(this);
        Routines = new Routines(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
    }

    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public AudioMixer Audio { get; } = new();
    public Scheduler Scheduler { get; }
    public Routines Routines { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>Meshes, sprites, labels and cameras, for the renderer.</summary>
    public RenderLists Render { get; } = new();
    public GameRandom Random { get; }
    public ISettingsStore Settings { get; }
    public IDebugLog Log { get; }
    public bool IsDebugBuild { get; }
    public SceneCatalog Scenes { get; }
    public int ActiveSceneIndex { get; private set; } = -1;
    /// <summary>How many scenes have been loaded: every level loads one.</summary>
    public int SceneLoads { get; private set; }
    public int ErrorCount { get; private set; }
    public int ObjectCount
    {
        get
        {
            int n = 0;
            foreach (var go in objects) if (!go.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>Changes whenever a live object is reparented or a rigid body comes or goes: what decides which body a collider belongs to.</summary>
    public int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    /// <summary>One frame of <paramref name="realSeconds"/> with the pointer as sampled by the host.</summary>
    public void Step(float realSeconds, PointerSample pointer) => Step(realSeconds, pointer, ControlSample.None);

    /// <summary>One frame with the pointer and the keys or pads as sampled by the host.</summary>
    public void Step(float realSeconds, PointerSample pointer, ControlSample controls)
    {
        Clock.Advance(realSeconds);
        Input.Sample(pointer, controls);
        RunPendingStarts();
        Physics.Integrate(Clock.DeltaTime);
        Physics.FindContacts();
        RunPendingStarts();

        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            if (!updaters.MayRun(i)) continue;
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, Phase.Update);
        }

        Scheduler.RunDue();
        Routines.Step();
        Tweens.Step();
        for (int i = 0; i < animators.Count; i++)
            if (animators[i].IsActiveAndEnabled) animators[i].Step(Clock.DeltaTime);

        count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            if (!lateUpdaters.MayRun(i)) continue;
            var c = lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, Phase.LateUpdate);
        }

        ProcessDestroys();
        if (requestedScene is { } next)
        {
            requestedScene = null;
            Settings.BeginCheckpoint();
            SceneLoading?.Invoke(next);
            LoadSceneNow(next);
        }
    }

    /// <summary>A frame's requested scene is about to load: the last moment of the level before it (where a level's replay ends).</summary>
    public event Action<int>? SceneLoading;

    /// <summary>The pointer left the game (focus lost): a held touch ends as cancelled.</summary>
    public void CancelPointer() => Input.Cancel();

    // ---- objects ----

    /// <summary>Adds a built object tree. While a scene is being built, its trees wake together when the build ends.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.World is not null) return root;
        if (buildingScene) parkedRoots.Add(root);
        else AddTree(root);
        return root;
    }

    /// <summary>
    /// An effect that only shows (a burst, confetti): spawned unless nobody sees the world. Its copy
    /// holds no collider, no game state and draws no random numbers, so skipping it changes no outcome.
    /// </summary>
    public void SpawnEffect(Prefab? effect, Vector3 position, Quaternion rotation)
    {
        if (effect is not null && !unseen) Spawn(effect, position, rotation);
    }

    public GameObject Spawn(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var kept = TakeSetAside(prefab);
        var root = kept?.Root ?? prefab.Build();
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        if (parent is not null) root.Transform.SetParent(parent, keepWorld: true);
        return kept is null ? AddBuilt(prefab, root) : Respawn(root);
    }

    /// <summary>A copy under <paramref name="parent"/>, at the pose the template gives it relative to the parent.</summary>
    public GameObject Spawn(Prefab prefab, Transform parent)
    {
        var kept = TakeSetAside(prefab);
        var root = kept?.Root ?? prefab.Build();
        root.Transform.SetParent(parent, keepWorld: false);
        return kept is null ? AddBuilt(prefab, root) : Respawn(root);
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject go)
    {
        if (go.World != this || go.DestroyRequested || go.IsDestroyed || go.SetAside) return;
        go.DestroyRequested = true;
        destroyQueue.Add(go);
    }

    /// <summary>Keeps the object's whole tree through scene loads; only a root can be kept.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent is not null) t = t.Parent;
        t.GameObject.PersistentRoot = true;
    }

    // Finds look at live objects active in the scene unless told otherwise, in creation order.

    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && IsFindable(go, false)) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.Tag == tag && IsFindable(go, false)) return go;
        return null;
    }

    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        foreach (var go in objects)
            if (go.Tag == tag && IsFindable(go, false)) into.Add(go);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed && IsFindable(c.GameObject, includeInactive)) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed && IsFindable(c.GameObject, includeInactive)) into.Add(t);
    }

    private static bool IsFindable(GameObject go, bool includeInactive) =>
        !go.IsDestroyed && !go.SetAside && (includeInactive || go.ActiveInHierarchy);

    // ---- scenes ----

    /// <summary>Asks for a scene by build index; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(int buildIndex) => requestedScene = buildIndex;

    /// <summary>Replaces the current scene at once: the host's first scene, and the end-of-frame load.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var build = Scenes.Get(buildIndex);
        if (build is null)
        {
            Log.Log($"engine: no scene with build index {buildIndex}; staying in scene {ActiveSceneIndex}");
            return;
        }
        UnloadScene();
        ActiveSceneIndex = buildIndex;
        SceneLoads++;
        buildingScene = true;
        try { build(this); }
        catch (Exception e) { ReportError(e, $"building scene {buildIndex}"); }
        finally { buildingScene = false; }
        AddTrees(parkedRoots);
        parkedRoots.Clear();
        RunPendingStarts();
        PrepareReusedTemplates();
    }

    /// <summary>Ends this world: every object goes, the kept ones too, so no static instance outlives it.</summary>
    public void Close()
    {
        foreach (var go in objects) go.PersistentRoot = false;
        closing = true;
        UnloadScene();
        closing = false;
        ActiveSceneIndex = -1;
    }

    private void UnloadScene()
    {
        int count = objects.Count; // an OnDestroy may spawn; what it spawns is not part of this scene's unload
        for (int i = 0; i < count; i++)
        {
            var go = objects[i];
            if (go.Transform.Parent is null && !go.PersistentRoot && !go.IsDestroyed) Finish(go);
        }
        destroyQueue.Clear();
        Compact();
        Tweens.CancelUnlessKept();
        Physics.Clear();
    }
}
