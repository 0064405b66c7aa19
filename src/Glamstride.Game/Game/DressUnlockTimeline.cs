using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Game;

/// <summary>
/// The dress-unlock screen's timeline, opened by the payout every fifth won level: the win screen
/// shrinks as the dress screen grows in, the preview model puts on the offered bag, and the way
/// out shows a little later; the screen's buttons load the next level. Run by the game
/// controller; <see cref="GameController.DressUpModel"/> enters it at its step.
/// </summary>
internal static class DressUnlockTimeline
{
    public const float DressUpModelDelay = 0.1f;
    public const float LoseItButtonDelay = 2f;

    public enum DressUnlockStep { Opened, DressUp }

    public static IEnumerator Run(GameController gc, DressUnlockStep from)
    {
        if (from == DressUnlockStep.Opened)
        {
            gc.SwapWinScreenFor(gc.newDressUnlockScreenGO);
            yield return new ScheduledStep(nameof(GameController.DressUpModel), DressUpModelDelay);
        }
        gc.PutOnOfferedBag();
        yield return new ScheduledStep(nameof(GameController.ShowLoseItButton), LoseItButtonDelay);
        gc.ShowLoseItButton();
    }
}
