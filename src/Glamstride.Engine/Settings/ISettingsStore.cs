namespace Glamstride.Engine.Settings;

/// <summary>
/// Stored settings under string keys: ints, floats and int arrays. Every read names the default
/// returned when the key is missing or unreadable; a write replaces the value at once and, in a
/// store kept on disk, survives the game being killed once the call returns.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    /// <summary>The stored array as stored, or <paramref name="defaultValue"/> when missing.</summary>
    int[] GetIntArray(string key, int[] defaultValue);
    void SetIntArray(string key, int[] value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes what was written so far safe on its own, not only in a journal, before it returns.</summary>
    void Checkpoint()
    {
    }

    /// <summary>
    /// The same, finished off the caller's thread where the store can: the engine calls it at
    /// every end-of-frame scene load, which is where a level ends, so the next level does not wait
    /// for the disk. What was written before the call is in the file once it is done.
    /// </summary>
    void BeginCheckpoint() => Checkpoint();
}
