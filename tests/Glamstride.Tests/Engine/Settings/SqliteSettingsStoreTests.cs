/*
 * Runs the settings store against real files in a temporary directory and checks what it gives
 * back, what it logs and what it leaves on disk. Most tests write inside one WithCleanStore call
 * and assert inside a second, so the values have gone through a close and a reopen, and a store
 * that logged anything fails there too. Tests that expect a complaint open the store with their
 * own MemoryLog and count its lines. Sql changes the database without the store, so it must run
 * between two openings.
 */
using Glamstride.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>The settings store across reopening, its key file and its sealed values.</summary>
public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and disposes it afterwards, so no
    /// two tests share a directory or a key file.
    /// </summary>
    private readonly StoreFiles files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void ValuesSurviveReopen()
    {
        // Runs from -500 to 499, so the long array crosses zero and holds negative numbers too.
        int[] longList = Enumerable.Range(-500, 1000).ToArray();
        files.WithCleanStore(store =>
        {
            store.SetInt("zero", 0);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("third", 1f / 3f);
            store.SetFloat("negative zero", -0f);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("infinity", float.PositiveInfinity);
            store.SetIntArray("empty", []);
            store.SetIntArray("long", longList);
            store.SetIntArray("ünïcode ключ", [1, 2, 3]);
        });

        files.WithCleanStore(store =>
        {
            // Each default differs from the value stored, here 99 against 0, so a lost key cannot
            // pass as a stored value.
            Assert.Equal(0, store.GetInt("zero", 99));
            Assert.Equal(int.MinValue, store.GetInt("min", 0));
            Assert.Equal(int.MaxValue, store.GetInt("max", 0));
            Assert.Equal(1f / 3f, store.GetFloat("third", 0));
            // Negative zero equals 0 in a comparison, so only its sign shows that it came back
            // unchanged.
            Assert.True(float.IsNegative(store.GetFloat("negative zero", 1)));
            Assert.True(float.IsNaN(store.GetFloat("nan", 0)));
            Assert.Equal(float.PositiveInfinity, store.GetFloat("infinity", 0));
            // The default is not empty, which tells a stored empty array from a missing key.
            Assert.Empty(store.GetIntArray("empty", [9]));
            Assert.Equal(longList, store.GetIntArray("long", []));
            Assert.Equal([1, 2, 3], store.GetIntArray("ünïcode ключ", []));
        });
    }

    [Fact]
    public void MissingKeysAndOtherKindsGiveTheDefault()
    {
        int[] fallback = [4, 5];
        files.WithCleanStore(store =>
        {
            store.SetInt("an int", 1);
            store.SetFloat("a float", 2f);
        });

        files.WithCleanStore(store =>
        {
            Assert.Equal(7, store.GetInt("missing", 7));
            Assert.Equal(7f, store.GetFloat("missing", 7f));
            // Same instead of Equal: the caller gets back its own fallback instance, not a copy.
            Assert.Same(fallback, store.GetIntArray("missing", fallback));
            Assert.False(store.HasKey("missing"));

            // A read of another kind is treated like a missing key and nothing is converted: the
            // stored int 1 reads as 7f, the default. HasKey looks at the key alone and still says
            // true.
            Assert.Equal(7f, store.GetFloat("an int", 7f));
            Assert.Equal(7, store.GetInt("a float", 7));
            Assert.Same(fallback, store.GetIntArray("an int", fallback));
            Assert.True(store.HasKey("an int"));
        });
    }

    [Fact]
    public void OverwritesAndDeletesLastAcrossReopen()
    {
        files.WithCleanStore(store =>
        {
            store.SetInt("coins", 10);
            store.SetInt("coins", 20);
            // A key holds one value whatever its kind. The later float replaces the int, so after
            // the reopen GetInt gives its default of -1.
            store.SetInt("changes kind", 1);
            store.SetFloat("changes kind", 1.5f);
            store.SetInt("deleted", 3);
            store.SetInt("kept", 4);
            store.DeleteKey("deleted");
            // Deleting an absent key must neither throw nor log, since WithCleanStore fails on
            // both.
            store.DeleteKey("never there");
        });
        files.WithCleanStore(store =>
        {
            Assert.Equal(20, store.GetInt("coins", 0));
            Assert.Equal(1.5f, store.GetFloat("changes kind", 0));
            Assert.Equal(-1, store.GetInt("changes kind", -1));
            Assert.False(store.HasKey("deleted"));
            Assert.Equal(4, store.GetInt("kept", 0));
            // Clearing and writing in the same session checks their order on disk: the third
            // opening must find only the value set after DeleteAll.
            store.DeleteAll();
            store.SetInt("after delete all", 5);
        });
        files.WithCleanStore(store =>
        {
            Assert.False(store.HasKey("coins"));
            Assert.False(store.HasKey("kept"));
            Assert.Equal(5, store.GetInt("after delete all", 0));
        });
    }

    [Fact]
    public void ArraysAreCopiedInAndOut()
    {
        files.WithCleanStore(store =>
        {
            int[] given = [1, 2];
            store.SetIntArray("list", given);
            // Changes the caller's array after the store took it, then the array the store handed
            // out. If either were shared with the store, the last read would show 100 or 200
            // instead of [1, 2].
            given[0] = 100;
            store.GetIntArray("list", [])[1] = 200;
            Assert.Equal([1, 2], store.GetIntArray("list", []));
        });
    }

    [Fact]
    public void KeyFileIsReadableByItsOwnerOnly()
    {
        files.WithCleanStore(store => store.SetInt("a", 1));

        Assert.Equal(32, new FileInfo(files.KeyPath).Length);
        // File.GetUnixFileMode throws on Windows. Elsewhere the mode must match exactly, so one
        // extra bit for group or others fails.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(files.KeyPath));
        // The full list is compared after the store has closed, so a leftover such as a SQLite
        // journal fails the test as well. The lock file is expected to stay.
        Assert.Equal(["install.key", "progress.db", "progress.db.lock"], Directory.GetFiles(files.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void DiskHoldsNoPlainValue()
    {
        const int secret = 0x5A17C0DE;
        files.WithCleanStore(store =>
        {
            store.SetInt("coins", secret);
            store.SetIntArray("unlocks", [secret, secret]);
        });

        // The value is searched for in both byte orders: on a little-endian machine first as DE C0
        // 17 5A, then as 5A 17 C0 DE, the order in which SQLite itself writes integers.
        var onDisk = File.ReadAllBytes(files.DatabasePath);
        Assert.Equal(-1, onDisk.AsSpan().IndexOf(BitConverter.GetBytes(secret)));
        Assert.Equal(-1, onDisk.AsSpan().IndexOf(BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(secret))));
    }

    // Each tamper breaks the row of "b" only; "a" and "c" must still open.
    [Theory]
    [InlineData("UPDATE settings SET sealed = (SELECT sealed FROM settings WHERE key = 'a') WHERE key = 'b'")]
    [InlineData("UPDATE settings SET kind = 2 WHERE key = 'b'")]
    [InlineData("UPDATE settings SET kind = 9 WHERE key = 'b'")]
    [InlineData("UPDATE settings SET sealed = substr(sealed, 1, 20) WHERE key = 'b'")]
    [InlineData("UPDATE settings SET sealed = zeroblob(40) WHERE key = 'b'")]
    [InlineData("UPDATE settings SET sealed = 'text' WHERE key = 'b'")]
    public void ValueThatFailsToOpenIsDroppedWithOneLine(string tamper)
    {
        files.WithCleanStore(store =>
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetIntArray("c", [3]);
        });
        // The cases put the sealed value of "a" into the row of "b", change the kind, or make the
        // sealed data shorter, all zero or text. A sealed value therefore has to be tied to its
        // own key and kind, not just be intact.
        Sql(tamper);

        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            Assert.Equal(1, store.GetInt("a", 0));
            Assert.Equal(-2, store.GetInt("b", -2));
            Assert.False(store.HasKey("b"));
            Assert.Equal([3], store.GetIntArray("c", []));
            // A dropped key can be written again. The last opening below reads 22 with a clean
            // log, so the bad row no longer causes a complaint.
            store.SetInt("b", 22);
        }
        // One line in total, although "b" was read, looked up and written in that session.
        var line = Assert.Single(log.Lines);
        Assert.Contains("'b'", line);
        // A single bad row must not get the whole database set aside as damaged.
        Assert.Empty(files.KeptAside());

        files.WithCleanStore(store => Assert.Equal(22, store.GetInt("b", 0)));
    }

    [Fact]
    public void FailedWriteIsLoggedOnceAndTheValueKeptForTheRun()
    {
        var log = new MemoryLog();
        using var store = files.Open(log);
        store.SetInt("before", 1);
        // A page limit at the current size makes SQLite report the disk full, as it would for real.
        using (var limit = store.ConnectionForTests!.CreateCommand())
        {
            // SQLite does not lower this limit below the current size, so asking for 2 means no
            // further growth. The limit belongs to the connection it is set on, which is why the
            // store's own connection is used.
            limit.CommandText = "PRAGMA max_page_count = 2";
            limit.ExecuteNonQuery();
        }
        // 20,000 ints take 80,000 bytes, about 20 pages of SQLite's default 4096 bytes, so the
        // array cannot fit without growing the file.
        var big = Enumerable.Range(0, 20_000).ToArray();

        store.SetIntArray("big", big);
        store.SetIntArray("bigger", [.. big, .. big]);

        // Both big writes fail, yet only the first may log.
        var line = Assert.Single(log.Lines);
        Assert.Contains("full", line);
        Assert.Equal(big, store.GetIntArray("big", []));
        Assert.Equal(2 * big.Length, store.GetIntArray("bigger", []).Length);
        Assert.Equal(1, store.GetInt("before", 0));
    }

    [Fact]
    public void UnopenableDatabaseRunsFromMemoryWithOneLine()
    {
        // A directory at the database's path keeps SQLite from opening a file there.
        Directory.CreateDirectory(files.DatabasePath);
        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            Assert.Equal(5, store.GetInt("a", 5));
            store.SetInt("a", 1);
            Assert.Equal(1, store.GetInt("a", 0));
        }
        // Counted after the store has closed, so neither the write nor the closing may add a
        // second line.
        Assert.Single(log.Lines);
        // Not damage, so nothing is moved: the directory is someone else's.
        Assert.True(Directory.Exists(files.DatabasePath));
        Assert.Empty(files.KeptAside());
    }

    private void Sql(string sql)
    {
        // With pooling on, the provider would keep the file open after Dispose, which could get in
        // the way of the next opening or of deleting the directory.
        var connectionString = new SqliteConnectionStringBuilder { DataSource = files.DatabasePath, Pooling = false }.ToString();
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
