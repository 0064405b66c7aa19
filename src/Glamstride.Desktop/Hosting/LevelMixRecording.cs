using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Gallery;
using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// The whole sound track of one level as a player hears it: the gallery's first level played by the
/// bot, every sound it asks for noted with its moment, then mixed over the tune as the device would.
/// </summary>
public static class LevelMixRecording
{
    /// <summary>Past the win screen's count, so the cheer and the applause ring out.</summary>
    private const double TailSeconds = 2;

    /// <summary>Interleaved 16-bit stereo; the one-shots' copies, the loops and the tune as the window renders them.</summary>
    public static short[] Record(LaunchOptions options, Dictionary<string, short[][]> sounds, Dictionary<string, short[]> loops, short[] tune)
    {
        var played = new List<(double Seconds, SoundRequest Request)>();
        var held = new Dictionary<string, List<(double, SoundRequest)>>();
        double end = 0;
        string scratch = Directory.CreateTempSubdirectory("glamstride-level-mix-").FullName;
        try
        {
            var paths = AppPaths.Resolve(scratch, Environment.GetEnvironmentVariable);
            paths.CreateFolders();
            var log = new MemoryLog();
            var director = new GalleryDirector(GalleryWorlds.ShippedGame(paths, options, log, GalleryWorlds.DefaultSeed), options.Width, options.Height)
            {
                Opened = world =>
                {
                    world.Audio.Played += r => played.Add((world.Clock.UnscaledTime, r));
                    world.Audio.Held += r =>
                    {
                        if (!held.TryGetValue(r.Sound, out var holds)) held[r.Sound] = holds = [];
                        holds.Add((world.Clock.UnscaledTime, r));
                    };
                },
            };
            director.Run([GalleryMoments.All()[0]], (_, world) => end = world.Clock.UnscaledTime);
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"glamstride: could not remove {scratch}: {e.Message}"); }
        }
        var mix = new StereoMix(end + TailSeconds, sounds, loops, tune);
        foreach (var (seconds, request) in played) mix.Play(seconds, request);
        foreach (var (sound, holds) in held) mix.Hold(sound, holds);
        return mix.Render();
    }
}
