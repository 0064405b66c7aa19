namespace Glamstride.Game.Platform.Offline;

/// <summary>The review service offline: answers at once, granting a flow unless told not to; shows nothing.</summary>
public sealed class OfflineReviewService : IReviewService
{
    public bool GrantFlow { get; set; } = true;
    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public void RequestReviewFlow(Action<bool> onAnswer)
    {
        Requests++;
        onAnswer(GrantFlow);
    }

    public void LaunchReviewFlow(Action onDone)
    {
        Launches++;
        onDone();
    }
}
