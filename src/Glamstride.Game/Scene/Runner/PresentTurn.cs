using System.Numerics;
using Glamstride.Engine.Animation;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// Turns her to the camera, three-quarter, while she stands still presenting her outfit at the
/// finish, and back before she walks on. Only her hips turn, on top of the pose, so her model
/// keeps the heading the finale steers it by. Built with her rig.
/// </summary>
internal sealed class PresentTurn : Component
{
    private const float TurnDegrees = 140f;
    private const float TurnInSeconds = 0.35f;
    /// <summary>The finale walks her on 1.4 s into the pose; she is facing forward again by then.</summary>
    private const float TurnBackFrom = 1.1f, TurnBackUntil = 1.4f;

    public Transform root = null!;
    public Transform hips = null!;
    public Animator animator = null!;
    private DragControls? runner;

    protected override void LateUpdate()
    {
        runner ??= root.GameObject.GetComponent<DragControls>();
        // A landing presents facing the camera already, and a model lent to a screen has left her root.
        if (runner is null || runner.Movement == RunnerMovement.Landed || Transform.Parent != root) return;
        if (!animator.IsInState(RunnerAnimation.Present)) return;
        float t = animator.CurrentStateTime;
        float weight = t < TurnBackFrom
            ? Ease(MathF.Min(1f, t / TurnInSeconds))
            : 1f - Ease(MathF.Min(1f, (t - TurnBackFrom) / (TurnBackUntil - TurnBackFrom)));
        if (weight <= 0f) return;
        hips.LocalRotation = Euler.ToQuaternion(0f, TurnDegrees * weight, 0f) * hips.LocalRotation;
    }

    private static float Ease(float x) => 0.5f - 0.5f * MathF.Cos(x * MathF.PI);
}
