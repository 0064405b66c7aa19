using System.Numerics;

namespace Glamstride.Game.Audio;

/// <summary>Where on the track a sound comes from, as the pan the audio mixer takes: the camera looks down the middle.</summary>
public static class TrackPan
{
    /// <summary>From the middle of the track to its edge.</summary>
    private const float HalfTrack = 2f;
    /// <summary>Never all the way to one speaker: an edge is off to the side, not inside one ear.</summary>
    private const float Widest = 0.5f;

    public static float Of(Vector3 at) => float.IsFinite(at.X) ? Math.Clamp(at.X / HalfTrack, -1f, 1f) * Widest : 0f;
}
