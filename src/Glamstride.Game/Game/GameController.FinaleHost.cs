using Glamstride.Engine.Core;
using Glamstride.Game.Finale;
using Glamstride.Game.Services;

namespace Glamstride.Game.Game;

// The controller as the car and the partner see it.
public sealed partial class GameController : IFinaleHost
{
    HapticsGate IFinaleHost.haptics => haptics;
    int IFinaleHost.multiplierValue { get => multiplierValue; set => multiplierValue = value; }
    bool IFinaleHost.miniGameNow => miniGameNow;
    float IFinaleHost.miniGameMultiplicator => miniGameMultiplicator;
    int IFinaleHost.currentlyUnlockedCar => currentlyUnlockedCar;
    GameObject IFinaleHost.powerBarMaskGO => powerBarMaskGO;
    GameObject IFinaleHost.tapFingerGO => tapFingerGO;
}
