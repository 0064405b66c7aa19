using System.Security.Cryptography;

namespace Glamstride.Engine.Settings;

/// <summary>Reads and creates the per-install key file that seals stored settings; used by the SQLite store.</summary>
internal static class InstallKey
{
    public const int Length = 32;
    private const string BuildingSuffix = ".new";

    /// <summary>Removes a key a start killed while making it left beside its place; nothing ever used it.</summary>
    public static void RemoveBuilding(string path) => File.Delete(path + BuildingSuffix);

    /// <summary>
    /// The file's bytes, or null when there is no key file. A file far too long is not read in
    /// full: anything but <see cref="Length"/> bytes is damaged whatever it holds.
    /// </summary>
    public static byte[]? Read(string path)
    {
        PrivateFiles.RefuseLink(path);
        if (!File.Exists(path))
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[Math.Min(file.Length, Length + 1)];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Creates a fresh key file and returns the key; the file must not exist.</summary>
    public static byte[] Create(string path)
    {
        var key = RandomNumberGenerator.GetBytes(Length);
        // Written whole, so a kill mid-write never leaves a short key file that would later read as
        // damaged, and to disk, since everything sealed depends on it. The temporary only ever held
        // a key nothing used; private from its creation, the key is never readable by others.
        PrivateFiles.WriteWhole(path, path + BuildingSuffix, key, durable: true, overwrite: false);
        return key;
    }
}
