using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;

namespace Glamstride.Game.Shop;

/// <summary>
/// The trigger volume at the wheel's pointer: remembers the last field of the disc that came
/// under it, and once the disc rests, reads the field it actually rests on.
/// </summary>
public sealed class WheelTriggerController : Component
{
    public string? fieldThatsHit;

    /// <summary>The turning disc; only its fields count, not the runner or the wheel's own zone.</summary>
    public Transform disc = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Parent == disc) fieldThatsHit = other.GameObject.Name;
    }

    /// <summary>
    /// The field whose middle is nearest the pointer. Neighbouring fields reach a little over
    /// their boundary, so a disc that stops right at one has the last touch from whichever
    /// field came under the pointer last, which may be the one it is leaving.
    /// </summary>
    public void ReadFieldAtRest()
    {
        var at = Transform.Position;
        var nearest = disc.Children
            .Where(field => field.GameObject.GetComponent<Collider>() is not null)
            .MinBy(field => Vector3.Distance(field.Position, at));
        if (nearest is not null) fieldThatsHit = nearest.GameObject.Name;
    }
}
