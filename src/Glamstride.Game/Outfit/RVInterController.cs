using Glamstride.Engine.Core;

namespace Glamstride.Game.Outfit;

/// <summary>On an advert zone of the track: where the detour to the huge diamond turns aside and where it rejoins.</summary>
public sealed class RVInterController : Component
{
    public Transform point1 = null!;
    public Transform point2 = null!;
}
