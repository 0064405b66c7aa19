using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Scene.Track;

/// <summary>
/// Makes a garment pickup's look bob and turn over its trigger, each a little out of step with the
/// one before it, so a row of them ripples. Added by the level visuals on the node holding the look;
/// the trigger itself never moves. Gems and keys have their own turn.
/// </summary>
[OnlyShows]
public sealed class PickupFloat : Component
{
    private const float BobHeight = 0.09f;
    private const float BobSeconds = 1.3f;
    private const float SpinDegreesPerSecond = 90f;
    /// <summary>How far along the track one full ripple of the row runs.</summary>
    private const float RippleLength = 6f;
    /// <summary>Beyond this far ahead of her, or behind her, a pickup is too small or gone: it rests.</summary>
    private const float Reach = 45f, Behind = 5f;

    private float phase;
    private Vector3 rest;

    protected override void Start()
    {
        rest = Transform.LocalPosition;
        phase = Transform.Position.Z / RippleLength * MathF.Tau;
    }

    protected override void Update()
    {
        // Levels hold a hundred or so garments; only those she can see move.
        if (Glamstride.Game.Runner.DragControls.playerCInstance is { } runner && Transform.Parent is { } pickup)
        {
            float ahead = pickup.Position.Z - runner.Transform.Position.Z;
            if (ahead > Reach || ahead < -Behind) return;
        }
        float t = (float)Time.Time;
        Transform.LocalPosition = rest + new Vector3(0f, BobHeight * MathF.Sin(t / BobSeconds * MathF.Tau + phase), 0f);
        Transform.LocalRotation = Euler.ToQuaternion(0f, (t * SpinDegreesPerSecond + phase * 57.3f) % 360f, 0f);
    }
}
