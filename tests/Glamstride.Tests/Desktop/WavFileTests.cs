/*
 * Has WavFile fill a buffer of exactly SizeOf bytes, then reads back each header field at its
 * fixed offset and the samples after it.
 */
using System.Buffers.Binary;
using System.Text;
using Glamstride.Desktop.Audio;

namespace Glamstride.Tests.Desktop;

public sealed class WavFileTests
{
    /// <summary>
    /// The empty array must still give a complete 44-byte header. In 0x0102 the two bytes differ,
    /// so a swapped byte order would show, and the negative and extreme values check the sign and
    /// full range.
    /// </summary>
    public static TheoryData<short[]> Samples => new([], [0x0102, -2, short.MaxValue, short.MinValue]);

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_file_is_a_mono_16_bit_pcm_wav_of_exactly_the_samples(short[] samples)
    {
        var file = new byte[WavFile.SizeOf(samples.Length)];

        WavFile.Write(samples, 44100, file);

        var bytes = file.AsSpan();
        Assert.Equal(44 + 2 * samples.Length, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, eight bytes: four samples
        // make a 52-byte file and a size of 44.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));      // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));  // bytes a second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]));      // bytes a frame
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));     // bits a sample
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(2 * samples.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
        Assert.Equal(samples, Enumerable.Range(0, samples.Length).Select(n => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * n))));
    }
}
