/*
 * Drives LevelEditor through the same kind of commands a user gives, then checks the level, the
 * proof and the refusal text it leaves behind. BuildFromEmpty supplies a finished, playable level
 * to the tests that save it, play it with bots or cut it at a cursor; the others start from an
 * empty level and look at single edits. Saving goes through PlayerLevels, which takes the proof's
 * problem list and decides from it whether the level joins the set or stays a draft. One test goes
 * on to start the game as a separate process on the saved folder.
 */
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Game.Bot;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Glamstride.Tests.Desktop;

namespace Glamstride.Tests.Editor;

/// <summary>The editor driven through its commands, with no window: building, proving, refusing, undoing, saving.</summary>
public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own folder and
    /// no saved set leaks into another; Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glamstride-editor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Stage 1 asks for ten pieces of each slot: three trails after a fan, a drop beside them, the car finale.
    private static LevelEditor BuildFromEmpty()
    {
        // The stage matters as well as the level: the proof measures the trails against what that
        // stage asks for.
        var editor = new LevelEditor(LevelSections.Empty("from empty"), stage: 1);
        // A refused section fails here with the editor's own reason, so later assertions never run
        // on a half-built level. The finale comes last because the move below acts on the
        // selection that placing it leaves.
        foreach (var (name, x, z) in new[] { ("fan", 0f, 8f), ("top trail", -1.2f, 14f), ("bottom trail", 0f, 34f), ("drop", -1.2f, 50f), ("shoe trail", 1.2f, 66f), ("car finale", 0f, 200f) })
            Assert.True(editor.PlaceSection(SectionKinds.Named(name), x, z), editor.Refusal);
        // Moved back nearer: the road follows, the runway ends where it starts.
        editor.MoveSelectedTo(editor.SelectedObject!.Position.X, editor.SelectedObject.Position.Z - 100f);
        return editor;
    }

    [Fact]
    public void A_level_built_from_empty_is_proved_saved_into_the_players_set_and_won_by_the_bot_from_stage_set_mine()
    {
        var editor = BuildFromEmpty();
        // Playable must hold before saving, since the same problem list is handed to Save and a
        // non-empty one would make a draft.
        Assert.True(editor.Proof.Playable, string.Join("\n", editor.Proof.Problems));
        // Each trail holds what the stage asks and one piece more.
        Assert.All(editor.Proof.Slots, s => Assert.Equal(11, s.Reachable));
        // The route drawn keeps off the drop's half of the track from z 53.5 to 63.5.
        var route = editor.Proof.Route!;
        Assert.Equal((0f, 0f), route[0]);
        Assert.True(route[^1].Z >= 100f);
        // The window is slightly narrower than the drop's half, 54 to 63 and left of -0.3, which
        // leaves the route room to cross over near its ends.
        Assert.DoesNotContain(route, p => p.Z >= 54f && p.Z <= 63f && p.X < -0.3f);

        var outcome = new PlayerLevels(folder).Save(editor.Level, editor.Stage, editor.Proof.Problems);
        Assert.True(outcome.InSet, outcome.Message);
        // A second PlayerLevels on the same folder has to find the level from disk, not from the
        // first object's memory.
        Assert.Equal(["from-empty.json"], new PlayerLevels(folder).Listed());

        // One level with a fixed seed keeps the run repeatable, and the data folder points the
        // process at the set saved above.
        var run = DesktopProcess.Run("--headless", "--bot", "--levels", "1", "--seed", "1", "--stage-set", "mine", "--data-dir", folder);
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("level 1 stage 1 set 0 won", run.Output);
        Assert.Contains("outfit 3/3", run.Output);
        // The player's set keeps its own progress: the shipped sets' store is never opened.
        Assert.False(File.Exists(Path.Combine(folder, "progress.db")));
        // Paired with the check above it, this shows that progress was written, and written beside
        // the player's levels.
        Assert.True(File.Exists(Path.Combine(folder, PlayerLevels.FolderName, "progress.db")));
    }

    [Fact]
    public void The_bots_of_every_skill_play_the_edited_level_and_the_test_drive_plays_it_from_the_cursor()
    {
        var editor = BuildFromEmpty();
        // Three seeds per skill, so the perfect bot's expected result is 0 falls and 3 outfits,
        // one for each run.
        var odds = LevelTrial.Bots(editor.Level, editor.Stage, seeds: 3);
        Assert.Equal(BotSkill.All, odds.Skills.Select(s => s.Skill));
        Assert.All(odds.Skills, s => Assert.Equal(0, s.Stuck));
        Assert.Equal((0, 3), (odds.Of(BotSkill.Perfect).Falls, odds.Of(BotSkill.Perfect).Outfits));

        // From the cursor at z 34: the shirts behind it are gone and the bottoms' trail starts the level.
        var from = LevelTrial.From(editor.Level, 34f);
        // The shirt trail starts at z 14 and lies wholly behind the cursor, while the bottoms'
        // trail starts at 34 and so lands on z 0. Everything kept shifts back by the same 34, the
        // car spot included.
        Assert.DoesNotContain(from.Objects, o => o.Tag == LevelTags.Shirt);
        Assert.Equal(0f, from.Objects.Where(o => o.Tag == LevelTags.Short).Min(o => o.Position.Z));
        Assert.Equal(editor.Level.CarSpot!.Value.Z - 34f, from.CarSpot!.Value.Z);
        var log = new MemoryLog();
        var host = new HeadlessHost(LevelTrial.Drive(from, 1, seed: 1, log));
        host.LoadScene(0);
        // 120 steps are enough to load the cut level and run its systems; the errors counted by
        // the world are the verdict, with the log as the explanation.
        for (int i = 0; i < 120; i++) host.Step();
        Assert.True(host.World.ErrorCount == 0, string.Join("\n", log.Lines));
    }

    [Fact]
    public void A_drive_from_the_middle_of_a_ramp_starts_at_the_height_the_ramp_has_reached()
    {
        var level = LevelSections.Empty("ramp") with
        {
            Pieces = [new TrackPiece { Kind = PieceKinds.Ramp, Position = new(0f, 1f, 10f), Length = 10f, Width = 4f, Rise = 3f }],
        };
        // The cut at z 14 is 4 of the ramp's 10 units in, so 0.4 of the rise of 3, or 1.2, is
        // already climbed. What remains is 6 long and rises 1.8, starting at height 1 + 1.2;
        // without that lift the drive would begin below the slope.
        var ramp = Assert.Single(LevelTrial.From(level, 14f).Pieces);
        Assert.Equal((0f, 6f), (ramp.Position.Z, ramp.Length));
        Assert.Equal(1f + 1.2f, ramp.Position.Y, 4);
        Assert.Equal(1.8f, ramp.Rise!.Value, 4);
    }

    [Fact]
    public void Objects_are_placed_snapped_moved_duplicated_deleted_and_every_step_undoes_and_redoes()
    {
        var editor = new LevelEditor(LevelSections.Empty("steps"), stage: 1);
        editor.Place(LevelTags.Diamond, 0.5f, 20.4f);
        // Snapping rounds to a grid of 0.6 across and 1 along, so 0.5 becomes 0.6 and 20.4 becomes
        // 20. The moves below count in those steps: one across gives 1.2, three along give 23.
        Assert.Equal(new System.Numerics.Vector3(0.6f, 0.5f, 20f), editor.SelectedObject!.Position);
        editor.MoveSelected(across: 1, along: 3);
        Assert.Equal((1.2f, 23f), (editor.SelectedObject!.Position.X, editor.SelectedObject.Position.Z));
        editor.DuplicateSelected();
        Assert.Equal(2, editor.Level.Objects.Count);
        Assert.Equal(24f, editor.SelectedObject!.Position.Z);
        // Index 0 is the first diamond, at z 23; placing the copy had moved the selection to the
        // one at 24.
        editor.Select(0);
        editor.DeleteSelected();
        Assert.Equal([24f], editor.Level.Objects.Select(o => o.Position.Z));

        // Each state is noted before its undo, so the list runs from newest to oldest: delete,
        // duplicate, move, place. Four entries for four edits also show that selecting is not a
        // step of its own.
        var states = new List<IReadOnlyList<float>>();
        while (editor.CanUndo)
        {
            states.Add(editor.Level.Objects.Select(o => o.Position.Z).ToList());
            editor.Undo();
        }
        Assert.Empty(editor.Level.Objects);
        Assert.Equal([[24f], [23f, 24f], [23f], [20f]], states);
        while (editor.CanRedo) editor.Redo();
        Assert.Equal([24f], editor.Level.Objects.Select(o => o.Position.Z));
        Assert.Equal(editor.Level, editor.Level with { });
    }

    /// <summary>
    /// The allowed range depends on the tag as well as the field: cloth ends at 6 for a shirt but
    /// at 10 for a shoe. The last row has a field that the object lacks altogether, which is
    /// refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(LevelTags.Shirt, "x", 25.0, "x runs from -20 to 20")]
    [InlineData(LevelTags.Shirt, "cloth", 7.0, "cloth runs from 0 to 6")]
    [InlineData(LevelTags.Shoe, "cloth", 11.0, "cloth runs from 0 to 10")]
    [InlineData(LevelTags.Shirt, "material", 1.5, "material is a whole number")]
    [InlineData(LevelTags.Diamond, "width", 0.0, "width runs from 0.05 to 50")]
    [InlineData(LevelTags.Diamond, "marker", 3.0, "Diamond has no marker")]
    public void A_value_outside_its_range_is_refused_at_once_with_the_range_and_changes_nothing(string tag, string field, double value, string said)
    {
        var editor = new LevelEditor(LevelSections.Empty("ranges"), stage: 1);
        editor.Place(tag, 0f, 10f);
        var before = editor.Level;

        Assert.False(editor.SetField(ObjectFields.Named(field)!, value));
        Assert.Contains(said, editor.Refusal);
        // Same instance, not merely equal content: a refused value must not build a new level.
        Assert.Same(before, editor.Level);
        Assert.True(editor.SetField(ObjectFields.Named("z")!, 12));
        // A later edit that succeeds clears the old refusal, so the message does not outlive its
        // cause.
        Assert.Null(editor.Refusal);
    }

    [Fact]
    public void An_object_that_breaks_a_rule_is_marked_with_the_validators_message_and_the_level_saves_only_as_a_draft()
    {
        var editor = BuildFromEmpty();
        var own = new PlayerLevels(folder);
        Assert.True(own.Save(editor.Level, 1, editor.Proof.Problems).InSet);
        // The playable text is kept here so it can be compared after the draft is saved under the
        // same level name.
        string playable = File.ReadAllText(Path.Combine(own.Folder, "from-empty.json"));

        editor.Place(LevelTags.Diamond, 3.6f, 30f);
        int off = editor.Selected!.Value;
        // Marks is keyed by the object's index in the level, which is why the selection is read
        // right after placing.
        Assert.Contains("not on the track", editor.Proof.Marks[off]);
        Assert.False(editor.Proof.Playable);

        var draft = own.Save(editor.Level, 1, editor.Proof.Problems);
        Assert.False(draft.InSet);
        // The draft suffix gives the broken version a path apart from from-empty.json, so saving
        // it cannot overwrite the playable one.
        Assert.EndsWith(PlayerLevels.DraftSuffix, draft.Path);
        // The set keeps its playable copy.
        Assert.Equal(playable, File.ReadAllText(Path.Combine(own.Folder, "from-empty.json")));
        Assert.Equal(["from-empty.json"], own.Listed());
    }
}
