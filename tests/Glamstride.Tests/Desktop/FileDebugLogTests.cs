/*
 * Checks that a reopened log keeps what an earlier run wrote and adds each call as one stamped
 * line, by writing through FileDebugLog and reading the file back.
 */
using Glamstride.Desktop;

namespace Glamstride.Tests.Desktop;

public sealed class FileDebugLogTests
{
    [Fact]
    public void Each_call_is_one_timestamped_line_appended_to_the_file()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("glamstride-log-").FullName, "glamstride.log");
        File.WriteAllText(path, "earlier run\n");

        // The log is disposed before the file is read back, so the checks do not depend on when it
        // flushes.
        using (var log = FileDebugLog.Open(path))
        {
            log.Log("settings: opened");
            log.Log("render: a message\nthat spans lines");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("earlier run", lines[0]);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d settings: opened$", lines[1]);
        Assert.EndsWith("render: a message that spans lines", lines[2]);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
