using Glamstride.Desktop.Audio;
using Glamstride.Game.Audio;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// <c>--export-sounds DIR</c>: renders every named sound and the background tune to WAV files in DIR,
/// one line each with its length and levels, without a window or an audio device.
/// </summary>
public static class SoundExportRun
{
    public const string TuneName = "tune";

    public static int Run(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            int missing = 0;
            foreach (string name in GameSounds.All)
            {
                if (!SoundRecipes.All.TryGetValue(name, out var recipe))
                {
                    Console.Error.WriteLine($"glamstride: no recipe for the sound '{name}'");
                    missing++;
                    continue;
                }
                Export(dir, name, SoundSynth.Render(recipe));
            }
            Export(dir, TuneName, BackgroundTune.Render());
            return missing == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"glamstride: cannot write the sounds to {dir} ({e.Message})");
            return 1;
        }
    }

    private static void Export(string dir, string name, short[] samples)
    {
        var file = new byte[WavFile.SizeOf(samples.Length)];
        WavFile.Write(samples, SoundSynth.SampleRate, file);
        string path = Path.Combine(dir, name + ".wav");
        File.WriteAllBytes(path, file);
        Console.WriteLine($"{name,-16}{SoundLevel.Measure(samples)}  {path}");
    }
}
