using System.Collections;
using Glamstride.Engine.Timing;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Outfit;

// The partner finale's timeline, from the finish: she presents her outfit and he stands up to
// react (his own timing, MaleController). In love, his heart grows with her pieces as she waits,
// then she walks to his table through the hearts, kisses him, and his heart flies off over the
// bonus cubes and opens the win screen. Turned down, she turns round and cries, and the level is
// reported won a while after the finish. Each public step enters the timeline where it stands.
public sealed partial class ClothingController
{
    private const float ToPartnerDelay = 1.5f;
    private const float MinWalkSeconds = 0.25f;
    private const float JourneyAfterKiss = 0.6f;
    // Both from the finish: she turns round and cries, and later the win is reported.
    private const float TurnedDownCryDelay = 1.2f, TurnedDownReportDelay = 3f;
    private const float FaceCameraSeconds = 0.3f;

    private enum PartnerFinaleStep { TurnedDownAtFinish, InLoveAtFinish, MoveToPartner, ArriveAtPartner }

    private void PartnerFinale(GameController gc, DragControls runner, MaleController partner)
    {
        bool complete = OutfitComplete(gc);
        PresentAtFinish(gc, runner);
        partner.EndingAnimation(complete);
        if (complete) partner.ScaleUpHeart(currentShirtPiecesCollected + currentShortPiecesCollected + currentShoePiecesCollected);
        StartRoutine(PartnerFinaleTimeline(complete ? PartnerFinaleStep.InLoveAtFinish : PartnerFinaleStep.TurnedDownAtFinish));
    }

    private IEnumerator PartnerFinaleTimeline(PartnerFinaleStep from)
    {
        if (from == PartnerFinaleStep.TurnedDownAtFinish)
        {
            double finish = Time.Time;
            yield return new ScheduledStep(nameof(TurnedDown), TurnedDownCryDelay);
            TurnedDown();
            yield return new ScheduledStep(nameof(ReportTurnedDown), TurnedDownReportDelay, since: finish);
            ReportTurnedDown();
            yield break;
        }
        if (from == PartnerFinaleStep.InLoveAtFinish)
            yield return new ScheduledStep(nameof(MoveToPartner), ToPartnerDelay);
        if (from <= PartnerFinaleStep.MoveToPartner)
        {
            if (WalkToPartner() is not { } walk) yield break;
            yield return walk;
        }
        KissAtTable();
        yield return new ScheduledStep(nameof(SendHeartOff), JourneyAfterKiss);
        SendHeartOff();
    }

    public void MoveToPartner() => StartRoutine(PartnerFinaleTimeline(PartnerFinaleStep.MoveToPartner));

    public void ArriveAtPartner() => StartRoutine(PartnerFinaleTimeline(PartnerFinaleStep.ArriveAtPartner));
}
