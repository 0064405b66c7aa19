using Microsoft.Data.Sqlite;

namespace Glamstride.Engine.Settings;

/// <summary>
/// The settings table in one SQLite file, held open with prepared commands so a write is one cheap
/// statement; used only by the SQLite store. Open throws <see cref="SettingsDamagedException"/> for
/// a file that is not a usable settings database and lets real I/O failures through as they are.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    /// <summary>One row read back as stored; nothing about it is trusted yet.</summary>
    public readonly record struct Row(long RowId, string? Key, long? Kind, byte[]? Sealed);

    private const string TableName = "settings";
    private static readonly string[] Columns = ["key", "kind", "sealed"];

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Prepare("""
            INSERT INTO settings (key, kind, sealed) VALUES ($key, $kind, $sealed)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, sealed = excluded.sealed
            """, ("$key", SqliteType.Text), ("$kind", SqliteType.Integer), ("$sealed", SqliteType.Blob));
        delete = Prepare("DELETE FROM settings WHERE key = $key", ("$key", SqliteType.Text));
        deleteAll = Prepare("DELETE FROM settings");
    }

    internal SqliteConnection Connection => connection;

    public static SettingsDatabase Open(string path)
    {
        // SQLite takes an empty file for a new database, but a store this game made always has its
        // table before it is used, so an empty file is one that lost its contents.
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            throw new SettingsDamagedException("empty file");

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled handle would outlive Dispose and keep pointing at a file after it is moved aside.
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // Until the contents are known good, closing must not fold the journal into the file
            // (and delete it): a damaged store is kept aside exactly as found.
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            // Checked before anything is written, so a foreign database is left exactly as found.
            var fresh = CheckSchema(connection);
            CheckIntegrity(connection);
            // WAL with synchronous=NORMAL: a commit is in the journal file once the call returns,
            // which survives the process being killed, without paying for an fsync per write.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh)
                Execute(connection, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, sealed BLOB NOT NULL)");
            return new SettingsDatabase(connection);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new SettingsDamagedException(Describe(e), e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Called once the contents opened: from then on closing tidies the journal back into the file.</summary>
    public void MarkSound() =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _);

    public List<Row> ReadAll()
    {
        try
        {
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT rowid, key, kind, sealed FROM settings";
            using var reader = select.ExecuteReader();
            var rows = new List<Row>();
            while (reader.Read())
            {
                // Values are read by their stored type: a damaged row may hold anything in any column.
                rows.Add(new Row(
                    reader.GetInt64(0),
                    reader.GetValue(1) as string,
                    reader.GetValue(2) as long?,
                    reader.GetValue(3) as byte[]));
            }
            return rows;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new SettingsDamagedException(Describe(e), e);
        }
    }

    public void Upsert(string key, byte kind, byte[] sealedValue)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (long)kind;
        upsert.Parameters[2].Value = sealedValue;
        upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    public void DeleteRows(IEnumerable<long> rowIds)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM settings WHERE rowid = $rowid";
        var rowId = command.Parameters.Add("$rowid", SqliteType.Integer);
        foreach (var id in rowIds)
        {
            rowId.Value = id;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    /// <summary>True when the file has no tables yet; throws when it holds anything but the settings table.</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }
        if (tables.Count == 0)
            return true;
        if (tables is not [TableName])
            throw new SettingsDamagedException($"foreign schema: tables {string.Join(", ", tables)}");

        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('settings') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }
        if (!columns.SequenceEqual(Columns))
            throw new SettingsDamagedException($"foreign schema: settings columns {string.Join(", ", columns)}");
        return false;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
            throw new SettingsDamagedException($"integrity check failed: {result}");
    }

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters)
            command.Parameters.Add(name, type);
        command.Prepare();
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Corrupt or not-a-database means the bytes are wrong; every other SQLite error (full, I/O,
    // locked, read-only) is the machine's trouble and must not cost the player their settings.
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SQLiteCorrupt or SQLiteNotADatabase;

    private static string Describe(SqliteException e) =>
        e.SqliteErrorCode == SQLiteNotADatabase ? "not a SQLite database" : "database corrupt";

    private const int SQLiteCorrupt = 11;
    private const int SQLiteNotADatabase = 26;
}
