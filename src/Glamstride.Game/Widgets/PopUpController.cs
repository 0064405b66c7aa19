using Glamstride.Engine.Core;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A short message that rises a little and removes itself a second after it is shown; the
/// not-enough-diamonds note over the upgrade and shop buttons carries one.
/// </summary>
public sealed class PopUpController : Component
{
    private const float Rise = 1f;
    private const float RiseSeconds = 0.5f;
    private const float LifeSeconds = 1f;

    protected override void OnEnable()
    {
        World.Tweens.LocalMoveY(Transform, Transform.Position.Y + Rise, RiseSeconds);
        Invoke(nameof(DestroyMe), LifeSeconds);
    }

    private void DestroyMe() => World.Destroy(GameObject);
}
