using System.Reflection;
using Glamstride.Engine.Settings;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Replays;

/// <summary>The stored progress as a list of its keys and values: what a replay starts from, taken when recording and put back when playing.</summary>
public static class ProgressSnapshot
{
    private static readonly object[] keys = typeof(StoredKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => f.GetValue(null)!)
        .Where(k => k is StoredInt or StoredFloat or StoredIntArray)
        .ToArray();

    public static List<KeyValuePair<string, object>> Take(ISettingsStore store)
    {
        var entries = new List<KeyValuePair<string, object>>();
        foreach (var key in keys)
        {
            switch (key)
            {
                case StoredInt i when store.HasKey(i.Key): entries.Add(new(i.Key, store.Get(i))); break;
                case StoredFloat f when store.HasKey(f.Key): entries.Add(new(f.Key, store.Get(f))); break;
                case StoredIntArray a when store.HasKey(a.Key): entries.Add(new(a.Key, store.GetIntArray(a.Key, []))); break;
            }
        }
        return entries;
    }

    /// <summary>Replaces everything in the store with the entries.</summary>
    public static void Restore(ISettingsStore store, IEnumerable<KeyValuePair<string, object>> entries)
    {
        store.DeleteAll();
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case int[] a: store.SetIntArray(key, a); break;
            }
        }
    }
}
