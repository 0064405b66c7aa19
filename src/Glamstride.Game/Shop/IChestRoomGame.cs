using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Shop;

/// <summary>
/// What the chest room asks of the game controller: the chest bag on offer and the one just won,
/// their pictures, and the payouts of an opened chest. The scene builder hands it in.
/// </summary>
public interface IChestRoomGame
{
    int ChestBagOnOffer { get; }
    int ChestBagWon { get; }
    Sprite[] ChestBagSprites { get; }
    void AddNumberOfDiamonds(int value);
    void UnlockNewChestSpecialBag();
}
