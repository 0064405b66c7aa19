using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;

namespace Glamstride.Game.Shop;

/// <summary>The trigger volume at the wheel's pointer: remembers the last field of the disc that came under it.</summary>
public sealed class WheelTriggerController : Component
{
    public string? fieldThatsHit;

    /// <summary>The turning disc; only its fields count, not the runner or the wheel's own zone.</summary>
    public Transform disc = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Parent == disc) fieldThatsHit = other.GameObject.Name;
    }
}
