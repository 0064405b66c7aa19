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

    private readonly AesGcm aes;

    public SettingsSeal(byte[] key) => aes = new AesGcm(key, TagSize);

    public byte[] Seal(string name, byte kind, ReadOnlySpan<byte> plain)
    {
        var sealedValue = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedValue.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        aes.Encrypt(nonce, plain, sealedValue.AsSpan(NonceSize, plain.Length),
            sealedValue.AsSpan(NonceSize + plain.Length), AssociatedData(name, kind));
        return sealedValue;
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
