using System.Globalization;

namespace Glamstride.Desktop;

/// <summary>
/// Where F12 puts its pictures: the user's pictures folder as the XDG user folders name it
/// (XDG_PICTURES_DIR, set or in user-dirs.dirs), else ~/Pictures; and a fresh name there.
/// </summary>
public static class PicturesFolder
{
    private const string Variable = "XDG_PICTURES_DIR";
    private const string UserDirsFile = "user-dirs.dirs";

    public static string Resolve(Func<string, string?> env)
    {
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Usable(env(Variable), home) is { } set) return set;
        var config = env("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, UserDirsFile), home) is { } listed) return listed;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>glamstride-20261224-121500.png, with -2, -3 … when a picture of that second is already there.</summary>
    public static string NewPicturePath(string folder, DateTime now)
    {
        var stem = "glamstride-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    // The file is written by the desktop's own tools as lines of XDG_PICTURES_DIR="$HOME/Pictures".
    private static string? FromUserDirs(string file, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
                return Usable(line[(Variable.Length + 1)..].Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    // Only $HOME is expanded; a relative or empty value, or the home folder itself, means unset.
    private static string? Usable(string? value, string home)
    {
        if (value is not { Length: > 0 }) return null;
        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = home + value[5..];
        if (!Path.IsPathRooted(value)) return null;
        return Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home) ? null : value;
    }
}
