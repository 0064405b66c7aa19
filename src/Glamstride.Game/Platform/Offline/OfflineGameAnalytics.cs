/*
 * Appends the arguments of each analytics call to a list in call order, or counts the call,
 * without checking that Initialize came first.
 */
namespace Glamstride.Game.Platform.Offline;

/// <summary>Game analytics that sends nothing and keeps every event for tests.</summary>
public sealed class OfflineGameAnalytics : IGameAnalytics
{
    public int Initializations { get; private set; }
    public List<(ProgressionStatus Status, string Progression01, string Progression02)> Progressions { get; } = new();
    public List<(AdAction Action, AdType Type, string SdkName, string Placement)> AdEvents { get; } = new();
    /// <summary>
    /// Grows with each set instead of overwriting, so the last entry is the latest value and
    /// repeated values stay visible.
    /// </summary>
    public List<string> CustomDimensions01 { get; } = new();

    public void Initialize() => Initializations++;
    public void NewProgressionEvent(ProgressionStatus status, string progression01, string progression02) => Progressions.Add((status, progression01, progression02));
    public void NewAdEvent(AdAction action, AdType type, string sdkName, string placement) => AdEvents.Add((action, type, sdkName, placement));
    public void SetCustomDimension01(string value) => CustomDimensions01.Add(value);
}
