/*
 * Gives engine tests a small world and a way to record what happens in it. TestScene puts the
 * test's build callback into a catalog as scene 0, loads it and returns the host for the test to
 * step, while a Journal component writes its lifecycle and trigger calls down as text.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;

namespace Glamstride.Tests.Engine;

/// <summary>A headless host with one scene built by the test, faults rethrown so they fail the test.</summary>
internal static class TestScene
{
    public static HeadlessHost Host(Action<World> build, int seed = 1)
    {
        var host = new HeadlessHost(new WorldOptions { RethrowErrors = true, Seed = seed, Scenes = new SceneCatalog().Add(0, build) });
        // Loaded before returning, so a test can use the objects its callback captured straight
        // away.
        host.LoadScene(0);
        return host;
    }

    public static HeadlessHost Empty() => Host(_ => { });
}

/// <summary>Records every lifecycle call of its object into a shared journal.</summary>
internal sealed class Journal : Component
{
    /// <summary>
    /// Static, so all journals share one sequence that outlives their world; nothing here clears
    /// it.
    /// </summary>
    public static readonly List<string> Entries = new();
    public string Label = "";

    protected override void Awake() => Entries.Add($"{Label}.Awake");
    protected override void OnEnable() => Entries.Add($"{Label}.OnEnable");
    protected override void Start() => Entries.Add($"{Label}.Start");
    protected override void Update() => Entries.Add($"{Label}.Update");
    protected override void LateUpdate() => Entries.Add($"{Label}.LateUpdate");
    protected override void OnDisable() => Entries.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Entries.Add($"{Label}.OnDestroy");
    protected override void OnTriggerEnter(Glamstride.Engine.Physics.Collider other) => Entries.Add($"{Label}.Enter:{other.GameObject.Name}");
    protected override void OnTriggerExit(Glamstride.Engine.Physics.Collider other) => Entries.Add($"{Label}.Exit:{other.GameObject.Name}");
}
