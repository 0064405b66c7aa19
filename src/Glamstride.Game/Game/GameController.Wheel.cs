using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;
using Glamstride.Game.Shop;

namespace Glamstride.Game.Game;

// The wheel of fortune's side of the game controller: the tap that spins it, and the prompt a
// skull brings up, which offers one more spin for a video or lets her walk on without a prize.
public sealed partial class GameController : IStopGame
{
    private const string WheelSpinPlacement = "RV_Wheel_Of_Fortune_Spin";
    private const float WheelPromptGrowSeconds = 0.5f;
    private const float WheelNoThanksDelay = 1f;
    private static readonly Vector3 WheelConfettiLift = new(0f, 1f, 0f);
    private static readonly Quaternion WheelConfettiRotation = Euler.ToQuaternion(-90f, 0f, 0f);
    private const float PrizeBannerGrowSeconds = 0.3f;
    private const float PrizeBannerSeconds = 2f;

    /// <summary>What the banner says for each field the wheel can stop on.</summary>
    public static string PrizeText(string field) => field switch
    {
        WheelFields.SmallCrystal => $"+{ClothingController.SmallDiamondPrize} diamonds!",
        WheelFields.BigCrystal => $"+{ClothingController.BigDiamondPrize} diamonds!",
        WheelFields.Fuel => "More fuel for the ride!",
        WheelFields.Skull => "Skull! No prize",
        _ => "",
    };

    /// <summary>A tap while she stands at the wheel and no prompt is up spins it.</summary>
    private void SpinWheelOnTap()
    {
        if (!atWheelOfFortune || wheelRVPromptGO.ActiveInHierarchy) return;
        World.FindWithTag(LevelTags.Wheel)?.GetComponent<WheelController>()?.SpinMe();
        tapToSpinPrompt.SetActive(false);
    }

    int IStopGame.Level => hiddenStageCounter;

    /// <summary>The banner that names what the wheel stopped on, for a moment.</summary>
    public void ShowWheelPrize(string field)
    {
        string text = PrizeText(field);
        if (text.Length == 0) return;
        wheelPrizeTMP.Text = text;
        wheelPrizeBannerGO.SetActive(true);
        wheelPrizeBannerGO.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(wheelPrizeBannerGO.Transform, Vector3.One, PrizeBannerGrowSeconds).SetEase(Ease.OutBack);
        CancelInvoke(nameof(HideWheelPrize));
        Invoke(nameof(HideWheelPrize), PrizeBannerSeconds);
    }

    public void HideWheelPrize() => wheelPrizeBannerGO.SetActive(false);

    public void ShowWheelPrompt()
    {
        wheelRVPromptGO.SetActive(true);
        // From nothing each time, so a second skull grows its prompt in as the first did.
        wheelRVPromptGO.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(wheelRVPromptGO.Transform, Vector3.One, WheelPromptGrowSeconds).SetEase(Ease.OutBack);
        Invoke(nameof(ShowWheelNoThanks), WheelNoThanksDelay);
    }

    public void ShowWheelNoThanks() => noThanksWheelGO.SetActive(true);

    /// <summary>Bound to the prompt's video button: a watched video spins again from where the disc stands.</summary>
    public void WatchRVForOneMoreSpin() =>
        AdController.adControllerInstance?.ShowRewardedVideo(earned =>
        {
            if (!earned || WheelController.wheelCInstance is not { } wheel) return;
            wheel.spinning = false;
            wheel.SpinMe();
            wheelRVPromptGO.SetActive(false);
        }, WheelSpinPlacement, hiddenStageCounter);

    /// <summary>Bound to the prompt's decline button: the wheel goes in confetti and she walks on.</summary>
    public void CloseWheelPrompt()
    {
        wheelRVPromptGO.SetActive(false);
        if (World.FindWithTag(LevelTags.Wheel) is { } wheel)
        {
            World.SpawnEffect(confettiFXGO, wheel.Transform.Position + WheelConfettiLift, WheelConfettiRotation);
            World.Destroy(wheel);
        }
        atWheelOfFortune = false;
        var runner = DragControls.playerCInstance!;
        runner.animatedModelGO.SetActive(true);
        runner.tutStop = false;
        clothingHUDGO.SetActive(true);
        runner.WalkAfterWheel();
        runner.move = true;
    }
}
