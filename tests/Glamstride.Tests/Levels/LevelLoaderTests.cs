/*
 * Feeds LevelLoader good and damaged level folders and checks which templates come back and what
 * is logged. A test writes its files into a temporary folder, lists them with Manifest, loads the
 * sets, and then inspects the library and the log. The usual first set is 37 good names followed
 * by the one under test, which therefore lands at index 37. The other sets are filled with good
 * files, so a log line can be traced to the file under test.
 */
using System.Text.Json;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Levels;

/// <summary>Bad level content costs one log line and plays the fallback level; it never stops the game.</summary>
public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither this folder nor the
    /// log carries anything over from another case.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("glamstride-levels-").FullName;
    private readonly MemoryLog log = new();
    /// <summary>
    /// The number of templates in each shipped set. The loader expects the same sizes of the test
    /// manifests, so these are read from the shipped manifest instead of being written down here.
    /// </summary>
    private static readonly int[] ShippedSizes = [.. LevelLoader.ReadManifest(LevelLoader.DefaultDirectory).Sets.Select(s => s.Templates.Count)];

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The name may contain a subfolder, as in "default/stuck.json", so the folder is created
    /// first.
    /// </summary>
    private void Write(string name, string text)
    {
        var path = Path.Combine(dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Takes the names for set 0 and fills the other sets with good.json up to their shipped sizes.
    /// That file has to exist by the time of loading, or those sets would report faults of their
    /// own.
    /// </summary>
    private void Manifest(params string[] firstSet)
    {
        var sets = ShippedSizes.Select((n, s) => new { name = $"set{s}", templates = s == 0 ? firstSet : Enumerable.Repeat("good.json", n).ToArray() });
        Write(LevelLoader.ManifestFile, JsonSerializer.Serialize(new { sets }));
    }

    /// <summary>
    /// Serialized with the loader's own options, so the text has the field names and number layout
    /// that the loader reads.
    /// </summary>
    private static string Good => JsonSerializer.Serialize(LevelFixtures.Small(), LevelLoader.JsonOptions);

    [Fact]
    public void A_written_template_reads_back_as_it_was()
    {
        var back = LevelLoader.Parse(Good);
        // The lists are compared entry by entry and by value, so a field lost on the way out or
        // back shows up here.
        Assert.Equal(LevelFixtures.Small().Objects, back.Objects);
        Assert.Equal(LevelFixtures.Small().Pieces, back.Pieces);
        Assert.Equal(LevelFixtures.Small().CarSpot, back.CarSpot);
    }

    /// <summary>
    /// A null text stands for a file that is listed in the manifest but not written.
    /// </summary>
    public static TheoryData<string, string?> DamagedFiles => new()
    {
        { "cut off", """{"name": "x", "length": 10, "pieces": [""" },
        { "not json", "\u0000\u0001 binary" },
        { "misspelt field", """{"name": "x", "length": 10, "objects": [{"tag": "Shirt", "position": [0, 0, 1], "clothIdx": 1}]}""" },
        { "position of two numbers", """{"name": "x", "length": 10, "objects": [{"tag": "Diamond", "position": [0, 1]}]}""" },
        { "null list", """{"name": "x", "length": 10, "objects": null}""" },
        { "null in a list", """{"name": "x", "length": 10, "objects": [null]}""" },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_missing_template_logs_one_line_and_plays_the_fallback(string what, string? text)
    {
        if (text is not null) Write("bad.json", text);
        Write("good.json", Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "bad.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        var line = Assert.Single(log.Lines);
        Assert.Contains("bad.json", line);
        var last = library.Sets[0][37];
        // The row's description is passed as the message, so a failure says which kind of damage
        // got through.
        Assert.True(last.IsFallback, what);
        // The same instance is expected, not an equal copy: the fallback template is shared by the
        // stages that need it.
        Assert.Same(FallbackLevel.Template, last.Template);
        // One bad file costs its own stage alone; the good stage at the start of the set is kept.
        Assert.False(library.Sets[0][0].IsFallback);
    }

    [Fact]
    public void Sets_read_on_demand_give_the_asked_template_at_once_and_say_what_is_wrong_once_all_are_read()
    {
        Write("bad.json", "not json");
        Write("good.json", Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "bad.json"]);

        // Read leaves the templates unread until they are asked for. That is why the log is still
        // empty after the first one, although bad.json is already listed.
        var reading = new LevelLoader(log).Read(dir);
        var first = reading.Sets[0][0].Loaded;
        Assert.False(first.IsFallback);
        Assert.Empty(log.Lines);

        var library = reading.All(workers: 2);
        // The template handed out early is the very object found in the full library, so it was
        // not loaded a second time.
        Assert.Same(first, library.Sets[0][0]);
        Assert.True(library.Sets[0][37].IsFallback);
        Assert.Contains("bad.json", Assert.Single(log.Lines));
        // A second call returns the finished library and adds no line to the log.
        Assert.Same(library, reading.All());
        Assert.Single(log.Lines);
    }

    public static TheoryData<string, string> LeftOutPositions => new()
    {
        // the list, and the tag or kind of the entry that loses its position
        { "objects", LevelTags.Finish },
        { "pieces", "" },
        { "props", "" },
    };

    [Theory]
    [MemberData(nameof(LeftOutPositions))]
    public void An_entry_without_a_position_is_refused_in_one_line_naming_file_and_field(string list, string tag)
    {
        // The good level is edited as a JSON tree, so the missing position is the one difference
        // from a file that loads.
        var good = System.Text.Json.Nodes.JsonNode.Parse(Good)!;
        // A valid prop is put in first, so that there is an entry to take the position from.
        if (list == "props") good["props"] = new System.Text.Json.Nodes.JsonArray(System.Text.Json.Nodes.JsonNode.Parse("""{"kind": "tree", "position": [4, 0, 3]}"""));
        var entries = good[list]!.AsArray();
        // An empty tag picks the first entry of the list; otherwise it is the first entry with
        // that tag.
        var entry = tag.Length == 0 ? entries[0]! : entries.First(e => (string?)e!["tag"] == tag)!;
        entry.AsObject().Remove("position");
        Write("bad.json", good.ToJsonString());
        Write("good.json", Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "bad.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        var line = Assert.Single(log.Lines);
        Assert.Contains("bad.json", line);
        Assert.Contains("position", line);
        Assert.True(library.Sets[0][37].IsFallback);
    }

    /// <summary>
    /// Each row is a function that puts the long text into a different place: a tag's value, a
    /// field's name or a contact operation.
    /// </summary>
    public static TheoryData<string, Func<string, string>> HugeValues => new()
    {
        { "an unknown tag", huge => Good.Replace($"\"{LevelTags.Diamond}\"", $"\"{huge}\"", StringComparison.Ordinal) },
        { "a misspelt field", huge => Good.Replace("\"clothIndex\"", $"\"{huge}\"", StringComparison.Ordinal) },
        { "an unknown operation", huge => JsonSerializer.Serialize(LevelFixtures.WithObject(5, o => o with { OnContact = huge }), LevelLoader.JsonOptions) },
    };

    [Theory]
    [MemberData(nameof(HugeValues))]
    public void A_huge_value_is_cut_short_in_the_line_that_refuses_it(string what, Func<string, string> withValue)
    {
        // 5,000 letters and 2,000 pairs of a space and a letter make 9,000 characters, one long
        // word followed by many short ones.
        var huge = new string('x', 5_000) + string.Concat(Enumerable.Repeat(" y", 2_000));
        Write("bad.json", withValue(huge));
        Write("good.json", Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "bad.json"]);

        new LevelLoader(log).LoadSets(dir);

        var line = Assert.Single(log.Lines);
        Assert.Contains("bad.json", line);
        // The start of the value must survive the cut so that the line still tells what was
        // refused, while the whole line stays under 400 characters.
        Assert.Contains(new string('x', 40), line);
        Assert.True(line.Length < 400, $"{what}: a line of {line.Length} characters");
    }

    [Theory]
    [InlineData("onContact", "Explode")]
    [InlineData("finale", "boat")]
    public void A_name_outside_the_finale_or_binding_vocabulary_is_refused_in_one_line_naming_file_and_field(string field, string name)
    {
        var t = LevelFixtures.Small();
        // A bad finale replaces the template's own, while a bad operation goes on an added copy of
        // object 5, which leaves the existing objects as they were.
        var bad = field == "finale" ? t with { Finale = name } : t with { Objects = [.. t.Objects, t.Objects[5] with { OnContact = name }] };
        Write("bad.json", JsonSerializer.Serialize(bad, LevelLoader.JsonOptions));
        Write("good.json", Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "bad.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        var line = Assert.Single(log.Lines);
        Assert.Contains("bad.json", line);
        Assert.Contains($"field {field}: unknown", line);
        Assert.Contains($"'{name}'", line);
        Assert.True(library.Sets[0][37].IsFallback);
    }

    [Fact]
    public void A_name_that_leaves_the_level_folder_is_not_read()
    {
        Write("good.json", Good);
        // The outside file exists and holds a good level, so the refusal can come only from where
        // it lies, not from a missing or damaged file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(dir)!, "outside.json"), Good);
        Manifest([.. Enumerable.Repeat("good.json", 37), "../outside.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        Assert.Contains("outside the level folder", Assert.Single(log.Lines));
        Assert.True(library.Sets[0][37].IsFallback);
    }

    /// <summary>
    /// These levels parse without trouble but could not be played to an end or hold values out of
    /// range. The last column is the text that the log line must contain; indices in it count from
    /// 0.
    /// </summary>
    public static TheoryData<string, Func<LevelTemplate>, string> StuckLevels => new()
    {
        { "a piece 1e30 long", () => LevelFixtures.Small() with { Pieces = [LevelFixtures.Small().Pieces[0] with { Length = 1e30f }, LevelFixtures.Small().Pieces[1]] }, "pieces[0].length" },
        { "no finish", () => LevelFixtures.WithObject(7, o => o with { Tag = LevelTags.Diamond }), "nothing ends the level" },
        { "no pieces", () => LevelFixtures.Small() with { Pieces = [] }, "the track has no pieces" },
        { "a marker of 2147483647", () => LevelFixtures.WithObject(8, o => o with { Marker = int.MaxValue }), "objects[8].marker" },
    };

    // In every build: a template that would stick its level never reaches the player.
    [Theory]
    [MemberData(nameof(StuckLevels))]
    public void A_template_that_fails_validation_plays_the_fallback_with_one_line_naming_file_and_field(string what, Func<LevelTemplate> broken, string field)
    {
        Write("good.json", Good);
        Write("default/stuck.json", JsonSerializer.Serialize(broken(), LevelLoader.JsonOptions));
        // 5 + 1 + 31 + 1 names make 38, with the stuck level at indices 5 and 37. Both stages get
        // the fallback, yet the file is reported once.
        Manifest([.. Enumerable.Repeat("good.json", 5), "default/stuck.json", .. Enumerable.Repeat("good.json", 31), "default/stuck.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        var line = Assert.Single(log.Lines);
        // The name is logged with its subfolder, just as the manifest lists it.
        Assert.StartsWith("levels: default/stuck.json: ", line);
        Assert.Contains(field, line);
        Assert.True(library.Sets[0][5].IsFallback && library.Sets[0][37].IsFallback, what);
        Assert.Same(FallbackLevel.Template, library.Sets[0][5].Template);
        Assert.False(library.Sets[0][4].IsFallback);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder")]
    public void A_link_that_leads_out_of_the_level_folder_is_refused_like_a_dotdot_name(string linked)
    {
        Write("good.json", Good);
        var outside = Directory.CreateTempSubdirectory("glamstride-outside-").FullName;
        File.WriteAllText(Path.Combine(outside, "stage.json"), Good);
        // In the first case the listed file is itself the link. In the second the file is an
        // ordinary one and a folder on its path is the link, so checking the last part of the path
        // alone would not be enough.
        var name = linked == "a file" ? "stage.json" : "linked/stage.json";
        if (linked == "a file") File.CreateSymbolicLink(Path.Combine(dir, "stage.json"), Path.Combine(outside, "stage.json"));
        else Directory.CreateSymbolicLink(Path.Combine(dir, "linked"), outside);
        Manifest([.. Enumerable.Repeat("good.json", 37), name]);

        var library = new LevelLoader(log).LoadSets(dir);

        Assert.Contains("a link leads outside the level folder", Assert.Single(log.Lines));
        Assert.True(library.Sets[0][37].IsFallback);
        // This folder lies beside the test folder, so Dispose does not remove it.
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void A_link_that_stays_inside_the_level_folder_is_read()
    {
        Write("good.json", Good);
        // The counterpart to the test above: what counts is where a link leads, not that it is a
        // link.
        File.CreateSymbolicLink(Path.Combine(dir, "alias.json"), Path.Combine(dir, "good.json"));
        Manifest([.. Enumerable.Repeat("good.json", 37), "alias.json"]);

        var library = new LevelLoader(log).LoadSets(dir);

        Assert.Empty(log.Lines);
        Assert.False(library.Sets[0][37].IsFallback);
    }

    /// <summary>
    /// Null means no manifest is written; the other row is valid JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"sets\": 5}")]
    public void A_missing_or_damaged_manifest_logs_one_line_and_fills_every_stage_with_the_fallback(string? manifest)
    {
        if (manifest is not null) Write(LevelLoader.ManifestFile, manifest);

        var library = new LevelLoader(log).LoadSets(dir);

        Assert.Contains(LevelLoader.ManifestFile, Assert.Single(log.Lines));
        // The sets keep their shipped sizes even with no usable manifest, so a stage number that
        // was valid before still finds a level.
        Assert.Equal(ShippedSizes, library.Sets.Select(s => s.Count));
        Assert.All(library.Sets.SelectMany(s => s), t => Assert.True(t.IsFallback));
    }

    [Fact]
    public void A_set_short_of_stages_is_filled_up_so_every_stage_has_a_level()
    {
        Write("good.json", Good);
        // Just two names, without the usual padding, so that the set itself is too short.
        Manifest("good.json", "good.json");

        var library = new LevelLoader(log).LoadSets(dir);

        Assert.Contains($"set 0 lists 2 templates but needs {ShippedSizes[0]}", Assert.Single(log.Lines));
        Assert.Equal(ShippedSizes[0], library.Sets[0].Count);
        // Index 2 is the first place after the two listed templates, where the filling begins.
        Assert.True(library.Sets[0][2].IsFallback);
    }

    [Fact]
    public void The_fallback_level_is_valid_and_ends_at_a_finish()
    {
        // The level that replaces broken ones has to pass the same validator itself; null means it
        // is checked without an outfit requirement.
        Assert.Empty(LevelValidator.Validate(FallbackLevel.Template, requirement: null));
        Assert.Contains(FallbackLevel.Template.Objects, o => o.Tag == LevelTags.Finish);
    }
}
