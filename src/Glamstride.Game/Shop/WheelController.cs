using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Shop;

/// <summary>
/// The wheel of fortune on the track: a tap spins the disc two to five turns, the pointer ticks
/// over the fields as they pass, and the field it rests on pays its prize or shows the skull.
/// </summary>
public sealed class WheelController : Component
{
    private const int LeastSpinDegrees = 900, MostSpinDegrees = 1799;
    private const float SpinSeconds = 2f;
    private const float StopTickingAfter = 1.9f;
    private const float ReadFieldAfterTicking = 1.5f;
    private const float TickDegrees = 25f;
    private const float TickOutSeconds = 0.05f, TickBackSeconds = 0.025f;

    public static WheelController? wheelCInstance;

    public GameObject myWheelGO = null!;
    public GameObject myArrowGO = null!;
    public bool snapArrow;
    public bool spinning;
    public string? activeField;

    /// <summary>The pointer's trigger, whose last field is the prize.</summary>
    public WheelTriggerController pointer = null!;
    public IStopGame? game;
    public IStopPrizes? prizes;

    // The pointer ticks every few frames while the disc turns: its tweens' calls are made once.
    private Action<float> turnArrow = null!;
    private Action snapArrowAgain = null!, snapBack = null!;

    protected override void Awake()
    {
        wheelCInstance = this;
        ClearOnUnload(() => { if (wheelCInstance == this) wheelCInstance = null; });
        turnArrow = z => myArrowGO.Transform.LocalEulerAngles = myArrowGO.Transform.LocalEulerAngles with { Z = z };
        snapArrowAgain = SnapArrow;
        snapBack = SnapBack;
    }

    public void SpinMe()
    {
        if (spinning) return;
        spinning = true;
        var disc = myWheelGO.Transform;
        float from = disc.LocalEulerAngles.Z;
        int to = World.Random.Range(LeastSpinDegrees, MostSpinDegrees + 1);
        World.Tweens.Float(from, to, SpinSeconds, angle => disc.LocalEulerAngles = new Vector3(0f, 0f, angle))
            .SetEase(Ease.InOutSine).BindTo(myWheelGO);
        Invoke(nameof(DontSnapArrow), StopTickingAfter);
        snapArrow = true;
        SnapArrow();
    }

    public void SnapArrow()
    {
        if (!snapArrow)
        {
            TickTo(0f, TickBackSeconds);
            return;
        }
        TickTo(TickDegrees, TickOutSeconds).OnComplete(snapBack);
        World.Audio.Play(GameSounds.Count, 0.6f);
    }

    public void SnapBack()
    {
        var back = TickTo(0f, TickBackSeconds);
        if (snapArrow) back.OnComplete(snapArrowAgain);
    }

    public void DontSnapArrow()
    {
        snapArrow = false;
        Invoke(nameof(CheckWhichFieldWasHit), ReadFieldAfterTicking);
    }

    public void CheckWhichFieldWasHit()
    {
        pointer.ReadFieldAtRest();
        activeField = pointer.fieldThatsHit;
        if (activeField is not null) game?.ShowWheelPrize(activeField);
        switch (activeField)
        {
            case WheelFields.Skull: prizes!.HitSkull(); break;
            case WheelFields.SmallCrystal: prizes!.AddSmallDiamonds(); break;
            case WheelFields.BigCrystal: prizes!.AddBigDiamonds(); break;
            case WheelFields.Fuel: prizes!.AddGas(); break;
        }
    }

    private TweenHandle TickTo(float degrees, float seconds) =>
        World.Tweens.Float(myArrowGO.Transform.LocalEulerAngles.Z, degrees, seconds, turnArrow).BindTo(myArrowGO);
}
