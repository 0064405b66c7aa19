/*
 * Creates a uniquely named folder under the system's temporary path, so tests running side by side
 * cannot touch each other's files.
 */
namespace Glamstride.Tests.Platform;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    /// <summary>
    /// Path already has its value here, because property initialisers run before the constructor's
    /// body.
    /// </summary>
    public TempDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "glamstride-tests-" + Guid.NewGuid().ToString("N"));

    public string Write(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        // An IOException, as from a file still in use, must not fail a test that has otherwise
        // passed.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
