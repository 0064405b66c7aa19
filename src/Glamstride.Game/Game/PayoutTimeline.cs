using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Game;

/// <summary>
/// The payout's timeline. On the win screen, a second after it opens, the dress-unlock bar
/// steps; once it has, the level's diamonds count up and the collect button grows in. After the
/// player collects or triples (or continues from the lose screen) the advance pays the bonus
/// half a second later, and then the next level loads, or the dress screen or the chest room
/// opens and loads it itself. Run by the game controller; each of its public steps
/// (<see cref="GameController.UpdateUnlockProgress"/>, <see cref="GameController.AddDiamondsOnLevelEnd"/>,
/// <see cref="GameController.LoadNewScene"/>) enters the timeline where it stands.
/// </summary>
internal static class PayoutTimeline
{
    // The win screen, from its opening.
    public const float BarStepDelay = 1f;
    public const float UnlockStepSeconds = 0.25f;
    // The count-up, from the bar's full step: collected, then the total and the tripled total,
    // then the collect button. Every fifth level counts more slowly.
    public const float CountUpSeconds = 0.25f;
    public const float SlowCountUpSeconds = 0.5f;
    public const float CountUpDelay = 0.5f;
    public const float SlowTotalDelay = 0.75f;
    public const float CollectButtonDelay = 2f;
    // The advance, from the collect, the triple or the lose screen's continue.
    public const float PayoutDelay = 0.5f;
    public const float LostReloadDelay = 0.5f;
    public const float NextLevelAfterPayout = 1.5f;
    // The win screen shrinks away as the dress screen or the chest room grows in after it.
    public const float ScreenSwapSeconds = 0.25f;
    public const float SceneLoadDelay = 0.4f;

    public enum CountUpStep { Opened, BarStep }

    public enum AdvanceStep { Won, Lost, Payout }

    public static IEnumerator CountUp(GameController gc, CountUpStep from)
    {
        if (from == CountUpStep.Opened)
            yield return new ScheduledStep(nameof(GameController.UpdateUnlockProgress), BarStepDelay);
        yield return gc.StepUnlockBar();
        gc.UpdateDiamondStuff();
    }

    /// <summary>Started by the advance once its gate has let it through.</summary>
    public static IEnumerator Advance(GameController gc, AdvanceStep from)
    {
        if (from == AdvanceStep.Lost)
        {
            yield return new ScheduledStep(nameof(GameController.LoadNewScene), LostReloadDelay);
            gc.LoadNewScene();
            yield break;
        }
        if (from == AdvanceStep.Won)
            yield return new ScheduledStep(nameof(GameController.AddDiamondsOnLevelEnd), PayoutDelay);
        if (!gc.PayOut()) yield break;
        yield return new ScheduledStep(nameof(GameController.LoadNewScene), NextLevelAfterPayout);
        gc.LoadNewScene();
    }

    public static IEnumerator SceneLoad(GameController gc)
    {
        yield return new ScheduledStep(nameof(GameController.LoadNewSceneWithSlightDelay), SceneLoadDelay);
        gc.LoadNewSceneWithSlightDelay();
    }
}
