using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Glamstride.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Glamstride.Engine.Settings;

/// <summary>
/// The game's stored settings on disk: one SQLite file of values sealed under a per-install key,
/// read from memory. A write is committed to the journal before it returns, so it survives the game
/// being killed; the journal is not synced per write, so a power cut may lose the last writes. The desktop host opens it at startup and hands it to the game as its
/// <see cref="ISettingsStore"/>.
/// </summary>
/// <remarks>
/// Damaged files never stop the game. Damage found at open or later, while saving, is handled
/// alike: one log line, the damaged files moved aside (they are never deleted) and a fresh store
/// that carries over every value that still reads. A folder that cannot be written plays from
/// what it holds without saving. One game owns a store at a time (<see cref="SettingsInUseException"/>).
/// </remarks>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string databasePath;
    private readonly string keyPath;
    private readonly IDebugLog log;
    private readonly FileStream? storeLock;
    // Null when the disk cannot be used: the store then lives in memory for this run.
    private SettingsDatabase? database;
    private SettingsSeal? seal;
    private bool writeFailureLogged;
    private bool disposed;
    // A fold of the journal running on a worker through its own connection.
    private Task? folding;
    private Exception? foldFailure;

    /// <exception cref="SettingsInUseException">another game has the store open</exception>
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
            PrivateFiles.CreateFolder(Path.GetDirectoryName(this.databasePath)!);
            PrivateFiles.CreateFolder(Path.GetDirectoryName(keyPath)!);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            PlayWithoutSaving(e.Message);
            return;
        }
        storeLock = StoreLock.Take(this.databasePath + ".lock");
        try
        {
            Start();
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            PlayWithoutSaving(e.Message);
        }
    }

    private string FileName => Path.GetFileName(databasePath);

    internal SqliteConnection? ConnectionForTests => database?.Connection;
    internal Task? FoldingForTests => folding;

    public int GetInt(string key, int defaultValue) => Read(key) is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        Span<byte> plain = stackalloc byte[SettingsSeal.ScalarSize];
        BinaryPrimitives.WriteInt32LittleEndian(plain, value);
        WriteScalar(key, value, StoredValue.IntKind, plain);
    }

    public float GetFloat(string key, float defaultValue) => Read(key) is float f ? f : defaultValue;

    public void SetFloat(string key, float value)
    {
        Span<byte> plain = stackalloc byte[SettingsSeal.ScalarSize];
        BinaryPrimitives.WriteSingleLittleEndian(plain, value);
        WriteScalar(key, value, StoredValue.FloatKind, plain);
    }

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
            OnDisk(db => db.Delete(key));
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values.Clear();
            OnDisk(db => db.DeleteAll());
        }
    }

    /// <summary>Folds the journal into the file, so a damaged journal can cost no more than what came after.</summary>
    public void Checkpoint()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // One fold at a time: a second would find the first holding the journal.
            FinishFolding();
            OnDisk(db => db.Checkpoint());
        }
    }

    /// <summary>
    /// Folds the journal on a worker, through a connection of its own: the fold waits on the disk
    /// for milliseconds, while reads and writes go on. A failure is handled at the next call that
    /// finds the fold done, as if that call had met it; closing the store waits for the fold.
    /// </summary>
    public void BeginCheckpoint()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            FinishFolding();
            if (database is null)
                return;
            var path = databasePath;
            folding = Task.Run(() =>
            {
                try
                {
                    SettingsDatabase.FoldAside(path);
                }
                catch (Exception e) when (IsDiskTrouble(e))
                {
                    foldFailure = e;
                }
            });
        }
    }

    private void FinishFolding()
    {
        if (folding is null)
            return;
        folding.Wait();
        folding = null;
        var failure = foldFailure;
        foldFailure = null;
        if (failure is SqliteException e)
            DiskFailed(e);
        else if (failure is not null)
            log.Log($"settings: cannot fold the journal of {FileName} into it ({failure.Message}); the journal keeps what was written");
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            FinishFolding();
            disposed = true;
            database?.Dispose();
            database = null;
            seal?.Dispose();
            seal = null;
            storeLock?.Dispose();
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
            if (seal is null)
                return;
            var (kind, plain) = StoredValue.Encode(value);
            var sealedValue = seal.Seal(key, kind, plain);
            OnDisk(db => db.Upsert(key, kind, sealedValue));
        }
    }

    // An int or a float, written as the game writes them during play (a diamond picked up): the
    // value held is changed in place and sealed into a kept buffer, so nothing is allocated here.
    private void WriteScalar<T>(string key, T value, byte kind, ReadOnlySpan<byte> plain) where T : struct
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // Held boxes never leave the store (reads copy them out), so one can be overwritten.
            if (values.TryGetValue(key, out var held) && held is T)
                Unsafe.Unbox<T>(held) = value;
            else
                values[key] = value;
            if (seal is null)
                return;
            var sealedValue = seal.SealScalar(key, kind, plain);
            OnDisk((key, kind, sealedValue), static (db, w) => db.Upsert(w.key, w.kind, w.sealedValue));
        }
    }

    /// <summary>Runs one change on the file; damage found doing it is handled as at open.</summary>
    private void OnDisk(Action<SettingsDatabase> change) => OnDisk(change, static (db, run) => run(db));

    // The change takes its data as an argument, so a write makes no closure.
    private void OnDisk<TState>(TState state, Action<SettingsDatabase, TState> change)
    {
        if (folding is { IsCompleted: true })
            FinishFolding();
        if (database is null)
            return;
        try
        {
            change(database, state);
        }
        catch (SqliteException e)
        {
            DiskFailed(e);
        }
    }

    private void DiskFailed(SqliteException e)
    {
        if (SettingsDatabase.IsDamage(e))
            Renew($"{SettingsDatabase.Describe(e)}, found while saving", keyToo: false);
        else
            WriteFailed(e);
    }

    // Later writes still go to disk, since the trouble (a full disk, say) may pass.
    private void WriteFailed(SqliteException e)
    {
        if (writeFailureLogged)
            return;
        writeFailureLogged = true;
        log.Log($"settings: cannot write {FileName} ({e.Message}); changes kept in memory for this run");
    }

    private static bool IsDiskTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or SqliteException or PlatformNotSupportedException;
}
