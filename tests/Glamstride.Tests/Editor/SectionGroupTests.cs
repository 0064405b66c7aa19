/*
 * Treats sections as groups: one command lays several objects and track pieces, and later commands
 * act on all of them through a selected member. Sectioned builds the shared starting level of nine
 * sections, and the tests then inspect it, edit it or try edits that must be refused. Selection
 * goes by position with SelectAt, and the following move, duplicate or delete works on the group
 * found there. The track is checked along with the objects, because a section such as the umbrella
 * takes the place of plain runway and has to give it back.
 */
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Editor;

/// <summary>Sections laid by the level design's plan, handled whole: placed, moved, duplicated, deleted, undone, and the level still proved.</summary>
public sealed class SectionGroupTests
{
    /// <summary>
    /// The runway is 300 long and the sections follow one another along it, each placed on what the
    /// earlier ones left. The tests depend on these positions, for instance the umbrella at 86 and
    /// the finale at 170.
    /// </summary>
    private static LevelEditor Sectioned()
    {
        var editor = new LevelEditor(LevelSections.Empty("sections", 300f), stage: 1);
        foreach (var (name, x, z) in new[] { ("fan", 0f, 6f), ("top trail", -1.2f, 12f), ("bottom trail", 0f, 36f), ("shoe trail", 1.2f, 60f), ("short umbrella", 0f, 86f), ("advert zone", 1.2f, 130f), ("key", -1.2f, 145f), ("diamond arc", 0f, 150f), ("partner finale", 0f, 170f) })
            Assert.True(editor.PlaceSection(SectionKinds.Named(name), x, z), editor.Refusal);
        return editor;
    }

    [Fact]
    public void Sections_placed_from_the_design_plan_leave_a_proved_level_with_their_track_in_the_runways_place()
    {
        var editor = Sectioned();
        Assert.True(editor.Proof.Playable, string.Join("\n", editor.Proof.Problems));
        Assert.Equal(9, editor.Groups.Count);
        var level = editor.Level;
        // The finale section also sets a property of the level itself, beyond its objects and
        // pieces; a partner finale has no car spot.
        Assert.Equal(FinaleKinds.Partner, level.Finale);
        Assert.Null(level.CarSpot);
        // The umbrella's ramp and gap stand where the runway was, and no runway lies under them.
        var ramp = Assert.Single(level.Pieces, p => p.Kind == PieceKinds.Ramp);
        var gap = Assert.Single(level.Pieces, p => p.Kind == PieceKinds.Gap);
        // Two stretches overlap when each starts before the other ends; here the second runs from
        // the ramp's start to the gap's end. Only the centre line counts, as side platforms are
        // runways too.
        Assert.DoesNotContain(level.Pieces, p => p.Kind == PieceKinds.Runway && p.Position.X == 0f
            && p.Position.Z < gap.Position.Z + gap.Length && p.Position.Z + p.Length > ramp.Position.Z);
    }

    [Fact]
    public void A_section_moves_duplicates_and_deletes_as_one_group_and_each_step_undoes()
    {
        var editor = Sectioned();
        // Holding the level from before the edits works because edits put a new level in the
        // editor and leave this one as it was.
        var start = editor.Level;
        // The umbrella's position is looked up, since it lies at some offset from the section's
        // own z of 86.
        editor.SelectAt(0f, editor.Level.Objects.Single(o => o.Tag == LevelTags.GlideUmbrellaShort).Position.Z);
        Assert.Equal("short umbrella", editor.SelectedGroup!.Kind.Name);

        // Two grid steps on: the ramp, the umbrella, its diamonds and the walk gate all go with it.
        editor.MoveSelected(across: 0, along: 2);
        Assert.Equal(88f, editor.SelectedGroup!.Z);
        Assert.Equal(start.Objects.Single(o => o.Tag == LevelTags.Walk).Position.Z + 2f, editor.Level.Objects.Single(o => o.Tag == LevelTags.Walk).Position.Z);
        Assert.Equal(start.Pieces.Single(p => p.Kind == PieceKinds.Ramp).Position.Z + 2f, editor.Level.Pieces.Single(p => p.Kind == PieceKinds.Ramp).Position.Z);
        Assert.True(editor.Proof.Playable, string.Join("\n", editor.Proof.Problems));

        // A key duplicated lies a grid step past the first; the zone deleted takes its platform with it.
        editor.SelectAt(-1.2f, 145f);
        editor.DuplicateSelected();
        Assert.Equal([145f, 146f], editor.Level.Objects.Where(o => o.Tag == LevelTags.Key).Select(o => o.Position.Z));
        // This point is on the zone's side platform, away from its placing point of 1.2 and 130,
        // so track selects the group just as objects do.
        editor.SelectAt(2.8f, 135.5f);
        Assert.Equal("advert zone", editor.SelectedGroup!.Kind.Name);
        editor.DeleteSelected();
        Assert.DoesNotContain(editor.Level.Objects, o => o.Tag is LevelTags.Interstitial or LevelTags.HugeDiamond);
        // The track off the centre line came from the zone alone, so none may remain once it is
        // gone.
        Assert.DoesNotContain(editor.Level.Pieces, p => p.Position.X != 0f && p.Kind == PieceKinds.Runway);

        // Deleting the umbrella gives the runway back whole.
        editor.SelectAt(0f, editor.Level.Objects.Single(o => o.Tag == LevelTags.GlideUmbrellaShort).Position.Z);
        editor.DeleteSelected();
        // One runway from 0 to at least 170 means the pieces before and after the umbrella were
        // joined again, not left with a seam or hole.
        Assert.Single(editor.Level.Pieces, p => p.Kind == PieceKinds.Runway && p.Position.Z == 0f && p.Length >= 170f);

        // Four undos for four edits: the move, the duplicate and two deletes. Written text is
        // compared because it covers the level's full content, and the group count shows that the
        // grouping is restored along with it.
        for (int i = 0; i < 4; i++) editor.Undo();
        Assert.Equal(LevelWriter.Write(start), LevelWriter.Write(editor.Level));
        Assert.Equal(9, editor.Groups.Count);
    }

    [Fact]
    public void A_section_over_other_special_track_is_refused_and_a_second_finale_replaces_the_first()
    {
        var editor = Sectioned();
        var before = editor.Level;
        // The umbrella section starts at 86, so a fork at 90 would land on its ramp and gap.
        Assert.False(editor.PlaceSection(SectionKinds.Named("fork"), 1.2f, 90f));
        Assert.Contains("needs plain track", editor.Refusal);
        Assert.Same(before, editor.Level);

        // 174 falls inside the partner finale placed at 170. Copying it is refused, whereas
        // placing a different finale is taken as a replacement.
        editor.SelectAt(0f, 174f);
        editor.DuplicateSelected();
        Assert.Contains("one finale", editor.Refusal);
        Assert.True(editor.PlaceSection(SectionKinds.Named("glide ramp"), 0f, 165f));
        // The old finale's objects must go with it, or the level would have two endings; the new
        // one brings its own stop, and the level's finale setting returns to null.
        Assert.DoesNotContain(editor.Level.Objects, o => o.Tag is LevelTags.Heart or LevelTags.BonusCube or LevelTags.Finish);
        Assert.Single(editor.Level.Objects, o => o.Tag == LevelTags.Stop2);
        Assert.Null(editor.Level.Finale);
        Assert.Single(editor.Groups, g => g.Kind.Finale);
    }
}
