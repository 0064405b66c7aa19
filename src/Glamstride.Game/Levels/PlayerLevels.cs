using System.Text.Json;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

namespace Glamstride.Game.Levels;

/// <summary>What saving a level did: the file written, whether it is in the player's set, and one line for the player.</summary>
public sealed record SaveOutcome(string Path, bool InSet, string Message);

/// <summary>
/// The player's own levels: <c>levels/</c> in the data folder, one file per level and a manifest
/// of the player's set in the shipped manifest's format. The editor saves here; <c>--stage-set
/// mine</c> plays the set in place of the default set's templates. Only a level that passes the
/// validator for its stage joins the set; any other is kept as a draft beside it.
/// </summary>
public sealed class PlayerLevels(string dataDir)
{
    public const string FolderName = "levels";
    public const string SetName = "mine";
    /// <summary>The shipped set whose place, and whose outfits by stage, the player's set takes.</summary>
    public const int PlaysAsSet = 0;
    public const string DraftSuffix = ".draft.json";
    private const int MaxNameLength = 40;

    public string Folder { get; } = Path.Combine(Path.GetFullPath(dataDir), FolderName);

    /// <summary>The set's files by stage, as its manifest lists them; none when there is no manifest yet.</summary>
    public IReadOnlyList<string> Listed()
    {
        if (!File.Exists(Path.Combine(Folder, LevelLoader.ManifestFile))) return [];
        var manifest = LevelLoader.ReadManifest(Folder);
        return manifest.Sets.Count == 0 ? [] : manifest.Sets[0].Templates;
    }

    /// <summary>
    /// A file name made from the level's name alone: letters, digits and dashes, so no name a
    /// level carries can lead the file out of the folder.
    /// </summary>
    public static string FileStem(string levelName)
    {
        var chars = levelName.Trim().ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray();
        var stem = string.Join('-', new string(chars).Split('-', StringSplitOptions.RemoveEmptyEntries));
        if (stem.Length > MaxNameLength) stem = stem[..MaxNameLength].TrimEnd('-');
        return stem.Length == 0 ? "level" : stem;
    }

    /// <summary>
    /// Saves the level for <paramref name="stage"/>: into the set when it passes the validator and
    /// the stage is one the set holds or the next, as a draft otherwise. A playable level already
    /// in the set is never replaced by a failing one: the draft goes beside it.
    /// </summary>
    public SaveOutcome Save(LevelTemplate level, int stage, IReadOnlyList<string> problems)
    {
        PrivateFiles.CreateFolder(Folder);
        string stem = FileStem(level.Name);
        string text = LevelWriter.Write(level);
        if (problems.Count > 0)
            return Draft(stem, text, $"{problems.Count} problem{(problems.Count == 1 ? "" : "s")}: saved as a draft, not in your set");
        var listed = Listed().ToList();
        if (stage > listed.Count + 1)
            return Draft(stem, text, $"your set holds {listed.Count} levels: a new one joins as stage {listed.Count + 1}; saved as a draft");

        string file = stem + ".json";
        // Another stage's file of the same name stays that stage's.
        for (int n = 2; listed.Select((f, i) => (f, i)).Any(e => e.f == file && e.i != stage - 1); n++) file = $"{stem}-{n}.json";
        LevelWriter.Save(Path.Combine(Folder, file), text);
        if (stage <= listed.Count) listed[stage - 1] = file;
        else listed.Add(file);
        var manifest = new LevelSetManifest { Sets = [new LevelSetEntry { Name = SetName, Templates = listed }] };
        LevelWriter.Save(Path.Combine(Folder, LevelLoader.ManifestFile), LevelWriter.Manifest(manifest));
        return new SaveOutcome(Path.Combine(Folder, file), true, $"saved: stage {stage} of your set ({file})");
    }

    private SaveOutcome Draft(string stem, string text, string message)
    {
        string path = Path.Combine(Folder, stem + DraftSuffix);
        LevelWriter.Save(path, text);
        return new SaveOutcome(path, false, message);
    }

    /// <summary>
    /// The shipped sets with the player's set in place of <see cref="PlaysAsSet"/>'s templates.
    /// A file there that cannot be used plays as the fallback with one line, as a shipped one
    /// does; stages past the player's last play the fallback too.
    /// </summary>
    public LevelLibrary Library(LevelLibrary shipped, IDebugLog log)
    {
        IReadOnlyList<string> names;
        try
        {
            names = Listed();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Log($"levels: cannot read your set's {LevelLoader.ManifestFile} in {Folder} ({e.Message}); playing the fallback level instead");
            names = [];
        }
        if (names.Count == 0) log.Log($"levels: your own set in {Folder} holds no levels yet; playing the fallback level");
        var loader = new LevelLoader(log);
        var own = names.Select(name => loader.LoadChecked(Folder, name)).ToList();
        while (own.Count < StageSets.OwnStages(PlaysAsSet))
            own.Add(new LoadedTemplate(FallbackLevel.Name, FallbackLevel.Template, IsFallback: true));
        return new LevelLibrary([.. shipped.Sets.Select((set, i) => i == PlaysAsSet ? own : set)]);
    }
}
