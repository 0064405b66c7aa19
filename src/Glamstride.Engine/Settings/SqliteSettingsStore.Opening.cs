using System.Globalization;

namespace Glamstride.Engine.Settings;

// Opening the store: the key, the file, damage and its cure, and a folder that cannot be written.
public sealed partial class SqliteSettingsStore
{
    private void Start()
    {
        // A folder where the key should be is not damage to the store: the store is left as it is.
        if (Directory.Exists(keyPath))
        {
            GoMemoryOnly(keepValues: false);
            log.Log($"settings: {Path.GetFileName(keyPath)} is a folder, not a key file, so the stored progress cannot open; playing from defaults without saving until it is moved away");
            return;
        }
        FinishCutShortRepair();
        SettingsDatabase.RemoveBuilding(databasePath);
        InstallKey.RemoveBuilding(keyPath);

        var key = InstallKey.Read(keyPath);
        // A key of the wrong length goes aside with the store, and its damage is the one line said.
        if (key is not null)
            NarrowKeyMode(say: key.Length == InstallKey.Length);
        if (key is { Length: not InstallKey.Length })
        {
            // Nothing in the database can open without its key, so the two are kept aside together.
            var size = key.Length > InstallKey.Length ? $"more than {InstallKey.Length}" : key.Length.ToString(CultureInfo.InvariantCulture);
            key = null;
            if (!Renew($"{Path.GetFileName(keyPath)} holds {size} bytes, not {InstallKey.Length}", keyToo: true))
                return;
        }
        else if (key is null && DatabaseExists())
        {
            if (!Renew($"{Path.GetFileName(keyPath)} is missing, so the stored values can no longer open", keyToo: false))
                return;
        }
        // The key is made before the database, so a kill between the two never strands a database without its key.
        seal ??= new SettingsSeal(key ?? InstallKey.Create(keyPath));
        if (database is not null)
            return;

        SettingsDatabase? opened;
        try
        {
            opened = SettingsDatabase.Open(databasePath);
        }
        catch (SettingsDamagedException e)
        {
            Renew(e.Reason, keyToo: false);
            return;
        }
        if (opened is null)
        {
            // A journal alone cannot open, but it may hold the only copy of what was written.
            if (File.Exists(databasePath + "-wal"))
            {
                Renew($"{FileName}-wal is there without {FileName}", keyToo: false);
                return;
            }
            File.Delete(databasePath + "-shm");
            database = CreateDatabase();
            return;
        }
        database = opened;
        Load();
    }

    /// <summary>Fills the cache from the open file and deals with what does not read.</summary>
    private void Load()
    {
        var rows = database!.ReadAll(out var damage);
        var dropped = Unseal(rows);
        // Not one value opening is a key that does not belong to this database, not a few bad rows.
        if (rows.Count > 0 && dropped.Count == rows.Count && damage is null)
        {
            Renew("no stored value opens with the install key", keyToo: true);
            return;
        }
        if (damage is not null)
        {
            Renew(damage, keyToo: false);
            return;
        }
        database.MarkSound();
        if (dropped.Count == 0)
            return;
        log.Log(dropped is [var (only, onlyWhy)]
            ? $"settings: stored value {Describe(only)} damaged ({onlyWhy}); dropped, using its default"
            : $"settings: {dropped.Count} stored values damaged ({string.Join(", ", dropped.Select(d => Describe(d.Row)))}); dropped, using their defaults");
        OnDisk(db => db.DeleteRows(dropped.Select(d => d.Row.RowId)));
    }

