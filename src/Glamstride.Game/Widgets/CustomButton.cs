using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;
using Glamstride.Game.Game;
using Glamstride.Game.Platform;
using Glamstride.Game.Services;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A world-space button: the game controller's tap handling calls <see cref="Action"/>; the
/// button shrinks and springs back, pulses, and only then runs the operations bound to it.
/// </summary>
public sealed class CustomButton : Component
{
    private const float ShrinkSeconds = 0.075f;
    private const float SpringBackSeconds = 0.125f;
    private const float ReenableDelay = 0.126f;
    private static readonly Vector3 PressedScale = new(0.9f, 0.9f, 0.9f);

    public List<BoundOperation> myButtonEvent = null!;
    public bool isCurrentlyClicked;
    public bool isIngameButton;
    /// <summary>The one obvious choice of its screen, which the action key or pad button presses.</summary>
    public bool isDefaultChoice;
    public Color startColor = Color.White;
    public SpriteRenderer? spriteMat;

    /// <summary>The haptics gate, wired in by the scene builder.</summary>
    public HapticsGate haptics = null!;

    protected override void Awake() => myButtonEvent ??= new List<BoundOperation>();

    /// <summary>
    /// Whether a finger or the action key reaches the button now: once the player can see all of
    /// it, active, not at nothing, and neither it nor a screen it sits on still growing or
    /// shrinking. A press under way still answers, with its pulse.
    /// </summary>
    public bool TakesTaps => isCurrentlyClicked || ShownAndGrown();

    private bool ShownAndGrown()
    {
        if (!GameObject.ActiveInHierarchy) return false;
        var scale = Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (World.Tweens.IsScaling(t)) return false;
        return true;
    }

    public void Action()
    {
        haptics.Pulse(HapticKind.MediumImpact);
        if (isCurrentlyClicked) return;
        World.Audio.Play(GameSounds.Tap);
        World.Tweens.Scale(Transform, PressedScale, ShrinkSeconds).SetEase(Ease.InSine).OnComplete(RescaleMe);
        isCurrentlyClicked = true;
    }

    private void RescaleMe()
    {
        var back = World.Tweens.Scale(Transform, Vector3.One, SpringBackSeconds).SetEase(Ease.OutSine);
        if (!isIngameButton) back.OnComplete(HandleAction);
        Invoke(nameof(EnableMeAgain), ReenableDelay);
    }

    private void HandleAction()
    {
        foreach (var operation in myButtonEvent.ToArray()) operation.Run();
        // After the operations, so the haptics switch pulses by its new setting.
        haptics.Pulse(HapticKind.LightImpact);
    }

    private void EnableMeAgain() => isCurrentlyClicked = false;
}
