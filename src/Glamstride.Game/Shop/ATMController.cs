using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Runner;
using Glamstride.Game.Services;

namespace Glamstride.Game.Shop;

/// <summary>
/// The ATM on the track: she stops in it, a bar fills for two seconds while the machine pulses,
/// and a watched video pays 350 diamonds; steering out of it before the bar is full lets it go.
/// </summary>
public sealed class ATMController : Component
{
    public const string AdvertPlacement = "RV_ATM_Gems";
    public const float FullBarWidth = 20f;
    private const float BarHeight = 4f;
    private const float LoadSeconds = 2f;
    private const float PulseHighY = 0.95f, PulseLowY = 0.8f, PulseSeconds = 0.5f;
    private const int Payout = 350;

    public int tweenID;
    public SpriteRenderer loadingBarSR = null!;
    public IStopGame game = null!;
    public IStopPrizes? prizes;

    public void LoadUp()
    {
        tweenID = World.Tweens.Float(0f, FullBarWidth, LoadSeconds, w => loadingBarSR.Size = new Vector2(w, BarHeight))
            .OnComplete(ShowRV).BindTo(GameObject).Id;
        ScaleMeUp();
    }

    public void ScaleMeUp() => World.Tweens.ScaleY(Transform, PulseHighY, PulseSeconds).OnComplete(ScaleMeDown);

    public void ScaleMeDown() => World.Tweens.ScaleY(Transform, PulseLowY, PulseSeconds).OnComplete(ScaleMeUp);

    public void ShowRV()
    {
        AdController.adControllerInstance?.ShowRewardedVideo(earned =>
        {
            if (!earned) return;
            game.AddHugeDiamond(Payout);
            prizes?.DestroyATM();
            if (DragControls.playerCInstance is { } runner)
            {
                runner.Walk();
                runner.move = true;
            }
        }, AdvertPlacement, game.Level);
    }

    public void CancelAll() => World.Tweens.Cancel(tweenID);
}
