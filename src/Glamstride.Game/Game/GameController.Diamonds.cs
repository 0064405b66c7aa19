using System.Globalization;

namespace Glamstride.Game.Game;

// Diamonds as they come in during a level; each change is stored at once.
public sealed partial class GameController
{
    public void AddDiamonds()
    {
        diamondsAmount = DiamondSums.Paid(diamondsAmount, 1);
        diamondsCollectedInStage = DiamondSums.Paid(diamondsCollectedInStage, 1);
        StoreDiamonds();
    }

    /// <summary><paramref name="amount"/> diamonds that count for the level's payout.</summary>
    public void AddHugeDiamond(int amount)
    {
        diamondsAmount = DiamondSums.Paid(diamondsAmount, amount);
        diamondsCollectedInStage = DiamondSums.Paid(diamondsCollectedInStage, amount);
        StoreDiamonds();
    }

    /// <summary>Diamonds for the account only, not counted for the level.</summary>
    public void AddNumberOfDiamonds(int value)
    {
        diamondsAmount = DiamondSums.Paid(diamondsAmount, value);
        StoreDiamonds();
    }

    private void StoreDiamonds()
    {
        Progress.Diamonds.Save();
        ShowDiamonds();
    }
}
