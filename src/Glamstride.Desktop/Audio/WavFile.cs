using System.Buffers.Binary;
using System.Text;

namespace Glamstride.Desktop.Audio;

/// <summary>Mono (or interleaved stereo) 16-bit samples as the bytes of a WAV file, for an audio device that takes files.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;
    private const int FormatChunkBytes = 16;
    private const short Pcm = 1;
    private const short Mono = 1;
    private const short BytesPerSample = sizeof(short);

    public static int SizeOf(int sampleCount) => HeaderBytes + sampleCount * BytesPerSample;

    /// <summary>Mono samples as a file in memory that never moves, for a stream that reads it while it plays.</summary>
    public static byte[] Pinned(ReadOnlySpan<short> samples, int sampleRate)
    {
        var file = GC.AllocateUninitializedArray<byte>(SizeOf(samples.Length), pinned: true);
        Write(samples, sampleRate, file);
        return file;
    }

    /// <summary>Writes the file into <paramref name="file"/>, which must be <see cref="SizeOf"/> the samples long.</summary>
    public static void Write(ReadOnlySpan<short> samples, int sampleRate, Span<byte> file, short channels = Mono)
    {
        short bytesPerFrame = (short)(channels * BytesPerSample);
        ArgumentOutOfRangeException.ThrowIfNotEqual(file.Length, SizeOf(samples.Length), nameof(file));
        int dataBytes = samples.Length * BytesPerSample;
        Encoding.ASCII.GetBytes("RIFF", file[0..4]);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], file.Length - 8);
        Encoding.ASCII.GetBytes("WAVE", file[8..12]);
        Encoding.ASCII.GetBytes("fmt ", file[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], FormatChunkBytes);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], Pcm);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], BytesPerSample * 8);
        Encoding.ASCII.GetBytes("data", file[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
        var data = file[HeaderBytes..];
        for (int n = 0; n < samples.Length; n++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(n * BytesPerSample)..], samples[n]);
    }
}
