/*
 * Prints what a designer needs to judge the level sets, either by examining the templates or by
 * letting bots play them. Each entry point builds its own library straight from the designs
 * through LevelCatalogue, so edits to a design show up without writing any level file first. Check
 * reads templates only, with LevelValidator, LevelCensus and LevelPacing, while Survey, Falls and
 * Play run games through DifficultySurvey. The returned number reads as an exit code, and Check
 * alone can make it nonzero. Play also reads the static component instances, so it must do so
 * after its run and before another one starts.
 */
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;

namespace Glamstride.LevelDesign;

/// <summary>What the designer reads before writing the files: faults, the census per set, and how the bots fare.</summary>
public static class DesignReport
{
    /// <summary>
    /// Goes over the library set by set for faults and element counts, then across all sets for
    /// shared skeletons, pacing and rare elements. Only problems from LevelValidator raise the
    /// result to 1; the rest is printed as advice and leaves it at 0.
    /// </summary>
    public static int Check()
    {
        var library = LevelCatalogue.Library();
        int faults = 0;
        // Filled in set order, then stage order, across all sets. The shared skeleton listing
        // below relies on that order to find each skeleton's file by index.
        var skeletons = new List<string>();
        for (int s = 0; s < library.Sets.Count; s++)
        {
            var set = library.Sets[s];
            var counts = new Dictionary<string, int>();
            var order = new List<string>();
            for (int i = 0; i < set.Count; i++)
            {
                // Templates are indexed from 0 but stages count from 1, so set[0] is checked
                // against the outfit of stage 1. The requirement depends on the set as well as the
                // stage.
                var requirement = OutfitRequirements.For(i + 1, s);
                foreach (var p in LevelValidator.Validate(set[i].Template, requirement, i + 1 == Stages.ClothWearStage))
                {
                    Console.WriteLine($"{set[i].File}: {p}");
                    faults++;
                }
                // ElementsOf lists an element at most once per template, so counts holds the
                // number of templates with it, not how often it occurs: a stage with three keys
                // adds 1 to "keys".
                foreach (var e in LevelCensus.ElementsOf(set[i].Template, requirement))
                {
                    counts[e] = counts.GetValueOrDefault(e) + 1;
                    // A dictionary promises no enumeration order, so the order of first meeting is
                    // kept in a list of its own.
                    if (!order.Contains(e)) order.Add(e);
                }
                skeletons.Add(LevelCensus.Skeleton(set[i].Template));
            }
            // Distinct skeletons within this set, where a repeated one still counts once. The
            // later unique figure is stricter and spans all sets: for skeletons A, A, B this gives
            // 2, while unique gives 1.
            var own = set.Select(t => LevelCensus.Skeleton(t.Template)).Distinct().Count();
            Console.WriteLine($"set {s}: {set.Count} templates, {own} skeletons; elements in the order met: {string.Join(", ", order.Select(e => $"{e} ({counts[e]})"))}");
        }
        // Flattened in the same order in which skeletons was filled, so all[i] is the template
        // that skeletons[i] came from.
        var all = library.Sets.SelectMany(x => x).ToList();
        var unique = skeletons.GroupBy(x => x).Count(g => g.Count() == 1);
        // The 100.0 makes the division floating point; with integers the share would be cut to a
        // whole number before formatting.
        Console.WriteLine($"{all.Count} files, {unique} with a skeleton of their own ({100.0 * unique / all.Count:F0}%)");
        foreach (var g in skeletons.Select((k, i) => (k, all[i].File)).GroupBy(x => x.k).Where(g => g.Count() > 1))
            Console.WriteLine($"  shared skeleton: {string.Join(", ", g.Select(x => x.File))}");
        for (int s = 0; s < library.Sets.Count; s++)
        {
            Console.WriteLine(LevelPacing.Order(library, s));
            foreach (var fault in LevelPacing.Faults(library, s)) Console.WriteLine($"  pacing: {fault}");
        }
        foreach (var e in LevelCensus.Elements)
        {
            // Counts templates over all sets, since the counts above were kept per set. Walking
            // LevelCensus.Elements rather than the elements found means one that no template holds
            // is reported too, with 0.
            int n = library.Sets.SelectMany((set, s) => set.Select((t, i) => LevelCensus.ElementsOf(t.Template, OutfitRequirements.For(i + 1, s)))).Count(found => found.Contains(e));
            if (n < 8) Console.WriteLine($"  element '{e}' in only {n} files");
        }
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays one set with every skill in BotSkill.All and prints a line per stage as its row
    /// arrives. The rows are also collected, because the closing summary needs the whole set and
    /// looks at the person's skill alone.
    /// </summary>
    public static int Survey(int set, int seeds)
    {
        var survey = new DifficultySurvey(LevelCatalogue.Library());
        var rows = new List<TemplateOdds>();
        Console.WriteLine(DifficultyReport.Header(BotSkill.All));
        foreach (var row in survey.Survey(set, BotSkill.All, seeds))
        {
            Console.WriteLine(DifficultyReport.Line(row));
            rows.Add(row);
        }
        Console.WriteLine(DifficultyReport.Summary(set, rows, BotSkill.Person));
        return 0;
    }

    /// <summary>Where the person falls on the hardest tenth of a set: the kind of place of every fall.</summary>
    public static int Falls(int set, int seeds)
    {
        // The survey and the template lookup below share this one library, so a fall is placed on
        // the same template she was playing.
        var library = LevelCatalogue.Library();
        var survey = new DifficultySurvey(library);
        var rows = survey.Survey(set, [BotSkill.Person], seeds).ToList();
        foreach (var row in DifficultyReport.Hardest(rows, BotSkill.Person))
        {
            // Stage counts from 1, the list from 0.
            var template = library.Sets[set][row.Stage - 1].Template;
            // Replays the stage with seeds 1 to seeds. A run that did not end gives null, and one
            // without a fall has no FellAt; OfType drops both, leaving only real positions.
            // FallPlace names each one and the grouping tallies them, so three falls at a bridge
            // and one at a fork read "bridge 3, fork 1".
            var places = Enumerable.Range(1, seeds).Select(seed => survey.PlayOnce(set, row.Stage, BotSkill.Person, seed)?.FellAt)
                .OfType<(float X, float Z)>().Select(f => LevelCensus.FallPlace(template, OutfitRequirements.For(row.Stage, set), f.X, f.Z))
                .GroupBy(p => p).Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine($"set {set} stage {row.Stage}: falls {row.Of(BotSkill.Person).Falls} of {seeds}: {string.Join(", ", places.DefaultIfEmpty("none"))}");
        }
        return 0;
    }

    /// <summary>
    /// Plays a single run and prints its outcome, for looking into one seed that a survey made
    /// interesting.
    /// </summary>
    public static int Play(int set, int stage, BotSkill skill, int seed)
    {
        var result = new DifficultySurvey(LevelCatalogue.Library()).PlayOnce(set, stage, skill, seed);
        // A null result means the run did not end, and then the live components tell where she got
        // stuck. They are static and still hold the state of the run just played, so PlayOnce has
        // to come first.
        Console.WriteLine(result?.ToString() ?? $"did not end: she stands at {Glamstride.Game.Runner.DragControls.playerCInstance?.animatedModelGO.Transform.Position}, moving {Glamstride.Game.Runner.DragControls.playerCInstance?.move}, umbrella {Glamstride.Game.Runner.DragControls.playerCInstance?.umbrellaGliding}, ended {GameController.gameCInstance?.levelEnded}");
        // Only a finished, lost run gets this line; the null case has already printed her
        // position.
        if (result is { Won: false } && Glamstride.Game.Runner.DragControls.playerCInstance is { } runner)
            Console.WriteLine($"fell at {runner.animatedModelGO.Transform.Position}");
        // Printed for won, lost and unended runs alike, as pieces collected against the stage's
        // maximum, so a lost run also shows which garment was short.
        if (ClothingController.clothingCInstance is { } o && GameController.gameCInstance is { } gc)
            Console.WriteLine($"tops {o.currentShirtPiecesCollected}/{gc.maxShirtPieces} bottoms {o.currentShortPiecesCollected}/{gc.maxShortPieces} shoes {o.currentShoePiecesCollected}/{gc.maxShoePieces}");
        return 0;
    }
}
