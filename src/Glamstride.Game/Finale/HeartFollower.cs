using Glamstride.Engine.Core;

namespace Glamstride.Game.Finale;

/// <summary>Keeps a heart with the car, wherever the car drives; the heart itself hangs below this node.</summary>
public sealed class HeartFollower : Component
{
    protected override void Update()
    {
        if (CarController.carCInstance is { } car) Transform.Position = car.Transform.Position;
    }
}
