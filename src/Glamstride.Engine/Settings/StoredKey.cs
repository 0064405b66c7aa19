namespace Glamstride.Engine.Settings;

/// <summary>An int setting declared once with its key and the default a missing key reads as.</summary>
public sealed record StoredInt(string Key, int Default);

/// <summary>A float setting declared once with its key and the default a missing key reads as.</summary>
public sealed record StoredFloat(string Key, float Default);

/// <summary>
/// An int-array setting. Its default depends on the reader (one zero per slot of the page it
/// fills), so the length is given at the read; a shorter stored array is padded with zeros, so
/// slots added since it was written read as the default too.
/// </summary>
public sealed record StoredIntArray(string Key);

/// <summary>Reads and writes through the typed keys, so a key's type and default are never spelled again at a call site.</summary>
public static class StoredKeyAccess
{
    public static int Get(this ISettingsStore store, StoredInt key) => store.GetInt(key.Key, key.Default);
    public static void Set(this ISettingsStore store, StoredInt key, int value) => store.SetInt(key.Key, value);

    public static float Get(this ISettingsStore store, StoredFloat key) => store.GetFloat(key.Key, key.Default);
    public static void Set(this ISettingsStore store, StoredFloat key, float value) => store.SetFloat(key.Key, value);

    public static int[] Get(this ISettingsStore store, StoredIntArray key, int length)
    {
        var stored = store.GetIntArray(key.Key, new int[length]);
        if (stored.Length >= length) return stored;
        var padded = new int[length];
        stored.CopyTo(padded, 0);
        return padded;
    }

    public static void Set(this ISettingsStore store, StoredIntArray key, int[] value) => store.SetIntArray(key.Key, value);
}
