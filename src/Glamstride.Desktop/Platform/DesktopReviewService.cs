using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>The review service on the desktop: grants every flow at once and records the request and the launch in the event log; shows nothing.</summary>
public sealed class DesktopReviewService(EventLog events) : IReviewService
{
    private const string Client = "review";

    public void RequestReviewFlow(Action<bool> onAnswer)
    {
        events.Write(Client, "request");
        onAnswer(true);
    }

    public void LaunchReviewFlow(Action onDone)
    {
        events.Write(Client, "launch");
        onDone();
    }
}
