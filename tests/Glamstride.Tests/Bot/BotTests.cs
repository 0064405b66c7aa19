using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;

namespace Glamstride.Tests.Bot;

public class BotTests
{
    /// <summary>The real game, headless, played by the bot from the loading scene on; 0 levels plays on for ever.</summary>
    internal static (HeadlessHost Host, BotPlayer Bot, MemoryLog Log) Game(int levels, BotSkill? skill = null, bool unseen = false)
    {
        var log = new MemoryLog();
        var library = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        var scenes = GameScenes.Create(OfflineServices.Create(), library.ToPrefabs(LevelHooks.Builder()));
        var host = new HeadlessHost(new WorldOptions { Scenes = scenes, Settings = new MemorySettingsStore(), Log = log, Seed = 1, Unseen = unseen });
        var bot = new BotPlayer(host.World, levels, skill);
        host.Input = bot;
        host.LoadScene(LoadingScene.BuildIndex);
        return (host, bot, log);
    }

    [Fact]
    public void The_bot_starts_the_first_level_gets_through_the_tutorial_and_collects_most_of_the_outfit_it_asks_for()
    {
        var (host, _, log) = Game(levels: 1);
        // The instance must be this game's: a host from an earlier test may have left its own behind.
        int frames = host.RunUntil(() => GameController.gameCInstance is { levelEnded: true } gc && gc.World == host.World, maxFrames: 60 * 90);
        Assert.True(frames > 0, string.Join("\n", log.Lines));
        var gc = GameController.gameCInstance!;
        var outfit = ClothingController.clothingCInstance!;
        // The three trails cross, so not every piece can be had; wrong ones cost a piece each.
        Assert.True(outfit.currentShirtPiecesCollected >= 0.7f * gc.maxShirtPieces, $"tops {outfit.currentShirtPiecesCollected}");
        Assert.True(outfit.currentShortPiecesCollected >= 0.7f * gc.maxShortPieces, $"bottoms {outfit.currentShortPiecesCollected}");
        Assert.True(outfit.currentShoePiecesCollected >= 0.7f * gc.maxShoePieces, $"shoes {outfit.currentShoePiecesCollected}");
        Assert.True(gc.diamondsCollectedInStage > 0);
        Assert.Equal(0, host.World.ErrorCount);
    }
}
