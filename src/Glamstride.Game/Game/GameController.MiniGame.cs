using Glamstride.Game.Audio;

namespace Glamstride.Game.Game;

// Opening and closing the rush bonus game; the presses and releases that drive the car come from
// the tap handling.
public sealed partial class GameController
{
    private const float FuelGaugeDelay = 0.05f;

    /// <summary>Called by the finale walk once she is seated and <see cref="miniGameNow"/> is set.</summary>
    public void StartMiniGame()
    {
        if (!miniGameNow || miniGameActive) return;
        miniGameActive = true;
        World.Audio.Play(GameSounds.CarStart);
        World.Audio.Play(GameSounds.RideJingle, 0.8f);
        Invoke(nameof(Rushing), FuelGaugeDelay);
        clothingHUDGO.SetActive(false);
    }

    public void Rushing() => powerBarGO.SetActive(true);

    /// <summary>The fuel is gone: later presses and releases no longer reach the car.</summary>
    public void DisableMinigame()
    {
        miniGameNow = false;
        miniGameActive = false;
    }
}
