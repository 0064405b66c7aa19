using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Makes a pickup's look bob and turn over its trigger, each a little out of step with the one
/// before it, so a row of them ripples. Added by the level visuals on the node holding the look;
/// the trigger itself never moves.
/// </summary>
public sealed class PickupFloat : Component
{
    private const float BobHeight = 0.09f;
    private const float BobSeconds = 1.3f;
    private const float SpinDegreesPerSecond = 90f;
    /// <summary>How far along the track one full ripple of the row runs.</summary>
    private const float RippleLength = 6f;

    /// <summary>Turns as well as bobs; off for what a turning hook already spins.</summary>
    public bool spin;
    private float phase;
    private Vector3 rest;

    protected override void Start()
    {
        rest = Transform.LocalPosition;
        phase = Transform.Position.Z / RippleLength * MathF.Tau;
    }

    protected override void Update()
    {
        float t = (float)Time.Time;
        Transform.LocalPosition = rest + new Vector3(0f, BobHeight * MathF.Sin(t / BobSeconds * MathF.Tau + phase), 0f);
        if (spin) Transform.LocalRotation = Euler.ToQuaternion(0f, (t * SpinDegreesPerSecond + phase * 57.3f) % 360f, 0f);
    }
}
