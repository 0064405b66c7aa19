/*
 * Opens the chest that holds a bag and follows the bag into her hand, the sprites and the store.
 * OpenRoom from ChestRoomTests fills the store and shows the room, and Press from ShopScene taps
 * the chest and waits. Each row checks the bag given, the one offered next and the stored count of
 * bags won.
 */
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;
using static Glamstride.Tests.Shop.ChestRoomTests;
using static Glamstride.Tests.Shop.ShopScene;

namespace Glamstride.Tests.Shop;

public class ChestBagTests
{
    public static TheoryData<int, int, int, int> BagsInOrder => new()
    {
        // stored bags won so far, bag on offer: bag she gets, bag on offer afterwards
        { 0, 0, 0, 1 },
        { 1, 1, 1, 2 },
        { 2, 2, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(BagsInOrder))]
    public void The_bag_chest_gives_bags_0_1_2_and_then_bag_2_again(int wonSoFar, int onOffer, int given, int nextOnOffer)
    {
        // Shop bag 4 is worn at the start, so that the chest has a bag to replace and a stored
        // number to clear.
        var f = OpenRoom(f =>
        {
            f.Store.Set(StoredKeys.ChestBagsUnlocked, wonSoFar);
            f.Store.Set(StoredKeys.ActiveChestBag, onOffer);
            f.Store.Set(StoredKeys.ActiveBag, 4);
        });
        var gc = f.Gc;
        var room = ChestScreenController.chestScreenCInstance!;
        // Keep this reference before the press; afterwards the controller points to the new bag,
        // and the old one could not be checked for removal.
        var shopBag = gc.currentlyActiveBagGO!;
        var chest = room.chestScreenItemControllers.Single(c => c.isSpecialBag);
        Assert.Equal(gc.chestSpecialBagSprites[wonSoFar], room.specialBagSR.Sprite);
        int diamonds = gc.diamondsAmount;

        Press(f, chest.GameObject);

        Assert.False(shopBag.Exists);
        Assert.Equal(gc.chestSpecialBagGOs[given].Name, gc.currentlyActiveBagGO!.Name);
        Assert.Same(gc.bagContainerTR, gc.currentlyActiveBagGO.Transform.Parent);
        Assert.Equal(gc.chestSpecialBagSprites[given], chest.myItemSpriteSR.Sprite);
        // The bag takes the place of a payout, so the diamonds must not change.
        Assert.Equal(diamonds, gc.diamondsAmount);
        Assert.Equal((given, 99, 99), (f.Store.GetInt(StoredKeys.SelectedChestBag.Key, -1), f.Store.GetInt(StoredKeys.ActiveBag.Key, -1), f.Store.GetInt(StoredKeys.ActiveSpecialBag.Key, -1)));
        // Both numbers stop at 2. With 0 won, the count and the offer become 1; with 2 won, Min(3,
        // 2) keeps the count at 2 and bag 2 is offered again.
        Assert.Equal((nextOnOffer, Math.Min(wonSoFar + 1, 2)), (f.Store.GetInt(StoredKeys.ActiveChestBag.Key, -1), f.Store.GetInt(StoredKeys.ChestBagsUnlocked.Key, -1)));
    }
}
