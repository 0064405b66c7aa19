using Glamstride.Engine.Settings;

namespace Glamstride.Desktop;

/// <summary>
/// Where the game keeps its files: progress, its key and the event log with the user's data,
/// configuration and logs in their own XDG folders, or all in one folder given by --data-dir.
/// Nothing goes beside the executable, which may sit in a read-only install.
/// </summary>
public sealed class AppPaths
{
    private const string AppFolder = "glamstride";

    private AppPaths(string dataDir, string configDir, string logDir)
    {
        DataDir = dataDir;
        ConfigDir = configDir;
        LogDir = logDir;
    }

    public string DataDir { get; }
    public string ConfigDir { get; }
    public string LogDir { get; }

    public string ProgressDatabase => Path.Combine(DataDir, "progress.db");
    public string ProgressKey => Path.Combine(DataDir, "progress.key");
    public string EventLog => Path.Combine(DataDir, "events.jsonl");
    public string DebugLog => Path.Combine(LogDir, "glamstride.log");

    /// <summary>Shipped content is read from the install folder, never from the working directory.</summary>
    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    public static AppPaths Resolve(string? dataDirOverride, Func<string, string?> env)
    {
        if (dataDirOverride is not null)
        {
            var one = Path.GetFullPath(dataDirOverride);
            return new AppPaths(one, one, one);
        }
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new AppPaths(
            XdgFolder(env, "XDG_DATA_HOME", home, ".local/share"),
            XdgFolder(env, "XDG_CONFIG_HOME", home, ".config"),
            XdgFolder(env, "XDG_STATE_HOME", home, ".local/state"));
    }

    /// <summary>Creates the folders that are missing, for the user alone.</summary>
    public void CreateFolders()
    {
        PrivateFiles.CreateFolder(DataDir);
        PrivateFiles.CreateFolder(ConfigDir);
        PrivateFiles.CreateFolder(LogDir);
    }

    // The XDG rules ignore a relative value, so a stray setting cannot scatter files into the working folder.
    private static string XdgFolder(Func<string, string?> env, string variable, string home, string fallback)
    {
        var value = env(variable);
        var root = value is { Length: > 0 } && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        return Path.Combine(root, AppFolder);
    }
}
