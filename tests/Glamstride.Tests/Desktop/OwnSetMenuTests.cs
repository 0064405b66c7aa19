/*
 * Plays through the debug menu's switch to the player's own stages and back, in a headless world
 * with two separate settings stores. OwnSetStores stands between the game and those stores, and
 * the shipped one is wrapped so that writes can be recorded during a chosen stretch. The test
 * picks the own set, reloads the game scene, lets a bot finish a level, then picks set 0 and
 * reloads again. The order matters: a choice in the menu is checked only after the scene load that
 * follows it.
 */
using Glamstride.Desktop;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Desktop;

/// <summary>The debug menu's "mine": the player's own set plays on its own progress, and the shipped progress is never written meanwhile.</summary>
public class OwnSetMenuTests
{
    /// <summary>A store that counts the writes made to it while watched.</summary>
    private sealed class WatchedStore : ISettingsStore
    {
        private readonly MemorySettingsStore inner = new();
        public bool Watching { get; set; }
        public List<string> Writes { get; } = [];
        /// <summary>
        /// Each mutating method calls this before passing the write on, so a write counts even if
        /// it stores the value already there. DeleteAll has no single key and is listed as "*".
        /// </summary>
        private void Wrote(string key) { if (Watching) Writes.Add(key); }
        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) { Wrote(key); inner.SetInt(key, value); }
        public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) { Wrote(key); inner.SetFloat(key, value); }
        public int[] GetIntArray(string key, int[] defaultValue) => inner.GetIntArray(key, defaultValue);
        public void SetIntArray(string key, int[] value) { Wrote(key); inner.SetIntArray(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) { Wrote(key); inner.DeleteKey(key); }
        public void DeleteAll() { Wrote("*"); inner.DeleteAll(); }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mine_in_the_debug_menu_plays_the_players_set_on_its_own_progress_and_set_0_goes_back_to_the_shipped(bool withLevel)
    {
        string dir = Path.Combine(Path.GetTempPath(), "glamstride-ownmenu-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new MemoryLog();
            var shippedLibrary = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
            // With a level, the first shipped template is saved as the player's own and must be
            // accepted into the set. Without one the folder stays empty, which leads to the
            // fallback checked below.
            if (withLevel) Assert.True(new PlayerLevels(dir).Save(shippedLibrary.Sets[0][0].Template, 1, []).InSet);
            var shipped = new WatchedStore();
            var own = new MemorySettingsStore();
            // The factory hands out the same store whenever it is called, so the assertions on own
            // see what the game wrote.
            var stores = new OwnSetStores(shipped, () => own, log);
            var paths = AppPaths.Resolve(dir, _ => null);
            // The library is passed as an already completed task, so the loading scene gets the
            // levels read above.
            var scenes = GameCatalog.Create(paths, new LaunchOptions(), log, log, debugBuild: true, new RewardBreak(), out _, Task.FromResult(LevelSetReading.Of(shippedLibrary)), stores);
            var host = new HeadlessHost(new WorldOptions { Scenes = scenes, Settings = stores, Log = log, Seed = 1, IsDebugBuild = true });
            host.LoadScene(LoadingScene.BuildIndex);
            // The controller is found through a static field, so its world is compared too: an
            // instance belonging to another world must not end the wait.
            host.Until(() => GameController.gameCInstance is { } g && g.World == host.World, "the first level never loaded");
            var gc = GameController.gameCInstance!;

            gc.ToggleDebugScreen();
            // Steps through the sets until the label matches. The bound of one more than the set
            // count stops the loop if the entry never appears, and the next assertion then fails.
            for (int i = 0; i < StageSets.Count + 1 && gc.stageSetTMP.Text != "YOUR OWN STAGES"; i++) gc.SetDifferentStages();
            Assert.Equal("YOUR OWN STAGES", gc.stageSetTMP.Text);
            gc.ToggleDebugScreen();
            // Read before the own set is played, to compare with the stage the game resumes at
            // after switching back.
            int shippedStage = shipped.GetInt(StoredKeys.CurrentStage.Key, 1);
            // Watching starts once the menu is closed and lasts through the own level and the
            // choice of set 0, so neither may write to the shipped store.
            shipped.Watching = true;

            host.World.LoadScene(GameScene.BuildIndex);
            host.UntilLevelLoaded(gc);
            gc = GameController.gameCInstance!;
            Assert.True(stores.PlayingOwn);
            Assert.Equal(PlayerLevels.PlaysAsSet, gc.whichStageSet);
            // The fallback message must appear exactly when no level was saved: expected false for
            // withLevel true, and true for withLevel false.
            Assert.Equal(!withLevel, log.Lines.Any(l => l.Contains("holds no levels yet; playing the fallback")));

            // The bot plays the level through to the next one's start.
            var bot = new BotPlayer(host.World, 1);
            host.Input = bot;
            // Moving on is seen as a different controller object, since loading the next level
            // replaces the instance. The limit is 60 × 240 = 14,400 frames.
            host.Until(() => GameController.gameCInstance is { } g && !ReferenceEquals(g, gc), "the level of the player's set never moved on", maxFrames: 60 * 240);
            // The bot is unplugged so that it cannot play on while the menu is used.
            host.Input = null;
            gc = GameController.gameCInstance!;
            // The default is 1, so reading 2 proves that the win was stored in the player's own
            // store.
            Assert.Equal(2, own.GetInt(StoredKeys.CurrentStage.Key, 1));

            gc.ToggleDebugScreen();
            gc.SetDifferentStages();
            Assert.Equal(StageSets.DebugLabel(0), gc.stageSetTMP.Text);
            gc.ToggleDebugScreen();
            Assert.Empty(shipped.Writes);
            shipped.Watching = false;

            host.World.LoadScene(GameScene.BuildIndex);
            host.UntilLevelLoaded(gc);
            gc = GameController.gameCInstance!;
            Assert.False(stores.PlayingOwn);
            Assert.Equal(0, gc.whichStageSet);
            Assert.Equal(shippedStage, gc.currentStage);
            // Returning to the shipped set must leave the own progress where it was.
            Assert.Equal(2, own.GetInt(StoredKeys.CurrentStage.Key, 1));
            Assert.Equal(0, host.World.ErrorCount);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
