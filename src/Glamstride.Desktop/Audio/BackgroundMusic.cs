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

    /// <param name="tune">The tune from <see cref="Render"/>.</param>
    public BackgroundMusic(RenderedTune tune, IDebugLog log)
    {
        file = tune.File;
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
            $"audio: music loaded, a {tune.Seconds:F1} s loop made in {tune.RenderMs:F0} ms"));
    }

    /// <summary>The tune as a WAV file in memory that never moves: plain CPU work, which may run on a worker.</summary>
    public static RenderedTune Render()
    {
        var clock = Stopwatch.StartNew();
        short[] samples = BackgroundTune.Render();
        return new RenderedTune(WavFile.Pinned(samples, SoundSynth.SampleRate), samples.Length / (double)SoundSynth.SampleRate, clock.Elapsed.TotalMilliseconds);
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

/// <summary>The background tune as a WAV file in pinned memory, its length and what it took to make.</summary>
public sealed record RenderedTune(byte[] File, double Seconds, double RenderMs);
