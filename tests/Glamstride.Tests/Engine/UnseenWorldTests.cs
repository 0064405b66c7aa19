/*
 * Runs the same play with WorldOptions.Unseen off and on and compares the outcome. One test counts
 * the effects built and the frames run by a component marked OnlyShows; the other has the bot play
 * the levels both ways and compares its results. The static build counter outlives a single case,
 * so the test that reads it resets it first.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Tests.Bot;

namespace Glamstride.Tests.Engine;

/// <summary>A world nobody sees skips what only shows, and plays exactly as a seen one does.</summary>
public class UnseenWorldTests
{
    private static int builds;

    /// <summary>
    /// Counting inside the factory shows whether the effect was built at all, not just whether it
    /// ended up in the world.
    /// </summary>
    private static readonly Prefab Spark = new("Spark", () =>
    {
        builds++;
        return new GameObject("Spark");
    });

    [OnlyShows]
    private sealed class Bob : Component
    {
        public int Starts, Updates, LateUpdates;
        protected override void Start() => Starts++;
        protected override void Update() => Updates++;
        protected override void LateUpdate() => LateUpdates++;
    }

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 0)]
    public void Effects_and_the_frames_of_components_that_only_show_are_left_out_of_an_unseen_world(bool unseen, int sparks, int frames)
    {
        builds = 0;
        var host = new HeadlessHost(new WorldOptions { RethrowErrors = true, Unseen = unseen, Scenes = new SceneCatalog().Add(0, _ => { }) });
        host.LoadScene(0);
        var bob = new GameObject("Look").AddComponent<Bob>();
        host.World.Add(bob.GameObject);
        host.World.SpawnEffect(Spark, Vector3.Zero, Quaternion.Identity);
        // A missing prefab must be accepted in both worlds; RethrowErrors would turn an exception
        // into a failure, and the count must not rise.
        host.World.SpawnEffect(null, Vector3.Zero, Quaternion.Identity);
        host.Step(2);

        Assert.Equal(sparks, builds);
        Assert.Equal(sparks == 1, host.World.Find("Spark") is not null);
        // It still starts: only its frames are left out.
        Assert.Equal(1, bob.Starts);
        Assert.Equal(frames, bob.Updates);
        Assert.Equal(frames, bob.LateUpdates);
    }

    [Fact]
    public void The_bot_plays_every_level_alike_whether_the_world_is_seen_or_not()
    {
        const int Levels = 6;
        var seen = Play(unseen: false);
        var unseen = Play(unseen: true);
        // Guards the comparison below, since two runs that both stopped early could also be equal.
        Assert.Equal(Levels, seen.Count);
        Assert.Equal(seen, unseen);

        static List<string> Play(bool unseen)
        {
            var (host, bot, _) = BotTests.Game(Levels, unseen: unseen);
            host.RunUntil(() => bot.Finished, maxFrames: 60 * 60 * 10);
            Assert.Equal(0, host.World.ErrorCount);
            return bot.Log.Results.Select(r => r.ToString()).ToList();
        }
    }
}
