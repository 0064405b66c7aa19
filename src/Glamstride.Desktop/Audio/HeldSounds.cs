using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// The looping sounds the game holds frame by frame (the engine, the wind, the café), each streamed
/// by the device and faded in while held and out once the game stops asking. Needs a ready audio
/// device; main thread only.
/// </summary>
public sealed class HeldSounds : IDisposable
{
    /// <summary>The share of the way to its new level a loop moves each frame: a tenth of a second or so to fade.</summary>
    public const float FadePerFrame = 0.15f;
    /// <summary>A loop fading out is let go below this volume.</summary>
    public const float Silent = 0.002f;

    private readonly Dictionary<string, Loop> loops = [];
    private readonly HashSet<string> reportedUnknown = [];
    private readonly IDebugLog log;

    /// <param name="rendered">Every looping recipe as a WAV file in memory that never moves, from <see cref="Render"/>.</param>
    public HeldSounds(IReadOnlyDictionary<string, byte[]> rendered, IDebugLog log)
    {
        this.log = log;
        foreach (var (name, file) in rendered)
        {
            var music = Raylib.LoadMusicStreamFromMemory(".wav", file);
            if (!Raylib.IsMusicValid(music))
            {
                log.Log($"audio: could not load the loop '{name}'");
                continue;
            }
            music.Looping = true;
            loops[name] = new Loop(file, music);
        }
    }

    /// <summary>Every looping recipe as a WAV file in pinned memory: plain CPU work, which may run on a worker.</summary>
    public static Dictionary<string, byte[]> Render() =>
        SoundRecipes.All.Where(r => r.Value.LoopSeconds > 0f)
            .ToDictionary(r => r.Key, r => WavFile.Pinned(SoundSynth.Render(r.Value), SoundSynth.SampleRate), StringComparer.Ordinal);

    public void Hold(SoundRequest request)
    {
        if (loops.TryGetValue(request.Sound, out var loop)) loop.Wanted = request;
        else if (reportedUnknown.Add(request.Sound)) log.Log($"audio: no loop named '{request.Sound}'");
    }

    /// <summary>After the game's step: each loop eased towards what was asked this frame; all wait while <paramref name="hold"/>.</summary>
    public void Update(bool hold)
    {
        foreach (var loop in loops.Values)
        {
            var wanted = loop.Wanted;
            loop.Wanted = null;
            if (hold)
            {
                if (loop.Playing) Raylib.PauseMusicStream(loop.Music);
                loop.Playing = false;
                continue;
            }
            float target = wanted?.Volume ?? 0f;
            loop.Volume += (target - loop.Volume) * FadePerFrame;
            if (loop.Volume < Silent && target == 0f)
            {
                if (loop.Playing) Raylib.PauseMusicStream(loop.Music);
                loop.Playing = false;
                loop.Volume = 0f;
                continue;
            }
            if (wanted is { } w)
            {
                Raylib.SetMusicPitch(loop.Music, w.Pitch);
                Raylib.SetMusicPan(loop.Music, SoundBank.DevicePan(w.Pan));
            }
            Raylib.SetMusicVolume(loop.Music, loop.Volume);
            if (!loop.Playing)
            {
                if (Raylib.IsMusicStreamPlaying(loop.Music)) Raylib.ResumeMusicStream(loop.Music);
                else Raylib.PlayMusicStream(loop.Music);
                loop.Playing = true;
            }
            Raylib.UpdateMusicStream(loop.Music);
        }
    }

    public void Dispose()
    {
        foreach (var loop in loops.Values) Raylib.UnloadMusicStream(loop.Music);
        loops.Clear();
    }

    // The stream reads the file from memory for as long as it plays, so the loop keeps it.
    private sealed class Loop(byte[] file, Music music)
    {
        public byte[] File { get; } = file;
        public Music Music { get; } = music;
        public SoundRequest? Wanted { get; set; }
        public float Volume { get; set; }
        public bool Playing { get; set; }
    }
}
