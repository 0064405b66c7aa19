using System.Globalization;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// <c>--export-sounds DIR</c>: every named sound and the background tune as WAV files, so that
/// anyone can listen to them and measure them; prints each one's peak and RMS level.
/// </summary>
public static class SoundExport
{
    public const string TuneName = "tune";

    /// <summary>The sounds by name as the game renders them, the tune last.</summary>
    public static IEnumerable<(string Name, short[] Samples)> Rendered()
    {
        foreach (var (name, recipe) in SoundRecipes.All.OrderBy(p => p.Key, StringComparer.Ordinal)) yield return (name, SoundSynth.Render(recipe));
        yield return (TuneName, BackgroundTune.Render());
    }

    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (name, samples) in Rendered())
            {
                var bytes = new byte[WavFile.SizeOf(samples.Length)];
                WavFile.Write(samples, SoundSynth.SampleRate, bytes);
                string path = Path.Combine(folder, name + ".wav");
                File.WriteAllBytes(path, bytes);
                var levels = SoundLevels.Of(samples);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-16} peak {levels.PeakDb,6:F1} dBFS  rms {levels.RmsDb,6:F1} dBFS  {samples.Length / (double)SoundSynth.SampleRate:F2} s  {path}"));
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"glamstride: cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
    }
}
