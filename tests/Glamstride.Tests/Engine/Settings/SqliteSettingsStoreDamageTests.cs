/*
 * Tests how the settings store opens when its database or key file is damaged. Each case fills a
 * good store, damages its files by name, and opens it again. The store must then answer with
 * defaults, accept new values, write a single log line and keep the old files byte for byte under
 * a stamped name. StripStamp turns such a name back into the original, so that the tests need not
 * know the time. A further test damages the database twice in a row and expects both copies to
 * remain.
 */
using System.Security.Cryptography;
using Glamstride.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>The settings store opening damaged files: defaults, one log line, the files kept aside.</summary>
public sealed class SqliteSettingsStoreDamageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each case, so every case has its own
    /// StoreFiles, disposed when the case ends.
    /// </summary>
    private readonly StoreFiles files = new();

    public void Dispose() => files.Dispose();

    public static TheoryData<string, string[]> Cases => new()
    {
        // case, the files expected kept aside (by original name)
        { "random bytes", ["progress.db"] },
        { "random bytes with a leftover -wal", ["progress.db", "progress.db-wal"] },
        { "truncated to half", ["progress.db"] },
        { "truncated inside the header", ["progress.db"] },
        { "foreign schema", ["progress.db"] },
        { "settings table of other columns", ["progress.db"] },
        { "key file too short", ["install.key", "progress.db"] },
        { "key file too short and readable by others", ["install.key", "progress.db"] },
        { "key file too long", ["install.key", "progress.db"] },
        { "key file replaced by another key", ["install.key", "progress.db"] },
        { "key file missing", ["progress.db"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DamageGivesDefaultsOneLineAndKeepsTheFilesAside(string damage, string[] keptAside)
    {
        files.WithCleanStore(store =>
        {
            // Enough rows for the database to span several pages, so truncation cuts into data.
            for (var i = 0; i < 300; i++)
                store.SetIntArray($"level {i}", Enumerable.Range(i, 20).ToArray());
            store.SetInt("coins", 42);
        });
        Damage(damage);
        // Read after the damage but before the store opens, because opening moves these files
        // away. These are the bytes the kept copies must match.
        var before = keptAside.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(files.Root, name)));

        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            // The default comes back instead of the 42 stored earlier, so nothing of the damaged
            // data is used.
            Assert.Equal(-1, store.GetInt("coins", -1));
            Assert.False(store.HasKey("level 0"));
            store.SetInt("coins", 7);
        }

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("settings: store damaged (", line);
        var aside = files.KeptAside();
        // Opening a WAL database makes its side files, so those may be kept aside with it as well.
        Assert.All(aside, a => Assert.Contains(StripStamp(a), keptAside.Concat(["progress.db-wal", "progress.db-shm"])));
        foreach (var (name, bytes) in before)
        {
            // Exactly one kept file may match each expected name, so a second copy of the same
            // file fails the test too.
            var keptAs = Assert.Single(aside, a => StripStamp(a) == name);
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(files.Root, keptAs)));
            // The log line has to name each expected file that was kept, except a -wal file, which
            // goes along with its database.
            if (!name.EndsWith("-wal", StringComparison.Ordinal))
                Assert.Contains(keptAs, line);
        }

        // The 7 was written after the damage and must survive another opening. That opening must
        // not set anything more aside, which the next line checks.
        files.WithCleanStore(store => Assert.Equal(7, store.GetInt("coins", 0)));
        Assert.Equal(aside, files.KeptAside());
    }

    [Fact]
    public void DamageAgainSoonAfterKeepsBothCopies()
    {
        var damaged = new List<byte[]>();
        // The rounds follow each other so fast that both copies can get the same stamp, which
        // counts whole seconds. The second must still not replace the first.
        for (var round = 0; round < 2; round++)
        {
            damaged.Add(RandomNumberGenerator.GetBytes(4096));
            File.WriteAllBytes(files.DatabasePath, damaged[round]);
            var log = new MemoryLog();
            files.Open(log).Dispose();
            Assert.Single(log.Lines);
        }

        var kept = files.KeptAside().Select(name => File.ReadAllBytes(Path.Combine(files.Root, name))).ToList();
        Assert.Equal(2, kept.Count);
        // Compares by content, since the order of the kept files need not be the order of the
        // rounds.
        Assert.All(damaged, bytes => Assert.Contains(kept, k => k.AsSpan().SequenceEqual(bytes)));
    }

    // Turns the stored database and key into the named kind of damage.
    private void Damage(string damage)
    {
        var db = files.DatabasePath;
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(db, RandomNumberGenerator.GetBytes(8192));
                break;
            case "random bytes with a leftover -wal":
                File.WriteAllBytes(db, RandomNumberGenerator.GetBytes(8192));
                File.WriteAllBytes(db + "-wal", RandomNumberGenerator.GetBytes(5000));
                break;
            case "truncated to half":
                Truncate(db, new FileInfo(db).Length / 2);
                break;
            case "truncated inside the header":
                // The header of an SQLite database is 100 bytes long, so 60 bytes leave only part
                // of it.
                Truncate(db, 60);
                break;
            case "foreign schema":
                // Deleting first makes Sql create a new database that is sound in itself but holds
                // only a foreign table.
                File.Delete(db);
                Sql(db, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ada', 3)");
                break;
            case "settings table of other columns":
                File.Delete(db);
                // The table has the expected name, so looking for the name alone would not reveal
                // this damage.
                Sql(db, "CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT); INSERT INTO settings VALUES ('coins', '42')");
                break;
            case "key file too short":
                // One byte short of the 32 that a key has.
                File.WriteAllBytes(files.KeyPath, File.ReadAllBytes(files.KeyPath)[..31]);
                break;
            case "key file too short and readable by others":
                File.WriteAllBytes(files.KeyPath, File.ReadAllBytes(files.KeyPath)[..31]);
                // Windows has no Unix file modes, so there this case is the same as the one
                // before.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(files.KeyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "key file too long":
                // The added newline makes 33 bytes, as an editor might leave behind.
                File.AppendAllText(files.KeyPath, "\n");
                break;
            case "key file replaced by another key":
                // The length is right, so the key looks sound by itself and only fails to fit the
                // database.
                File.WriteAllBytes(files.KeyPath, RandomNumberGenerator.GetBytes(32));
                break;
            case "key file missing":
                // With no key file left there is nothing of it to keep, so this case expects only
                // the database aside.
                File.Delete(files.KeyPath);
                break;
            // A case name without a matching branch fails here, instead of testing an undamaged
            // store.
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }

    private static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // open when the store comes to move it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // "progress.db.damaged-20261223T101500Z-wal" → "progress.db-wal"
    private static string StripStamp(string name) =>
        System.Text.RegularExpressions.Regex.Replace(name, @"\.damaged-\d{8}T\d{6}Z(-\d+)?", "");
}
