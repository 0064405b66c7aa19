/*
 * Plays the chest room: nine chests, three keys, and videos that refill the keys at most twice.
 * OpenRoom starts the scene and shows the room directly; the tests then open chests with Press and
 * read the room's counters, buttons and key sprites. Chests get their places at random on opening,
 * so the helpers find them by state or value and not by position. The time checks depend on the
 * moment the third key is spent.
 */
using System.Numerics;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Shop;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Shop.ShopScene;

namespace Glamstride.Tests.Shop;

public class ChestRoomTests
{
    /// <summary>
    /// Looked up on every use, so it follows the controller of the scene loaded last; it is valid
    /// only after Start.
    /// </summary>
    private static ChestScreenController Room => ChestScreenController.chestScreenCInstance!;

    /// <summary>The room as the payout leaves it: shown and grown to full size.</summary>
    internal static GameFixture OpenRoom(Action<GameFixture>? store = null, OfflineAdOutcome adverts = OfflineAdOutcome.FailToDisplay)
    {
        var f = Start(store, adverts);
        // Activating the room is what hands out the chest places. The scale is set by hand because
        // the payout that normally grows the room does not run here.
        f.Gc.chestScreenGO.SetActive(true);
        f.Gc.chestScreenGO.Transform.LocalScale = Vector3.One;
        f.Host.Step();
        return f;
    }

    private static ChestScreenItemController[] Chests => Room.chestScreenItemControllers;
    /// <summary>
    /// Evaluated anew on each call, so once a chest opens the next call returns a different one.
    /// The bag chest is left out because it pays no diamonds, and First throws when no other chest
    /// is closed.
    /// </summary>
    private static ChestScreenItemController Closed(int skip = 0) => Chests.Where(c => !c.isUnlocked && !c.isSpecialBag).Skip(skip).First();
    /// <summary>
    /// Ignores whether the chest is open, so the same chest can be found before and after its
    /// press.
    /// </summary>
    private static ChestScreenItemController WithValue(int value) => Chests.First(c => c.myValue == value && !c.isSpecialBag);
    private static ChestScreenItemController BagChest => Chests.Single(c => c.isSpecialBag);

    private static void SpendKeys(GameFixture f, int keys)
    {
        for (int i = 0; i < keys; i++) Press(f, Closed().GameObject);
    }

    [Fact]
    public void Opening_the_room_gives_every_chest_a_place_of_its_own_and_shows_its_diamonds()
    {
        var f = Start();
        // Copies the places first, because opening the room empties the list as it hands them out.
        var places = Room.mySlotsList.ToList();

        f.Gc.chestScreenGO.SetActive(true);

        Assert.Empty(Room.mySlotsList);
        // Which chest gets which place is left open, so both sides are sorted by X and Y; equality
        // then means that every place was used exactly once.
        Assert.Equal(places.OrderBy(p => (p.X, p.Y)), Chests.Select(c => c.Transform.LocalPosition).OrderBy(p => (p.X, p.Y)));
        Assert.All(Chests.Where(c => !c.isSpecialBag), c => Assert.Equal(c.myValue.ToString(), c.valueTMP.Text));
    }

    [Fact]
    public void Chests_of_100_and_250_add_350_diamonds_stored_after_each_and_shrink_a_key_each()
    {
        var f = OpenRoom(f => f.Store.Set(StoredKeys.Diamonds, 40));

        Press(f, WithValue(100).GameObject);
        Assert.Equal(140, f.Store.GetInt(StoredKeys.Diamonds.Key, 0));
        Press(f, WithValue(250).GameObject);
        // Gives the second key time to finish shrinking. The sums are 40 + 100 = 140 and 140 + 250
        // = 390.
        f.Host.RunSeconds(0.15f);

        Assert.Equal(390, f.Gc.diamondsAmount);
        Assert.Equal(390, f.Store.GetInt(StoredKeys.Diamonds.Key, 0));
        Assert.Equal("390", f.Gc.hudDiamondTMP.Text);
        Assert.True(WithValue(250).isUnlocked && WithValue(250).unlockedStuffGO.ActiveSelf && !WithValue(250).lockedStuffGO.ActiveSelf);
        // Keys are used up from the start of the array: two chests leave the first two at zero
        // scale and the third at full size.
        Assert.Equal([Vector3.Zero, Vector3.Zero, Vector3.One], Room.keySpriteGOs.Select(k => k.Transform.LocalScale));
    }

