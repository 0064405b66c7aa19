using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Services;

namespace Glamstride.Game.Finale;

/// <summary>
/// What the finale pieces need of the game controller: the payout multiplier and the level's end,
/// the haptics gate, the rush game's gauge and flags, the pieces the outfit asks for, and what the
/// camera and the gates on the track look at. The controller is it; the scene builder hands it to
/// the camera, and the level's own pieces, made before the controller, find it through
/// <see cref="current"/>.
/// </summary>
public interface IFinaleHost
{
    /// <summary>The controller of the loaded game scene; set in its Awake, cleared on unload.</summary>
    static IFinaleHost? current;

    HapticsGate haptics { get; }
    int multiplierValue { get; set; }
    bool levelEnded { get; set; }
    void InvokeEndScreen(bool won);
    int hiddenStageCounter { get; }

    bool miniGameNow { get; set; }
    bool miniGameActive { get; set; }
    float miniGameMultiplicator { get; }
    int currentlyUnlockedCar { get; }
    GameObject powerBarMaskGO { get; }
    GameObject tapFingerGO { get; }
    float CalculateMaxDistance();
    void DisableMinigame();

    float maxShirtPieces { get; }
    float maxShortPieces { get; }
    float maxShoePieces { get; }

    Camera mainCam { get; }
    Prefab confettiFXGO { get; }
    bool atWheelOfFortune { get; set; }
    GameObject tapToSpinPrompt { get; }
    void ShowStartInterface();
}
