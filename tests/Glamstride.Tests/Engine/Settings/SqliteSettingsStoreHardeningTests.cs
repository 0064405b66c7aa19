/*
 * Drives SqliteSettingsStore through failed starts, damage, locked folders and shared use on real
 * files, checking both the values that survive and the lines logged. A test usually fills a store,
 * closes it, alters the files on disk and opens it again. WithCleanStore is itself an assertion,
 * since it fails on any logged line; where a line is expected, the test opens the store with its
 * own MemoryLog. xunit builds a new instance for each case, so each case works in its own
 * temporary folder, and Dispose unlocks that folder before deleting it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;
using Microsoft.Data.Sqlite;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>
/// The store where a player's progress used to go wrong without a word: a first start cut short,
/// damage found after opening, a folder that cannot be written, a key that is not a file, file
/// modes, and two games on one folder.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SqliteSettingsStoreHardeningTests : IDisposable
{
    private readonly StoreFiles files = new();

    /// <summary>
    /// Runs after every case, locked folder or not. The order matters: an immutable folder refuses
    /// a mode change, and a folder without write permission refuses to have its entries deleted, so
    /// the flag goes first, then the mode, then the files.
    /// </summary>
    public void Dispose()
    {
        Immutable(files.Root, false);
        File.SetUnixFileMode(files.Root, PrivateFiles.FolderMode);
        files.Dispose();
    }

    /// <summary>
    /// Each string is both the case's name in the test run and a label of the switch in the test,
    /// so the two must be changed together.
    /// </summary>
    public static TheoryData<string> FirstStartsCutShort => new()
    {
        "key made, no store yet",
        "key made, store half built beside its place",
        "key half written beside its place",
    };

    [Theory]
    [MemberData(nameof(FirstStartsCutShort))]
    public void A_first_start_killed_part_way_is_no_damage_and_the_next_start_is_clean(string state)
    {
        var key = files.KeyPath;
        void KeyMade() => File.WriteAllBytes(key, new byte[32]);
        switch (state)
        {
            case "key made, no store yet":
                KeyMade();
                break;
            case "key made, store half built beside its place":
                KeyMade();
                // The leftovers are a few bytes, far too short to be a database, so a start that
                // took them for a finished store could not read them.
                File.WriteAllBytes(files.DatabasePath + ".new", [1, 2, 3]);
                File.WriteAllBytes(files.DatabasePath + ".new-wal", [4, 5]);
                break;
            case "key half written beside its place":
                File.WriteAllBytes(key + ".new", new byte[7]);
                break;
        }
        // WriteAllBytes leaves the mode to the umask, and a key that others can read earns a log
        // line, which would fail the clean open below. The third state has no key yet, hence the
        // check.
        if (File.Exists(key))
            File.SetUnixFileMode(key, PrivateFiles.FileMode);

        // The first open must already be silent, so a leftover is not reported as damage. The read
        // below falls back to 1, which differs from the stored 2, so a lost value cannot pass for
        // a kept one.
        files.WithCleanStore(store => store.SetInt("HiddenStageCounter", 2));
        files.WithCleanStore(store => Assert.Equal(2, store.GetInt("HiddenStageCounter", 1)));
        Assert.Empty(files.KeptAside());
        Assert.DoesNotContain(Directory.GetFiles(files.Root), f => f.Contains(".new", StringComparison.Ordinal));
    }

    [Fact]
    public void Damage_found_while_saving_keeps_the_file_aside_and_carries_every_value_into_a_fresh_store()
    {
        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            store.SetInt("HiddenStageCounter", 26);
            store.SetInt("Diamonds", 114);
            // Both keys are stored before the index breaks, so the next SetInt is the write that
            // meets the damage. Its own value, 120, must survive along with the 26 that was
            // already there.
            CorruptKeyIndex(store.ConnectionForTests!);

            store.SetInt("Diamonds", 120);
            store.SetInt("HiddenStageCounter", 27);

            // A single line covers both writes: the first reports the damage, the second lands in
            // the fresh store as usual. The count is of keys, not writes, so it stays at 2.
            var line = Assert.Single(log.Lines);
            Assert.Contains("store damaged (database corrupt, found while saving)", line);
            Assert.Contains("carrying on with the 2 values", line);
        }

        files.WithCleanStore(store =>
        {
            Assert.Equal(120, store.GetInt("Diamonds", 0));
            Assert.Equal(27, store.GetInt("HiddenStageCounter", 0));
        });
        // Journal and shared-memory files moved aside carry the same mark in their names, so they
        // are filtered out before counting the one database.
        Assert.Contains("progress.db", Assert.Single(files.KeptAside(), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)));
    }

    [Fact]
    public void Damage_in_one_page_found_at_open_costs_only_the_values_on_that_page()
    {
        files.WithCleanStore(store =>
        {
            store.SetInt("Diamonds", 114);
            // 300 arrays of 20 numbers spread the table over many leaf pages. The two values
            // checked later are written first and last, which keeps them away from the middle page
            // that gets smashed.
            for (var i = 0; i < 300; i++)
                store.SetIntArray($"level {i}", Enumerable.Range(i, 20).ToArray());
            store.SetInt("HiddenStageCounter", 349);
        });
        SmashTablePage(middle: true);

        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            Assert.Equal(114, store.GetInt("Diamonds", 0));
            Assert.Equal(349, store.GetInt("HiddenStageCounter", 0));
            var line = Assert.Single(log.Lines);
            Assert.StartsWith("settings: store damaged (", line);
            Assert.Contains("values that still read", line);
        }
        // A clean open here shows that the repair was written to disk and is not repeated at each
        // start.
        files.WithCleanStore(store => Assert.Equal(349, store.GetInt("HiddenStageCounter", 0)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_plays_from_its_progress_and_says_once_it_will_not_be_saved()
    {
        files.WithCleanStore(store => store.SetInt("HiddenStageCounter", 40));
        MakeReadOnly(files.Root);

        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            Assert.Equal(40, store.GetInt("HiddenStageCounter", 1));
            // The new value is served for the rest of the session but never reaches the disk: once
            // the folder is unlocked, the file still gives 40.
            store.SetInt("HiddenStageCounter", 41);
            store.Checkpoint();
            Assert.Equal(41, store.GetInt("HiddenStageCounter", 1));
        }
        // Read after the store has closed, so the opening, the write, the checkpoint and the
        // closing together may log just one line.
        var line = Assert.Single(log.Lines);
        Assert.Contains("progress will not be saved", line);
        Assert.Contains("1 stored values read", line);

        Immutable(files.Root, false);
        File.SetUnixFileMode(files.Root, PrivateFiles.FolderMode);
        files.WithCleanStore(store => Assert.Equal(40, store.GetInt("HiddenStageCounter", 1)));
    }

    [Fact]
    public void A_key_that_is_a_folder_is_named_as_such_and_the_store_is_left_where_it_is()
    {
        files.WithCleanStore(store => store.SetInt("HiddenStageCounter", 12));
        File.Delete(files.KeyPath);
        Directory.CreateDirectory(files.KeyPath);
        // Taken while the store is closed. The equality at the end then shows that neither the
        // open nor the SetInt touched the database that the lost key belongs to.
        var before = File.ReadAllBytes(files.DatabasePath);

        var log = new MemoryLog();
        using (var store = files.Open(log))
            store.SetInt("HiddenStageCounter", 1);

        Assert.Contains("install.key is a folder, not a key file", Assert.Single(log.Lines));
        Assert.Empty(files.KeptAside());
        Assert.Equal(before, File.ReadAllBytes(files.DatabasePath));
    }

    [Fact]
    public void Files_are_the_users_alone_whatever_the_umask_and_a_wider_key_is_narrowed_with_a_line()
    {
        var folder = Path.Combine(files.Root, "fresh");
        var database = Path.Combine(folder, "progress.db");
        var key = Path.Combine(folder, "install.key");
        // A umask of 0 strips no permission bits, so files come out private only if the store asks
        // for that itself. The mask belongs to the whole process, so it is put back even when the
        // store throws.
        var old = umask(0);
        try
        {
            files.WithCleanStoreAt(database, key, store => store.SetInt("Diamonds", 1));
        }
        finally
        {
            umask(old);
        }
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(folder));
        Assert.All(Directory.GetFiles(folder), f => Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(f)));

        // Adds octal 040 and 004 to 600, giving the 644 named in the log line. Opening and closing
        // the store is enough to narrow it again.
        File.SetUnixFileMode(key, PrivateFiles.FileMode | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var log = new MemoryLog();
        new SqliteSettingsStore(database, key, log).Dispose();
        Assert.Contains("could be read by others (mode 644); narrowed to 600", Assert.Single(log.Lines));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(key));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        var log = new MemoryLog();
        using (var first = files.Open(log))
        {
            first.SetInt("HiddenStageCounter", 349);
            var refused = Assert.Throws<SettingsInUseException>(() => files.Open(log));
            Assert.Equal(files.Root, refused.Folder);
        }
        files.WithCleanStore(store => Assert.Equal(349, store.GetInt("HiddenStageCounter", 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task After_a_checkpoint_the_store_file_alone_holds_every_value(bool begunOnAWorker)
    {
        var log = new MemoryLog();
        using var store = files.Open(log);
        store.SetInt("HiddenStageCounter", 26);
        if (begunOnAWorker)
        {
            store.BeginCheckpoint();
            // Play goes on meanwhile, reads and writes alike.
            Assert.Equal(26, store.GetInt("HiddenStageCounter", 1));
            // Written after the checkpoint began, so it may sit in the journal alone; the copy
            // below is therefore checked for the level only.
            store.SetInt("KeysCollected", 2);
            // The write may already have found the fold done and put it away.
            if (store.FoldingForTests is { } fold) await fold;
        }
        else
            store.Checkpoint();

        // What the journal holds is not counted on: the file without it must carry the level.
        var copy = new StoreFiles();
        // The store is still open here, so closing it cannot have folded the journal in. Only the
        // database and the key are copied, and the level must come from those two.
        File.Copy(files.DatabasePath, copy.DatabasePath);
        File.Copy(files.KeyPath, copy.KeyPath);
        copy.WithCleanStore(s => Assert.Equal(26, s.GetInt("HiddenStageCounter", 1)));
        copy.Dispose();
        Assert.Empty(log.Lines);
    }

    // Points the key index at a page of the table, as a damaged page would leave it: the next write that uses it fails as corrupt.
    private static void CorruptKeyIndex(SqliteConnection connection)
    {
        // SQLite made this index itself to keep the keys unique. The open connection holds the
        // schema it has already parsed, so the version is raised by one at the end to make it read
        // the altered root page.
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA writable_schema = ON;
            UPDATE sqlite_schema SET rootpage = (SELECT rootpage FROM sqlite_schema WHERE name = 'settings') WHERE name LIKE 'sqlite_autoindex_settings%';
            PRAGMA writable_schema = OFF;
            """;
        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA schema_version";
        var version = (long)command.ExecuteScalar()!;
        command.CommandText = $"PRAGMA schema_version = {version + 1}";
        command.ExecuteNonQuery();
    }

    // Overwrites one leaf page of the settings table with garbage (the store is closed, so its journal is folded in).
    private void SmashTablePage(bool middle)
    {
        const int pageSize = 4096;
        var bytes = File.ReadAllBytes(files.DatabasePath);
        // Page 0 is skipped, as it starts with the file header. A file of 10 pages gives p from 1
        // to 9, and those whose first byte marks a table leaf are kept. With the minimum of 5
        // leaves the middle is index 2, leaving two whole leaves on either side.
        var leaves = Enumerable.Range(1, bytes.Length / pageSize - 1).Where(p => bytes[p * pageSize] == 0x0D).ToList();
        Assert.True(leaves.Count > 4, "the table should span several leaf pages");
        var page = middle ? leaves[leaves.Count / 2] : leaves[0];
        Array.Fill(bytes, (byte)0xA5, page * pageSize, pageSize);
        File.WriteAllBytes(files.DatabasePath, bytes);
    }

    // root writes anywhere a mode allows; an immutable folder refuses it too.
    private static void MakeReadOnly(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Immutable(folder, true);
        // Proves that the lock took hold, so a folder that still accepts writes fails the test
        // here and not in a misleading later check.
        var probe = Path.Combine(folder, "probe");
        Assert.Throws<UnauthorizedAccessException>(() => File.WriteAllText(probe, ""));
    }

    /// <summary>
    /// Changing this flag takes root, and for other users the folder mode is enough, so they return
    /// early. Waiting for chattr to exit keeps the next step from running before the flag has
    /// changed.
    /// </summary>
    private static void Immutable(string folder, bool on)
    {
        if (Environment.UserName != "root")
            return;
        using var chattr = Process.Start("chattr", [on ? "+i" : "-i", folder]);
        chattr.WaitForExit();
    }

    /// <summary>
    /// Sets the mask and returns the previous one, which is the only way the caller learns what to
    /// restore.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
#pragma warning disable SYSLIB1054 // a plain import keeps the test project free of unsafe code
    private static extern uint umask(uint mask);
#pragma warning restore SYSLIB1054
}
