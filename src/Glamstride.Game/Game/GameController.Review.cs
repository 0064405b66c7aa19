using System.Collections;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Game;

// The in-app review prompt, asked for when stage 3 is set up; the review service decides whether it shows.
public sealed partial class GameController
{
    private IReviewService? _reviewManager;
    private bool _playReviewInfo;

    /// <summary>True while a granted review flow is being launched.</summary>
    public bool ReviewFlowOpen => _playReviewInfo;

    /// <summary>Starts the review routine alongside the level.</summary>
    public void TryAndroidReviewPrompt() => StartRoutine(ReviewRoutine());

    private IEnumerator ReviewRoutine()
    {
        _reviewManager = services.Review;
        bool? granted = null;
        _reviewManager.RequestReviewFlow(ok => granted = ok);
        while (granted is null) yield return null;
        if (granted != true) yield break; // a refused request ends quietly

        _playReviewInfo = true;
        bool launched = false;
        _reviewManager.LaunchReviewFlow(() => launched = true);
        while (!launched) yield return null;
        _playReviewInfo = false;
    }
}
