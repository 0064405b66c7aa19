using Glamstride.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Glamstride.Engine.Settings;

/// <summary>
/// The game's durable settings: one SQLite file of values sealed under a per-install key, read from
/// memory. The desktop host opens it at startup and hands it to the game as its
/// <see cref="ISettingsStore"/>.
/// </summary>
/// <remarks>
/// Damaged files never stop the game. The store logs one line, moves the damaged files aside (they
/// are never deleted) and carries on from defaults; a single value that fails to open is dropped
/// alone. A write that fails on the disk is logged once and the value is still kept for this run.
/// </remarks>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string databasePath;
    private readonly string keyPath;
    private readonly IDebugLog log;
    // Null when the disk could not be used: the store then lives in memory for this run.
    private SettingsDatabase? database;
    private SettingsSeal? seal;
    private bool writeFailureLogged;
    private bool disposed;

    public SqliteSettingsStore(string databasePath, string keyFilePath, IDebugLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        ArgumentException.ThrowIfNullOrEmpty(keyFilePath);
        ArgumentNullException.ThrowIfNull(log);
        this.databasePath = Path.GetFullPath(databasePath);
        keyPath = Path.GetFullPath(keyFilePath);
        this.log = log;
        try
        {
            Start();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException
                                      or SettingsDamagedException or PlatformNotSupportedException)
        {
            GoMemoryOnly();
            log.Log($"settings: cannot open {FileName} ({e.Message}); starting from defaults, changes kept in memory for this run");
        }
    }

    private string FileName => Path.GetFileName(databasePath);

    internal SqliteConnection? ConnectionForTests => database?.Connection;

    public int GetInt(string key, int defaultValue) => Read(key) is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);

    public float GetFloat(string key, float defaultValue) => Read(key) is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => Write(key, value);

    // Arrays are copied both ways so a caller can never change what is stored behind the store's back.
    public int[] GetIntArray(string key, int[] defaultValue) => Read(key) is int[] a ? (int[])a.Clone() : defaultValue;

    public void SetIntArray(string key, int[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, (int[])value.Clone());
    }

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values.Remove(key);
            if (database is null)
                return;
            try
            {
                database.Delete(key);
            }
            catch (SqliteException e)
            {
                WriteFailed(e);
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values.Clear();
            if (database is null)
                return;
            try
            {
                database.DeleteAll();
            }
            catch (SqliteException e)
            {
                WriteFailed(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            database?.Dispose();
            database = null;
            seal?.Dispose();
            seal = null;
        }
    }

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return values.GetValueOrDefault(key);
        }
    }

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values[key] = value;
            if (database is null || seal is null)
                return;
            var (kind, plain) = StoredValue.Encode(value);
            try
            {
                database.Upsert(key, kind, seal.Seal(key, kind, plain));
            }
            catch (SqliteException e)
            {
                WriteFailed(e);
            }
        }
    }

    // Later writes still go to disk, since the trouble (a full disk, say) may pass.
    private void WriteFailed(SqliteException e)
    {
        if (writeFailureLogged)
            return;
        writeFailureLogged = true;
        log.Log($"settings: cannot write {FileName} ({e.Message}); changes kept in memory for this run");
    }

    private void Start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(databasePath)!);
        Directory.CreateDirectory(Path.GetDirectoryName(keyPath)!);

        var key = InstallKey.Read(keyPath);
        if (key is { Length: not InstallKey.Length })
        {
            // Nothing in the database can open without its key, so the two are kept aside together.
            var size = key.Length > InstallKey.Length ? $"more than {InstallKey.Length}" : key.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!SetAside($"install key file holds {size} bytes, not {InstallKey.Length}", keyToo: true))
                return;
            key = null;
        }
        else if (key is null && DatabaseExists())
        {
            if (!SetAside("install key missing, so the stored values can no longer open", keyToo: false))
                return;
        }
        // The key is made before the database, so a kill between the two never strands a database without its key.
        seal = new SettingsSeal(key ?? InstallKey.Create(keyPath));

        string? damage;
        var keyToo = false;
        try
        {
            damage = Load(out keyToo);
        }
        catch (SettingsDamagedException e)
        {
            damage = e.Reason;
        }
        if (damage is null)
            return;

        CloseDatabase();
        values.Clear();
        if (!SetAside(damage, keyToo))
            return;
        if (keyToo)
        {
            seal.Dispose();
            seal = new SettingsSeal(InstallKey.Create(keyPath));
        }
        database = SettingsDatabase.Open(databasePath);
        database.MarkSound();
    }

    /// <summary>Opens the database and fills the cache; returns why the whole store is unusable, or null.</summary>
    private string? Load(out bool keyToo)
    {
        keyToo = false;
        database = SettingsDatabase.Open(databasePath);
        var rows = database.ReadAll();
        var damaged = new List<(SettingsDatabase.Row Row, string Why)>();
        foreach (var row in rows)
        {
            if (Unseal(row, out var why) is { } value)
                values[row.Key!] = value;
            else
                damaged.Add((row, why));
        }
        if (damaged.Count == 0)
        {
            database.MarkSound();
            return null;
        }
        // Not one value opening is a key that does not belong to this database, not a few bad rows.
        if (damaged.Count == rows.Count)
        {
            keyToo = true;
            return "no stored value opens with the install key";
        }

        log.Log(damaged is [var (only, onlyWhy)]
            ? $"settings: stored value {Describe(only)} damaged ({onlyWhy}); dropped, using its default"
            : $"settings: {damaged.Count} stored values damaged ({string.Join(", ", damaged.Select(d => Describe(d.Row)))}); dropped, using their defaults");
        database.MarkSound();
        try
        {
            database.DeleteRows(damaged.Select(d => d.Row.RowId));
        }
        catch (SqliteException e)
        {
            WriteFailed(e);
        }
        return null;
    }

    private object? Unseal(SettingsDatabase.Row row, out string why)
    {
        if (row is not { Key: { } key, Kind: { } kind, Sealed: { } sealedValue })
        {
            why = "row has missing or mistyped columns";
            return null;
        }
        var plain = seal!.Open(key, kind, sealedValue);
        if (plain is null)
        {
            why = "does not open under its key";
            return null;
        }
        var value = StoredValue.Decode(kind, plain);
        why = value is null ? "wrong kind or length" : "";
        return value;
    }

    private static string Describe(SettingsDatabase.Row row) => row.Key is { } key ? $"'{key}'" : $"row {row.RowId}";

    /// <summary>Moves the damaged files aside and logs the one line; false when they could not be moved and the store went to memory.</summary>
    private bool SetAside(string reason, bool keyToo)
    {
        IReadOnlyList<string> keptAs;
        try
        {
            keptAs = DamagedFiles.SetAside(databasePath, keyToo ? keyPath : null, DateTimeOffset.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GoMemoryOnly();
            log.Log($"settings: store damaged ({reason}); could not move it aside ({e.Message}), starting from defaults, changes kept in memory for this run");
            return false;
        }
        log.Log(keptAs.Count == 0
            ? $"settings: store damaged ({reason}); starting from defaults"
            : $"settings: store damaged ({reason}); kept aside as {DescribeKept(keptAs)}, starting from defaults");
        return true;
    }

    // "progress.db.damaged-X (with its -wal and -shm), install.key.damaged-X": side files follow their database.
    private static string DescribeKept(IReadOnlyList<string> keptAs)
    {
        var entries = new List<(string Name, List<string> Sides)>();
        foreach (var name in keptAs)
        {
            var side = name.EndsWith("-wal", StringComparison.Ordinal) || name.EndsWith("-shm", StringComparison.Ordinal);
            if (side && entries.Count > 0)
                entries[^1].Sides.Add(name[^4..]);
            else
                entries.Add((name, []));
        }
        return string.Join(", ", entries.Select(e => e.Sides.Count == 0 ? e.Name : $"{e.Name} (with its {string.Join(" and ", e.Sides)})"));
    }

    private bool DatabaseExists() => File.Exists(databasePath) || File.Exists(databasePath + "-wal");

    private void GoMemoryOnly()
    {
        CloseDatabase();
        seal?.Dispose();
        seal = null;
        values.Clear();
    }

    private void CloseDatabase()
    {
        database?.Dispose();
        database = null;
    }
}
