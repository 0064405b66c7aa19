/*
 * Damages a closed store's files by hand, opens the store again and checks which values survive,
 * what the one log line says and which files are kept aside. The tests fill the store through
 * WithCleanStore, so the rows are in the database file once it returns. Damage then edits SQLite's
 * page layout directly, which relies on 4096-byte pages and on the player's fourteen small rows
 * sharing one leaf page. A further clean open in several tests shows that the result was saved.
 */
using System.Buffers.Binary;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>
/// The repair of a damaged store as a player meets it: a few flipped bytes in a store of a
/// player's fourteen values, and the game carrying on with every value that still reads.
/// </summary>
public sealed class SqliteSettingsStoreRepairTests : IDisposable
{
    private const int PageSize = 4096;
    private readonly StoreFiles files = new();

    public void Dispose() => files.Dispose();

    public static TheoryData<string, int> Damages => new()
    {
        // damage, how many of the 14 values it may cost at most
        { "the row id of one row made long", 1 },
        { "the row ids of three rows made long", 3 },
        { "one row's length made huge", 1 },
        { "one row's pointer sent past the page", 1 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Flipped_bytes_in_a_few_rows_cost_those_rows_alone(string damage, int mayCost)
    {
        var stored = PlayersValues();
        files.WithCleanStore(store =>
        {
            foreach (var (key, value) in stored)
                store.SetInt(key, value);
        });
        Damage(damage);

        var log = new MemoryLog();
        using var store = files.Open(log);
        // No stored value is -1, so a missing row counts as lost, and so does one that reads back
        // wrong. With 14 stored, at least 13 must remain when one may go, and 11 when three may.
        var kept = stored.Count(v => store.GetInt(v.Key, -1) == v.Value);
        Assert.True(kept >= stored.Count - mayCost, $"{kept} of {stored.Count} values kept; {string.Join(" | ", log.Lines)}");
        // The number in the log must match what can really be read, so the store may not count a
        // row it failed to carry over.
        Assert.Contains($"carrying on with the {kept} values", Assert.Single(log.Lines));
    }

    public static TheoryData<string> RepairsCutShort => new()
    {
        "after the damaged store went aside, before the new one took its place",
        "while the damaged store's journal was being moved aside",
    };

    [Theory]
    [MemberData(nameof(RepairsCutShort))]
    public void A_repair_killed_part_way_loses_nothing_at_the_next_start(string when)
    {
        var stored = PlayersValues();
        files.WithCleanStore(store =>
        {
            foreach (var (key, value) in stored)
                store.SetInt(key, value);
        });
        // The repair builds the new store whole beside the damaged one, then moves the damaged one aside.
        File.Copy(files.DatabasePath, files.DatabasePath + ".new");
        // From here the good values exist only in the .new copy, so reading them back proves that
        // the start finished the repair from it.
        File.WriteAllBytes(files.DatabasePath, Enumerable.Repeat((byte)0xA5, 8192).ToArray());
        File.WriteAllBytes(files.DatabasePath + "-wal", Enumerable.Repeat((byte)0x5A, 4096).ToArray());
        File.Move(files.DatabasePath, files.DatabasePath + ".damaged-20270101T000000Z");
        // In the other case the journal keeps its live name while its database is already aside.
        // The start must move it away too, or it would lie beside the new store as if it were its
        // own journal.
        if (when.StartsWith("after", StringComparison.Ordinal))
            File.Move(files.DatabasePath + "-wal", files.DatabasePath + ".damaged-20270101T000000Z-wal");

        var log = new MemoryLog();
        using (var store = files.Open(log))
            Assert.All(stored, v => Assert.Equal(v.Value, store.GetInt(v.Key, -1)));
        Assert.Contains("repair of progress.db was cut short", Assert.Single(log.Lines));
        files.WithCleanStore(store => Assert.Equal(8310, store.GetInt("Diamonds", 0)));
        Assert.Contains(files.KeptAside(), f => f.EndsWith("-wal", StringComparison.Ordinal));
    }

    public static TheoryData<string, string> SilentResets => new()
    {
        // what the start finds beside a good key, the file it keeps aside
        { "an empty progress.db", "progress.db" },
        { "a progress.db without tables", "progress.db" },
        { "a progress.db-wal without its database", "progress.db-wal" },
    };

    [Theory]
    [MemberData(nameof(SilentResets))]
    public void A_store_that_cannot_hold_progress_says_so_in_one_line_and_keeps_the_file_aside(string found, string keptAside)
    {
        files.WithCleanStore(store => store.SetInt("Diamonds", 5));
        // The key stays, so the start finds signs of an earlier store and cannot treat this as a
        // first start.
        File.Delete(files.DatabasePath);
        switch (found)
        {
            case "an empty progress.db":
                File.WriteAllBytes(files.DatabasePath, []);
                break;
            case "a progress.db without tables":
                // Without pooling, closing the connection really releases the file before the
                // store opens it. Setting user_version makes SQLite write a valid header, so the
                // file is a database that is not empty yet has no tables.
                using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={files.DatabasePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "PRAGMA user_version = 3";
                    command.ExecuteNonQuery();
                }
                break;
            case "a progress.db-wal without its database":
                File.WriteAllBytes(files.DatabasePath + "-wal", Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                break;
        }

        var log = new MemoryLog();
        using (var store = files.Open(log))
            store.SetInt("Diamonds", 6);
        Assert.StartsWith("settings: store damaged (", Assert.Single(log.Lines));
        // Takes the time stamp and an optional counter out of the name:
        // progress.db.damaged-20270101T000000Z-wal becomes progress.db-wal.
        Assert.Contains(files.KeptAside(), f => System.Text.RegularExpressions.Regex.Replace(f, @"\.damaged-\d{8}T\d{6}Z(-\d+)?", "") == keptAside);
        files.WithCleanStore(store => Assert.Equal(6, store.GetInt("Diamonds", 0)));
    }

    [Fact]
    public void A_key_left_half_made_beside_a_good_one_is_cleaned_up()
    {
        files.WithCleanStore(store => store.SetInt("Diamonds", 5));
        // The whole key must win over the 7-byte leftover: the value stored under it still reads,
        // and the clean-up logs nothing.
        File.WriteAllBytes(files.KeyPath + ".new", new byte[7]);

        files.WithCleanStore(store => Assert.Equal(5, store.GetInt("Diamonds", 0)));
        Assert.False(File.Exists(files.KeyPath + ".new"));
    }

    // What thirty levels leave: the diamonds and the level first, then the rest of a player's progress.
    private static List<(string Key, int Value)> PlayersValues() =>
    [
        ("Diamonds", 8310), ("HiddenStageCounter", 31),
        .. Enumerable.Range(0, 12).Select(i => ($"Progress{i}", 1000 + i)),
    ];

    private void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(files.DatabasePath);
        // Single throws unless exactly one page after the first is a table leaf, so a store that
        // outgrows one page stops the test here.
        var page = Enumerable.Range(1, bytes.Length / PageSize - 1).Single(p => bytes[p * PageSize] == 0x0D) * PageSize;
        var cells = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(page + 3));
        // A leaf page has an 8-byte header with the cell count at offset 3, then one 2-byte
        // pointer per cell, counted from the page start. The pointer of cell 7 is thus at page +
        // 22.
        int Cell(int i) => page + BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(page + 8 + 2 * i));
        switch (damage)
        {
            case "the row id of one row made long":
                // A cell is its length then its row id: the id's top bit makes it run into the row.
                bytes[Cell(cells / 2) + 1] |= 0x80;
                break;
            case "the row ids of three rows made long":
                // With 14 cells these are 2, 7 and 11, three separate rows.
                foreach (var i in new[] { 2, cells / 2, cells - 3 })
                    bytes[Cell(i) + 1] |= 0x80;
                break;
            case "one row's length made huge":
                // 127 is the largest length one byte can hold, as its top bit is clear, so the row
                // id after it stays where it was.
                bytes[Cell(cells / 2)] = 0x7F;
                break;
            case "one row's pointer sent past the page":
                // The row itself is untouched; only its pointer changes, to 65520, far outside a
                // 4096-byte page.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(page + 8 + 2 * (cells / 2)), 0xFFF0);
                break;
            default:
                // A misspelt name must not leave the file whole, or the test would pass without
                // any damage.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        File.WriteAllBytes(files.DatabasePath, bytes);
    }
}
