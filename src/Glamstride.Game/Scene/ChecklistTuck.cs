using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Game;

namespace Glamstride.Game.Scene;

/// <summary>
/// Tucks the outfit checklist small into the top corner once the level has ended, so the finale's
/// walk, the car and the partner are seen whole; it stands full size again for the next run. Moves
/// only the panel inside the checklist, never the checklist itself. Added by the level HUD.
/// </summary>
public sealed class ChecklistTuck : Component
{
    private const float TuckedScale = 0.55f;
    private static readonly Vector3 TuckedOffset = new(-0.4f, 1.0f, 0f);
    /// <summary>Share of the way to the target covered per second, frame-rate independent.</summary>
    private const float Rate = 10f;

    public Transform panel = null!;

    protected override void Update()
    {
        bool tucked = GameController.gameCInstance is { levelEnded: true };
        var scale = new Vector3(tucked ? TuckedScale : 1f);
        var at = tucked ? TuckedOffset : Vector3.Zero;
        float k = 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime);
        panel.LocalScale = Vector3.Lerp(panel.LocalScale, scale, k);
        panel.LocalPosition = Vector3.Lerp(panel.LocalPosition, at, k);
    }
}
