namespace Glamstride.Game.Platform;

/// <summary>The in-app review service: request a review flow, then launch it.</summary>
public interface IReviewService
{
    /// <summary>Answers once with whether a flow was granted.</summary>
    void RequestReviewFlow(Action<bool> onAnswer);
    void LaunchReviewFlow(Action onDone);
}
