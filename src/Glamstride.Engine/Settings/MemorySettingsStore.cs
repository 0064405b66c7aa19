namespace Glamstride.Engine.Settings;

/// <summary>Stored settings held in memory only; the store of tests and of a fresh headless run.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    // One table per kind, so a write during play boxes nothing; a key lives in one table at a time.
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int[]> arrays = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var i) ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        arrays.Remove(key);
        ints[key] = value;
    }

    public float GetFloat(string key, float defaultValue) => floats.TryGetValue(key, out var f) ? f : defaultValue;

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        arrays.Remove(key);
        floats[key] = value;
    }

    // Arrays are copied both ways so a caller can never change what is stored behind the store's back.
    public int[] GetIntArray(string key, int[] defaultValue) =>
        arrays.TryGetValue(key, out var a) ? (int[])a.Clone() : defaultValue;

    public void SetIntArray(string key, int[] value)
    {
        ints.Remove(key);
        floats.Remove(key);
        arrays[key] = (int[])value.Clone();
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || arrays.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        arrays.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        arrays.Clear();
    }
}
