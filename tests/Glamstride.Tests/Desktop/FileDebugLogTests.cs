/*
 * Checks the debug log against a real file, where a call adds one stamped line, and against a
 * write delegate that throws, where the caller must see no exception and the error writer gets one
 * message.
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

        // The log is disposed before the file is read. The line break inside the second message
        // becomes a space, so one earlier line and two calls make three lines.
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

    [Fact]
    public void A_log_file_the_disk_refuses_is_said_once_and_the_game_goes_on()
    {
        var error = new StringWriter();
        var full = true;
        var written = new List<string>();
        // The delegate reads full on each call, so clearing it later plays a disk with room again:
        // five lines fail with a single message, the sixth is written, and the lost ones are not
        // written afterwards.
        using var log = new FileDebugLog("/data/glamstride.log", line =>
        {
            if (full) throw new IOException("No space left on device");
            written.Add(line);
        }, error);

        for (var i = 0; i < 5; i++)
            log.Log($"bot: level {i} won");
        full = false;
        log.Log("bot: level 5 won");

        var told = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("glamstride: log: cannot write /data/glamstride.log (No space left on device); log lines are dropped while it cannot", Assert.Single(told));
        Assert.EndsWith("bot: level 5 won", Assert.Single(written));
    }
}