    /// <summary>Puts every row that opens into the cache; returns the ones that do not, with why.</summary>
    private List<(SettingsDatabase.Row Row, string Why)> Unseal(List<SettingsDatabase.Row> rows)
    {
        var dropped = new List<(SettingsDatabase.Row Row, string Why)>();
        foreach (var row in rows)
        {
            if (Unseal(row, out var why) is { } value)
                values[row.Key!] = value;
            else
                dropped.Add((row, why));
        }
        return dropped;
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

    /// <summary>
    /// The cure for damage, at open or later: a fresh store is built holding the values still
    /// held, the damaged files go aside, the fresh store takes their place, and one line says so.
    /// False when that could not be done, and the store went on in memory.
    /// </summary>
    private bool Renew(string reason, bool keyToo)
    {
        CloseDatabase();
        IReadOnlyList<string> keptAs = [];
        try
        {
            if (keyToo)
            {
                // Nothing opens under the old key, so nothing is carried over and the order is free.
                values.Clear();
                keptAs = DamagedFiles.SetAside(databasePath, keyPath, DateTimeOffset.UtcNow);
                seal?.Dispose();
                seal = new SettingsSeal(InstallKey.Create(keyPath));
            }
            seal ??= new SettingsSeal(InstallKey.Create(keyPath));
            // The new store is whole beside the damaged one before that is moved: a kill at any
            // point leaves one or the other to start from.
            SettingsDatabase.Build(databasePath, SealedValues());
            if (!keyToo)
                keptAs = DamagedFiles.SetAside(databasePath, null, DateTimeOffset.UtcNow);
            SettingsDatabase.PutInPlace(databasePath);
            database = OpenCreated();
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            GoMemoryOnly(keepValues: true);
            var kept = keptAs.Count == 0 ? "" : $"kept aside as {DescribeKept(keptAs)}, but ";
            log.Log($"settings: store damaged ({reason}); {kept}the repair cannot be finished ({e.Message}), {Carried()}, changes kept in memory for this run");
            return false;
        }
        log.Log(keptAs.Count == 0
            ? $"settings: store damaged ({reason}); {Carried()}"
            : $"settings: store damaged ({reason}); kept aside as {DescribeKept(keptAs)}, {Carried()}");
        return true;
    }

    /// <summary>A repair killed after the damaged store went aside and before the new one took its place: the new one does now.</summary>
    private void FinishCutShortRepair()
    {
        if (File.Exists(databasePath) || SettingsDatabase.FinishedBuild(databasePath) is not { } rows)
            return;
        // The damaged one's journal, when the kill came while it was being moved.
        DamagedFiles.SetAside(databasePath, null, DateTimeOffset.UtcNow);
        SettingsDatabase.PutInPlace(databasePath);
        // An empty one is a first start cut short, which is no news.
        if (rows > 0)
            log.Log($"settings: a repair of {FileName} was cut short; its new store with {rows} values is now in place");
    }

    private string Carried() => values.Count switch
    {
        0 => "starting from defaults",
        1 => "carrying on with the one value that still reads",
        var n => $"carrying on with the {n} values that still read",
    };

    /// <summary>A new, whole store holding what the cache holds.</summary>
    private SettingsDatabase CreateDatabase()
    {
        SettingsDatabase.Create(databasePath, SealedValues());
        return OpenCreated();
    }

    private List<(string Key, byte Kind, byte[] Sealed)> SealedValues() => values.Select(v =>
    {
        var (kind, plain) = StoredValue.Encode(v.Value);
        return (v.Key, kind, seal!.Seal(v.Key, kind, plain));
    }).ToList();

    private SettingsDatabase OpenCreated()
    {
        var created = SettingsDatabase.Open(databasePath) ?? throw new IOException($"{FileName} vanished as it was made");
        created.MarkSound();
        return created;
    }

    /// <summary>The folder refuses writes: play from whatever can be read there, and say once that nothing will be saved.</summary>
    private void PlayWithoutSaving(string why)
    {
        GoMemoryOnly(keepValues: false);
        try
        {
            if (!Directory.Exists(keyPath) && InstallKey.Read(keyPath) is { Length: InstallKey.Length } key && File.Exists(databasePath))
            {
                using var readOnly = SettingsDatabase.OpenReadOnly(databasePath);
                if (readOnly is not null)
                {
                    using var reading = seal = new SettingsSeal(key);
                    Unseal(readOnly.ReadAll(out _));
                }
            }
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            // What could not be read plays from its default.
        }
        seal = null;
        var read = values.Count == 0 ? "playing from defaults" : $"playing from the {values.Count} stored values read there";
        log.Log($"settings: cannot save in {Path.GetDirectoryName(databasePath)} ({why}); {read}, and progress will not be saved");
    }

    private void NarrowKeyMode(bool say)
    {
        if (OperatingSystem.IsWindows() || !PrivateFiles.IsWiderThanPrivate(keyPath))
            return;
        var was = File.GetUnixFileMode(keyPath);
        try
        {
            File.SetUnixFileMode(keyPath, PrivateFiles.FileMode);
            if (say)
                log.Log($"settings: {Path.GetFileName(keyPath)} could be read by others (mode {PrivateFiles.Octal(was)}); narrowed to {PrivateFiles.Octal(PrivateFiles.FileMode)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"settings: {Path.GetFileName(keyPath)} can be read by others (mode {PrivateFiles.Octal(was)}) and cannot be narrowed ({e.Message})");
        }
    }

    private static string Describe(SettingsDatabase.Row row) => row.Key is { } key ? $"'{key}'" : $"row {row.RowId}";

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

    private void GoMemoryOnly(bool keepValues)
    {
        CloseDatabase();
        seal?.Dispose();
        seal = null;
        if (!keepValues)
            values.Clear();
    }

    private void CloseDatabase()
    {
        folding?.Wait();
        folding = null;
        database?.Dispose();
        database = null;
    }
}
