using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>A temporary directory for one store's database and key file; each settings test makes its own.</summary>
internal sealed class StoreFiles : IDisposable
{
    public StoreFiles()
    {
        Root = Path.Combine(Path.GetTempPath(), "glamstride-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string DatabasePath => Path.Combine(Root, "progress.db");
    public string KeyPath => Path.Combine(Root, "install.key");

    public SqliteSettingsStore Open(MemoryLog log) => new(DatabasePath, KeyPath, log);

    /// <summary>Opens, runs <paramref name="use"/> and closes, failing if the store logged anything.</summary>
    public void WithCleanStore(Action<SqliteSettingsStore> use) => WithCleanStoreAt(DatabasePath, KeyPath, use);

    public void WithCleanStoreAt(string database, string key, Action<SqliteSettingsStore> use)
    {
        var log = new MemoryLog();
        using (var store = new SqliteSettingsStore(database, key, log))
            use(store);
        Assert.Empty(log.Lines);
    }

    public string[] KeptAside() =>
        Directory.GetFiles(Root, "*.damaged-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A child process killed by a test may still be releasing its files; the OS temp cleaner gets the rest.
        }
    }
}
