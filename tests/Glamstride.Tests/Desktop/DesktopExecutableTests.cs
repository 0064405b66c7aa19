/*
 * Runs the built game in a child process through DesktopProcess and judges it from outside, by its
 * exit code, its terminal text and the files it leaves in a temporary folder. Tests that need a
 * window call RequireDisplay first; the headless, export and command-line ones do not. Exit code 0
 * stands for a finished run, 1 for a failure such as a missing display or an unwritable
 * screenshot, and 2 for a refused command line.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Hosting;
using Glamstride.Game.Audio;

namespace Glamstride.Tests.Desktop;

/// <summary>The real executable, run as a player or a script would run it.</summary>
public sealed class DesktopExecutableTests : IDisposable
{
    // The bars around a letterboxed picture.
    private const int BarColour = 0x2C2238;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees the settings,
    /// log or progress left by another, and Dispose clears them away.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glamstride-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_window_saves_a_portrait_screenshot_of_a_drawn_scene_and_keeps_its_files_in_the_data_folder()
    {
        DesktopProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shots", "shot.png");

        var run = DesktopProcess.Run("--frames", "60", "--screenshot", shot, "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var picture = PngPicture.Read(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // A lit, fogged, patterned scene with text has thousands of shades; a blank or failed frame has a handful.
        Assert.True(picture.DistinctColours() > 1000, $"only {picture.DistinctColours()} colours in the screenshot");
        Assert.NotEqual(picture.Rgb(270, 20), picture.Rgb(270, 940));
        var log = Path.Combine(folder, "glamstride.log");
        Assert.True(File.Exists(log), "no debug log in the data folder");
        // A shader variant that fails to compile is drawn plain without a word on screen; the log is where
        // it shows. The variants compile one a frame, so sixty frames try every one.
        Assert.DoesNotContain("did not compile", File.ReadAllText(log));
        Assert.True(File.Exists(Path.Combine(folder, "progress.db")), "no progress store in the data folder");
        // The labels are drawn in the font that comes with the game, whatever the system has.
        Assert.Contains(Path.Combine("content", "fonts", "Inter-Bold.ttf"), File.ReadAllText(log));
        // The libraries' own chatter stays out of the terminal; without a sound card the game says so once.
        Assert.DoesNotContain("ALSA", run.Error);
        Assert.DoesNotContain("WARNING", run.Output);
        Assert.True(run.Error.Trim() is "" or "glamstride: no audio device; playing silent", run.Error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9999")]
    public void Without_a_display_the_game_says_so_in_one_line_instead_of_crashing(string? display)
    {
        // A null value removes the variable from the child's environment, so one case names no
        // display and the other names :9999, where no server is expected. WAYLAND_DISPLAY goes in
        // both, or a Wayland desktop could still give the game its window.
        var without = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var run = DesktopProcess.Run(without, "--frames", "10", "--data-dir", folder);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("glamstride: could not open a window (is there a display?)", run.Error);
    }

    [Fact]
    public void A_wide_window_shows_the_portrait_picture_centred_between_bars()
    {
        DesktopProcess.RequireDisplay();
        var shot = Path.Combine(folder, "wide.png");

        var run = DesktopProcess.Run("--size", "1200x800", "--frames", "20", "--screenshot", shot, "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var picture = PngPicture.Read(shot);
        Assert.Equal((1200, 800), (picture.Width, picture.Height));
        // 800 rows high makes a picture 450 wide, from x = 375 to 824.
        foreach (int x in new[] { 0, 370, 830, 1199 })
            Assert.Equal(BarColour, picture.Rgb(x, 400));
        foreach (int x in new[] { 380, 600, 820 })
            Assert.NotEqual(BarColour, picture.Rgb(x, 400));
    }

    [Fact]
    public void A_screenshot_run_at_its_own_size_leaves_the_remembered_window_and_the_next_start_opens_there()
    {
        DesktopProcess.RequireDisplay();
        var settings = Path.Combine(folder, "settings.json");
        const string remembered = """{"pages": {"web": "https://glamstride.example.org/"}, "window": {"x": 10, "y": 20, "width": 600, "height": 800, "fullscreen": false}}""";
        // The file is compared later as raw text, so even the same values written back in another
        // layout, or a lost pages entry, would fail the test.
        File.WriteAllText(settings, remembered);

        var scripted = DesktopProcess.Run("--size", "700x1000", "--frames", "10", "--data-dir", folder);
        Assert.True(scripted.ExitCode == 0, $"exit {scripted.ExitCode}: {scripted.Error}");
        Assert.Equal(remembered, File.ReadAllText(settings));

        var shot = Path.Combine(folder, "remembered.png");
        // With no --size the remembered 600 by 800 applies, and the screenshot's size proves it.
        var plain = DesktopProcess.Run("--frames", "10", "--screenshot", shot, "--data-dir", folder);
        Assert.True(plain.ExitCode == 0, $"exit {plain.ExitCode}: {plain.Error}");
        var picture = PngPicture.Read(shot);
        Assert.Equal((600, 800), (picture.Width, picture.Height));
        Assert.Equal(remembered, File.ReadAllText(settings));
    }

    [Fact]
    public void A_terminate_signal_from_a_logout_closes_the_game_as_Quit_does()
    {
        DesktopProcess.RequireDisplay();
        var log = Path.Combine(folder, "glamstride.log");
        using var game = DesktopProcess.Start(new Dictionary<string, string?>(), "--data-dir", folder);
        // Wait until the window has drawn, so that the signal meets a game already in its frame
        // loop. The wait also ends when the game exits early or 60 seconds pass, and the checks
        // below then decide.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!game.HasExited && !ReadShared(log).Contains("window: frame 2 drawn") && DateTime.UtcNow < until) Thread.Sleep(50);

        Assert.Equal(0, kill(game.Id, Sigterm));
        var run = DesktopProcess.Finish(game);

        // A process ended by the signal itself would report 128 + 15 = 143, so 0 shows that the
        // game closed in its own way.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("window: closed after", ReadShared(log));
    }

    private const int Sigterm = 15;

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which no program can handle, so the test calls kill
    /// itself; it returns 0 once the signal is sent and -1 on failure.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // The running game keeps its log open for writing.
    private static string ReadShared(string path)
    {
        // The poll can begin before the game has created its log, so a missing file reads as
        // empty.
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_says_why()
    {
        DesktopProcess.RequireDisplay();
        // A plain file in the place of the folder makes the path impossible whatever rights the
        // test runs with, which a read-only folder would not do for root.
        var notAFolder = Path.Combine(folder, "taken");
        File.WriteAllText(notAFolder, "a file where the screenshot folder should be");

        var run = DesktopProcess.Run("--frames", "2", "--screenshot", Path.Combine(notAFolder, "shot.png"), "--data-dir", folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("screenshot failed", run.Error);
    }

    [Fact]
    public void Perf_prints_one_line_of_frame_figures_for_the_frames_after_the_warm_up_while_the_bot_plays()
    {
        DesktopProcess.RequireDisplay();

        var run = DesktopProcess.Run("--perf", "--bot", "--frames", "90", "--seed", "1", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // Single also proves that nothing else reached standard output; the startup figures go to
        // standard error.
        var line = Assert.Single(run.Output.Trim().Split('\n'));
        var figures = Regex.Match(line,
            @"^perf frames (\d+) mean_ms (\d+\.\d) p50_ms (\d+\.\d) p99_ms (\d+\.\d) cpu_ms (\d+\.\d) draws (\d+) triangles (\d+) texts (\d+) state_changes (\d+) alloc_bytes (\d+)$");
        Assert.True(figures.Success, line);
        // 90 frames were asked for and 60 are counted, so the first 30 are the warm-up.
        Assert.Equal("60", figures.Groups[1].Value);
        // Groups number the figures from left to right: 2 mean, 3 p50, 4 p99, 6 draws, 7
        // triangles, 8 texts, 9 state changes. The invariant culture reads 16.7 correctly where
        // the system writes a decimal comma.
        double Figure(int group) => double.Parse(figures.Groups[group].Value, CultureInfo.InvariantCulture);
        Assert.True(Figure(3) <= Figure(4) && Figure(2) > 0, line);
        Assert.True(Figure(6) > 50 && Figure(7) > Figure(6) && Figure(8) > 0, $"the game scene was not drawn: {line}");
        // Batches differ from the one before in their program, material or mesh, so each binds at least one.
        Assert.True(Figure(9) >= Figure(6), line);
        Assert.Matches(@"perf startup_ms \d+ peak_rss_mb \d+\.\d", run.Error);
    }

    [Fact]
    public void Headless_runs_its_frames_without_a_window_and_exits_cleanly()
    {
        var run = DesktopProcess.Run("--headless", "--frames", "300", "--data-dir", folder, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("300 headless frames", run.Output);
    }

    [Fact]
    public void Export_sounds_writes_every_named_sound_and_the_tune_as_the_game_makes_them_with_a_line_of_levels_each()
    {
        string dir = Path.Combine(folder, "sounds");

        var run = DesktopProcess.Run("--export-sounds", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // The expected samples are rendered here by the same synth, so the export is checked
        // against the game's own sound code and needs no stored files; a changed recipe passes as
        // long as both agree.
        var expected = GameSounds.All.Select(name => (name, SoundSynth.Render(SoundRecipes.All[name])))
            .Append((SoundExportRun.TuneName, BackgroundTune.Render()));
        foreach (var (name, samples) in expected)
        {
            byte[] file = File.ReadAllBytes(Path.Combine(dir, name + ".wav"));
            Assert.Equal(WavFile.SizeOf(samples.Length), file.Length);
            // The samples start after a 44-byte header as 16-bit values, so 1000 samples make 44 +
            // 2000 = 2044 bytes. Cast reads them in the machine's byte order, which is WAV's own
            // on little-endian machines.
            Assert.Equal(samples, MemoryMarshal.Cast<byte, short>(file.AsSpan(44)).ToArray());
            Assert.Matches($@"(?m)^{Regex.Escape(name)} .* s  peak .* dBFS  RMS .* dBFS", run.Output);
        }
    }

    [Theory]
    [InlineData("--version", 0, "glamstride 0.1.0")]
    [InlineData("--help", 0, "--screenshot PATH")]
    [InlineData("--size 12x20", 2, "--size 12x20 is outside")]
    [InlineData("--colour pink", 2, "unknown option '--colour'")]
    [InlineData("--screenshot x.png", 2, "--screenshot needs --frames")]
    [InlineData("--headless --frames 5 --game-speed 1000000000", 2, "--game-speed needs a speed from 2 to 20")]
    public void The_command_line_answers_help_and_version_and_refuses_bad_options_with_exit_code_2(string args, int exitCode, string said)
    {
        var run = DesktopProcess.Run(args.Split(' '));

        Assert.Equal(exitCode, run.ExitCode);
        // Both streams are searched together, so a row need not say which one carries its text; a
        // refusal must also be exactly one line on standard error.
        Assert.Contains(said, run.Output + run.Error);
        if (exitCode == 2) Assert.Single(run.Error.Trim().Split('\n'));
    }
}
