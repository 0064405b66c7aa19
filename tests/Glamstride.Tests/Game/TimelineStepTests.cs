/*
 * Pins the length in frames of the game's timed sequences, from the finish or from a single public
 * step. The theory passes its step text to Set, which builds the fixture that step needs and
 * returns the host, the action that starts the sequence and the condition that marks its end. The
 * test runs the action and counts frames until the condition holds. Retiming a sequence on purpose
 * means changing its number in the table.
 */
using Glamstride.Game.Finale;
using Glamstride.Game.Outfit;
using Glamstride.Tests.Finale;
using Glamstride.Tests.Outfit;
using Glamstride.Tests.Payout;

namespace Glamstride.Tests.Game;

public class TimelineStepTests
{
    // From the finish, or from a public step called on its own as a scene binding may call it, a
    // sequence reaches its end on the frames it has always taken from there.
    [Theory]
    [InlineData("InvokeEndScreen(true) to the win screen", 90)]
    [InlineData("InvokeEndScreen(false) to the lose screen", 180)]
    [InlineData("UpdateUnlockProgress to the collect button", 135)]
    [InlineData("AddDiamondsOnLevelEnd to the next level", 114)]
    [InlineData("DressUpModel to the way out", 120)]
    [InlineData("LoadNewScene to the next level", 24)]
    [InlineData("MoveToCar to the rush game", 102)]
    [InlineData("MoveToPartner to the heart's journey", 208)]
    [InlineData("Finish in love to the win screen", 308)]
    [InlineData("Finish turned down to the win screen", 260)]
    public void A_sequence_reaches_its_end_on_its_frames_from_the_finish_or_from_any_public_step(string step, int frames)
    {
        var (host, start, reached) = Set(step);
        start();
        // The comparison is exact: at 60 frames a second, 90 frames are 1.5 s, and one frame more
        // or less fails. Set has already done the preparation, so its frames are not counted; 600
        // is the limit of the wait.
        Assert.Equal(frames, host.RunUntil(reached, 600));
    }

    /// <summary>
    /// The start of the text chooses the fixture, so rewording a row can change what it runs.
    /// </summary>
    private static (Glamstride.Engine.Hosting.HeadlessHost, Action, Func<bool>) Set(string step)
    {
        if (step.StartsWith("MoveToCar", StringComparison.Ordinal))
        {
            var car = CarFixture.StartedWithCar();
            // The step is called on its own, without a finish before it, so the flag for an ended
            // level is set by hand.
            car.Gc.levelEnded = true;
            return (car.Host, () => ClothingController.clothingCInstance!.MoveToCar(), () => car.Gc.miniGameActive);
        }
        if (step.StartsWith("Finish", StringComparison.Ordinal))
        {
            var finish = PartnerFixture.Started(ahead: 0f);
            var outfit = ClothingController.clothingCInstance!;
            outfit.currentShirtPiecesCollected = outfit.currentShortPiecesCollected = 10f;
            // Shirt and shorts are at 10 in both cases. Shoes at 10 win him over, while 9, a
            // single piece short, has him turn her down.
            outfit.currentShoePiecesCollected = step.Contains("in love", StringComparison.Ordinal) ? 10f : 9f;
            return (finish.Host, () => finish.Touch("Finish"), () => finish.Gc.winningScreenGO.ActiveSelf);
        }
        if (step.StartsWith("MoveToPartner", StringComparison.Ordinal))
        {
            var partner = PartnerFixture.Started(ahead: 6f);
            partner.Gc.levelEnded = true;
            return (partner.Host, () => ClothingController.clothingCInstance!.MoveToPartner(), () => MaleController.maleCInstance!.heartSent);
        }
        var f = new PayoutFixture(level: 2, dressCounter: 1);
        var gc = f.Gc;
        // The name is cut at the first space, so "DressUpModel to the way out" gives
        // "DressUpModel". A name without an arm of its own falls through to LoadNewScene, so a new
        // step needs its arm added above that one.
        return step[..step.IndexOf(' ')] switch
        {
            "InvokeEndScreen(true)" => (f.Game.Host, () => gc.InvokeEndScreen(true), () => gc.winningScreenGO.ActiveSelf),
            "InvokeEndScreen(false)" => (f.Game.Host, () => gc.InvokeEndScreen(false), () => gc.losingScreenGO.ActiveSelf),
            "UpdateUnlockProgress" => (f.Game.Host, gc.UpdateUnlockProgress, () => gc.collectDiamondsButtonGO.Transform.LocalScale.X > 0f),
            "AddDiamondsOnLevelEnd" => (f.Game.Host, gc.AddDiamondsOnLevelEnd, () => f.Reloaded),
            "DressUpModel" => (f.Game.Host, gc.DressUpModel, () => gc.loseItButtonGO.ActiveSelf),
            _ => (f.Game.Host, gc.LoadNewScene, () => f.Reloaded),
        };
    }
}
