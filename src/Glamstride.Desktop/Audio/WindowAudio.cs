using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// The window's sound: the audio device, the game's sounds, its held loops and the background tune. It starts once
/// the first frame is on screen, and the sounds are rendered on a worker and join when they are ready,
/// so neither the device nor the synthesis holds up the first picture; plays asked for before then
/// are dropped, as they would be without a device. Main thread only, like the window.
/// </summary>
public sealed class WindowAudio(AudioMixer mixer, IDebugLog log) : IDisposable
{
    // Held here: the device calls it from its own thread for as long as it is attached.
    private readonly AudioCallback<float> limiter = MixLimiter.Apply;
    private bool device;
    private Task<Rendered>? rendering;
    private SoundBank? sounds;
    private HeldSounds? loops;
    private BackgroundMusic? music;
    private float appliedVolume = -1f;

    /// <summary>Opens the device and starts rendering the sounds; later calls do nothing.</summary>
    public void Start()
    {
        if (device || rendering is not null) return;
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        device = Raylib.IsAudioDeviceReady();
        if (!device)
        {
            log.Log("audio: no audio device; playing silent");
            Console.Error.WriteLine("glamstride: no audio device; playing silent");
            // Marks the start as done: without a device there is nothing to render for.
            rendering = Task.FromResult<Rendered>(null!);
            return;
        }
        Raylib.AttachAudioMixedProcessor(limiter);
        rendering = Task.Run(() => new Rendered(SoundBank.Render(), HeldSounds.Render(), BackgroundMusic.Render()));
    }

    /// <summary>At the top of each frame, before the game plays anything.</summary>
    public void NextFrame()
    {
        if (device && sounds is null && rendering is { IsCompleted: true }) Attach(rendering.GetAwaiter().GetResult());
        sounds?.NextFrame();
    }

    /// <summary>After the game's step: its volume, and the music fed, or held where it is.</summary>
    public void Update(bool hold)
    {
        if (sounds is null) return;
        float volume = mixer.DeviceVolume;
        if (volume != appliedVolume)
        {
            appliedVolume = volume;
            Raylib.SetMasterVolume(volume);
        }
        music?.Update(hold);
        loops?.Update(hold);
    }

    private void Attach(Rendered rendered)
    {
        sounds = new SoundBank(rendered.Sounds, log);
        mixer.Played += sounds.Play;
        loops = new HeldSounds(rendered.Loops, log);
        mixer.Held += loops.Hold;
        music = new BackgroundMusic(rendered.Tune, log);
    }

    // The sounds and the music live in the device, so they go before it closes.
    public void Dispose()
    {
        if (!device) return;
        // A rendering still running holds nothing of the device's; its result is simply dropped.
        Raylib.DetachAudioMixedProcessor(limiter);
        music?.Dispose();
        if (loops is not null)
        {
            mixer.Held -= loops.Hold;
            loops.Dispose();
        }
        if (sounds is not null)
        {
            mixer.Played -= sounds.Play;
            sounds.Dispose();
        }
        Raylib.CloseAudioDevice();
        device = false;
    }

    private sealed record Rendered(Dictionary<string, short[][]> Sounds, Dictionary<string, byte[]> Loops, RenderedTune Tune);
}
