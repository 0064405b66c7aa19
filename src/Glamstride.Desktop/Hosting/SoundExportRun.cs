using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// <c>--export-sounds DIR</c>: renders every named sound, the loops and the background tune to WAV
/// files in DIR, one line each with its length and levels, and the whole sound track of one level
/// played by the bot as <see cref="LevelMixName"/>, without a window or an audio device.
/// </summary>
public static class SoundExportRun
{
    public const string TuneName = "tune";
    public const string LevelMixName = "level-mix";

    public static int Run(LaunchOptions options, string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            int missing = 0;
            var sounds = new Dictionary<string, short[][]>(StringComparer.Ordinal);
            var loops = new Dictionary<string, short[]>(StringComparer.Ordinal);
            foreach (string name in GameSounds.All.Concat(GameSounds.Loops))
            {
                if (!SoundRecipes.All.TryGetValue(name, out var recipe))
                {
                    Console.Error.WriteLine($"glamstride: no recipe for the sound '{name}'");
                    missing++;
                    continue;
                }
                var copies = SoundBank.Variants(recipe);
                if (recipe.LoopSeconds > 0f) loops[name] = copies[0];
                else sounds[name] = copies;
                Export(dir, name, copies[0]);
            }
            short[] tune = BackgroundTune.Render();
            Export(dir, TuneName, tune);
            Export(dir, LevelMixName, LevelMixRecording.Record(options, sounds, loops, tune), channels: 2);
            return missing == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"glamstride: cannot write the sounds to {dir} ({e.Message})");
            return 1;
        }
    }

    private static void Export(string dir, string name, short[] samples, short channels = 1)
    {
        var file = new byte[WavFile.SizeOf(samples.Length)];
        WavFile.Write(samples, SoundSynth.SampleRate, file, channels);
        string path = Path.Combine(dir, name + ".wav");
        File.WriteAllBytes(path, file);
        // A stereo mix is measured on its left channel's frames, its length in frames.
        var measured = channels == 1 ? samples : [.. samples.Where((_, i) => i % channels == 0)];
        Console.WriteLine($"{name,-16}{SoundLevel.Measure(measured)}  {path}");
    }
}
