using Glamstride.Game.Levels.Design;
using Glamstride.Game.Levels;

namespace Glamstride.LevelDesign;

/// <summary>The five sets in the manifest's order, each with its folder, the stages it plays from its own templates and their designs.</summary>
public static class LevelCatalogue
{
    public sealed record SetDesign(string Name, int Stages, Func<LevelPlan, LevelPlan> Design);

    public static readonly IReadOnlyList<SetDesign> Sets =
    [
        new("default", StageSets.OwnStages(0), DefaultSet.Design),
        new("quen", StageSets.OwnStages(1), EarlySets.Quen),
        new("brask", StageSets.OwnStages(2), EarlySets.Brask),
        new("atm-wheel", StageSets.OwnStages(3), AtmWheelSet.Design),
        new("incentivized", StageSets.OwnStages(4), IncentivizedSet.Design),
    ];

    public static string FileOf(SetDesign set, int stage) => $"{set.Name}/stage{stage:00}.json";

    /// <summary>The designed sets as the game would load them, without going through the files.</summary>
    public static LevelLibrary Library() => new(Sets.Select((set, s) => (IReadOnlyList<LoadedTemplate>)Enumerable.Range(1, set.Stages)
        .Select(stage => new LoadedTemplate(FileOf(set, stage), Plan(s, stage).Build(), IsFallback: false)).ToList()).ToList());

    public static LevelPlan Plan(int set, int stage) => Sets[set].Design(new LevelPlan($"{Sets[set].Name}-{stage:00}", set, stage));

    /// <summary>Every file the sets ship, by its path inside the level folder, with its contents.</summary>
    public static IEnumerable<(string File, string Text)> Files()
    {
        var manifest = new List<(string, IReadOnlyList<string>)>();
        for (int s = 0; s < Sets.Count; s++)
        {
            var set = Sets[s];
            var files = new List<string>();
            for (int stage = 1; stage <= set.Stages; stage++)
            {
                var plan = Plan(s, stage);
                files.Add(FileOf(set, stage));
                yield return (FileOf(set, stage), LevelFile.Write(plan.Build()));
            }
            manifest.Add((set.Name, files));
        }
        yield return ("sets.json", LevelFile.Manifest(manifest));
    }
}
