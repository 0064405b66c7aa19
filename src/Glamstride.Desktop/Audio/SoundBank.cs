using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// Every recipe rendered once and loaded into the audio device, with a few aliases of each so
/// quick repeats overlap instead of cutting each other off. Needs a ready audio device.
/// </summary>
public sealed unsafe class SoundBank : IDisposable
{
    private const int AliasesPerSound = 3;
    /// <summary>More of the same sound in one frame only adds up to a louder, harsher one.</summary>
    private const int MostPlaysPerFrame = 4;
    private const int BitsPerSample = 16;

    private readonly Dictionary<string, SoundCopies> loaded = [];
    private readonly HashSet<string> reportedUnknown = [];
    private readonly IDebugLog log;
    private long frame;

    /// <param name="rendered">Every recipe's samples, from <see cref="Render"/>.</param>
    public SoundBank(IReadOnlyDictionary<string, short[]> rendered, IDebugLog log)
    {
        this.log = log;
        foreach (var (name, samples) in rendered)
        {
            var sound = Load(samples);
            if (Raylib.IsSoundValid(sound)) loaded[name] = new SoundCopies(sound);
            else log.Log($"audio: could not load the sound '{name}'");
        }
        log.Log($"audio: {loaded.Count} sounds loaded");
    }

    /// <summary>Every recipe's samples: plain CPU work, which needs no device and may run on a worker.</summary>
    public static Dictionary<string, short[]> Render() =>
        SoundRecipes.All.ToDictionary(r => r.Key, r => SoundSynth.Render(r.Value), StringComparer.Ordinal);

    /// <summary>Starts a new frame for the per-frame limit on repeats.</summary>
    public void NextFrame() => frame++;

    public void Play(SoundRequest request)
    {
        if (!loaded.TryGetValue(request.Sound, out var copies))
        {
            if (reportedUnknown.Add(request.Sound)) log.Log($"audio: no sound named '{request.Sound}'");
            return;
        }
        if (!copies.TakePlay(frame)) return;
        var sound = copies.Next();
        Raylib.SetSoundVolume(sound, request.Volume);
        Raylib.SetSoundPitch(sound, request.Pitch);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var copies in loaded.Values) copies.Unload();
        loaded.Clear();
    }

    // The device copies the samples, so they need pinning only for the call.
    private static Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = BitsPerSample,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>One sound and its aliases, taken in turn.</summary>
    private sealed class SoundCopies
    {
        private readonly Sound source;
        private readonly Sound[] aliases;
        private int next;
        private long countedFrame = -1;
        private int playsThisFrame;

        public SoundCopies(Sound source)
        {
            this.source = source;
            aliases = [.. Enumerable.Range(0, AliasesPerSound).Select(_ => Raylib.LoadSoundAlias(source))];
        }

        public bool TakePlay(long frame)
        {
            if (frame != countedFrame)
            {
                countedFrame = frame;
                playsThisFrame = 0;
            }
            if (playsThisFrame == MostPlaysPerFrame) return false;
            playsThisFrame++;
            return true;
        }

        public Sound Next()
        {
            var sound = next == 0 ? source : aliases[next - 1];
            next = (next + 1) % (AliasesPerSound + 1);
            return sound;
        }

        // An alias shares its source's samples, so it goes first.
        public void Unload()
        {
            foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(source);
        }
    }
}
