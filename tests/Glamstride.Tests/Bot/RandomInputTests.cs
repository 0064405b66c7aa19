/*
 * Plays the real game headless for 36,000 frames on seeded random pointer input. RestlessPlayer is
 * the host's input source, and each Sample call moves its tap or drag on by one step. The test
 * loop steps the host and reads the static GameController instance and the world's clock, so that
 * a stuck pause or a game that stops loading levels fails as surely as a raised error. One seed
 * feeds both the world and the player.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Input;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;

namespace Glamstride.Tests.Bot;

public class RandomInputTests
{
    /// <summary>Taps, long presses and wild drags anywhere on screen, as a restless player makes them.</summary>
    private sealed class RestlessPlayer(int seed, int width, int height) : IInputSource
    {
        private readonly Random random = new(seed);
        private PointerSample pointer;
        private int framesLeft;

        public PointerSample Sample()
        {
            // The count starts at zero, so the first sample is already a press. A draw of n then
            // holds that state for n samples before it flips.
            if (--framesLeft <= 0)
            {
                framesLeft = random.Next(1, 40);
                pointer = new PointerSample(!pointer.Pressed, RandomPoint());
            }
            else if (pointer.Pressed && random.Next(3) == 0)
            {
                // Only a held pointer drags, on about one sample in three; a released one keeps
                // its place until the next press.
                pointer = pointer with { Position = RandomPoint() };
            }
            return pointer;
        }

        private Vector2 RandomPoint() => new(random.Next(-20, width + 20), random.Next(-20, height + 20));
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(2, 540, 960)]
    [InlineData(3, 400, 960)]
    [InlineData(4, 720, 960)]
    public void Ten_minutes_of_random_taps_and_drags_never_raise_an_error_nor_freeze_the_game(int seed, int width, int height)
    {
        var log = new MemoryLog();
        var library = new LevelLoader(log).LoadSets(LevelLoader.DefaultDirectory);
        var scenes = GameScenes.Create(OfflineServices.Create(), library.ToPrefabs(LevelHooks.Builder()));
        var host = new HeadlessHost(new WorldOptions { Scenes = scenes, Settings = new MemorySettingsStore(), Log = log, Seed = seed, RethrowErrors = true }, width, height)
        {
            Input = new RestlessPlayer(seed, width, height),
        };
        host.LoadScene(LoadingScene.BuildIndex);

        int levelLoads = 0, frozenFrames = 0, longestFreeze = 0;
        GameController? seen = null;
        for (int frame = 0; frame < 600 * 60; frame++)
        {
            host.Step();
            // The instance is static and may belong to another test's host or be counted already,
            // so only a new one from this world adds a load.
            if (GameController.gameCInstance is { } gc && gc != seen && gc.World == host.World) { seen = gc; levelLoads++; }
            frozenFrames = host.World.Clock.TimeScale == 0f ? frozenFrames + 1 : 0;
            longestFreeze = Math.Max(longestFreeze, frozenFrames);
        }

        Assert.Equal(0, host.World.ErrorCount);
        // The limit is 600 frozen frames in a row, ten seconds at 60 frames a second; shorter
        // pauses are allowed.
        Assert.True(longestFreeze < 10 * 60, $"the game clock stood still for {longestFreeze} frames");
        Assert.True(levelLoads >= 3, $"only {levelLoads} loads of the game scene");
    }
}
