using Glamstride.Game.Bot;

namespace Glamstride.Desktop.Hosting;

/// <summary>The level curve measured: every template of the sets asked for, with each skill, then the figures per set.</summary>
public static class DifficultyRun
{
    public static int Run(LaunchOptions options)
    {
        var library = GameCatalog.LoadLevelsForTool();
        var survey = new DifficultySurvey(library);
        var skills = BotSkill.All;
        Console.WriteLine($"{options.Seeds} plays per template and skill; rates are falls and complete outfits");
        Console.WriteLine(DifficultyReport.Header(skills));
        var bySet = new Dictionary<int, List<TemplateOdds>>();
        int stuck = 0;
        foreach (int set in options.StageSet is { } only ? [only] : Enumerable.Range(0, library.Sets.Count))
        {
            var rows = new List<TemplateOdds>();
            foreach (var row in survey.Survey(set, skills, options.Seeds))
            {
                Console.WriteLine(DifficultyReport.Line(row));
                stuck += row.Skills.Sum(s => s.Stuck);
                rows.Add(row);
            }
            bySet[set] = rows;
        }
        foreach (var (set, rows) in bySet) Console.WriteLine(DifficultyReport.Summary(set, rows, BotSkill.Person));
        // A set that borrows its later stages is played on through them: its curve is the whole path.
        foreach (var (set, rows) in bySet)
            if (DifficultySurvey.BorrowsFrom(set) is { } from && bySet.TryGetValue(from, out var borrowed))
                Console.WriteLine(DifficultyReport.Summary(set, [.. rows, .. borrowed.Where(r => r.Stage > rows.Count)], BotSkill.Person) + $" (its own {rows.Count}, then set {from}'s)");
        if (stuck == 0) return 0;
        Console.Error.WriteLine($"glamstride: {stuck} plays did not end");
        return 1;
    }
}
