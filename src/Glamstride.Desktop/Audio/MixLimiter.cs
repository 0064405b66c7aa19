using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glamstride.Desktop.Audio;

/// <summary>
/// A soft ceiling on everything the device plays at once. The sounds leave headroom for two
/// effects over the music; a pile-up beyond that is bent smoothly under full scale instead of
/// clipping. Stateless, so it costs nothing and never pumps the music.
/// </summary>
public static unsafe class MixLimiter
{
    /// <summary>Below this the mix passes untouched.</summary>
    public const float Knee = 0.8f;
    /// <summary>The device mixes in interleaved stereo floats.</summary>
    private const int DeviceChannels = 2;

    /// <summary>The sample unchanged up to <see cref="Knee"/>, then bent towards full scale, never reaching it.</summary>
    public static float Limit(float sample)
    {
        float size = MathF.Abs(sample);
        if (size <= Knee) return sample;
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)), sample);
    }

    public static void Apply(Span<float> samples)
    {
        foreach (ref float sample in samples) sample = Limit(sample);
    }

    /// <summary>Puts the limiter on the device's summed output; needs a ready audio device.</summary>
    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    // Called on the audio thread: no allocation, nothing that can throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) => Apply(new Span<float>(buffer, (int)frames * DeviceChannels));
}
