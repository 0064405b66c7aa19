namespace Glamstride.Game.Shop;

/// <summary>
/// What the track stops ask of the game controller: the level an advert is shown for, the ATM's
/// payout and the banner that names the wheel's prize. The scene builder hands it to each stop.
/// </summary>
public interface IStopGame
{
    int Level { get; }
    void AddHugeDiamond(int amount);
    void ShowWheelPrize(string field);
}
