using System.Buffers.Binary;

namespace Glamstride.Engine.Settings;

/// <summary>Turns a stored setting (int, float or int array) into its kind and little-endian bytes and back; used by the SQLite store.</summary>
internal static class StoredValue
{
    public const byte IntKind = 1;
    public const byte FloatKind = 2;
    public const byte IntArrayKind = 3;

    public static (byte Kind, byte[] Bytes) Encode(object value)
    {
        switch (value)
        {
            case int i:
                var intBytes = new byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(intBytes, i);
                return (IntKind, intBytes);
            case float f:
                var floatBytes = new byte[4];
                BinaryPrimitives.WriteSingleLittleEndian(floatBytes, f);
                return (FloatKind, floatBytes);
            case int[] a:
                var arrayBytes = new byte[a.Length * 4];
                for (var n = 0; n < a.Length; n++)
                    BinaryPrimitives.WriteInt32LittleEndian(arrayBytes.AsSpan(n * 4), a[n]);
                return (IntArrayKind, arrayBytes);
            default:
                throw new ArgumentException($"cannot store a {value.GetType().Name}", nameof(value));
        }
    }

    /// <summary>The value, or null when the kind is unknown or the length does not fit it.</summary>
    public static object? Decode(long kind, ReadOnlySpan<byte> bytes)
    {
        switch (kind)
        {
            case IntKind when bytes.Length == 4:
                return BinaryPrimitives.ReadInt32LittleEndian(bytes);
            case FloatKind when bytes.Length == 4:
                return BinaryPrimitives.ReadSingleLittleEndian(bytes);
            case IntArrayKind when bytes.Length % 4 == 0:
                var a = new int[bytes.Length / 4];
                for (var n = 0; n < a.Length; n++)
                    a[n] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(n * 4)..]);
                return a;
            default:
                return null;
        }
    }
}
