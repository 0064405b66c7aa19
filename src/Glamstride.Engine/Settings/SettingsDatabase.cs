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
    private readonly SettingsUpsert upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private const string BuildingSuffix = ".new";

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = new SettingsUpsert(connection);
        delete = Prepare("DELETE FROM settings WHERE key = $key", ("$key", SqliteType.Text));
        deleteAll = Prepare("DELETE FROM settings");
    }

    internal SqliteConnection Connection => connection;

    /// <summary>
    /// Opens the store's existing file, or null when there is none; <see cref="Create"/> makes a
    /// new one. A store is only ever put in place whole, so an empty file or one without tables is
    /// damage.
    /// </summary>
    public static SettingsDatabase? Open(string path)
    {
        foreach (var side in new[] { "", "-wal", "-shm" })
            PrivateFiles.RefuseLink(path + side);
        if (!File.Exists(path))
            return null;
        if (new FileInfo(path).Length == 0)
            throw new SettingsDamagedException("the file is empty");

        var connection = Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            // Until the contents are known good, closing must not fold the journal into the file
            // (and delete it): a damaged store is kept aside exactly as found.
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            // Checked before anything is written, so a foreign database is left exactly as found.
            if (CheckSchema(connection))
                throw new SettingsDamagedException("no settings table");
            // WAL with synchronous=NORMAL: a commit is in the journal file once the call returns,
            // which survives the process being killed, without paying for an fsync per write.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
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

    /// <summary>
    /// Opens the file for reading only, for a folder the game may not write in: nothing is
    /// created, changed or folded back. Null when even that fails.
    /// </summary>
    public static SettingsDatabase? OpenReadOnly(string path)
    {
        if (PrivateFiles.IsLink(path))
            return null;
        // The plain read needs to make the journal's index beside the file; when the folder
        // refuses that, the file is read as it stands.
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            SqliteConnection? connection = null;
            try
            {
                connection = Connect(source, SqliteOpenMode.ReadOnly);
                if (CheckSchema(connection))
                    throw new SettingsDamagedException("no settings table");
                return new SettingsDatabase(connection);
            }
            catch (Exception e) when (e is SqliteException or SettingsDamagedException)
            {
                connection?.Dispose();
            }
        }
        return null;
    }

    /// <summary>
    /// Makes a new store at <paramref name="path"/> holding <paramref name="rows"/>: built beside
    /// it by <see cref="Build"/> and put in place by <see cref="PutInPlace"/>, so a kill part way
    /// leaves either no store or a whole one.
    /// </summary>
    public static void Create(string path, IEnumerable<(string Key, byte Kind, byte[] Sealed)> rows)
    {
        Build(path, rows);
        PutInPlace(path);
    }

    /// <summary>Builds a whole store holding <paramref name="rows"/> beside <paramref name="path"/>, where it waits for <see cref="PutInPlace"/>.</summary>
    public static void Build(string path, IEnumerable<(string Key, byte Kind, byte[] Sealed)> rows)
    {
        var building = path + BuildingSuffix;
        RemoveBuilding(path);
        // Readable by the user alone from its first byte; SQLite gives its journal files the same
        // mode as the database.
        PrivateFiles.CreateNew(building).Dispose();

        using var connection = Connect(building, SqliteOpenMode.ReadWrite);
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, sealed BLOB NOT NULL)");
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO settings (key, kind, sealed) VALUES ($key, $kind, $sealed)";
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
        var sealedValue = insert.Parameters.Add("$sealed", SqliteType.Blob);
        foreach (var row in rows)
        {
            key.Value = row.Key;
            kind.Value = (long)row.Kind;
            sealedValue.Value = row.Sealed;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        // Closing folds the journal into the file and removes it; the file alone is then the store.
    }

    /// <summary>Moves a built store into its place, where no store may be.</summary>
    public static void PutInPlace(string path) => File.Move(path + BuildingSuffix, path, overwrite: false);

    /// <summary>
    /// The number of rows in a store that was built whole but never put in place (a kill between
    /// the two), or null when no whole one waits there. Its journal is gone once the build closed.
    /// </summary>
    public static long? FinishedBuild(string path)
    {
        var building = path + BuildingSuffix;
        if (!File.Exists(building) || File.Exists(building + "-wal"))
            return null;
        try
        {
            // Read as it stands: nothing is made beside it.
            using var connection = Connect(new Uri(building).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            if (CheckSchema(connection))
                return null;
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT count(*) FROM settings";
            return (long)count.ExecuteScalar()!;
        }
        catch (Exception e) when (e is SqliteException or SettingsDamagedException)
        {
            return null;
        }
    }

    /// <summary>Removes what a start killed while making a new store left behind; nothing ever used it.</summary>
    public static void RemoveBuilding(string path)
    {
        foreach (var side in new[] { "", "-wal", "-shm", "-journal" })
            File.Delete(path + BuildingSuffix + side);
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            // A pooled handle would outlive Dispose and keep pointing at a file after it is moved aside.
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            return connection;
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

    /// <summary>
    /// Every row that still reads, and why some could not be read (null when all could). Damage
    /// may cost the rows it sits in and scramble row ids, so a damaged file is read every way
    /// SQLite offers: through the table both ways, hopping past bad spots, and row by row as the
    /// key index names them.
    /// </summary>
    public List<Row> ReadAll(out string? damage)
    {
        var found = new Dictionary<long, Row>();
        damage = Scan(WalkSql, null, found);
        if (damage is null && QuickCheck() is { } failed)
            damage = $"integrity check failed: {failed}";
        if (damage is null)
            return [.. found.Values];

        Step(found);
        Scan(WalkSql + " ORDER BY rowid DESC", null, found);
        Hop(found);
        foreach (var rowId in IndexedRowIds())
            if (!found.ContainsKey(rowId))
                Scan(WalkSql + " WHERE rowid = $at", rowId, found);
        return [.. found.Values.OrderBy(r => r.RowId)];
    }

    private const string WalkSql = "SELECT rowid, key, kind, sealed FROM settings";

    // Walks the table by position, each time one row past the last that would not read: counting
    // rows does not read them, so a row whose id or length is scrambled costs that row alone.
    private void Step(Dictionary<long, Row> found)
    {
        long position = 0;
        for (var stalled = 0; stalled < MaxStalledSteps;)
        {
            var read = 0;
            if (Scan(WalkSql + " LIMIT -1 OFFSET $at", position, found, _ => read++) is null)
                return;
            stalled = read == 0 ? stalled + 1 : 0;
            position += read + 1;
        }
    }

    // Seeks ever further past each bad spot until a scan lands on rows that read.
    private void Hop(Dictionary<long, Row> found)
    {
        long after = 0, skip = 1;
        while (true)
        {
            var last = after;
            if (Scan(WalkSql + " WHERE rowid > $at ORDER BY rowid", after, found, id => last = Math.Max(last, id)) is null)
                return;
            if (last > after)
                skip = 1;
            if (last > long.MaxValue - skip || skip > MaxSalvageSkip)
                return;
            after = last + skip;
            skip *= 2;
        }
    }

    // The row ids the key index still holds, both ways through it.
    private List<long> IndexedRowIds()
    {
        var ids = new List<long>();
        foreach (var order in new[] { "", " DESC" })
        {
            try
            {
                using var select = connection.CreateCommand();
                select.CommandText = "SELECT rowid FROM settings INDEXED BY sqlite_autoindex_settings_1 ORDER BY key" + order;
                using var reader = select.ExecuteReader();
                while (reader.Read())
                    ids.Add(reader.GetInt64(0));
            }
            catch (SqliteException e) when (IsDamage(e) || e.SqliteErrorCode == SQLiteError)
            {
                // What the index could not give, the table scans may have.
            }
        }
        return ids;
    }

    /// <summary>Adds the rows one query hands over until it meets damage; returns what it met, or null.</summary>
    private string? Scan(string sql, long? at, Dictionary<long, Row> found, Action<long>? seen = null)
    {
        try
        {
            using var select = connection.CreateCommand();
            select.CommandText = sql;
            if (at is { } value)
                select.Parameters.AddWithValue("$at", value);
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                // Values are read by their stored type: a damaged row may hold anything in any column.
                var row = new Row(
                    reader.GetInt64(0),
                    reader.GetValue(1) as string,
                    reader.GetValue(2) as long?,
                    reader.GetValue(3) as byte[]);
                found.TryAdd(row.RowId, row);
                seen?.Invoke(row.RowId);
            }
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Describe(e);
        }
    }

    private string? QuickCheck()
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            var result = command.ExecuteScalar() as string;
            return result == "ok" ? null : result ?? "no answer";
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Describe(e);
        }
    }

    /// <summary>Folds the journal into the file, so what was written no longer hangs on the journal alone.</summary>
    public void Checkpoint() => Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>
    /// The same fold through a connection of its own, so this one's writes go on meanwhile: the
    /// journal is designed for one folder beside one writer. Everything committed before the call
    /// reaches the file; the journal is not cut short, and writes after the fold start it over.
    /// </summary>
    public static void FoldAside(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadWrite);
        // Closing must not fold again, nor wait on the writer's journal.
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        Execute(connection, "PRAGMA wal_checkpoint(PASSIVE)");
    }

    public void Upsert(string key, byte kind, ReadOnlySpan<byte> sealedValue) => upsert.Run(key, kind, sealedValue);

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
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SQLiteCorrupt or SQLiteNotADatabase;

    public static string Describe(SqliteException e) =>
        e.SqliteErrorCode == SQLiteNotADatabase ? "not a SQLite database" : "database corrupt";

    // A salvage scan gives up past this many rowids beyond the last row it could read.
    private const long MaxSalvageSkip = 1L << 40;
    // A walk by position gives up after this many bad rows in a row: a whole page gone.
    private const int MaxStalledSteps = 64;
    private const int SQLiteError = 1;
    private const int SQLiteCorrupt = 11;
    private const int SQLiteNotADatabase = 26;
}
