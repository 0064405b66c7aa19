using System.Security.Cryptography;
using System.Text;

namespace Glamstride.Engine.Settings;

/// <summary>Seals and opens stored values with AES-GCM under the install key; used by the SQLite store.</summary>
/// <remarks>
/// A sealed value is nonce (12) | ciphertext | tag (16). The key name and the kind are the associated
/// data, so a value copied under another key, or relabelled as another kind, fails to open.
/// </remarks>
internal sealed class SettingsSeal : IDisposable
{
    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>The plain length of an int or a float.</summary>
    public const int ScalarSize = 4;
    // Room for a key's name in the associated data without an array; longer names get one.
    private const int NameRoom = 128;

    private readonly AesGcm aes;
    private readonly byte[] sealedScalar = new byte[NonceSize + ScalarSize + TagSize];

    public SettingsSeal(byte[] key) => aes = new AesGcm(key, TagSize);

    public byte[] Seal(string name, byte kind, ReadOnlySpan<byte> plain)
    {
        var sealedValue = new byte[NonceSize + plain.Length + TagSize];
        SealInto(sealedValue, name, kind, plain);
        return sealedValue;
    }

    /// <summary>
    /// Seals an int or a float into one buffer kept for that and overwritten by the next call, so
    /// the writes made during play allocate nothing; the caller hands it on before sealing again.
    /// </summary>
    public byte[] SealScalar(string name, byte kind, ReadOnlySpan<byte> plain)
    {
        if (plain.Length != ScalarSize) throw new ArgumentException($"a scalar is {ScalarSize} bytes", nameof(plain));
        SealInto(sealedScalar, name, kind, plain);
        return sealedScalar;
    }

    private void SealInto(Span<byte> sealedValue, string name, byte kind, ReadOnlySpan<byte> plain)
    {
        var nonce = sealedValue[..NonceSize];
        RandomNumberGenerator.Fill(nonce);
        int nameBytes = Encoding.UTF8.GetByteCount(name);
        Span<byte> associated = nameBytes < NameRoom ? stackalloc byte[1 + nameBytes] : new byte[1 + nameBytes];
        associated[0] = kind;
        Encoding.UTF8.GetBytes(name, associated[1..]);
        aes.Encrypt(nonce, plain, sealedValue.Slice(NonceSize, plain.Length), sealedValue.Slice(NonceSize + plain.Length, TagSize), associated);
    }

    /// <summary>The plain bytes, or null when the value does not open under this key, name and kind.</summary>
    public byte[]? Open(string name, long kind, byte[] sealedValue)
    {
        if (sealedValue.Length < NonceSize + TagSize || kind is < byte.MinValue or > byte.MaxValue)
            return null;
        var plain = new byte[sealedValue.Length - NonceSize - TagSize];
        try
        {
            aes.Decrypt(sealedValue.AsSpan(0, NonceSize), sealedValue.AsSpan(NonceSize, plain.Length),
                sealedValue.AsSpan(NonceSize + plain.Length), plain, AssociatedData(name, (byte)kind));
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static byte[] AssociatedData(string name, byte kind)
    {
        var data = new byte[1 + Encoding.UTF8.GetByteCount(name)];
        data[0] = kind;
        Encoding.UTF8.GetBytes(name, data.AsSpan(1));
        return data;
    }

    public void Dispose() => aes.Dispose();
}
