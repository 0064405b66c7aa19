using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Services;
using Glamstride.Game.Storage;

namespace Glamstride.Tests.Game;

/// <summary>
/// The real game scene in a headless host, with offline clients, a store the test can fill
/// before the scene starts, and tiny level templates named after their set and stage.
/// </summary>
internal sealed class GameFixture
{
    public static readonly int[] SetLengths = [.. LevelLoader.ReadManifest(LevelLoader.DefaultDirectory).Sets.Select(s => s.Templates.Count)];

    public readonly MemorySettingsStore Store = new();
    public readonly MemoryLog Log = new();
    public readonly Dictionary<string, object?> RemoteValues = new();
    public readonly GameServices Services;
    public HeadlessHost Host = null!;

    public OfflineGameAnalytics Analytics => (OfflineGameAnalytics)Services.Analytics;
    public OfflinePublisherSdk Publisher => consent.Inner;
    public bool ConsentDialogShown { get => consent.Shown; set => consent.Shown = value; }

    private readonly ConsentSwitch consent = new();

    private readonly int seed;

    public GameFixture(PlatformSettings? settings = null, int seed = 1)
    {
        this.seed = seed;
        // A player past the first tutorial; the tests of the tutorial take this back.
        Store.Set(StoredKeys.FirstTutorialShown, 1);
        var offline = OfflineServices.Create(settings, RemoteValues);
        consent.Inner = (OfflinePublisherSdk)offline.Publisher;
        Services = offline with { Publisher = consent };
    }
    public OfflineSocialNetwork Social => (OfflineSocialNetwork)Services.Social;
    public OfflineHaptics Haptics => (OfflineHaptics)Services.Haptics;
    public GameController Gc => GameController.gameCInstance!;
    public World World => Host.World;

    public GameFixture Start(int width = 540, int height = 960, bool debugBuild = false)
    {
        Host = new GameHost { Settings = Store, Log = Log, Seed = seed, DebugBuild = debugBuild, Width = width, Height = height }
            .WithGameScene(Services).Load();
        return this;
    }

    /// <summary>A level started by the player's tap on the start area; <paramref name="before"/> fills the store, <paramref name="placed"/> adds to the scene before the tap.</summary>
    public static GameFixture Playing(Action<GameFixture>? before = null, Action<GameFixture>? placed = null)
    {
        var f = new GameFixture();
        before?.Invoke(f);
        f.Start();
        placed?.Invoke(f);
        f.Tap(f.Gc.startScreenGO);
        return f;
    }

    public static string TemplateName(int set, int stage) => $"set{set}-stage{stage}";

    /// <summary>One tiny, empty template per stage of every set, each named after its set and stage.</summary>
    public static List<Prefab[]> TinySets() =>
        SetLengths.Select((n, set) => Enumerable.Range(1, n).Select(stage => Template(set, stage)).ToArray()).ToList();

    /// <summary>The advert controller that the loading scene leaves running beside every level.</summary>
    public static void AddAdController(World world, GameServices services)
    {
        var ads = new GameObject("AdController");
        ads.AddComponent<AdController>().services = services;
        world.Add(ads);
    }

    private static Prefab Template(int set, int stage) => new(TemplateName(set, stage), () => new GameObject(TemplateName(set, stage)));

    /// <summary>Where an interface object is on screen, in the pixels a tap uses.</summary>
    public Vector2 ScreenPointOf(GameObject hudObject)
    {
        var p = Gc.hudCam.WorldToScreenPoint(hudObject.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(GameObject hudObject) => Host.Tap(ScreenPointOf(hudObject));
}

/// <summary>The offline SDK with a consent dialog the test can put on screen.</summary>
internal sealed class ConsentSwitch : IPublisherSdk
{
    public OfflinePublisherSdk Inner = null!;
    public bool Shown;

    public bool ConsentDialogActive => Shown;
    public event Action? OnInitialized { add => Inner.OnInitialized += value; remove => Inner.OnInitialized -= value; }
    public event Action<GameEvent>? OnLogEvent { add => Inner.OnLogEvent += value; remove => Inner.OnLogEvent -= value; }
    public event Action<GameEvent>? OnLogEventUA { add => Inner.OnLogEventUA += value; remove => Inner.OnLogEventUA -= value; }
    public UserStatus ConsentStatus => Inner.ConsentStatus;
    public void WhenInitialized(Action action) => Inner.WhenInitialized(action);
    public void LoadRemoteData(object record) => Inner.LoadRemoteData(record);
    public void ShowConsentDialog() => Inner.ShowConsentDialog();
    public void ShowConsentPrompt(int prompt) => Inner.ShowConsentPrompt(prompt);
    public void LevelStarted(object level, object score) => Inner.LevelStarted(level, score);
    public void LevelComplete(object level, object score) => Inner.LevelComplete(level, score);
    public void LevelFailed(object level, object score) => Inner.LevelFailed(level, score);
    public void ShowRewarded(ShowAdRequest request, int level) => Inner.ShowRewarded(request, level);
    public void ShowInterstitial(ShowAdRequest? request, int level) => Inner.ShowInterstitial(request, level);
}
