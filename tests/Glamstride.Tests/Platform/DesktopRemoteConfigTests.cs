/*
 * Checks how DesktopRemoteConfig fills a record's public fields: the record's own defaults stay
 * unless the JSON file has a usable value, and command-line values win over both. Each row writes
 * at most one file to a temporary folder, fills three records from the same config, then compares
 * the first record and the number of log lines. OversizedObject is shared with the settings tests,
 * which also need a file that is too large.
 */
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Tests.Platform;

public class DesktopRemoteConfigTests
{
    // The two records the game fills, with their defaults, in one.
    private sealed class Record
    {
        public int stageSet = 4;
        public float gameSpeed = 7f;
    }

    /// <summary>
    /// A bad field falls back alone: text for stageSet beside a gameSpeed of 8 gives 4 and 8 with
    /// one log line, and two bad fields give two. A file that cannot be read as an object gives one
    /// line for the whole, and fields the record lacks are ignored silently.
    /// </summary>
    public static TheoryData<string, string?, int?, float?, int, float, int> Cases => new()
    {
        // case, file (null: none), --stage-set, --game-speed, stageSet, gameSpeed, log lines
        { "no file", null, null, null, 4, 7f, 0 },
        { "both fields", """{"stageSet": 1, "gameSpeed": 8.5}""", null, null, 1, 8.5f, 0 },
        { "one field", """{"stageSet": 2}""", null, null, 2, 7f, 0 },
        { "whole-number speed", """{"gameSpeed": 9}""", null, null, 4, 9f, 0 },
        { "unknown field", """{"speed": 3}""", null, null, 4, 7f, 0 },
        { "comments and a trailing comma", "// tuned\n{\"stageSet\": 3,}", null, null, 3, 7f, 0 },
        { "cut short", """{"stageSet": 2""", null, null, 4, 7f, 1 },
        { "not an object", "[1, 2]", null, null, 4, 7f, 1 },
        { "empty file", "", null, null, 4, 7f, 1 },
        { "text for a number", """{"stageSet": "two", "gameSpeed": 8}""", null, null, 4, 8f, 1 },
        { "fraction for a whole number", """{"stageSet": 2.5}""", null, null, 4, 7f, 1 },
        { "two wrong fields", """{"stageSet": true, "gameSpeed": [8]}""", null, null, 4, 7f, 2 },
        { "a speed of 0", """{"gameSpeed": 0}""", null, null, 4, 7f, 1 },
        { "a backwards speed", """{"gameSpeed": -5}""", null, null, 4, 7f, 1 },
        { "a speed no one can steer", """{"gameSpeed": 1e9}""", null, null, 4, 7f, 1 },
        { "a speed that never arrives", """{"gameSpeed": 1e-30}""", null, null, 4, 7f, 1 },
        { "a level set the game does not have", """{"stageSet": 9, "gameSpeed": 8}""", null, null, 4, 8f, 1 },
        { "a negative level set", """{"stageSet": -1}""", null, null, 4, 7f, 1 },
        { "command line wins", """{"stageSet": 1, "gameSpeed": 8}""", 3, 10f, 3, 10f, 0 },
        { "command line over a damaged file", "{", 0, 6.5f, 0, 6.5f, 1 },
        { "too large to be this file", OversizedObject("stageSet", "1"), null, null, 4, 7f, 1 },
    };

    /// <summary>A well-formed object with the field, padded past what such a file may hold.</summary>
    internal static string OversizedObject(string field, string jsonValue) =>
        $"{{\"{field}\": {jsonValue}, \"padding\": \"{new string('x', (int)JsonFiles.MaxBytes)}\"}}";

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fields_come_from_the_file_then_the_command_line(string name, string? file, int? stageSet, float? gameSpeed, int expectedSet, float expectedSpeed, int logLines)
    {
        using var dir = new TempDir();
        // Null leaves the folder without a file, which is normal and logs nothing; an empty string
        // writes an empty file, which counts as damaged and costs one line.
        if (file is not null) dir.Write(DesktopRemoteConfig.FileName, file);
        var log = new MemoryLog();
        var config = new DesktopRemoteConfig(dir.Path, log, stageSet, gameSpeed);
        var record = new Record();

        // Filled as every level fills it: a bad value is told once, not once a level.
        config.Fill(record);
        config.Fill(new Record());
        config.Fill(new Record());

        // Comparing tuples inside Assert.True lets the row's name serve as the failure message.
        Assert.True((expectedSet, expectedSpeed) == (record.stageSet, record.gameSpeed), name);
        Assert.Equal(logLines, log.Lines.Count);
    }
}
