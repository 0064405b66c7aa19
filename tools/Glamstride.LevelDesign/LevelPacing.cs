using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Levels;

namespace Glamstride.LevelDesign;

/// <summary>
/// How the elements of play come to a player who plays one set from its first level: what each
/// level brings that she has not met, and the rules that pacing keeps — one new element at a time,
/// something new every few levels, and on the new player's set a key, a chest room and the partner
/// early enough.
/// </summary>
public static class LevelPacing
{
    /// <summary>The set a fresh install plays.</summary>
    public const int NewPlayerSet = 4;
    public const int MostNewAtOnce = 1, MostLevelsWithoutNewElement = 3, MostLevelsWithoutAnythingNew = 5, PacedLevels = 38;
    public const int FirstKeyBy = 5, ChestRoomBy = 12, KeysForChestRoom = 3, PartnerBlock = 6, PartnerLevels = 30;

    public sealed record Level(int Number, string File, IReadOnlyList<string> Elements, IReadOnlyList<string> NewElements, bool NewPair, int Keys, bool Partner);

    /// <summary>The levels a player of <paramref name="set"/> meets, first to last, with what each brings.</summary>
    public static IReadOnlyList<Level> Path(LevelLibrary library, int set)
    {
        var seen = new HashSet<string>();
        var pairs = new HashSet<(string, string)>();
        var levels = new List<Level>();
        for (int stage = 1; stage <= PacedLevels; stage++)
        {
            // Past its own templates a set plays those of the set it borrows from.
            int from = stage <= StageSets.OwnStages(set) ? set : DifficultySurvey.BorrowsFrom(set)!.Value;
            var loaded = library.Sets[from][stage - 1];
            var t = loaded.Template;
            var elements = LevelCensus.ElementsOf(t, OutfitRequirements.For(stage, from));
            var fresh = elements.Where(seen.Add).ToList();
            bool newPair = false;
            foreach (var a in elements)
                foreach (var b in elements)
                    if (string.CompareOrdinal(a, b) < 0) newPair |= pairs.Add((a, b));
            levels.Add(new Level(stage, loaded.File, elements, fresh, newPair, t.Objects.Count(o => o.Tag == LevelTags.Key), t.FinaleOrDefault == FinaleKinds.Partner));
        }
        return levels;
    }

    /// <summary>What breaks the pacing rules on the path of <paramref name="set"/>; empty when none.</summary>
    public static IReadOnlyList<string> Faults(LevelLibrary library, int set)
    {
        var path = Path(library, set);
        var faults = new List<string>();
        int all = path.SelectMany(l => l.Elements).Distinct().Count(), met = 0, lastNew = 0, lastAnything = 0;
        foreach (var l in path)
        {
            if (l.NewElements.Count > MostNewAtOnce) faults.Add($"set {set} level {l.Number} brings {l.NewElements.Count} new elements at once: {string.Join(", ", l.NewElements)}");
            if (l.NewElements.Count > 0)
            {
                if (met > 0 && l.Number - lastNew > MostLevelsWithoutNewElement)
                    faults.Add($"set {set}: nothing new from level {lastNew + 1} to {l.Number - 1}");
                lastNew = l.Number;
                met += l.NewElements.Count;
            }
            if (l.NewElements.Count > 0 || l.NewPair)
            {
                if (l.Number - lastAnything > MostLevelsWithoutAnythingNew) faults.Add($"set {set}: no new element or combination from level {lastAnything + 1} to {l.Number - 1}");
                lastAnything = l.Number;
            }
        }
        if (set != NewPlayerSet) return faults;
        if (path.Take(FirstKeyBy).Sum(l => l.Keys) == 0) faults.Add($"set {set}: no key by level {FirstKeyBy}");
        if (path.Take(ChestRoomBy).Sum(l => l.Keys) < KeysForChestRoom) faults.Add($"set {set}: fewer than {KeysForChestRoom} keys by level {ChestRoomBy}, so the chest room cannot open");
        for (int from = 0; from < PartnerLevels; from += PartnerBlock)
            if (!path.Skip(from).Take(PartnerBlock).Any(l => l.Partner)) faults.Add($"set {set}: no partner finale on levels {from + 1} to {from + PartnerBlock}");
        return faults;
    }

    /// <summary>One line per level that brings a new element: the order a player meets them.</summary>
    public static string Order(LevelLibrary library, int set) =>
        $"set {set}: " + string.Join("; ", Path(library, set).Where(l => l.NewElements.Count > 0).Select(l => $"{l.Number} {string.Join(" + ", l.NewElements)}"));
}
