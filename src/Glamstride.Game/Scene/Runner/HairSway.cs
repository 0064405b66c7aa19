using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Scene.Runner;

/// <summary>
/// The lengths of a hairstyle, swinging from the back of her head: side to side with her stride
/// while she moves on, trailing a turn when she steers, settling when she stands.
/// </summary>
[OnlyShows]
public sealed class HairSway : Component
{
    private const float StrideHz = 1.7f;
    private const float StrideDegrees = 6f;
    private const float LeanPerSpeed = 5f, MostLean = 14f;
    // The hair lifts a little behind her as she moves forward.
    private const float LiftDegrees = -5f;
    private const float Moving = 0.5f;
    private const float Follow = 10f;

    private Vector3 last;
    private Vector3 angles;
    private bool started;

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var head = Transform.Parent!.Position;
        if (!started || dt <= 0f)
        {
            (last, started) = (head, true);
            return;
        }
        var velocity = (head - last) / dt;
        last = head;
        bool moving = velocity.Z > Moving;
        float stride = moving ? MathF.Sin(MathF.Tau * StrideHz * (float)Time.Time) * StrideDegrees : 0f;
        var target = new Vector3(moving ? LiftDegrees : 0f, 0f, Math.Clamp(-velocity.X * LeanPerSpeed, -MostLean, MostLean) + stride);
        angles += (target - angles) * MathF.Min(1f, dt * Follow);
        Transform.LocalEulerAngles = angles;
    }
}
