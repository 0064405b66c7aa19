using System.Diagnostics;
using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// The background tune rendered at start and streamed round and round by the audio device.
/// Needs a ready audio device; <see cref="Update"/> once a frame keeps the stream fed.
/// </summary>
public sealed class BackgroundMusic : IDisposable
{
    // The stream reads the file from this memory for as long as it plays, so it must never move.
    private readonly byte[] file;
    private readonly Music music;
    private readonly bool loaded;
    private bool held;

    public BackgroundMusic(IDebugLog log)
    {
        var clock = Stopwatch.StartNew();
        short[] samples = BackgroundTune.Render();
        file = GC.AllocateUninitializedArray<byte>(WavFile.SizeOf(samples.Length), pinned: true);
        WavFile.Write(samples, SoundSynth.SampleRate, file);
        double renderMs = clock.Elapsed.TotalMilliseconds;

        music = Raylib.LoadMusicStreamFromMemory(".wav", file);
        loaded = Raylib.IsMusicValid(music);
        if (!loaded)
        {
            log.Log("audio: could not load the music");
            return;
        }
        // The tune is rendered at the level it plays at, under the effects.
        music.Looping = true;
        Raylib.PlayMusicStream(music);
        log.Log(string.Create(CultureInfo.InvariantCulture,
            $"audio: music loaded, a {samples.Length / (double)SoundSynth.SampleRate:F1} s loop made in {renderMs:F0} ms"));
    }

    /// <summary>Feeds the stream; while <paramref name="hold"/> is true the music waits where it is.</summary>
    public void Update(bool hold)
    {
        if (!loaded) return;
        if (hold != held)
        {
            held = hold;
            if (hold) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadMusicStream(music);
    }
}
