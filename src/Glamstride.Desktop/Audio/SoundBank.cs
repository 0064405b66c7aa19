using Glamstride.Engine.Audio;
using Glamstride.Engine.Diagnostics;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// Every recipe rendered and loaded into the audio device, a few copies of each so quick repeats
/// overlap instead of cutting each other off; a varied recipe's copies are its variants, taken in
/// turn so two in a row are never the same. Needs a ready audio device.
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

    /// <param name="rendered">Every one-shot recipe's samples, from <see cref="Render"/>: one, or a variant per copy.</param>
    public SoundBank(IReadOnlyDictionary<string, short[][]> rendered, IDebugLog log)
    {
        this.log = log;
        foreach (var (name, variants) in rendered)
        {
            var sounds = variants.Select(Load).ToArray();
            if (sounds.All(s => Raylib.IsSoundValid(s))) loaded[name] = new SoundCopies(sounds);
            else
            {
                foreach (var sound in sounds.Where(s => Raylib.IsSoundValid(s))) Raylib.UnloadSound(sound);
                log.Log($"audio: could not load the sound '{name}'");
            }
        }
        log.Log($"audio: {loaded.Count} sounds loaded");
    }

    /// <summary>Every one-shot recipe's samples, a variant per copy where it varies: plain CPU work, which may run on a worker.</summary>
    public static Dictionary<string, short[][]> Render() =>
        SoundRecipes.All.Where(r => r.Value.LoopSeconds <= 0f).ToDictionary(r => r.Key, r => Variants(r.Value), StringComparer.Ordinal);

    public static short[][] Variants(SoundRecipe recipe) =>
        recipe.Varies ? [.. Enumerable.Range(0, SoundSynth.Variants).Select(v => SoundSynth.Render(recipe, v))] : [SoundSynth.Render(recipe)];

    /// <summary>The device's pan for a request's: 1 is left and 0 right on this device, 0.5 the middle.</summary>
    public static float DevicePan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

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
        Raylib.SetSoundPan(sound, DevicePan(request.Pan));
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

    /// <summary>One sound's copies, taken in turn: its variants, or one sound and its aliases.</summary>
    private sealed class SoundCopies
    {
        private readonly Sound[] sources;
        private readonly Sound[] copies;
        private int next;
        private long countedFrame = -1;
        private int playsThisFrame;

        public SoundCopies(Sound[] variants)
        {
            sources = variants;
            copies = variants.Length > 1
                ? variants
                : [variants[0], .. Enumerable.Range(0, AliasesPerSound).Select(_ => Raylib.LoadSoundAlias(variants[0]))];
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
            var sound = copies[next];
            next = (next + 1) % copies.Length;
            return sound;
        }

        // An alias shares its source's samples, so it goes first.
        public void Unload()
        {
            foreach (var copy in copies.Skip(sources.Length)) Raylib.UnloadSoundAlias(copy);
            foreach (var source in sources) Raylib.UnloadSound(source);
        }
    }
}
