using Glamstride.Engine.Core;
using Glamstride.Game.Services;

namespace Glamstride.Game.Finale;

/// <summary>
/// What the car and the partner need of the game controller: the payout multiplier and the
/// level's end, the haptics gate, the rush game's gauge and flags, and the pieces the outfit
/// asks for. The controller is it; the car and the partner take it when they are created.
/// </summary>
public interface IFinaleHost
{
    HapticsGate haptics { get; }
    int multiplierValue { get; set; }
    void InvokeEndScreen(bool won);

    bool miniGameNow { get; }
    float miniGameMultiplicator { get; }
    int currentlyUnlockedCar { get; }
    GameObject powerBarMaskGO { get; }
    GameObject tapFingerGO { get; }
    float CalculateMaxDistance();
    void DisableMinigame();

    float maxShirtPieces { get; }
    float maxShortPieces { get; }
    float maxShoePieces { get; }
}
