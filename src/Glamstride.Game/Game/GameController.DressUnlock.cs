using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Outfit;
using static Glamstride.Game.Game.PayoutTimeline;

namespace Glamstride.Game.Game;

// The dress-unlock bar of the win screen, one step per won level, and the screen that offers
// the next dress-screen bag every fifth level. Their timing is in PayoutTimeline and
// DressUnlockTimeline.
public sealed partial class GameController
{
    private const float UnlockStepWidth = 1.2f;
    private const float UnlockBarHeight = 0.58f;

    // The bar's own width in the scene; every step is drawn from it, so a second showing of the
    // win screen draws the same bar rather than a longer one.
    private float? unlockBarSceneWidth;

    private float UnlockBarWidth(int steps) => (unlockBarSceneWidth ?? 0f) + steps * UnlockStepWidth;

    /// <summary>
    /// One step of the bar and its percentage, both from the step the win screen opened on (an
    /// early tap has already moved the stored one on); returns the bar's tween.
    /// </summary>
    internal TweenHandle StepUnlockBar()
    {
        var bar = newBagUnlockProgressBarGO.GetComponent<SpriteRenderer>()!;
        float width = UnlockBarWidth(winScreenStep);
        var step = World.Tweens.Float(width, width + UnlockStepWidth, UnlockStepSeconds, v => bar.Size = new Vector2(v, UnlockBarHeight))
            .BindTo(GameObject);
        float percent = winScreenStep * 20f;
        World.Tweens.Float(percent, percent + 20f, UnlockStepSeconds,
                v => percentUnlockedTMP.SetNumber(Whole(v), suffix: "%"))
            .BindTo(GameObject);
        return step;
    }

    /// <summary>Puts the offered bag on the dress screen's model.</summary>
    internal void PutOnOfferedBag()
    {
        NewDressModelController.newDressModelCInstance?.SetNewBag(nextDressToUnlockCounter);
        World.Audio.Play(GameSounds.Unlock);
    }

    /// <summary>Steps the win screen's bar; the payout counts up once it has.</summary>
    public void UpdateUnlockProgress() => StartRoutine(PayoutTimeline.CountUp(this, CountUpStep.BarStep));

    /// <summary>Puts the offered bag on the dress screen's model; the way out shows a little later.</summary>
    public void DressUpModel() => StartRoutine(DressUnlockTimeline.Run(this, DressUnlockTimeline.DressUnlockStep.DressUp));

    public void ShowLoseItButton() => loseItButtonGO.SetActive(true);
}
