/*
 * Hosts the game headless with a bot as its input, and prints load and frame figures as name,
 * value and unit lines. The loading scene is loaded and stepped once first, then the game scene is
 * loaded repeatedly under a stopwatch. After that the bot plays a fixed number of frames, each
 * measured alone and added to one of two sums, depending on whether the game controller changed
 * during it.
 */
using System.Diagnostics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;

namespace Glamstride.Bench;

/// <summary>The real game without a window: how long a level's scene takes to load, and a frame of play with what it allocates.</summary>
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

        // This times the LoadScene calls alone, with no step between them; loads that happen
        // during play are measured in the frame loop below.
        var loads = Stopwatch.StartNew();
        for (int i = 0; i < SceneLoads; i++) host.LoadScene(GameScene.BuildIndex);
        loads.Stop();
        output.WriteLine($"game_scene_load {loads.Elapsed.TotalMilliseconds / SceneLoads:F2} ms");
        output.WriteLine($"game_scene_objects {host.World.ObjectCount} objects");

        // Frames that load a level's scene are counted apart: a new scene is new objects, and
        // the rest of play should allocate nothing.
        long playTicks = 0, loadTicks = 0, playBytes = 0, loadBytes = 0;
        int loadFrames = 0;
        for (int i = 0; i < PlayFrames; i++)
        {
            // Remembered before the step, because a different instance afterwards is the sign that
            // this frame loaded a level.
            var controller = GameController.gameCInstance;
            // The byte counter is read before the timestamp here and after it below, so reading it
            // isn't part of the timed span.
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            host.Step();
            long ticks = Stopwatch.GetTimestamp() - start;
            // From here bytes holds the frame's own allocation instead of the counter's starting
            // value.
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (controller == GameController.gameCInstance) { playTicks += ticks; playBytes += bytes; }
            else { loadTicks += ticks; loadBytes += bytes; loadFrames++; }
        }
        int playFrames = PlayFrames - loadFrames;
        // Stopwatch ticks to microseconds per frame: at a frequency of 1e9, 30,000,000 ticks over
        // 1000 frames give 30. The floor of 1 keeps a run with no frames of a kind from dividing
        // by zero.
        double Us(long ticks, int frames) => ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, frames);
        output.WriteLine($"game_frame_bot_playing_level_loads_included {Us(playTicks + loadTicks, PlayFrames):F1} us");
        output.WriteLine($"game_frame_bot_playing_between_loads {Us(playTicks, playFrames):F1} us");
        output.WriteLine($"game_allocation_bot_playing_between_loads {playBytes / (double)Math.Max(1, playFrames):F1} bytes/frame");
        output.WriteLine($"game_allocation_per_level_load {loadBytes / 1024.0 / Math.Max(1, loadFrames):F0} KB");
        output.WriteLine($"game_levels_played_in_bench {bot.Log.Results.Count} levels");
    }
}
