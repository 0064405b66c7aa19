/*
 * Checks where AppPaths puts the game's files and who may read them. The first three tests hand
 * Resolve a made-up environment and compare path strings, so they touch no disk. The last one
 * creates real folders under a temporary home, and changes the umask of the whole process while it
 * does so.
 */
using System.Runtime.InteropServices;
using Glamstride.Desktop;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Tests.Desktop;

public sealed class AppPathsTests
{
    /// <summary>
    /// For a name not in the list FirstOrDefault gives a default tuple, whose Value is null, so it
    /// reads like an unset variable.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Files_go_to_the_xdg_folders_of_the_user()
    {
        var p = AppPaths.Resolve(null, Env(("HOME", "/home/ana"), ("XDG_DATA_HOME", "/data"), ("XDG_STATE_HOME", "/state")));

        Assert.Equal("/data/glamstride/progress.db", p.ProgressDatabase);
        Assert.Equal("/data/glamstride/progress.key", p.ProgressKey);
        Assert.Equal("/data/glamstride/events.jsonl", p.EventLog);
        // XDG_CONFIG_HOME is not given here, so this path alone falls back to a folder under HOME.
        Assert.Equal("/home/ana/.config/glamstride", p.ConfigDir);
        Assert.Equal("/state/glamstride/glamstride.log", p.DebugLog);
    }

    [Fact]
    public void Without_xdg_settings_or_with_relative_ones_the_home_defaults_hold()
    {
        // A relative XDG path is ignored rather than joined to HOME or the working directory.
        var p = AppPaths.Resolve(null, Env(("HOME", "/home/ana"), ("XDG_DATA_HOME", "relative/data")));

        Assert.Equal("/home/ana/.local/share/glamstride", p.DataDir);
        Assert.Equal("/home/ana/.local/state/glamstride", p.LogDir);
    }

    [Fact]
    public void A_data_dir_holds_everything()
    {
        // The explicit folder wins even over an XDG variable that is set, and is used without a
        // glamstride subfolder.
        var p = AppPaths.Resolve("/tmp/run", Env(("HOME", "/home/ana"), ("XDG_CONFIG_HOME", "/cfg")));

        Assert.Equal(["/tmp/run", "/tmp/run", "/tmp/run"], new[] { p.DataDir, p.ConfigDir, p.LogDir });
        Assert.Equal("/tmp/run/glamstride.log", p.DebugLog);
    }

    [Fact]
    public void Under_umask_000_every_folder_the_game_makes_and_the_window_settings_it_rewrites_are_the_players_alone()
    {
        // Windows has neither umask nor Unix file modes, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var home = Directory.CreateTempSubdirectory("glamstride-home-").FullName;
        try
        {
            var p = AppPaths.Resolve(null, Env(("HOME", home)));
            // A zero umask takes no bits away, so the modes found below are the ones the code
            // itself asked for.
            var old = umask(0);
            try
            {
                p.CreateFolders();
                WindowPlacementFile.Save(p.ConfigDir, new WindowPlacement(1, 2, 540, 960, false), new MemoryLog());
                // The second save meets an existing file, so the mode is checked after a rewrite
                // and not only after creation.
                WindowPlacementFile.Save(p.ConfigDir, new WindowPlacement(3, 4, 540, 960, false), new MemoryLog());
            }
            finally
            {
                // The mask belongs to the process, so it is put back even when a save throws,
                // before other tests create files.
                umask(old);
            }
            // The search takes in parents made on the way, such as .local, but not the temporary
            // home itself.
            foreach (var made in Directory.GetDirectories(home, "*", SearchOption.AllDirectories))
                Assert.True(File.GetUnixFileMode(made) == PrivateFiles.FolderMode, $"{made} is {PrivateFiles.Octal(File.GetUnixFileMode(made))}");
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(p.ConfigDir, DesktopSettings.FileName)));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// Sets the process's mask and returns the previous one, which is what the test restores.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
#pragma warning disable SYSLIB1054 // a plain import keeps the test project free of unsafe code
    private static extern uint umask(uint mask);
#pragma warning restore SYSLIB1054
}
