/*
 * Forwards the finale's reads and writes to the controller's own members, so a flag set through
 * IFinaleHost.current is the very one that Update and StartMiniGame test.
 */
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Finale;
using Glamstride.Game.Services;

namespace Glamstride.Game.Game;

// The controller as the finale pieces see it.
public sealed partial class GameController : IFinaleHost
{
    /// <summary>
    /// Implemented explicitly because a field cannot satisfy an interface property, and a public
    /// property of the same name would clash with it.
    /// </summary>
    HapticsGate IFinaleHost.haptics => haptics;
    int IFinaleHost.multiplierValue { get => multiplierValue; set => multiplierValue = value; }
    bool IFinaleHost.levelEnded { get => levelEnded; set => levelEnded = value; }
    bool IFinaleHost.miniGameNow { get => miniGameNow; set => miniGameNow = value; }
    bool IFinaleHost.miniGameActive { get => miniGameActive; set => miniGameActive = value; }
    /// <summary>
    /// Comes from the stored progress through the controller's property.
    /// </summary>
    float IFinaleHost.miniGameMultiplicator => miniGameMultiplicator;
    int IFinaleHost.currentlyUnlockedCar => currentlyUnlockedCar;
    GameObject IFinaleHost.powerBarMaskGO => powerBarMaskGO;
    GameObject IFinaleHost.tapFingerGO => tapFingerGO;
    Camera IFinaleHost.mainCam => mainCam;
    Prefab IFinaleHost.confettiFXGO => confettiFXGO;
    bool IFinaleHost.atWheelOfFortune { get => atWheelOfFortune; set => atWheelOfFortune = value; }
}
