/*
 * Starts the game as a separate process on a prepared data folder and judges it by exit code,
 * standard output, standard error and the files left behind. Most tests use DesktopProcess.Run,
 * which gives the finished run's result; the shared-folder test uses Start to keep one game alive
 * while a second tries the same folder. Told turns standard error into lines, so a single entry
 * means the player saw one message. Damaged or linked files let play go on with exit code 0,
 * whereas a lock that cannot be had ends the run with 1.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Glamstride.Engine.Settings;

namespace Glamstride.Tests.Desktop;

/// <summary>
/// The real executable on a player's data folder gone wrong: what the player is told on standard
/// error, and that the game plays on or stops cleanly.
/// </summary>
public sealed class PlayerFilesExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glamstride-player-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Blank lines and surrounding whitespace are dropped, so a trailing newline or a Windows line
    /// ending does not count as a second message.
    /// </summary>
    private string[] Told(DesktopProcess.Result run) =>
        run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// The file to spoil and how the message about it begins. The speed is written to the file as
    /// 1e9 and reported in full as 1000000000.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "progress.db", "settings: store damaged (" },
        { "remote-config.json", "remote config: 'gameSpeed' 1000000000 in" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_store_or_a_speed_no_level_survives_is_told_in_one_line_on_standard_error_and_play_goes_on(string file, string said)
    {
        // 8192 random bytes stand in for a corrupted store; the other file is valid JSON whose
        // value is out of range.
        if (file == "progress.db") File.WriteAllBytes(Path.Combine(folder, file), RandomNumberGenerator.GetBytes(8192));
        else File.WriteAllText(Path.Combine(folder, file), """{"gameSpeed": 1e9}""");

        var run = DesktopProcess.Run("--headless", "--bot", "--levels", "2", "--seed", "1", "--data-dir", folder);

        Assert.Equal(0, run.ExitCode);
        var line = Assert.Single(Told(run));
        Assert.StartsWith("glamstride: " + said, line);
        // Both levels must be won, which shows that the damage did not stop play.
        Assert.Contains("2 won", run.Output);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_leaves_the_first_ones_progress()
    {
        // Forty-five levels keep the first game running, and holding the folder, while the second
        // one starts.
        using var first = Start("--headless", "--bot", "--levels", "45", "--seed", "1", "--data-dir", folder);
        try
        {
            // The first game holds the folder once it has printed its first level.
            Assert.NotNull(first.StandardOutput.ReadLine());

            var second = DesktopProcess.Run("--headless", "--bot", "--levels", "1", "--seed", "2", "--data-dir", folder);

            Assert.Equal(1, second.ExitCode);
            Assert.Contains("another game is already playing from", Assert.Single(Told(second)));
            // Empty output shows that the second game gave up before playing a level.
            Assert.Equal("", second.Output);
        }
        finally
        {
            // The process must be gone before Dispose deletes the folder it is writing to.
            first.Kill();
            first.WaitForExit();
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link")]
    public void A_lock_that_cannot_be_held_is_said_in_one_line_and_the_game_stops_before_touching_progress(string made)
    {
        // Something other than a plain file already sits at the lock's path: a folder, or a link
        // whose target does not exist.
        var locked = Path.Combine(folder, "progress.db.lock");
        if (made == "a folder") Directory.CreateDirectory(locked);
        else File.CreateSymbolicLink(locked, Path.Combine(folder, "elsewhere"));

        var run = DesktopProcess.Run("--headless", "--bot", "--levels", "1", "--seed", "2", "--data-dir", folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"cannot take the lock {locked} (it is {made})", Assert.Single(Told(run)));
        Assert.Equal("", run.Output);
        // No store may be created when the lock fails, since the lock has to come before any
        // access to progress.
        Assert.False(File.Exists(Path.Combine(folder, "progress.db")));
    }

    public static TheoryData<string, string> LinkedFiles => new()
    {
        // the player's file made a link to another file, what the game says of it
        { "progress.key", "settings: cannot save in" },
        { "progress.db", "" },
        { "events.jsonl", "" },
        { "glamstride.log", "log: cannot open" },
    };

    [Theory]
    [MemberData(nameof(LinkedFiles))]
    public void A_players_file_made_a_link_leaves_the_file_it_points_at_untouched(string name, string said)
    {
        // Unix file modes do not exist on Windows, so the case ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(folder, "someone-elses.txt");
        File.WriteAllText(target, "not the game's\n");
        // Group and others may read the target, unlike the game's private files. If the game
        // tightened permissions through the link, the mode check below would notice.
        File.SetUnixFileMode(target, PrivateFiles.FileMode | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.CreateSymbolicLink(Path.Combine(folder, name), target);

        var run = DesktopProcess.Run("--headless", "--bot", "--levels", "1", "--seed", "2", "--data-dir", folder);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("not the game's\n", File.ReadAllText(target));
        Assert.Equal(PrivateFiles.FileMode | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(target));
        // An empty text means that no message is required for that file. Otherwise exactly one
        // line may contain it, and other lines are allowed beside it.
        if (said.Length > 0)
            Assert.Contains($"{name} is a link, which is not followed", Assert.Single(Told(run), l => l.Contains(said, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_data_folder_and_its_files_are_the_players_alone_and_its_log_is_what_a_person_reads()
    {
        // The folder does not exist yet, so the game has to create it and set its mode itself.
        var fresh = Path.Combine(folder, "fresh");
        var run = DesktopProcess.Run("--headless", "--bot", "--levels", "3", "--seed", "1", "--data-dir", fresh);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(fresh, "glamstride.log"));
        Assert.DoesNotContain(log, l => l.Contains("haptics:", StringComparison.Ordinal));
        // At least one line, and at most six for each of the three levels, 18 in all.
        Assert.InRange(log.Length, 1, 3 * 6);
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(fresh));
        foreach (var file in Directory.GetFiles(fresh))
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(file));
    }

    private static Process Start(params string[] args)
    {
        // Uses the dotnet host named by the environment, or else the one on the path. The game's
        // own path goes first in the arguments, as the host expects.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopProcess.ExecutablePath());
        // ArgumentList does the quoting, so a folder path with spaces stays one argument.
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
