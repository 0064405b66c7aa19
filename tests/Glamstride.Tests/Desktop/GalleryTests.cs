/*
 * Plays the gallery's script through GalleryDirector in a temporary folder and notes, for each
 * moment, the frame, the camera and the runner's position. The test compares the names with a
 * fixed list, then plays again with the same seed and compares the whole record.
 */
using System.Numerics;
using Glamstride.Desktop;
using Glamstride.Desktop.Gallery;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Runner;
using Glamstride.Tests.Platform;

namespace Glamstride.Tests.Desktop;

/// <summary>The gallery's script played without a window: every moment comes, and comes the same way each time.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// Compared after sorting, so the order here is free, but names and counts must match: a new
    /// moment has to be added, and one reached twice fails.
    /// </summary>
    private static readonly string[] Wanted =
    [
        "first-tutorial", "start", "tutorial", "bonus", "pickups", "fan", "after-fan", "pickup-burst", "row-of-five", "glide", "umbrella", "skates", "drop", "fall", "fall-follow", "finish", "walk-to-car",
        "rush-before-hold", "rush-ride", "multiplier-reached", "markers", "win", "lose", "dress-unlock", "chest-room", "shop-hair", "shop-bags",
        "upgrades", "settings", "wheel", "wheel-prize", "wheel-banner", "atm", "pause", "top-car", "partner-in-love", "partner-disgusted", "heart-journey", "car-showcase", "win-early-triple",
    ];

    /// <summary>
    /// Record equality compares the frame and both vectors with no tolerance, so the smallest drift
    /// between two plays fails, as does a different order of moments.
    /// </summary>
    private sealed record Shot(string Name, long Frame, Vector3 Camera, Vector3 Runner);

    private static (List<Shot> Shots, List<string> Missing, MemoryLog Log) Play(int seed)
    {
        using var scratch = new TempDir();
        var log = new MemoryLog();
        var paths = AppPaths.Resolve(scratch.Path, _ => null);
        paths.CreateFolders();
        var director = new GalleryDirector(GalleryWorlds.ShippedGame(paths, new LaunchOptions(), log, seed), 540, 960);
        var shots = new List<Shot>();
        var missing = director.Run(GalleryMoments.All(), (moment, world) => shots.Add(new Shot(moment.Name, world.Clock.FrameCount,
            world.FindWithTag("MainCamera")!.Transform.Position, DragControls.playerCInstance!.animatedModelGO.Transform.Position)));
        return (shots, missing, log);
    }

    [Fact]
    public void Every_moment_is_reached_once_and_the_same_seed_replays_it_exactly()
    {
        var first = Play(GalleryWorlds.DefaultSeed);
        Assert.Empty(first.Missing);
        Assert.Equal(Wanted.Order(), first.Shots.Select(s => s.Name).Order());
        Assert.Equal(first.Shots, Play(GalleryWorlds.DefaultSeed).Shots);
    }
}
