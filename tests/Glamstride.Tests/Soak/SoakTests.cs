using Glamstride.Soak;
using Glamstride.Tests.Desktop;

namespace Glamstride.Tests.Soak;

/// <summary>Small runs of the soak tool's soaks; the README has the commands for the full ones.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Killed_again_and_again_on_one_folder_the_game_loses_no_level_and_no_diamond_and_reports_no_damage() => InScratchFolder("glamstride-kills-", folder =>
    {
        // A longer window than the full soak's, so that a slow test machine still gets levels won between kills.
        var result = KillSoak.Run(DesktopProcess.ExecutablePath(), folder, kills: 6, seed: 7, TextWriter.Null, maxSecondsBeforeKill: 5);

        Assert.Empty(result.Faults);
        Assert.True(result.LevelReached > 1, result.ToString());
    });

    [Fact]
    public void Killed_at_random_moments_of_repairing_a_damaged_store_the_game_never_loses_a_value_that_still_reads() => InScratchFolder("glamstride-repair-kills-", folder =>
    {
        var result = RepairKillSoak.Run(DesktopProcess.ExecutablePath(), folder, kills: 12, seed: 3, TextWriter.Null);

        Assert.Empty(result.Faults);
        Assert.True(result.DuringRepair > 0, result.ToString());
    });

    private static void InScratchFolder(string prefix, Action<string> run)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            run(folder);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A killed game may still be releasing its files; the temp cleaner gets the rest.
            }
        }
    }

    [SmallFilesystemFact]
    public void On_a_disk_that_fills_and_is_freed_the_game_plays_on_says_each_trouble_once_and_keeps_what_it_stored()
    {
        var result = FullDiskSoak.Run(DesktopProcess.ExecutablePath(), levelsPerRound: 25, seed: 3, TextWriter.Null, out var cannot);

        Assert.True(result is not null, cannot);
        Assert.Empty(result.Faults);
        Assert.True(result.LevelReached > 25, result.ToString());
    }

    /// <summary>A test that mounts a small filesystem of its own: skipped, with why, where that cannot be done (it takes root).</summary>
    private sealed class SmallFilesystemFactAttribute : FactAttribute
    {
        public SmallFilesystemFactAttribute()
        {
            if (FullDiskSoak.CannotMount() is { } why)
                Skip = why;
        }
    }

    [Fact]
    public void Mutated_level_files_never_throw_and_each_plays_as_written_or_as_the_fallback_with_one_line()
    {
        var result = MutationSoak.Run(files: 400, seed: 3, TextWriter.Null);

        Assert.Empty(result.Faults);
        // The mutants reach every outcome: unreadable, refused by the validator, and good enough to play.
        Assert.True(result.Unreadable > 0 && result.Refused > 0 && result.Played > 0, result.ToString());
    }

    [Fact]
    public void Random_taps_drags_and_holds_end_every_level_they_start()
    {
        var result = MonkeySoak.Run(frames: 60_000, seed: 5, TextWriter.Null);

        Assert.Empty(result.Faults);
        Assert.True(result.LevelsEnded >= 3, result.ToString());
    }

    [Fact]
    public void Mutated_replays_are_refused_in_one_line_or_played_through_and_never_throw_or_run_away()
    {
        var result = ReplayMutationSoak.Run(files: 300, seed: 4, TextWriter.Null);

        Assert.Empty(result.Faults);
        Assert.True(result.Refused > 0 && result.Diverged > 0, result.ToString());
    }
}
