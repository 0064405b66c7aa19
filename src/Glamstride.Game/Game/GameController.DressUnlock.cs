using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Audio;
using Glamstride.Game.Outfit;

namespace Glamstride.Game.Game;

// The dress-unlock bar of the win screen, one step per won level, and the screen that offers
// the next dress-screen bag every fifth level.
public sealed partial class GameController
{
    private const float UnlockStepWidth = 1.2f;
    private const float UnlockBarHeight = 0.58f;
    private const float UnlockStepSeconds = 0.25f;
    private const float LoseItButtonDelay = 2f;

    // The bar's own width in the scene; every step is drawn from it, so a second showing of the
    // win screen draws the same bar rather than a longer one.
    private float? unlockBarSceneWidth;

    private float UnlockBarWidth(int steps) => (unlockBarSceneWidth ?? 0f) + steps * UnlockStepWidth;

    /// <summary>
    /// One step of the bar and its percentage, both from the step the win screen opened on (an
    /// early tap has already moved the stored one on); the payout count-up follows.
    /// </summary>
    public void UpdateUnlockProgress()
    {
        var bar = newBagUnlockProgressBarGO.GetComponent<SpriteRenderer>()!;
        float width = UnlockBarWidth(winScreenStep);
        World.Tweens.Float(width, width + UnlockStepWidth, UnlockStepSeconds, v => bar.Size = new Vector2(v, UnlockBarHeight))
            .OnComplete(UpdateDiamondStuff).BindTo(GameObject);
        float percent = winScreenStep * 20f;
        World.Tweens.Float(percent, percent + 20f, UnlockStepSeconds,
                v => percentUnlockedTMP.SetNumber(Whole(v), suffix: "%"))
            .BindTo(GameObject);
    }

    /// <summary>Puts the offered bag on the dress screen's model; the way out shows a little later.</summary>
    public void DressUpModel()
    {
        NewDressModelController.newDressModelCInstance?.SetNewBag(nextDressToUnlockCounter);
        World.Audio.Play(GameSounds.Unlock);
        Invoke(nameof(ShowLoseItButton), LoseItButtonDelay);
    }

    public void ShowLoseItButton() => loseItButtonGO.SetActive(true);
}
