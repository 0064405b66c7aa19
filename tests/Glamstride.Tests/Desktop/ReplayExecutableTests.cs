/*
 * Covers replays from two sides. One test runs the executable to record a bot game, plays the file
 * back, then offers three files it must refuse. The other records levels inside the test process
 * through ReplayWorlds and plays each kept file separately. Both work in a temporary folder that
 * is deleted even when an assertion fails.
 */
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Replays;

namespace Glamstride.Tests.Desktop;

/// <summary>The game's --record and --replay as a player or a script runs them.</summary>
public sealed class ReplayExecutableTests
{
    [Fact]
    public void A_recorded_bot_run_replays_to_exit_0_and_a_file_for_other_levels_or_damaged_gives_one_line_and_exit_2()
    {
        var folder = Directory.CreateTempSubdirectory("glamstride-replay-test-").FullName;
        try
        {
            var file = Path.Combine(folder, "run.replay");
            var recorded = DesktopProcess.Run("--headless", "--bot", "--levels", "2", "--seed", "4", "--data-dir", Path.Combine(folder, "data"), "--record", file);
            Assert.Equal(0, recorded.ExitCode);

            var played = DesktopProcess.Run("--replay", file, "--headless");
            // The process's own text becomes the failure message, so a mismatch can be read from
            // the test report.
            Assert.True(played.ExitCode == 0, played.Output + played.Error);
            Assert.Matches(@"^replay played \d+ frames, \d+ state checks matched", played.Output);

            var replay = ReplayFiles.Read(file);
            var otherLevels = Path.Combine(folder, "other.replay");
            // Only the level hash in the header is changed and the frames stay valid, so the
            // refusal must come from comparing levels.
            ReplayFiles.Write(otherLevels, replay with { Header = replay.Header with { LevelHash = "0000000000000000" } });
            var damaged = Path.Combine(folder, "damaged.replay");
            // The first 40 bytes alone make a file that breaks off early.
            File.WriteAllBytes(damaged, File.ReadAllBytes(file)[..40]);

            foreach (var (path, says) in new[] { (otherLevels, "other level files"), (damaged, "damaged"), (Path.Combine(folder, "missing.replay"), "cannot read") })
            {
                var refused = DesktopProcess.Run("--replay", path, "--headless");
                Assert.Equal(2, refused.ExitCode);
                Assert.Contains(says, refused.Error);
                // Trimming removes the final newline, so splitting gives one entry only if a
                // single line was written.
                Assert.Single(refused.Error.Trim().Split('\n'));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_kept_level_replays_on_its_own_from_the_middle_of_a_run_and_only_the_newest_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("glamstride-levels-test-").FullName;
        try
        {
            ReplayWorlds.RecordLevels(set: 0, stage: 1, levels: 3, seed: 6, Glamstride.Game.Bot.BotSkill.Casual, keepLevelsIn: folder);

            // Directory listings have no guaranteed order; sorting by ordinal keeps the run
            // repeatable.
            var kept = Directory.GetFiles(Path.Combine(folder, LevelReplays.FolderName)).Order(StringComparer.Ordinal).ToArray();
            // A level is kept once the next one loads: the third is still on its result screen when the bot stops.
            Assert.Equal(2, kept.Length);
            foreach (var file in kept)
            {
                // Play returns null when the replay matches and otherwise a line describing the
                // problem, which is shown beside the file name.
                var line = ReplayWorlds.Play(ReplayFiles.Read(file));
                Assert.True(line is null, $"{Path.GetFileName(file)}: {line}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
