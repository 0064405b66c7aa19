/*
 * Checks the shipped level sets as a whole: their text against the design code, their variety, the
 * spread of their elements, their pacing, and whether a perfect bot wins them. The tests share one
 * library loaded from the default directory and only read it. Sets are numbered from 0 and stages
 * from 1, and the outfit requirements and the survey are asked with those numbers. Where many
 * levels are checked at once, faults are gathered into a list first, so one failure names them
 * together.
 */
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.LevelDesign;

namespace Glamstride.Tests.Levels;

/// <summary>The shipped levels as designed: written by the designs, varied, every element in play, and won by the perfect player.</summary>
public sealed class LevelDesignTests
{
    private static readonly LevelLibrary Library = new LevelLoader(new MemoryLog()).LoadSets(LevelLoader.DefaultDirectory);

    /// <summary>
    /// Flattens the sets into one sequence and turns list positions into stage numbers: the first
    /// template of a set is stage 1.
    /// </summary>
    private static IEnumerable<(LoadedTemplate Loaded, int Set, int Stage)> Own() =>
        Library.Sets.SelectMany((set, s) => set.Select((t, i) => (t, s, i + 1)));

    [Fact]
    public void The_shipped_files_are_exactly_what_the_designs_write()
    {
        // The whole text is compared, spacing included, so an edit made by hand in a level file
        // fails until the design itself is changed and the files are written anew.
        foreach (var (file, text) in LevelCatalogue.Files())
            Assert.True(text == File.ReadAllText(Path.Combine(LevelLoader.DefaultDirectory, file)), $"{file} differs from its design: run the level design tool");
    }

    [Fact]
    public void Every_set_has_files_of_its_own_no_two_alike_and_nine_in_ten_with_a_skeleton_of_their_own()
    {
        var files = Own().ToList();
        Assert.Equal(files.Count, files.Select(f => f.Loaded.File).Distinct().Count());
        // Equal apart from the name is equal.
        var bodies = files.Select(f => LevelFile.Write(f.Loaded.Template with { Name = "" })).ToList();
        Assert.Equal(bodies.Count, bodies.Distinct().Count());
        var skeletons = files.Select(f => LevelCensus.Skeleton(f.Loaded.Template)).ToList();
        // Counts the skeletons found in exactly one file; two files that share a skeleton add
        // nothing.
        int own = skeletons.GroupBy(s => s).Count(g => g.Count() == 1);
        // Nine in ten without rounding: of 40 files, 36 pass (360 ≥ 360) and 35 do not (350 <
        // 360).
        Assert.True(own * 10 >= files.Count * 9, $"{own} of {files.Count} files have a skeleton of their own");
    }

    [Fact]
    public void Every_element_is_in_at_least_eight_files_and_about_one_template_in_six_of_each_set_ends_at_the_partner()
    {
        // Elements start at zero, so one that is in no file still has an entry and fails the check
        // below.
        var counts = LevelCensus.Elements.ToDictionary(e => e, _ => 0);
        foreach (var (loaded, set, stage) in Own())
            foreach (var e in LevelCensus.ElementsOf(loaded.Template, OutfitRequirements.For(stage, set)))
                counts[e]++;
        Assert.All(counts, c => Assert.True(c.Value >= 8, $"{c.Key} is in {c.Value} files"));

        for (int set = 0; set < Library.Sets.Count; set++)
        {
            var partners = Library.Sets[set].Select((t, i) => (t.Template, Stage: i + 1)).Where(t => t.Template.FinaleOrDefault == FinaleKinds.Partner).ToList();
            int n = Library.Sets[set].Count;
            // Multiplied by 8 to stay in whole numbers, this allows from an eighth to a quarter of
            // the set: with 40 templates, 5 to 10 partner finales.
            Assert.InRange(partners.Count * 8, n, n * 2);
            // Only where the outfit matters: never on a bonus stage, never on the wearing glide.
            Assert.All(partners, p => Assert.NotNull(OutfitRequirements.For(p.Stage, set)));
        }
    }

    [Fact]
    public void Every_set_brings_its_elements_one_at_a_time_and_the_new_players_set_a_key_a_chest_room_and_the_partner_early()
    {
        var faults = Enumerable.Range(0, Library.Sets.Count).SelectMany(set => LevelPacing.Faults(Library, set)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Every set offers the choices, not only its late levels.
        var choices = new[] { LevelCensus.Fork, LevelCensus.HoleEdge, LevelCensus.FanGap, LevelCensus.Burst, LevelCensus.DecoyInLane, LevelCensus.Crossing, LevelCensus.Bridge };
        // Intersect yields each choice once however many levels contain it, so the count reaches 7
        // only if the set's path has them all.
        Assert.All(Enumerable.Range(0, Library.Sets.Count), set => Assert.Equal(choices.Length, LevelPacing.Path(Library, set).SelectMany(l => l.Elements).Intersect(choices).Count()));
    }

    [Fact]
    public void The_perfect_player_wins_every_template_with_its_outfit_complete()
    {
        var survey = new DifficultySurvey(Library);
        var misses = new List<string>();
        for (int set = 0; set < Library.Sets.Count; set++)
            for (int stage = 1; stage <= StageSets.OwnStages(set); stage++)
            {
                // The fixed seed makes a run repeatable, so a miss reported here can be played
                // again.
                var result = survey.PlayOnce(set, stage, BotSkill.Perfect, seed: 1);
                // A null result does not match the pattern either, so a run that did not end is
                // listed as a miss.
                if (result is not { Won: true, OutfitComplete: true }) misses.Add($"set {set} stage {stage}: {result?.ToString() ?? "did not end"}");
            }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
