using Glamstride.Game.Platform;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Game;

// The controller as the runner sees it.
public sealed partial class GameController : IRunnerGame
{
    bool IRunnerGame.levelEnded => levelEnded;
    bool IRunnerGame.swipeToTurnPage => swipeToTurnPage;
    IPublisherSdk IRunnerGame.Publisher => services.Publisher;
}
