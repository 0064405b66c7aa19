/*
 * Works out where two executables should be from the folder this tool runs in; it doesn't check
 * that they exist.
 */
namespace Glamstride.FrameCompare;

/// <summary>Where the game and the bare loop of this checkout were built, in this tool's own configuration.</summary>
public sealed record Builds(string Game, string Bare)
{
    public static Builds Find()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // In a folder ending in bin/Release/F, F is the framework and Release the configuration,
        // and both are reused for the other projects' output folders.
        string framework = here.Name, configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Glamstride.slnx"))) root = root.Parent;
        if (root is null) throw new DirectoryNotFoundException($"no Glamstride.slnx above {here.FullName}");
        string Output(params string[] parts) => Path.Combine([root.FullName, .. parts, "bin", configuration, framework]);
        return new Builds(
            Path.Combine(Output("src", "Glamstride.Desktop"), "glamstride"),
            Path.Combine(Output("bench", "Glamstride.BareLoop"), "glamstride-bare"));
    }
}
