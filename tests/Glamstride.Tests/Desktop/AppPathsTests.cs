/*
 * Checks which folders and files AppPaths.Resolve picks from an optional data folder and a lookup
 * of environment variables. The lookup is passed in through Env, so the tests never read or change
 * the variables of their own process.
 */
using Glamstride.Desktop;

namespace Glamstride.Tests.Desktop;

public sealed class AppPathsTests
{
    /// <summary>
    /// A name that is not listed finds the default tuple, whose Value is null, just as for an unset
    /// variable.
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
        Assert.Equal("/home/ana/.config/glamstride", p.ConfigDir);
        Assert.Equal("/state/glamstride/glamstride.log", p.DebugLog);
    }

    [Fact]
    public void Without_xdg_settings_or_with_relative_ones_the_home_defaults_hold()
    {
        // Two fallbacks in one: XDG_DATA_HOME is set but relative, XDG_STATE_HOME is missing.
        var p = AppPaths.Resolve(null, Env(("HOME", "/home/ana"), ("XDG_DATA_HOME", "relative/data")));

        Assert.Equal("/home/ana/.local/share/glamstride", p.DataDir);
        Assert.Equal("/home/ana/.local/state/glamstride", p.LogDir);
    }

    [Fact]
    public void A_data_dir_holds_everything()
    {
        var p = AppPaths.Resolve("/tmp/run", Env(("HOME", "/home/ana"), ("XDG_CONFIG_HOME", "/cfg")));

        // The given folder beats even XDG_CONFIG_HOME and gets no glamstride subfolder.
        Assert.Equal(["/tmp/run", "/tmp/run", "/tmp/run"], new[] { p.DataDir, p.ConfigDir, p.LogDir });
        Assert.Equal("/tmp/run/glamstride.log", p.DebugLog);
    }
}
