using System.Diagnostics;
using System.Globalization;
using Glamstride.Desktop.Gallery;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// <c>--gallery DIR</c>: opens the real window, plays the gallery's moments by fixed frames and
/// saves each as DIR/name.png. Every run starts from a fresh store and the built-in configuration,
/// so the same seed gives the same pictures, whatever the player's own progress.
/// </summary>
public static class GalleryRun
{
    // Each picture's frame is drawn this many times first; the quickest draw is its cost, as other
    // programs' load on a shared machine only ever adds to it.
    private const int TimedDraws = 15;

    public static int Run(LaunchOptions options, IDebugLog log, string folder)
    {
        string scratch = Directory.CreateTempSubdirectory("glamstride-gallery-").FullName;
        try
        {
            return RunIn(options, log, folder, AppPaths.Resolve(scratch, Environment.GetEnvironmentVariable));
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Log($"gallery: could not remove {scratch}: {e.Message}"); }
        }
    }

    private static int RunIn(LaunchOptions options, IDebugLog log, string folder, AppPaths scratch)
    {
        scratch.CreateFolders();
        int seed = options.Seed ?? GalleryWorlds.DefaultSeed;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!WindowOpening.TryOpen(options.Width, options.Height, "Glamstride gallery", log)) return 1;
        int failed = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            using var renderer = new SceneRenderer(log);
            var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var director = new GalleryDirector(GalleryWorlds.ShippedGame(scratch, options, log, seed), area.Width, area.Height);
            var missing = director.Run(GalleryMoments.All(), (moment, world) =>
            {
                double cost = DrawCost(renderer, world, area);
                Raylib.BeginDrawing();
                renderer.Draw(world, area);
                if (moment.Overlay == GalleryOverlay.Pause) GameWindow.DrawPause(renderer.Hud, area);
                string path = Path.Combine(folder, moment.Name + ".png");
                if (Screenshot.Save(path) is { } why)
                {
                    Console.Error.WriteLine($"glamstride: gallery: {moment.Name}: {why}");
                    failed++;
                }
                else Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"glamstride: gallery: {path} ({cost:F1} ms a frame, {renderer.Counts.Draws} meshes, {renderer.Counts.Triangles} triangles)"));
                Raylib.EndDrawing();
            });
            foreach (var name in missing) Console.Error.WriteLine($"glamstride: gallery: moment '{name}' was never reached");
            failed += missing.Count;
        }
        finally
        {
            Raylib.CloseWindow();
        }
        string summary = string.Create(CultureInfo.InvariantCulture, $"gallery of seed {seed} in {clock.Elapsed.TotalSeconds:F1} s, {failed} failed");
        log.Log($"gallery: {summary}");
        Console.WriteLine($"glamstride: {summary}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Milliseconds to draw and present this frame, the quickest of a few draws.</summary>
    private static double DrawCost(SceneRenderer renderer, World world, PictureArea area)
    {
        double quickest = double.MaxValue;
        for (int i = 0; i < TimedDraws; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(world, area);
            Raylib.EndDrawing();
            quickest = Math.Min(quickest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return quickest;
    }
}
