using System.Numerics;
using Glamstride.Game.Levels;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Game;

// Moving on from a result screen: the level's end events, the level counters with their
// wrap-around past the last template, and the reload of the game scene for the next level.
// What follows the advance, and when, is in PayoutTimeline.
public sealed partial class GameController
{
    /// <summary>
    /// The payout burst sits this deep in the interface, in front of every screen: the interface
    /// camera looks along +z from z −10 at screens near 0, so in front of them is negative z, and
    /// a burst at +3 would be hidden behind them.
    /// </summary>
    private const float PayoutBurstDepth = -3f;
    private const int StageGroups = 6;
    private const int StagesPerGroup = 5;
    /// <summary>The game scene's build index: every level is a fresh load of it.</summary>
    private const int GameSceneBuildIndex = 1;

    /// <summary>The result screens' next step; the first call wins, every later one is ignored.</summary>
    public void DelayedLoadNewScene(bool won)
    {
        if (!canClickNext) return;
        canClickNext = false;
        // Filled, not alive: the burst fades after a moment, and the latch must hold for the whole scene.
        if (heartExplosionFXGO is not null) return;

        if (won)
        {
            heartExplosionFXGO = World.Spawn(hudDiamondCollectExplosionGO, new Vector3(fxPos.X, fxPos.Y, PayoutBurstDepth), Quaternion.Identity);
            services.Publisher.LevelComplete(hiddenStageCounter, 0);
            services.Analytics.NewProgressionEvent(ProgressionStatus.Complete, "World1", "Level " + hiddenStageCounter);
            currentStage++;
            hiddenStageCounter++;
            percentUnlocked++;
            if (hiddenStageCounter > stageGOs.Length) currentStage = DrawStage(hiddenStageCounter);
            Progress.CurrentStage.Save();
            Progress.HiddenStageCounter.Save();
            if (percentUnlocked >= 5) percentUnlocked = 0;
            Progress.PercentUnlocked.Save();
            StartRoutine(PayoutTimeline.Advance(this, PayoutTimeline.AdvanceStep.Won));
        }
        else
        {
            services.Publisher.LevelFailed(hiddenStageCounter, 0);
            services.Analytics.NewProgressionEvent(ProgressionStatus.Fail, "World1", "Level " + hiddenStageCounter);
            StartRoutine(PayoutTimeline.Advance(this, PayoutTimeline.AdvanceStep.Lost));
        }
    }

    /// <summary>
    /// The stage of a level past the last template: every fifth level one of the two special
    /// stages 5 and 10, any other level a stage from one of the six groups between them.
    /// </summary>
    private int DrawStage(int level)
    {
        var random = World.Random;
        if (Stages.IsBonus(level)) return random.Range(0, 2) == 0 ? 5 : 10;
        int group = random.Range(0, StageGroups);
        return group * StagesPerGroup + random.Range(1, StagesPerGroup);
    }

    /// <summary>The next scene load, a moment from now.</summary>
    public void LoadNewScene() => StartRoutine(PayoutTimeline.SceneLoad(this));

    public void LoadNewSceneWithSlightDelay() => World.LoadScene(GameSceneBuildIndex);
}
