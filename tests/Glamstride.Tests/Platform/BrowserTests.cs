/*
 * Runs one table of addresses through the desktop browser and the offline one, so both are held to
 * the same rule about what may be opened. Each row pairs an address with the exact text the opener
 * must receive, or null for a refusal. The desktop test passes in a callback that collects start
 * requests, so no program is launched.
 */
using System.Diagnostics;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform.Offline;

namespace Glamstride.Tests.Platform;

public class BrowserTests
{
    public static TheoryData<string, string?> Addresses => new()
    {
        // address, what the opener is given (null: refused)
        { "https://example.com/glamstride", "https://example.com/glamstride" },
        { "http://example.com/a b?x=1;rm -rf ~", "http://example.com/a%20b?x=1;rm%20-rf%20~" },
        { "HTTPS://Example.com", "https://example.com/" },
        { "file:///etc/passwd", null },
        { "javascript:alert(1)", null },
        { "ftp://example.com/file", null },
        { "mailto:someone@example.com", null },
        { "example.com", null },
        { "--help", null },
        { "", null },
        { "https://", null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_web_addresses_reach_the_opener_as_one_argument(string address, string? passed)
    {
        var launched = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        // The callback returns true, so a false result from OpenUrl can only come from the address
        // being refused, not from a failed launch.
        var browser = new DesktopBrowser(log, start => { launched.Add(start); return true; });

        bool opened = browser.OpenUrl(address);

        Assert.Equal(passed is not null, opened);
        if (passed is null)
        {
            Assert.Empty(launched);
            Assert.Single(log.Lines);
            return;
        }
        var start = Assert.Single(launched);
        // Arguments stays empty because the address travels as a single ArgumentList entry: the
        // space in "a b" arrives as "%20", and no shell splits the text or acts on the ";".
        Assert.Equal((DesktopBrowser.Opener, false, ""), (start.FileName, start.UseShellExecute, start.Arguments));
        Assert.Equal([passed], start.ArgumentList);
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_offline_browser_opens_nothing_and_refuses_the_same_addresses(string address, string? passed)
    {
        var browser = new OfflineBrowser();

        Assert.Equal(passed is not null, browser.OpenUrl(address));
        // Both lists hold the address as it was given, not the escaped form that the desktop
        // opener receives.
        Assert.Equal([address], passed is null ? browser.Refused : browser.Opened);
    }
}
