using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Scene;
using Glamstride.Game.Storage;

namespace Glamstride.Game.Bot;

/// <summary>How often one skill fell and how often it finished the outfit on one template.</summary>
public sealed record SkillOdds(BotSkill Skill, int Plays, int Falls, int Outfits, int Stuck)
{
    public double FallRate => Plays == 0 ? 0 : (double)Falls / Plays;
    public double OutfitRate => Plays == 0 ? 0 : (double)Outfits / Plays;
}

/// <summary>One template of one set, as each skill fared on it.</summary>
public sealed record TemplateOdds(int Set, int Stage, string File, IReadOnlyList<SkillOdds> Skills, LevelFigures? Figures = null)
{
    public SkillOdds Of(BotSkill skill) => Skills.First(s => s.Skill == skill);
}

/// <summary>
/// Plays each template of a set once per seed and skill, every play a single level from a fresh
/// start at that stage, and counts falls and complete outfits. The level curve is tuned on it.
/// </summary>
public sealed class DifficultySurvey(LevelLibrary library)
{
    public const int DefaultSeeds = 20;
    // Game time a play may take before it counts as stuck: the longest level with its ride and screens is far shorter.
    private const int MaxFramesPerPlay = 60 * 240;

    private readonly IReadOnlyList<Prefab[]> prefabs = library.ToPrefabs(LevelHooks.Builder());

    /// <summary>The set whose templates a set plays past its own, or null for a set with all its own.</summary>
    public static int? BorrowsFrom(int set) => set is 1 or 2 ? 0 : set == 4 ? 3 : null;

    public IEnumerable<TemplateOdds> Survey(int set, IReadOnlyList<BotSkill> skills, int seeds)
    {
        for (int stage = 1; stage <= Math.Min(StageSets.OwnStages(set), library.Sets[set].Count); stage++)
            yield return Survey(set, stage, skills, seeds);
    }

    public TemplateOdds Survey(int set, int stage, IReadOnlyList<BotSkill> skills, int seeds)
    {
        var odds = new List<SkillOdds>();
        foreach (var skill in skills)
        {
            int falls = 0, outfits = 0, stuck = 0;
            for (int seed = 1; seed <= seeds; seed++)
            {
                var result = PlayOnce(set, stage, skill, seed);
                if (result is null) stuck++;
                else
                {
                    if (!result.Won) falls++;
                    if (result.OutfitComplete) outfits++;
                }
            }
            odds.Add(new SkillOdds(skill, seeds, falls, outfits, stuck));
        }
        var template = library.Sets[set][stage - 1];
        return new TemplateOdds(set, stage, template.File, odds, LevelFigures.Of(template.Template, OutfitRequirements.For(stage, set)));
    }

    /// <summary>One level of <paramref name="stage"/> in <paramref name="set"/>; null when it did not end.</summary>
    public BotLevelResult? PlayOnce(int set, int stage, BotSkill skill, int seed)
    {
        var store = new MemorySettingsStore();
        PlayerProgress.SeedStart(store, stage);
        var services = OfflineServices.Create(remoteValues: new Dictionary<string, object?> { ["stageSet"] = set });
        var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Create(services, prefabs), Settings = store, Log = new MemoryLog(), Seed = seed });
        var bot = new BotPlayer(host.World, levelsWanted: 1, skill, seed);
        host.Input = bot;
        host.LoadScene(LoadingScene.BuildIndex);
        host.RunUntil(() => bot.Finished, MaxFramesPerPlay);
        return bot.Log.Results.Count > 0 && bot.Failure is null ? bot.Log.Results[0] : null;
    }
}
