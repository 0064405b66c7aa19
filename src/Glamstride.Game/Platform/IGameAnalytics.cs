/*
 * Lets callers report level progress, adverts and a custom dimension through one interface, so a
 * recording client can take the place of a sending one.
 */
namespace Glamstride.Game.Platform;

public enum ProgressionStatus { Start, Complete, Fail }
public enum AdAction { Show }
public enum AdType { RewardedVideo }

/// <summary>The game-analytics client.</summary>
public interface IGameAnalytics
{
    void Initialize();
    void NewProgressionEvent(ProgressionStatus status, string progression01, string progression02);
    void NewAdEvent(AdAction action, AdType type, string sdkName, string placement);
    void SetCustomDimension01(string value);
}
