namespace Glamstride.Game.Levels;

/// <summary>The five level sets: their labels in the debug menu and their names in analytics.</summary>
public static class StageSets
{
    public const int Default = 4;
    public const int Count = 5;

    private static readonly string[] DebugLabels = ["DEFAULT STAGES", "QUEN'S STAGES", "BRASK'S STAGES", "ATM/SPINNER STAGES", "INCENTIVIZED STAGES"];
    private static readonly string[] AnalyticsNames = ["defaultStages", "quenStages", "braskStages", "atmWheelStages", "incentivizedStages"];

    public static bool IsValid(int set) => set >= 0 && set < Count;

    public static string? DebugLabel(int set) => IsValid(set) ? DebugLabels[set] : null;

    public static string? AnalyticsName(int set) => IsValid(set) ? AnalyticsNames[set] : null;
}
