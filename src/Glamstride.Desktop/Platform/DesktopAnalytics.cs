/*
 * Turns each analytics call into one EventLog.Write under a shared client name, keeping no state
 * of its own. Snake also serves the attribution and haptics classes, so changing it alters their
 * output too.
 */
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>Game analytics on the desktop: every event a line of the event log.</summary>
public sealed class DesktopAnalytics(EventLog events) : IGameAnalytics
{
    private const string Client = "analytics";

    public void Initialize() => events.Write(Client, "initialize");

    /// <summary>
    /// The status is written by its enum member name, so renaming a member changes the logged text.
    /// </summary>
    public void NewProgressionEvent(ProgressionStatus status, string progression01, string progression02) =>
        events.Write(Client, "progression", ("status", Snake(status)), ("progression01", progression01), ("progression02", progression02));

    public void NewAdEvent(AdAction action, AdType type, string sdkName, string placement) =>
        events.Write(Client, "ad", ("action", Snake(action)), ("adType", Snake(type)), ("sdkName", sdkName), ("placement", placement));

    /// <summary>
    /// Logged as an event of its own; the value is not added to later events.
    /// </summary>
    public void SetCustomDimension01(string value) => events.Write(Client, "custom_dimension01", ("value", value));

    // RewardedVideo → rewarded_video
    internal static string Snake(Enum value) =>
        string.Concat(value.ToString().Select((c, i) => char.IsUpper(c) ? (i > 0 ? "_" : "") + char.ToLowerInvariant(c) : c.ToString()));
}
