/*
 * Runs the partner finale from the finish to the stored payout, with a complete outfit and with
 * one a single piece short. The outfit decides his reaction, her final state and the multiplier,
 * while both cases must reach the win screen and never the losing one.
 */
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;
using Glamstride.Tests.Outfit;
using static Glamstride.Tests.Finale.PartnerFixture;

namespace Glamstride.Tests.Finale;

public class PartnerFinaleTests
{
    private const int Collected = 12;

    // Complete: 30 pieces and the 4 lane hearts make 34 of 50, so the heart flies to multiplier 7.
    [Theory]
    [InlineData(true, 7, "Kiss")]
    [InlineData(false, 1, "Cry")]
    public void At_the_partner_the_outfit_decides_his_reaction_and_the_multiplier_and_the_level_is_won_either_way(bool complete, int multiplier, string herState)
    {
        var f = Started(ahead: 0f);
        var outfit = ClothingController.clothingCInstance!;
        // One slot at 9 makes 29 of 30 pieces, the closest miss there is in whole pieces.
        float pieces = complete ? 10f : 9f;
        outfit.currentShirtPiecesCollected = outfit.currentShortPiecesCollected = 10f;
        outfit.currentShoePiecesCollected = pieces;
        for (int i = 0; i < Collected; i++) f.Gc.AddDiamonds();
        // Read after the pickups, so anything they already added is included. The payout comes on
        // top: 12 x 7 = 84 when complete, 12 x 1 = 12 when not.
        int before = f.Gc.diamondsAmount;

        f.Touch("Finish");
        Assert.False(Partner.menuGO.ActiveSelf);
        f.Host.RunSeconds(2.5f);
        Assert.True(Partner.anim.GetBool("Happy") == complete);
        Assert.True(Partner.anim.IsInState(complete ? "InLove" : "Disgusted"));

        f.Host.UntilWinScreen();
        Assert.False(f.Gc.losingScreenGO.ActiveSelf);
        Assert.Equal(multiplier, f.Gc.multiplierValue);
        Assert.True(Player.anim.IsInState(herState));
        if (complete)
        {
            Assert.Equal(34f, Partner.collectedValue);
            Assert.Null(Heart.Parent); // on its journey
        }
        else Assert.Equal(0f, Heart.LocalScale.X); // never grown

        f.Host.UntilCollectable();
        f.Tap(f.Gc.collectDiamondsButtonGO);
        f.Host.RunSeconds(1f);
        // The default of -1 makes a missing key fail, as no expected balance is negative.
        Assert.Equal(before + Collected * multiplier, f.Store.GetInt(StoredKeys.Diamonds.Key, -1));
    }
}
