using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Game;

/// <summary>
/// The result screens' timeline: a finale or a fall reports the level's end, and its screen
/// opens a moment later; the win screen then hands on to the payout's count-up. Run by the game
/// controller from <see cref="GameController.InvokeEndScreen"/>.
/// </summary>
internal static class ResultScreensTimeline
{
    public const float WinScreenDelay = 1.5f;
    public const float LoseScreenDelay = 3.0f;
    public const float ScreenOpenSeconds = 0.25f;

    public static IEnumerator Run(GameController gc, bool won)
    {
        if (won)
        {
            yield return new ScheduledStep(nameof(GameController.ShowWinningScreen), WinScreenDelay);
            gc.ShowWinningScreen();
        }
        else
        {
            yield return new ScheduledStep(nameof(GameController.ShowLosingScreen), LoseScreenDelay);
            gc.ShowLosingScreen();
        }
    }
}
