using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Platform;
using Glamstride.Game.Scene;

namespace Glamstride.Tests.Game;

/// <summary>
/// Builds the headless host the fixtures run on: their scenes, the store, log and seed, errors
/// rethrown so a fault fails the test. Each fixture adds what is its own and loads its scene.
/// </summary>
internal sealed class GameHost
{
    private readonly SceneCatalog scenes = new();

    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IDebugLog Log { get; init; } = new MemoryLog();
    public int Seed { get; init; } = 1;
    public bool DebugBuild { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    public GameHost Scene(int buildIndex, Action<World> build)
    {
        scenes.Add(buildIndex, build);
        return this;
    }

    /// <summary>The game scene on the tiny templates; <paramref name="withAds"/> puts the advert controller beside it, as the loading scene leaves one.</summary>
    public GameHost WithGameScene(GameServices services, bool withAds = false, Action<World>? also = null) =>
        Scene(GameScene.BuildIndex, w =>
        {
            GameScene.Build(w, services, GameFixture.TinySets());
            if (withAds) GameFixture.AddAdController(w, services);
            also?.Invoke(w);
        });

    public HeadlessHost Load(int buildIndex = GameScene.BuildIndex)
    {
        var host = new HeadlessHost(new WorldOptions { Settings = Settings, Log = Log, Seed = Seed, IsDebugBuild = DebugBuild, Scenes = scenes, RethrowErrors = true }, Width, Height);
        host.LoadScene(buildIndex);
        return host;
    }
}
