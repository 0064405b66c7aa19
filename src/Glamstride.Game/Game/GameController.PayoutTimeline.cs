using System.Collections;
using Glamstride.Engine.Timing;

namespace Glamstride.Game.Game;

// The payout's timeline. On the win screen, a second after it opens, the dress-unlock bar steps;
// once it has, the level's diamonds count up and the collect button grows in. After the player
// collects or triples (or continues from the lose screen) the advance pays the bonus half a
// second later, and then the next level loads, or the dress screen or the chest room opens and
// loads it itself. Each public step enters its timeline where it stands.
public sealed partial class GameController
{
    // The win screen, from its opening.
    private const float BarStepDelay = 1f;
    private const float UnlockStepSeconds = 0.25f;
    // The count-up, from the bar's full step: collected, then the total and the tripled total,
    // then the collect button. Every fifth level counts more slowly.
    private const float CountUpSeconds = 0.25f;
    private const float SlowCountUpSeconds = 0.5f;
    private const float CountUpDelay = 0.5f;
    private const float SlowTotalDelay = 0.75f;
    private const float CollectButtonDelay = 2f;
    // The advance, from the collect, the triple or the lose screen's continue.
    private const float PayoutDelay = 0.5f;
    private const float LostReloadDelay = 0.5f;
    private const float NextLevelAfterPayout = 1.5f;
    // The win screen shrinks away as the dress screen or the chest room grows in after it.
    private const float ScreenSwapSeconds = 0.25f;
    private const float SceneLoadDelay = 0.4f;

    private enum CountUpStep { Opened, BarStep }

    private enum AdvanceStep { Won, Lost, Payout }

    private IEnumerator CountUpTimeline(CountUpStep from)
    {
        if (from == CountUpStep.Opened)
            yield return new ScheduledStep(nameof(UpdateUnlockProgress), BarStepDelay);
        yield return StepUnlockBar();
        UpdateDiamondStuff();
    }

    /// <summary>Steps the win screen's bar; the payout counts up once it has.</summary>
    public void UpdateUnlockProgress() => StartRoutine(CountUpTimeline(CountUpStep.BarStep));

    // Started by the advance once its gate has let it through.
    private IEnumerator AdvanceTimeline(AdvanceStep from)
    {
        if (from == AdvanceStep.Lost)
        {
            yield return new ScheduledStep(nameof(LoadNewScene), LostReloadDelay);
            LoadNewScene();
            yield break;
        }
        if (from == AdvanceStep.Won)
            yield return new ScheduledStep(nameof(AddDiamondsOnLevelEnd), PayoutDelay);
        if (!PayOut()) yield break;
        yield return new ScheduledStep(nameof(LoadNewScene), NextLevelAfterPayout);
        LoadNewScene();
    }

    /// <summary>The payout of a won advance and what follows it.</summary>
    public void AddDiamondsOnLevelEnd() => StartRoutine(AdvanceTimeline(AdvanceStep.Payout));

    private IEnumerator SceneLoadTimeline()
    {
        yield return new ScheduledStep(nameof(LoadNewSceneWithSlightDelay), SceneLoadDelay);
        LoadNewSceneWithSlightDelay();
    }

    /// <summary>The next scene load, a moment from now.</summary>
    public void LoadNewScene() => StartRoutine(SceneLoadTimeline());
}
