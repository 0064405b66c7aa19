namespace Glamstride.Engine.Settings;

/// <summary>Stored settings held in memory only; the store of tests and of a fresh headless run.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => values[key] = value;

    // Arrays are copied both ways so a caller can never change what is stored behind the store's back.
    public int[] GetIntArray(string key, int[] defaultValue) =>
        values.TryGetValue(key, out var v) && v is int[] a ? (int[])a.Clone() : defaultValue;

    public void SetIntArray(string key, int[] value) => values[key] = (int[])value.Clone();

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();
}