    [Fact]
    public void An_open_chest_or_a_fourth_chest_without_keys_stays_as_it_is()
    {
        var f = OpenRoom();
        // Held in a variable because Closed would return another chest once this one is open.
        var first = Closed();
        Press(f, first.GameObject);
        int diamonds = f.Gc.diamondsAmount;

        Press(f, first.GameObject);
        Assert.Equal((1, diamonds), (Room.usedKeys, f.Gc.diamondsAmount));

        SpendKeys(f, 2);
        var fourth = Closed();
        diamonds = f.Gc.diamondsAmount;
        Press(f, fourth.GameObject);

        Assert.False(fourth.isUnlocked);
        Assert.True(fourth.lockedStuffGO.ActiveSelf);
        Assert.Equal((3, diamonds), (Room.usedKeys, f.Gc.diamondsAmount));
    }

    [Fact]
    public void The_third_key_offers_the_video_at_once_and_the_way_out_2_s_later()
    {
        var f = OpenRoom();
        SpendKeys(f, 2);
        // Uses Tap and not Press, since the wait in Press would eat into the times measured below.
        // Until stops on the frame where the third key counts as spent, and the clock starts
        // there.
        f.Tap(Closed().GameObject);
        f.Host.Until(() => Room.usedKeys == 3, "the third key was never spent", ButtonFrames);

        f.Host.RunSeconds(0.3f);
        Assert.True(Room.rvButtonGO.ActiveSelf);
        Assert.Equal(Vector3.One, Room.rvButtonGO.Transform.LocalScale);
        f.Host.RunSeconds(1.6f);
        // By now 0.3 + 1.6 = 1.9 s have passed and the way out is still hidden; the next 0.15 s
        // bring it to 2.05 s, past the 2 s delay.
        Assert.False(Room.loseItButtonGO.ActiveSelf);
        f.Host.RunSeconds(0.15f);
        Assert.True(Room.loseItButtonGO.ActiveSelf);
    }

    [Fact]
    public void Two_refills_for_videos_then_no_more_video_and_nine_chests_open_at_most()
    {
        var f = OpenRoom(adverts: OfflineAdOutcome.RewardThenClose);
        f.Gc.hiddenStageCounter = 9;

        for (int round = 1; round <= 2; round++)
        {
            SpendKeys(f, 3);
            // Waits past the 2 s delay so that both buttons are on screen, and the refill then has
            // to hide both of them.
            f.Host.RunSeconds(2.1f);
            Press(f, Room.rvButtonGO);

            Assert.Equal((0, round), (Room.usedKeys, Room.timesRefilled));
            Assert.False(Room.rvButtonGO.ActiveSelf || Room.loseItButtonGO.ActiveSelf);
            Assert.All(Room.keySpriteGOs, k => Assert.Equal(Vector3.One, k.Transform.LocalScale));
        }
        Assert.All(f.Publisher.RewardedShows, s => Assert.Equal(("RV_3More_Keys", 9), (s.Request.Placement, s.Request.Level)));

        // Two rounds opened six chests, so three are left. The bag chest is among them, because
        // SpendKeys passes over it.
        foreach (var chest in Chests.Where(c => !c.isUnlocked).ToList()) Press(f, chest.GameObject);
        Assert.All(Chests, c => Assert.True(c.isUnlocked));
        // Both refills are used, so the third empty set of keys brings no video button, only the
        // way out after its delay.
        Assert.False(Room.rvButtonGO.ActiveSelf);
        f.Host.RunSeconds(2.05f);
        Assert.True(Room.loseItButtonGO.ActiveSelf);
    }

    [Theory]
    [InlineData(OfflineAdOutcome.CloseWithoutReward)]
    [InlineData(OfflineAdOutcome.FailToDisplay)]
    public void A_video_without_reward_gives_no_keys_and_keeps_the_offer(OfflineAdOutcome outcome)
    {
        var f = OpenRoom(adverts: outcome);
        SpendKeys(f, 3);
        f.Host.RunSeconds(0.25f); // the video button pops in

        Press(f, Room.rvButtonGO);

        Assert.Single(f.Publisher.RewardedShows);
        // The keys stay spent and no refill is counted, so a failed video does not use up one of
        // the two offers.
        Assert.Equal((3, 0), (Room.usedKeys, Room.timesRefilled));
        Assert.True(Room.rvButtonGO.ActiveSelf);
    }
}
