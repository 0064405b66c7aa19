using Glamstride.Game.Game;
using Glamstride.Game.Outfit;

namespace Glamstride.Tests.Bot;

/// <summary>The real game played by the bot makes no garbage while she runs down the track.</summary>
public class PlayAllocationTests
{
    private const int FrameBudget = 60 * 60 * 12;
    private const int WarmUpLevels = 3;
    // Past the start of the level and its first fan, running through pickups and their bursts.
    private const int SkipFrames = 3 * 60, MeasuredFrames = 5 * 60;

    [Fact]
    public void Once_warmed_up_five_seconds_of_running_through_pickups_and_their_bursts_allocate_nothing_on_any_frame()
    {
        var (host, bot, log) = BotTests.Game(levels: 0);
        // The first levels see every burst once, so each has a finished copy set aside.
        Assert.True(host.RunUntil(() => bot.Log.Results.Count >= WarmUpLevels, FrameBudget) >= 0, string.Join("\n", log.Lines));

        for (int level = 0; level < 2; level++)
        {
            Assert.True(host.RunUntil(Playing, FrameBudget) >= 0, "the next level did not start");
            host.Step(SkipFrames);
            var gc = GameController.gameCInstance!;
            var outfit = ClothingController.clothingCInstance!;
            int diamonds = gc.diamondsCollectedInStage, bursts = host.World.SetAsideCount(outfit.diamondCollectFXGO);
            var allocating = new List<string>();
            for (int frame = 0; frame < MeasuredFrames && Playing(); frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes != 0) allocating.Add($"frame {SkipFrames + frame}: {bytes} bytes");
            }
            Assert.True(Playing(), "the level ended inside the measured stretch");
            Assert.True(gc.diamondsCollectedInStage > diamonds, "no diamond was picked up in the stretch");
            Assert.True(host.World.SetAsideCount(outfit.diamondCollectFXGO) > 0 && bursts > 0, "no burst was set aside for reuse");
            Assert.True(allocating.Count == 0, $"level {WarmUpLevels + level + 1}: " + string.Join(", ", allocating));
            Assert.True(host.RunUntil(() => !Playing(), FrameBudget) >= 0);
        }
        Assert.Equal(0, host.World.ErrorCount);

        bool Playing() => GameController.gameCInstance is { gameStarted: true, levelEnded: false } gc && gc.World == host.World;
    }
}
