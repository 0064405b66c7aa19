using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop;

/// <summary>
/// The progress store a debug build's world holds: the shipped sets' progress, or the player's own
/// set's, as the debug menu chose. Program builds it and the game scene's build calls
/// <see cref="Apply"/>: the old scene has unloaded by then and the new one has not read anything,
/// so no write made while one set plays can reach the other's store.
/// </summary>
public sealed class OwnSetStores(ISettingsStore shipped, Func<ISettingsStore?> openOwn, IDebugLog told) : ISettingsStore, IOwnSetChoice, IDisposable
{
    private ISettingsStore? own;

    public bool Offered => true;
    public bool Chosen { get; private set; }
    public bool PlayingOwn { get; private set; }

    private ISettingsStore Current => PlayingOwn ? own! : shipped;

    public void Choose(bool ownSet) => Chosen = ownSet;

    /// <summary>Takes the choice up, at the start of a game scene; an own store that cannot open leaves the shipped one in play.</summary>
    public void Apply()
    {
        if (Chosen == PlayingOwn) return;
        if (Chosen && (own ??= openOwn()) is null)
        {
            told.Log("levels: your own set's progress cannot be opened; playing the shipped sets");
            Chosen = false;
            return;
        }
        Current.Checkpoint();
        PlayingOwn = Chosen;
    }

    public int GetInt(string key, int defaultValue) => Current.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Current.SetInt(key, value);
    public float GetFloat(string key, float defaultValue) => Current.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public int[] GetIntArray(string key, int[] defaultValue) => Current.GetIntArray(key, defaultValue);
    public void SetIntArray(string key, int[] value) => Current.SetIntArray(key, value);
    public bool HasKey(string key) => Current.HasKey(key);
    public void DeleteKey(string key) => Current.DeleteKey(key);
    public void DeleteAll() => Current.DeleteAll();
    public void Checkpoint() => Current.Checkpoint();
    public void BeginCheckpoint() => Current.BeginCheckpoint();

    public void Dispose()
    {
        (own as IDisposable)?.Dispose();
        (shipped as IDisposable)?.Dispose();
    }
}
