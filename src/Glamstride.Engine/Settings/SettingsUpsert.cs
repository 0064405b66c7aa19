using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Glamstride.Engine.Settings;

/// <summary>
/// The store's one write, prepared once on the connection and run straight through SQLite:
/// a command object makes a reader, binders and a copy of the key for every write, and the game
/// writes during play (every diamond picked up).
/// </summary>
internal sealed class SettingsUpsert : IDisposable
{
    private const string Sql = """
        INSERT INTO settings (key, kind, sealed) VALUES ($key, $kind, $sealed)
        ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, sealed = excluded.sealed
        """;
    private const int KeyIndex = 1, KindIndex = 2, SealedIndex = 3;
    // As a command would: a file busy for a moment is tried again, for up to half a minute.
    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(30);
    private const int BusyPauseMs = 50;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;
    // The keys are a handful of constants: each is encoded once.
    private readonly Dictionary<string, byte[]> keyBytes = new(StringComparer.Ordinal);

    public SettingsUpsert(SqliteConnection connection)
    {
        db = connection.Handle!;
        int rc = raw.sqlite3_prepare_v2(db, Sql, out statement);
        SqliteException.ThrowExceptionForRC(rc, db);
    }

    /// <exception cref="SqliteException">the write failed; nothing was written</exception>
    public void Run(string key, byte kind, ReadOnlySpan<byte> sealedValue)
    {
        if (!keyBytes.TryGetValue(key, out var name)) keyBytes[key] = name = System.Text.Encoding.UTF8.GetBytes(key);
        try
        {
            Check(raw.sqlite3_bind_text(statement, KeyIndex, name));
            Check(raw.sqlite3_bind_int64(statement, KindIndex, kind));
            Check(raw.sqlite3_bind_blob(statement, SealedIndex, sealedValue));
            long start = Stopwatch.GetTimestamp();
            int rc;
            while ((rc = raw.sqlite3_step(statement)) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && Stopwatch.GetElapsedTime(start) < BusyWait)
            {
                raw.sqlite3_reset(statement);
                Thread.Sleep(BusyPauseMs);
            }
            if (rc != raw.SQLITE_DONE) Check(rc);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Dispose() => statement.Dispose();
}
