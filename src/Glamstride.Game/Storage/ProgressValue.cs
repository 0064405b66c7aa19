using Glamstride.Engine.Settings;

namespace Glamstride.Game.Storage;

/// <summary>
/// One value of <see cref="PlayerProgress"/>: the value the game plays with, and the copy in the
/// store, which changes only when <see cref="Save"/> is called. The game often changes a value
/// first and saves it a moment later, so the two are kept apart.
/// </summary>
public sealed class ProgressInt(ISettingsStore store, StoredInt key, int beforeLoad = 0)
{
    public int Value { get; set; } = beforeLoad;

    /// <summary>What the store holds now, whatever <see cref="Value"/> says.</summary>
    public int Saved => store.Get(key);

    public void Load() => Value = Saved;

    public void Save() => store.Set(key, Value);
}

/// <summary>The float twin of <see cref="ProgressInt"/>.</summary>
public sealed class ProgressFloat(ISettingsStore store, StoredFloat key)
{
    public float Value { get; set; }

    public float Saved => store.Get(key);

    public void Load() => Value = Saved;

    public void Save() => store.Set(key, Value);
}
