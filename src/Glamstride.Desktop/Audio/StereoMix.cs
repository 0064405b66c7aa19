using Glamstride.Engine.Audio;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// The device's mix worked out ahead of time: the tune round and round, every sound the game asked
/// for at its moment, volume, pitch and side, the held loops faded as they play, and the limiter over
/// it all. For hearing and measuring a stretch of play without an audio device.
/// </summary>
public sealed class StereoMix
{
    /// <summary>The device's loudness for a side at a pan of 0 to 1 (1 is that side only): a sine-like law, 0.69 in the middle.</summary>
    public static float SideGain(float devicePan) => 0.5f * devicePan * (3f - devicePan * devicePan);

    /// <summary>The gains of the left and right channels for a request's pan, -1 left to 1 right.</summary>
    public static (float Left, float Right) Gains(float pan)
    {
        float left = SoundBank.DevicePan(pan);
        return (SideGain(left), SideGain(1f - left));
    }

    private const float FramesPerSecond = 60f;

    private readonly Dictionary<string, short[][]> sounds;
    private readonly Dictionary<string, short[]> loops;
    private readonly short[] tune;
    private readonly Dictionary<string, int> nextVariant = [];
    private readonly float[] left, right;

    public StereoMix(double seconds, Dictionary<string, short[][]> sounds, Dictionary<string, short[]> loops, short[] tune)
    {
        this.sounds = sounds;
        this.loops = loops;
        this.tune = tune;
        int length = (int)(seconds * SoundSynth.SampleRate);
        left = new float[length];
        right = new float[length];
        var (l, r) = Gains(0f);
        for (int n = 0; n < length; n++)
        {
            float t = tune[n % tune.Length] / (float)short.MaxValue;
            left[n] = l * t;
            right[n] = r * t;
        }
    }

    /// <summary>A one-shot at <paramref name="seconds"/>, its copies taken in turn as the device takes them.</summary>
    public void Play(double seconds, SoundRequest request)
    {
        if (!sounds.TryGetValue(request.Sound, out var copies)) return;
        int copy = nextVariant.GetValueOrDefault(request.Sound);
        nextVariant[request.Sound] = (copy + 1) % copies.Length;
        Add(copies[copy], (int)(seconds * SoundSynth.SampleRate), request.Volume, request.Pitch, request.Pan, 0, int.MaxValue);
    }

    /// <summary>The frames each loop was held, as the time of each hold; the loop fades in and out around them.</summary>
    public void Hold(string sound, IReadOnlyList<(double Seconds, SoundRequest Request)> holds)
    {
        if (!loops.TryGetValue(sound, out var samples) || holds.Count == 0) return;
        int frameSamples = (int)(SoundSynth.SampleRate / FramesPerSecond);
        int frame = (int)(holds[0].Seconds * FramesPerSecond), last = (int)(holds[^1].Seconds * FramesPerSecond);
        int at = 0;
        float volume = 0f;
        var wanted = holds.ToDictionary(h => (int)(h.Seconds * FramesPerSecond), h => h.Request);
        var request = holds[0].Request;
        for (; frame * frameSamples < left.Length && (frame <= last || volume > HeldSounds.Silent); frame++)
        {
            bool held = wanted.TryGetValue(frame, out var now);
            if (held) request = now;
            volume += ((held ? now.Volume : 0f) - volume) * HeldSounds.FadePerFrame;
            at = Add(samples, frame * frameSamples, volume, request.Pitch, request.Pan, at, frameSamples);
        }
    }

    /// <summary>The mix through the limiter, as 16-bit stereo frames.</summary>
    public short[] Render()
    {
        var pcm = new short[left.Length * 2];
        for (int n = 0; n < left.Length; n++)
        {
            pcm[2 * n] = (short)MathF.Round(MixLimiter.Shape(left[n]) * short.MaxValue);
            pcm[2 * n + 1] = (short)MathF.Round(MixLimiter.Shape(right[n]) * short.MaxValue);
        }
        return pcm;
    }

    // Reads the sound from sample `from` at the pitch's rate for up to `count` output samples; a loop
    // wraps, a one-shot stops at its end. Returns where it stopped reading.
    private int Add(short[] samples, int start, float volume, float pitch, float pan, int from, int count)
    {
        var (l, r) = Gains(pan);
        bool loop = count != int.MaxValue;
        double read = from;
        for (int n = start; n < left.Length && n - start < count; n++, read += pitch)
        {
            if (!loop && read >= samples.Length - 1) break;
            double wrapped = loop ? read % samples.Length : read;
            int i = (int)wrapped;
            float frac = (float)(wrapped - i);
            float s = (samples[i] + frac * (samples[(i + 1) % samples.Length] - samples[i])) / short.MaxValue * volume;
            left[n] += l * s;
            right[n] += r * s;
        }
        return (int)(read % samples.Length);
    }
}
