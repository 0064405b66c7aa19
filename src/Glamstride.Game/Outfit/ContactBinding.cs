using Glamstride.Engine.Core;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Outfit;

/// <summary>
/// The operation a level object calls when the runner touches it, as its template binds it.
/// The name was matched against the fixed vocabulary when the level was built; here each
/// operation of that vocabulary maps to one call of the game.
/// </summary>
public sealed class ContactBinding : Component
{
    private static readonly Dictionary<ContactOperation, Action<World>> Calls = new()
    {
        [ContactOperation.InstantiateALittleHeart] = w => MaleController.In(w)?.InstantiateALittleHeart(),
        [ContactOperation.SendHeartContainerOnJourney] = w => MaleController.In(w)?.SendHeartContainerOnJourney(),
    };

    public ContactOperation operation;

    public void Run() => Calls[operation](World);
}
