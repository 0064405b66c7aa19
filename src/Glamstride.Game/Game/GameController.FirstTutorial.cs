using System.Numerics;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Game;

// The first tutorial screen: on the very first launch it stands before level 1 with the
// checklist held up in the middle, and its own button hands over to the start screen.
public sealed partial class GameController
{
    // In front of the tutorial's shade, above its title, and larger than in the run.
    private static readonly Vector3 FirstTutorialHudPosition = new(0f, 2.9f, -0.7f);
    private const float FirstTutorialHudScale = 1.1f;
    private const float FirstTutorialHudReturnSeconds = 0.25f;

    /// <summary>Called at load: shown once, until its button is pressed, and only before level 1.</summary>
    private void ShowFirstTutorialOnFirstLaunch()
    {
        if (hiddenStageCounter != 1 || Progress.FirstTutorialShown) return;
        firstTutScreenGO.SetActive(true);
        // Nothing else on the start screen answers while the tutorial is up: its button is the way on.
        startScreen.ShowTapAreaAndButtons(false);
        clothingHUDGO.SetActive(true);
        clothingHUDGO.Transform.LocalPosition = FirstTutorialHudPosition;
        clothingHUDGO.Transform.LocalScale = Vector3.One * FirstTutorialHudScale;
    }

    /// <summary>Bound to the first tutorial screen's button.</summary>
    public void StartGameAfterFirstTutorial()
    {
        startScreen.ShowTapAreaAndButtons(true);
        firstTutScreenGO.SetActive(false);
        Progress.SaveFirstTutorialShown();
        World.Tweens.Scale(clothingHUDGO.Transform, Vector3.One, FirstTutorialHudReturnSeconds).SetEase(Ease.OutSine);
        World.Tweens.LocalMove(clothingHUDGO.Transform, originalHUDPosition, FirstTutorialHudReturnSeconds).SetEase(Ease.OutSine)
            .OnComplete(PutChecklistAwayUntilStart);
    }

    // Back in its place the checklist would lie over the start screen's row; the level start shows it again.
    private void PutChecklistAwayUntilStart()
    {
        if (!gameStarted) clothingHUDGO.SetActive(false);
    }
}
