using Glamstride.Engine.Mathematics;
using Glamstride.Game.Levels;

namespace Glamstride.Game.Game;

// The labels that show stored progress, each written from its value in one place. They are
// refreshed where the game refreshes them, not on every change: a payout counts its label up
// on its own while the value already holds the sum.
public sealed partial class GameController
{
    /// <summary>
    /// The level this scene plays: the counter moves on with the advance from the win screen,
    /// while the HUD and the card still show the level just won until the next scene loads.
    /// </summary>
    public int LevelInPlay => winScreenLevel > 0 ? winScreenLevel : hiddenStageCounter;

    private void ShowStageNumber() => currentStageTMP.SetNumber(hiddenStageCounter, "Level ");

    private void ShowDebugStage() => debugMenuStageTMP.SetNumber(currentStage, "Level ");

    private void ShowDiamonds() => hudDiamondTMP.SetNumber(diamondsAmount);

    private void ShowShopDiamonds() => shopHUDDiamondTMP.SetNumber(diamondsAmount);

    private void ShowCarLevel() => carLevelTMP.SetNumber(carLevel, "Level ");

    private void ShowCarPrice() => carUpgradeCostTMP.Text = FormatPrice(carUpgradeCost);

    /// <summary>The last car: no level to show and nothing yet to buy.</summary>
    private void ShowCarMaxed()
    {
        carLevelTMP.Text = "Max";
        carUpgradeCostTMP.Text = "Soon";
    }

    private void ShowFuelLevel() => fuelLevelTMP.SetNumber(fuelLevel, "Level ");

    private void ShowFuelPrice() => fuelUpgradeCostTMP.Text = FormatPrice(fuelUpgradeCost);

    /// <summary>The start screen's row of levels, marked up to the level about to be played.</summary>
    private void ShowStartRow()
    {
        for (int i = 0; i < startScreenStageOverviewTMPs.Length; i++)
            startScreenStageOverviewTMPs[i].SetNumber(startScreenStageCounter + i);
        // Counted by level, not stage: the stage left the fifth level empty and, once stages are
        // drawn, meant nothing.
        int marked = Math.Clamp(hiddenStageCounter - startScreenStageCounter + 1, 0, Stages.RowLength);
        for (int k = 0; k < marked && k < startScreenStageClearedSpriteGOs.Length; k++)
        {
            startScreenStageClearedSpriteGOs[k].SetActive(true);
            if (k < startScreenStageOverviewTMPs.Length) startScreenStageOverviewTMPs[k].Color = Color.White;
        }
    }
}
