namespace Glamstride.Game.Levels;

/// <summary>
/// The five level sets: their labels in the debug menu, their names in analytics, and how many
/// stages each plays from its own templates. The templates themselves are listed in the manifest.
/// </summary>
public static class StageSets
{
    public const int Default = 4;
    public const int Count = 5;
    /// <summary>Sets 1 and 2 play their own templates up to this stage and the default set's after it.</summary>
    public const int EarlySetsOwnStages = 10;
    /// <summary>Set 4 plays its own templates up to this stage and set 3's after it.</summary>
    public const int IncentivizedOwnStages = 15;

    private static readonly string[] DebugLabels = ["DEFAULT STAGES", "QUEN'S STAGES", "BRASK'S STAGES", "ATM/SPINNER STAGES", "INCENTIVIZED STAGES"];
    private static readonly string[] AnalyticsNames = ["defaultStages", "quenStages", "braskStages", "atmWheelStages", "incentivizedStages"];

    public static bool IsValid(int set) => set >= 0 && set < Count;

    /// <summary>
    /// How many stages <paramref name="set"/> plays from its own templates, and so how many
    /// templates it must hold: the sets that hand over stop there, the default set and set 3
    /// play every stage that has an outfit.
    /// </summary>
    public static int OwnStages(int set) => set switch
    {
        1 or 2 => EarlySetsOwnStages,
        4 => IncentivizedOwnStages,
        _ => OutfitRequirements.LastStage,
    };

    public static string? DebugLabel(int set) => IsValid(set) ? DebugLabels[set] : null;

    public static string? AnalyticsName(int set) => IsValid(set) ? AnalyticsNames[set] : null;
}
