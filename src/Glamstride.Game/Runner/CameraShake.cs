using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Runner;

/// <summary>
/// A short, subtle shake of the camera it sits on, the desktop's stand-in for a haptic pulse.
/// Whoever hears the pulse calls <see cref="Kick"/>; the offset decays on real time, so it also
/// settles while the game clock is paused. Put it after the camera's follow, so it shakes the
/// pose the follow has just set.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Offset in units at strength 1.</summary>
    public float maxOffset = 0.08f;
    /// <summary>How fast a kick fades, per second: after 1/decayRate seconds about a third is left.</summary>
    public float decayRate = 9f;

    private const float SettledAmplitude = 1e-4f;
    private const int JitterSeed = 7;

    // Its own source: the shake is only seen on the desktop, and drawing from the world's
    // source would make a level replay differently there than headless.
    private readonly GameRandom jitter = new(JitterSeed);

    private float amplitude;
    private Vector3 applied, written;

    public float Amplitude => amplitude;

    /// <param name="strength">0 for nothing, 1 for the strongest pulse; a weaker kick never cuts a stronger shake short.</param>
    public void Kick(float strength)
    {
        if (!float.IsFinite(strength) || strength <= 0f) return;
        amplitude = Math.Max(amplitude, Math.Min(strength, 1f) * maxOffset);
    }

    protected override void LateUpdate()
    {
        if (amplitude <= 0f && applied == Vector3.Zero) return;
        var current = Transform.LocalPosition;
        // If something else placed the camera since the last shake, that placement is the rest pose.
        var rest = current == written ? current - applied : current;

        amplitude *= MathF.Exp(-decayRate * Time.UnscaledDeltaTime);
        if (amplitude < SettledAmplitude) amplitude = 0f;
        applied = amplitude <= 0f ? Vector3.Zero
            : new Vector3(jitter.Range(-1f, 1f), jitter.Range(-1f, 1f), 0f) * amplitude;
        written = rest + applied;
        Transform.LocalPosition = written;
    }
}
