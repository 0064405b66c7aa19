using BenchmarkDotNet.Attributes;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;

namespace Glamstride.Bench;

/// <summary>The engine on a level-sized scene (see <see cref="BenchScene"/>): one frame, and loading the scene.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { Scenes = new SceneCatalog().Add(0, BenchScene.Build) });
        host.LoadScene(0);
    }

    [Benchmark(Description = "engine frame, 500 objects, 300 triggers, 200 running tweens")]
    public void EngineFrame() => host.Step();

    [Benchmark(Description = "scene load, 500 objects")]
    public void SceneLoad() => host.LoadScene(0);
}
