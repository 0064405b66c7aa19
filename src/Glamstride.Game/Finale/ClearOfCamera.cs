using System.Numerics;
using Glamstride.Engine.Core;

namespace Glamstride.Game.Finale;

/// <summary>
/// On the look of a prop the game camera flies close over (a fan, an ATM, an umbrella stand):
/// it shrinks away while the camera is within reach in front of it and grows back once the
/// camera is past, so it never fills the picture or hides her. Only the look scales; the
/// prop's trigger stays as it is.
/// </summary>
[OnlyShows]
public sealed class ClearOfCamera : Component
{
    /// <summary>Nearer than this to the camera, ahead of it, the prop is out of the way.</summary>
    public const float Reach = 3.6f;
    private const float ShrinkPerSecond = 8f;

    private float shown = 1f;

    protected override void LateUpdate()
    {
        if (IFinaleHost.current?.mainCam is not { } camera) return;
        var toProp = Transform.Position - camera.Transform.Position;
        bool inTheWay = toProp.Length() < Reach && Vector3.Dot(toProp, camera.Transform.Forward) > 0f;
        float step = ShrinkPerSecond * Time.UnscaledDeltaTime;
        shown = Math.Clamp(shown + (inTheWay ? -step : step), 0f, 1f);
        Transform.LocalScale = new Vector3(shown);
    }
}
