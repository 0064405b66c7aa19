/*
 * Checks the event log on disk: one JSON object per line, in the order of the calls, readable
 * while the log is still open. The analytics, social and attribution clients write through one
 * shared EventLog, and each marks its lines with its own client name. The remaining tests cover a
 * file that ends in the middle of a line and a path where no log can be made.
 */
using System.Text.Json;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Tests.Platform;

public class EventLogTests
{
    /// <summary>
    /// A fixed time with zero offset makes the written time predictable, down to its seven decimals
    /// and "+00:00".
    /// </summary>
    private static readonly DateTimeOffset At = new(2026, 5, 1, 12, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Clone copies each element out of its JsonDocument, so the returned list does not depend on
    /// documents that nobody keeps.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Every_event_is_one_json_line_written_at_once()
    {
        using var dir = new TempDir();
        using var events = new EventLog(dir.Path, new MemoryLog(), () => At);

        new DesktopAnalytics(events).NewProgressionEvent(ProgressionStatus.Start, "World1", "Level 1");
        new DesktopAnalytics(events).NewAdEvent(AdAction.Show, AdType.RewardedVideo, "", "RV_ATM_Gems");
        new DesktopSocialNetwork(events).LogAppEvent("AB_Test", 0f, new Dictionary<string, object> { ["CurrentStageSet"] = "incentivizedStages", ["n"] = 3 });
        new DesktopAttribution(events, new MemoryLog(), developmentBuild: false).TrackEvent("k3x9p2");

        // Read while the log is still open: nothing waits in a buffer.
        var lines = Lines(events.Path);
        Assert.Equal(4, lines.Count);
        var progression = lines[0];
        Assert.Equal(("2026-05-01T12:30:00.0000000+00:00", "analytics", "progression", "start", "World1", "Level 1"),
            (progression.GetProperty("time").GetString(), progression.GetProperty("client").GetString(), progression.GetProperty("event").GetString(),
             progression.GetProperty("status").GetString(), progression.GetProperty("progression01").GetString(), progression.GetProperty("progression02").GetString()));
        Assert.Equal("rewarded_video", lines[1].GetProperty("adType").GetString());
        var parameters = lines[2].GetProperty("parameters");
        // GetInt32 throws unless n was written as a JSON number, so a boxed value has to keep its
        // kind on the way to the file.
        Assert.Equal(("social", "incentivizedStages", 3), (lines[2].GetProperty("client").GetString(), parameters.GetProperty("CurrentStageSet").GetString(), parameters.GetProperty("n").GetInt32()));
        Assert.Equal(("attribution", "k3x9p2"), (lines[3].GetProperty("client").GetString(), lines[3].GetProperty("token").GetString()));
    }

    [Fact]
    public void A_torn_last_line_of_an_earlier_run_does_not_swallow_the_next_event()
    {
        using var dir = new TempDir();
        // The text has no line break at its end, so a plain append would join the next event to it
        // and spoil both. The log must start a new line first, which gives two lines, the second
        // of them valid JSON.
        dir.Write(EventLog.FileName, "{\"time\":\"2026-04-30T");
        using (var events = new EventLog(dir.Path, new MemoryLog(), () => At))
            events.Write("analytics", "initialize");

        var lines = File.ReadAllLines(Path.Combine(dir.Path, EventLog.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Equal("initialize", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_costs_one_log_line_and_no_fault()
    {
        using var dir = new TempDir();
        // An ordinary file stands where the folder should be, so nothing can be created beneath
        // it.
        var notAFolder = dir.Write("occupied", "");
        var log = new MemoryLog();

        using var events = new EventLog(notAFolder, log);
        events.Write("analytics", "initialize");

        // Opening and writing together yield one line: the failure is told once, and a later Write
        // neither throws nor logs again.
        Assert.Single(log.Lines);
    }
}
