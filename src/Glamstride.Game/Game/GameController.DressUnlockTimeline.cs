using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Game;

// The dress-unlock screen's timeline, opened by the payout every fifth won level: the win screen
// shrinks as the dress screen grows in, the preview model puts on the offered bag, and the way
// out shows a little later. The screen's buttons load the next level.
public sealed partial class GameController
{
    private const float DressUpModelDelay = 0.1f;
    private const float LoseItButtonDelay = 2f;

    private enum DressUnlockStep { Opened, DressUp }

    private IEnumerator DressUnlockTimeline(DressUnlockStep from)
    {
        if (from == DressUnlockStep.Opened)
        {
            SwapWinScreenFor(newDressUnlockScreenGO);
            yield return new ScheduledStep(nameof(DressUpModel), DressUpModelDelay);
        }
        PutOnOfferedBag();
        yield return new ScheduledStep(nameof(ShowLoseItButton), LoseItButtonDelay);
        ShowLoseItButton();
    }

    /// <summary>Puts the offered bag on the dress screen's model; the way out shows a little later.</summary>
    public void DressUpModel() => StartRoutine(DressUnlockTimeline(DressUnlockStep.DressUp));
}
