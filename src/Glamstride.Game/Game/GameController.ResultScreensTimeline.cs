using System.Collections;
using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Timing;
using Glamstride.Game.Audio;

namespace Glamstride.Game.Game;

// The result screens' timeline: a finale or a fall reports the level's end, and its screen
// opens a moment later. The win screen then hands on to the payout's count-up.
public sealed partial class GameController
{
    private const float WinScreenDelay = 1.5f;
    private const float LoseScreenDelay = 3.0f;
    private const float ResultScreenOpenSeconds = 0.25f;

    /// <summary>Every report opens its screen: this does not guard against a second one.</summary>
    public void InvokeEndScreen(bool won)
    {
        RestoreGameClock();
        StartRoutine(ResultScreensTimeline(won));
    }

    private IEnumerator ResultScreensTimeline(bool won)
    {
        if (won)
        {
            yield return new ScheduledStep(nameof(ShowWinningScreen), WinScreenDelay);
            ShowWinningScreen();
        }
        else
        {
            yield return new ScheduledStep(nameof(ShowLosingScreen), LoseScreenDelay);
            ShowLosingScreen();
        }
    }

    public void ShowLosingScreen()
    {
        losingScreenGO.SetActive(true);
        World.Audio.Play(GameSounds.Lose);
        World.Tweens.Scale(losingScreenGO.Transform, Vector3.One, ResultScreenOpenSeconds);
    }

    /// <summary>Opens the win screen on the level just won; its bar steps and its payout counts up after.</summary>
    public void ShowWinningScreen()
    {
        winningScreenGO.SetActive(true);
        World.Audio.Play(GameSounds.Win);
        World.Tweens.Scale(winningScreenGO.Transform, Vector3.One, ResultScreenOpenSeconds);
        if (hiddenStageCounter == 1) tripleDiamondsRVIconGO.SetActive(false);
        levelClearedTMP.SetNumber(hiddenStageCounter, "LEVEL ");
        // The panel counts for the level as it stood when the screen opened, whenever the player moves on.
        winScreenLevel = hiddenStageCounter;
        winScreenStep = percentUnlocked;
        percentUnlockedTMP.Text = (winScreenStep * 20).ToString(CultureInfo.InvariantCulture) + "%";
        var bar = newBagUnlockProgressBarGO.GetComponent<SpriteRenderer>()!;
        unlockBarSceneWidth ??= bar.Size.X;
        bar.Size = new Vector2(UnlockBarWidth(winScreenStep), UnlockBarHeight);
        StartRoutine(CountUpTimeline(CountUpStep.Opened));
    }
}
