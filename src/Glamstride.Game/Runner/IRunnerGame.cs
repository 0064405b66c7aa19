using Glamstride.Game.Platform;

namespace Glamstride.Game.Runner;

/// <summary>
/// What the runner asks of the game controller: whether the level has ended, its result when she
/// falls or lands, the shop's pages that follow her finger, and the publisher her speed comes
/// from. The controller is it; the scene builder hands it to the runner.
/// </summary>
public interface IRunnerGame
{
    bool levelEnded { get; }
    void InvokeEndScreen(bool won);

    bool swipeToTurnPage { get; }
    void SwipePages(float newPos);
    void SnapBack();

    IPublisherSdk Publisher { get; }
}
