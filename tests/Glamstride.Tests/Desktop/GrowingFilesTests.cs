using Glamstride.Desktop;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Tests.Desktop;

/// <summary>The files a devoted player's game keeps appending to stay near their size, one older copy beside them.</summary>
public sealed class GrowingFilesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("glamstride-growing-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("glamstride.log")]
    [InlineData(EventLog.FileName)]
    public void Months_of_play_leave_the_file_and_one_older_copy_each_about_a_megabyte(string name)
    {
        const int lines = 40_000; // about 3.5 MB of lines, several levels' worth a hundred times over
        if (name == EventLog.FileName)
        {
            using var events = new EventLog(dir, new MemoryLog());
            for (int i = 0; i < lines; i++) events.Write("analytics", "progression", ("line", i), ("padding", new string('x', 40)));
        }
        else
        {
            using var log = FileDebugLog.Open(Path.Combine(dir, name));
            for (int i = 0; i < lines; i++) log.Log($"game: line {i} {new string('x', 40)}");
        }

        Assert.Equal([name, name + RotatingFile.OlderSuffix], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // A file moves aside once a line takes it past the limit.
        Assert.InRange(new FileInfo(Path.Combine(dir, name)).Length, 1, RotatingFile.DefaultLimit + 200);
        Assert.InRange(new FileInfo(Path.Combine(dir, name + RotatingFile.OlderSuffix)).Length, RotatingFile.DefaultLimit, RotatingFile.DefaultLimit + 200);
        Assert.Contains($"{lines - 1}", File.ReadLines(Path.Combine(dir, name)).Last());
        // A player's log and events are theirs alone, the file started after the move too.
        if (OperatingSystem.IsWindows()) return;
        foreach (var file in Directory.GetFiles(dir))
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(file));
    }
}
