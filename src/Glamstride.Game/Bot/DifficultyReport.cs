using System.Globalization;
using System.Text;

namespace Glamstride.Game.Bot;

/// <summary>Prints a survey as a table, one template a line, and per set the figures the curve is tuned to.</summary>
public static class DifficultyReport
{
    private const int EarlyOutfitLevels = 5, EarlyFallLevels = 10;

    public static string Header(IReadOnlyList<BotSkill> skills) =>
        "set stage file                         " + string.Concat(skills.Select(s => $" {s.Name + " fall/outfit",-20}")) + " clear  sight  decisions";

    public static string Line(TemplateOdds t) =>
        string.Create(CultureInfo.InvariantCulture, $"{t.Set,3} {t.Stage,5} {t.File,-28} ")
        + string.Concat(t.Skills.Select(s => string.Create(CultureInfo.InvariantCulture, $" {Percent(s.FallRate),4} {Percent(s.OutfitRate),4}{(s.Stuck > 0 ? $" stuck {s.Stuck}" : ""),-11}")))
        + (t.Figures is { } f ? " " + Figures(f) : "");

    /// <summary>The level's own figures: clearance in units, warning in seconds, decisions as forks + shortcuts + bursts.</summary>
    public static string Figures(LevelFigures f) => string.Create(CultureInfo.InvariantCulture,
        $"{(f.Clearance is { } c ? $"{c:F2}" : "-"),5} {(f.WarningSeconds is { } w ? $"{w:F2}s" : "-"),6}  {f.Decisions} ({f.Forks}+{f.Shortcuts}+{f.Bursts})");

    /// <summary>The skill's outfits on the first five, its falls on the first ten, both on the hardest tenth, and the decisions per level.</summary>
    public static string Summary(int set, IReadOnlyList<TemplateOdds> rows, BotSkill skill)
    {
        var hardest = Hardest(rows, skill);
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"set {set}, {rows.Count} templates, {skill.Name}: outfit on the first {EarlyOutfitLevels} {Tenths(Mean(rows.Take(EarlyOutfitLevels), skill, o => o.OutfitRate))}");
        sb.Append(CultureInfo.InvariantCulture, $", falls on the first {EarlyFallLevels} {Tenths(Mean(rows.Take(EarlyFallLevels), skill, o => o.FallRate))}");
        sb.Append(CultureInfo.InvariantCulture, $"; hardest tenth (stage {string.Join(", ", hardest.Select(h => h.Stage))}): outfit {Tenths(Mean(hardest, skill, o => o.OutfitRate))}, falls {Tenths(Mean(hardest, skill, o => o.FallRate))}");
        if (rows.All(r => r.Figures is not null))
            sb.Append(CultureInfo.InvariantCulture, $"; decisions per level {string.Join(" ", rows.Select(r => r.Figures!.Decisions))}");
        return sb.ToString();
    }

    /// <summary>The tenth of the templates (at least one) that the skill found hardest: falls and missed outfits weigh alike.</summary>
    public static IReadOnlyList<TemplateOdds> Hardest(IReadOnlyList<TemplateOdds> rows, BotSkill skill) =>
        rows.OrderByDescending(r => r.Of(skill).FallRate + 1 - r.Of(skill).OutfitRate).ThenByDescending(r => r.Stage)
            .Take(Math.Max(1, (int)Math.Ceiling(rows.Count / 10.0))).OrderBy(r => r.Stage).ToList();

    private static double Mean(IEnumerable<TemplateOdds> rows, BotSkill skill, Func<SkillOdds, double> rate)
    {
        var list = rows.Select(r => rate(r.Of(skill))).ToList();
        return list.Count == 0 ? 0 : list.Average();
    }

    private static string Percent(double rate) => string.Create(CultureInfo.InvariantCulture, $"{rate * 100:F0}%");

    // A mean over templates is told to a tenth, so that a figure just past a target is not rounded onto it.
    private static string Tenths(double rate) => string.Create(CultureInfo.InvariantCulture, $"{rate * 100:F1}%");
}
