/*
 * Checks how DesktopSettings.Load combines a JSON file with the built-in placeholders. A value
 * from the file counts only if it passes its check; whatever is missing or wrong keeps its
 * placeholder. A file with problems costs one log line in total, and the game still gets a full
 * set of settings.
 */
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Tests.Platform;

public class DesktopSettingsTests
{
    [Fact]
    public void Without_a_file_the_placeholders_serve_and_have_the_shapes_the_clients_expect()
    {
        using var dir = new TempDir();
        var settings = DesktopSettings.Load(dir.Path, new MemoryLog());

        // Same rather than Equal: without a file, Load hands back the shared placeholder object
        // itself.
        Assert.Same(PlatformSettings.Placeholders, settings);
        Assert.True(PlatformSettings.IsValidAppToken(settings.AttributionAppToken));
        Assert.True(PlatformSettings.IsValidAdUnit(settings.InterstitialAdUnit));
        Assert.All(PlatformSettings.PageNames, p => Assert.True(WebAddress.IsOpenable(settings.PageAddresses[p])));
    }

    [Fact]
    public void Given_values_replace_the_placeholders_one_by_one()
    {
        using var dir = new TempDir();
        dir.Write(DesktopSettings.FileName, """{"attributionAppToken": "abc123def456", "pages": {"web": "https://glamstride.example.org/"}}""");
        var log = new MemoryLog();

        var settings = DesktopSettings.Load(dir.Path, log);

        Assert.Equal("abc123def456", settings.AttributionAppToken);
        Assert.Equal(PlatformSettings.Placeholders.InterstitialAdUnit, settings.InterstitialAdUnit);
        Assert.Equal("https://glamstride.example.org/", settings.PageAddresses[PlatformSettings.WebPage]);
        // Pages are merged singly as well, so giving only the web page must not drop the YouTube
        // address.
        Assert.Equal(PlatformSettings.Placeholders.PageAddresses[PlatformSettings.YouTubePage], settings.PageAddresses[PlatformSettings.YouTubePage]);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows go from cut-off JSON and a root that is no object to objects whose values fail: an
    /// upper-case token, a short advert unit, a page with a file: address, and a number and an
    /// array where other kinds belong. The third row has three wrong values and still gives one
    /// line, unlike the remote config, which logs each bad field.
    /// </summary>
    [Theory]
    [InlineData("{\"attributionAppToken\": ")]
    [InlineData("\"just text\"")]
    [InlineData("""{"attributionAppToken": "ABC123DEF456", "interstitialAdUnit": "xyz", "pages": {"facebook": "file:///etc/passwd"}}""")]
    [InlineData("""{"interstitialAdUnit": 12, "pages": []}""")]
    public void A_damaged_file_or_wrong_values_give_one_log_line_and_the_placeholders(string file)
    {
        using var dir = new TempDir();
        dir.Write(DesktopSettings.FileName, file);
        var log = new MemoryLog();

        var settings = DesktopSettings.Load(dir.Path, log);

        Assert.Equal(PlatformSettings.Placeholders.AttributionAppToken, settings.AttributionAppToken);
        Assert.Equal(PlatformSettings.Placeholders.InterstitialAdUnit, settings.InterstitialAdUnit);
        Assert.Equal(PlatformSettings.Placeholders.PageAddresses, settings.PageAddresses);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_file_too_large_to_be_a_settings_file_is_refused_in_one_line_even_when_well_formed()
    {
        using var dir = new TempDir();
        // The token inside is one that another test sees accepted, so size is the only reason left
        // to refuse the file; "more than" in the log line confirms that reason.
        dir.Write(DesktopSettings.FileName, DesktopRemoteConfigTests.OversizedObject("attributionAppToken", "\"abc123def456\""));
        var log = new MemoryLog();

        var settings = DesktopSettings.Load(dir.Path, log);

        Assert.Same(PlatformSettings.Placeholders, settings);
        Assert.Contains("more than", Assert.Single(log.Lines));
    }
}
