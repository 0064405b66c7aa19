/*
 * Checks how the window's place is kept in the same settings file that DesktopSettings reads. A
 * test writes that file into a temporary directory, runs WindowPlacementFile.Save or Load on it,
 * and compares the placement, the neighbouring settings and the log lines. Save has to change the
 * window entry alone, and Load has to return either a usable placement or null.
 */
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Tests.Platform;

public class WindowPlacementFileTests
{
    private const int MinWidth = 270, MinHeight = 480;

    [Fact]
    public void A_saved_placement_comes_back_and_the_other_settings_stay_as_they_were()
    {
        using var dir = new TempDir();
        // The comma before the last brace is not strict JSON. Both readers must accept it, and the
        // empty log at the end shows that they do so without complaint.
        dir.Write(DesktopSettings.FileName, """{"attributionAppToken": "abc123def456", "pages": {"web": "https://glamstride.example.org/"},}""");
        var log = new MemoryLog();

        WindowPlacementFile.Save(dir.Path, new WindowPlacement(40, -20, 600, 1000, true), log);

        Assert.Equal(new WindowPlacement(40, -20, 600, 1000, true), WindowPlacementFile.Load(dir.Path, MinWidth, MinHeight, log));
        var platform = DesktopSettings.Load(dir.Path, log);
        Assert.Equal("abc123def456", platform.AttributionAppToken);
        Assert.Equal("https://glamstride.example.org/", platform.PageAddresses["web"]);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last of two equal keys wins. The second row holds two window entries, and the later one
    /// is incomplete, so Save must leave neither of them able to hide the new placement.
    /// </summary>
    [Theory]
    [InlineData("""{"attributionAppToken": "aaaaaaaaaaaa", "attributionAppToken": "abc123def456"}""")]
    [InlineData("""{"window": {"x": 9, "y": 9, "width": 540, "height": 960, "fullscreen": true}, "attributionAppToken": "abc123def456", "window": {"x": 1}}""")]
    [InlineData("""{"attributionAppToken": "abc123def456", "pages": {"web": "https://a.example.org/", "web": "https://glamstride.example.org/"}}""")]
    public void Keys_written_twice_read_as_the_last_one_and_the_window_place_is_still_saved(string settings)
    {
        using var dir = new TempDir();
        dir.Write(DesktopSettings.FileName, settings);
        var log = new MemoryLog();

        WindowPlacementFile.Save(dir.Path, new WindowPlacement(40, 20, 600, 1000, false), log);

        Assert.Equal(new WindowPlacement(40, 20, 600, 1000, false), WindowPlacementFile.Load(dir.Path, MinWidth, MinHeight, log));
        Assert.Equal("abc123def456", DesktopSettings.Load(dir.Path, log).AttributionAppToken);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_left_alone_and_remembers_nothing()
    {
        using var dir = new TempDir();
        // The closing braces are missing, so the text cannot be parsed. Saving over it would lose
        // the player's other settings, so Save gives up, logs that, and leaves the file as it was.
        const string damaged = """{"pages": {"web": "https://glamstride.example.org/" """;
        var path = dir.Write(DesktopSettings.FileName, damaged);
        var log = new MemoryLog();

        Assert.Null(WindowPlacementFile.Load(dir.Path, MinWidth, MinHeight, log));
        WindowPlacementFile.Save(dir.Path, new WindowPlacement(0, 0, 540, 960, false), log);

        Assert.Equal(damaged, File.ReadAllText(path));
        Assert.Contains(log.Lines, l => l.Contains("not saved"));
    }

    /// <summary>
    /// A size under the minimum is raised to it, so 100 x 200 becomes 270 x 480. A value that is
    /// text, fractional, far too large or missing rejects the entry as a whole, and so does an
    /// array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"x": 1, "y": 2, "width": 100, "height": 200, "fullscreen": false}""", 1, 2, MinWidth, MinHeight)]
    [InlineData("""{"x": 1, "y": 2, "width": 700, "height": 900, "fullscreen": false}""", 1, 2, 700, 900)]
    [InlineData("""{"x": 1, "y": 2, "width": "wide", "height": 900, "fullscreen": false}""", null, null, null, null)]
    [InlineData("""{"x": 1.5, "y": 2, "width": 700, "height": 900, "fullscreen": false}""", null, null, null, null)]
    [InlineData("""{"x": 1, "y": 2, "width": 99999, "height": 900, "fullscreen": false}""", null, null, null, null)]
    [InlineData("""{"x": 1, "y": 2, "width": 700, "height": 900}""", null, null, null, null)]
    [InlineData("[540, 960]", null, null, null, null)]
    public void Only_whole_pixels_make_a_placement_and_too_small_a_size_opens_at_the_smallest(string entry, int? x, int? y, int? width, int? height)
    {
        using var dir = new TempDir();
        dir.Write(DesktopSettings.FileName, $$"""{"window": {{entry}}}""");
        var log = new MemoryLog();

        var placement = WindowPlacementFile.Load(dir.Path, MinWidth, MinHeight, log);

        Assert.Equal(x, placement?.X);
        Assert.Equal(y, placement?.Y);
        Assert.Equal(width, placement?.Width);
        Assert.Equal(height, placement?.Height);
        // A rejected entry is logged once; raising a small size is normal and logs nothing.
        Assert.Equal(placement is null ? 1 : 0, log.Lines.Count);
    }
}
