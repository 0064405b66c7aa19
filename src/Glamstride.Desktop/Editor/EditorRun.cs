/*
 * Turns the argument of the edit option into a level, a stage and a source text, then hands them
 * to a LevelEditor and an EditorWindow. The player's own list is read first, because the stage of
 * a new or unlisted level is counted from it. Open reports its failures through Fail, and Run
 * turns the resulting null into exit code 1.
 */
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// <c>--edit</c>: finds what to open (a copy of a shipped template, a level file, or an empty
/// level), the stage it is meant for, and runs the editor's window on it.
/// </summary>
public static class EditorRun
{
    private const int DefaultWidth = 1000, DefaultHeight = 960;
    private const string NewLevelName = "my level";

    /// <summary>
    /// Returns 1 when nothing could be opened, otherwise the exit code of the window.
    /// </summary>
    public static int Run(LaunchOptions options, AppPaths paths, IDebugLog log, string what)
    {
        var own = new PlayerLevels(paths.DataDir);
        var listed = Listed(own, log);
        if (Open(what, own, listed, log) is not { } opened) return 1;
        var (level, stage, source) = opened;
        var editor = new LevelEditor(level, stage);
        log.Log($"editor: {source}, stage {stage}");
        FontLoader.StartPreparing(log);
        var sized = options.SizeGiven ? options : options with { Width = DefaultWidth, Height = DefaultHeight };
        return new EditorWindow(editor, own, sized, log, source).Run();
    }

    /// <summary>
    /// Null means the level could not be opened and the reason has already been reported.
    /// </summary>
    private static (LevelTemplate Level, int Stage, string Source)? Open(string what, PlayerLevels own, IReadOnlyList<string> listed, IDebugLog log)
    {
        // A new level takes the stage after the last listed one: with three listed it is meant for
        // stage 4.
        if (what.Length == 0) return (LevelSections.Empty(NewLevelName), listed.Count + 1, "a new level");
        // An existing file wins over the set and stage reading of the same text.
        if (CommandLine.TryParseSetStage(what, out int set, out int stage) && !File.Exists(what))
        {
            var manifest = LevelLoader.ReadManifest(LevelLoader.DefaultDirectory);
            // The set indexes from 0 and the stage counts from 1, so stage 1 is Templates[0] and a
            // stage equal to Count is still valid.
            if (set >= manifest.Sets.Count || stage > manifest.Sets[set].Templates.Count)
                return Fail($"--edit {what}: set {set} has no stage {stage}", log);
            var loaded = new LevelLoader(log).LoadChecked(LevelLoader.DefaultDirectory, manifest.Sets[set].Templates[stage - 1]);
            // LoadChecked reports an unreadable level through IsFallback, so this must be tested
            // before the template is used.
            if (loaded.IsFallback) return Fail($"--edit {what}: {loaded.File} cannot be read (see the log)", log);
            return (loaded.Template, stage, $"a copy of set {set} stage {stage} ({loaded.File})");
        }
        try
        {
            // Opening the file named is the point of the option; saving goes to the player's folder alone.
            var level = LevelLoader.Parse(File.ReadAllText(what));
            string full = Path.GetFullPath(what);
            // A listed file directly in the player's folder keeps its place: index 2 gives stage
            // 3. Others get -1 here and so the stage after the list.
            int at = Path.GetDirectoryName(full) == own.Folder ? listed.ToList().IndexOf(Path.GetFileName(full)) : -1;
            return (level, at >= 0 ? at + 1 : listed.Count + 1, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or ArgumentException or NotSupportedException)
        {
            return Fail($"--edit {what}: cannot read the level ({e.Message})", log);
        }
    }

    /// <summary>
    /// A manifest that cannot be read gives an empty list instead of ending the run; a new level
    /// then gets stage 1.
    /// </summary>
    private static IReadOnlyList<string> Listed(PlayerLevels own, IDebugLog log)
    {
        try
        {
            return own.Listed();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or NotSupportedException)
        {
            log.Log($"editor: cannot read your set's manifest ({e.Message}); levels can still be opened and saved as drafts");
            return [];
        }
    }

    /// <summary>
    /// Returns null typed as Open's result, so a caller can report and leave in one statement.
    /// </summary>
    private static (LevelTemplate, int, string)? Fail(string why, IDebugLog log)
    {
        Console.Error.WriteLine($"glamstride: {why}");
        log.Log($"editor: {why}");
        return null;
    }
}
