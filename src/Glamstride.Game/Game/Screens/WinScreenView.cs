using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Game.Screens;

/// <summary>
/// The win screen's parts, filled by its scene builder: the level cleared, the bag unlock bar,
/// the payout's counters, the triple-diamonds video button and the collect button, plus the
/// bursts the payout spawns.
/// </summary>
public sealed class WinScreenView
{
    public GameObject winningScreenGO = null!;
    public TextLabel levelClearedTMP = null!, percentUnlockedTMP = null!;
    public GameObject newBagUnlockProgressBarGO = null!;
    public TextLabel diamondsCollectedTMP = null!, bonusMultiplierTMP = null!, totalDiamondsToCollectTMP = null!, tripleDiamondsTMP = null!;
    public GameObject tripleDiamondsRVIconGO = null!, collectDiamondsButtonGO = null!;
    public Prefab hudDiamondCollectExplosionGO = null!, starExplosionGO = null!;
}
