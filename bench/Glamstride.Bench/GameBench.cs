using System.Diagnostics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;

namespace Glamstride.Bench;

/// <summary>The real game without a window: how long a level's scene takes to load and a frame of play to run.</summary>
internal static class GameBench
{
    private const int SceneLoads = 20;
    private const int PlayFrames = 30000;

    public static void Run(TextWriter output)
    {
        var log = new MemoryLog();
        var levels = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory).ToPrefabs(LevelHooks.Builder());
        var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Create(OfflineServices.Create(), levels), Settings = new MemorySettingsStore(), Log = log });
        var bot = new BotPlayer(host.World, levelsWanted: 0);
        host.Input = bot;
        host.LoadScene(LoadingScene.BuildIndex);
        host.Step();

        var loads = Stopwatch.StartNew();
        for (int i = 0; i < SceneLoads; i++) host.LoadScene(GameScene.BuildIndex);
        loads.Stop();
        output.WriteLine($"game_scene_load {loads.Elapsed.TotalMilliseconds / SceneLoads:F2} ms");
        output.WriteLine($"game_scene_objects {host.World.ObjectCount} objects");

        var play = Stopwatch.StartNew();
        host.Step(PlayFrames);
        play.Stop();
        output.WriteLine($"game_frame_bot_playing {play.Elapsed.TotalMicroseconds / PlayFrames:F1} us");
        output.WriteLine($"game_levels_played_in_bench {bot.Log.Results.Count} levels");
    }
}
