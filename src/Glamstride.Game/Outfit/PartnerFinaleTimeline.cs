using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The partner finale's timeline, from the finish: she presents her outfit and he stands up to
/// react (his own timing, in the partner). In love, his heart grows with her pieces as she
/// waits, then she walks to his table through the hearts, kisses him, and his heart flies off
/// over the bonus cubes and opens the win screen. Turned down, she turns round and cries, and
/// the level is reported won a while after the finish. Run by the outfit component; its public
/// steps <see cref="ClothingController.MoveToPartner"/> and
/// <see cref="ClothingController.ArriveAtPartner"/> enter it where they stand.
/// </summary>
internal static class PartnerFinaleTimeline
{
    public const float ToPartnerDelay = 1.5f;
    public const float MinWalkSeconds = 0.25f;
    public const float JourneyAfterKiss = 0.6f;
    // Both from the finish: she turns round and cries, and later the win is reported.
    public const float TurnedDownCryDelay = 1.2f, TurnedDownReportDelay = 3f;
    public const float FaceCameraSeconds = 0.3f;

    public enum PartnerFinaleStep { TurnedDownAtFinish, InLoveAtFinish, MoveToPartner, ArriveAtPartner }

    public static IEnumerator Run(ClothingController outfit, PartnerFinaleStep from)
    {
        if (from == PartnerFinaleStep.TurnedDownAtFinish)
        {
            double finish = outfit.World.Clock.Time;
            yield return new ScheduledStep(nameof(ClothingController.TurnedDown), TurnedDownCryDelay);
            outfit.TurnedDown();
            yield return new ScheduledStep(nameof(ClothingController.ReportTurnedDown), TurnedDownReportDelay, since: finish);
            outfit.ReportTurnedDown();
            yield break;
        }
        if (from == PartnerFinaleStep.InLoveAtFinish)
            yield return new ScheduledStep(nameof(ClothingController.MoveToPartner), ToPartnerDelay);
        if (from <= PartnerFinaleStep.MoveToPartner)
        {
            if (outfit.WalkToPartner() is not { } walk) yield break;
            yield return walk;
        }
        ClothingController.KissAtTable();
        yield return new ScheduledStep(nameof(ClothingController.SendHeartOff), JourneyAfterKiss);
        outfit.SendHeartOff();
    }
}
