/*
 * Exercises PlayerLevels against real files in a temporary folder: reading a set back into the
 * level library, and saving levels into it. The reading tests write a manifest by hand, then ask
 * for a library built from the shipped sets with the player's set in one slot, and look at that
 * slot, the log and the other slots. The saving tests check how a level's name becomes a file name
 * and how its stage number decides whether it may join.
 */
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Editor;

/// <summary>The player's own set on disk: what plays when its files go wrong, and where its files may go.</summary>
public sealed class PlayerLevelsTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the test cases, which is enough because they only read it; the
    /// instance checks below compare against these very objects.
    /// </summary>
    private static readonly LevelLibrary Shipped = new LevelLoader(new MemoryLog()).LoadSets(LevelLoader.DefaultDirectory);
    private readonly string folder = Directory.CreateTempSubdirectory("glamstride-own-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The text goes into the JSON array as it stands, so callers pass names with their quotes. The
    /// set's folder must be created first, as nothing has been saved yet.
    /// </summary>
    private PlayerLevels WithManifest(string templates)
    {
        var own = new PlayerLevels(folder);
        Directory.CreateDirectory(own.Folder);
        File.WriteAllText(Path.Combine(own.Folder, LevelLoader.ManifestFile), $$"""{"sets": [{"name": "mine", "templates": [{{templates}}]}]}""");
        return own;
    }

    /// <summary>
    /// Columns are the manifest entry, the file's content and the expected log text. Empty content
    /// means that no file is written, for entries refused by their path. The last file parses
    /// properly and fails only later, on the rules of a level.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSets => new()
    {
        { "\"broken.json\"", "{\"name\": \"x\", \"lenght\": 3}", "cannot read broken.json" },
        { "\"../outside.json\"", "", "points outside the level folder" },
        { "\"/etc/hostname\"", "", "points outside the level folder" },
        { "\"noend.json\"", "{\"name\": \"x\", \"length\": 50, \"pieces\": [{\"kind\": \"runway\", \"position\": [0, 0, 0], \"length\": 50, \"width\": 4}]}", "nothing ends the level" },
    };

    [Theory]
    [MemberData(nameof(BrokenSets))]
    public void A_broken_file_in_the_players_set_plays_the_fallback_with_one_line_and_the_shipped_sets_stay_as_they_are(string listed, string content, string said)
    {
        var own = WithManifest(listed);
        if (content.Length > 0) File.WriteAllText(Path.Combine(own.Folder, listed.Trim('"')), content);
        // A loadable level really lies one folder up, so the entry leading there has to be refused
        // for its path and not because the file is missing.
        File.WriteAllText(Path.Combine(folder, "outside.json"), LevelWriter.Write(FallbackLevel.Template with { Name = "outside" }));
        var log = new MemoryLog();

        var library = own.Library(Shipped, log);

        // Single makes a second log line fail as well: one broken file, one message.
        Assert.Contains(said, Assert.Single(log.Lines));
        Assert.True(library.Sets[PlayerLevels.PlaysAsSet][0].IsFallback);
        for (int set = 0; set < StageSets.Count; set++)
            if (set != PlayerLevels.PlaysAsSet) Assert.Same(Shipped.Sets[set], library.Sets[set]);
    }

    [Fact]
    public void A_damaged_manifest_is_one_line_and_every_stage_of_the_set_plays_the_fallback()
    {
        var own = new PlayerLevels(folder);
        Directory.CreateDirectory(own.Folder);
        // The JSON breaks off inside the array, so no template name can be read and the whole set
        // must fall back.
        File.WriteAllText(Path.Combine(own.Folder, LevelLoader.ManifestFile), "{\"sets\": [");
        var log = new MemoryLog();

        var library = own.Library(Shipped, log);

        Assert.Contains("cannot read your set's sets.json", log.Lines[0]);
        Assert.All(library.Sets[PlayerLevels.PlaysAsSet], t => Assert.True(t.IsFallback));
    }

    /// <summary>
    /// Runs of other characters become one dash and those at the front are dropped, so
    /// "../../etc/passwd" gives "etc-passwd". When nothing is left, as with "..." or an empty name,
    /// the stem is "level".
    /// </summary>
    [Theory]
    [InlineData("my level", "my-level")]
    [InlineData("../../etc/passwd", "etc-passwd")]
    [InlineData("/abs\\olute:name", "abs-olute-name")]
    [InlineData("...", "level")]
    [InlineData("", "level")]
    public void Saved_files_are_named_from_letters_digits_and_dashes_alone_so_no_name_leads_out_of_the_folder(string name, string stem)
    {
        Assert.Equal(stem, PlayerLevels.FileStem(name));
        // The one problem passed in makes this a draft, which shows that drafts go through the
        // same naming as playable levels.
        var outcome = new PlayerLevels(folder).Save(LevelSections.Empty(name), 1, ["draft"]);
        Assert.Equal(Path.Combine(folder, PlayerLevels.FolderName, stem + PlayerLevels.DraftSuffix), outcome.Path);
    }

    [Fact]
    public void A_playable_level_joins_the_stage_it_names_or_the_next_and_no_further()
    {
        var level = FallbackLevel.Template with { Name = "runway" };
        var own = new PlayerLevels(folder);

        // The set is still empty, so stage 3 would leave a gap and is turned down even with no
        // problems. Stage 1, then 2, each extend it by one.
        Assert.False(own.Save(level, 3, []).InSet);
        Assert.True(own.Save(level, 1, []).InSet);
        Assert.True(own.Save(level with { Name = "second" }, 2, []).InSet);
        // Stage 2 is replaced, not added to, so "second" drops out of the list. Stage 1 already
        // holds runway.json, and reusing that name would overwrite it.
        Assert.True(own.Save(level with { Name = "runway" }, 2, []).InSet);
        // A name that another stage already uses gets a file of its own.
        Assert.Equal(["runway.json", "runway-2.json"], own.Listed());
    }
}
