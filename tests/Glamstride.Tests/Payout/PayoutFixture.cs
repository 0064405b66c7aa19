using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;
using Glamstride.Game.Game;
using Glamstride.Game.Platform.Offline;
using Glamstride.Game.Storage;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Payout;

/// <summary>
/// A level of the real game scene brought to its result screen: stored progress filled before
/// the start, an advert controller for this level, and the taps a player makes on the result
/// screens.
/// </summary>
internal sealed class PayoutFixture
{
    public readonly GameFixture Game = new();

    public PayoutFixture(int level = 2, int? stage = null, int keys = 0, int percent = 0, int dressCounter = 0, int diamonds = 0)
    {
        Game.Store.Set(StoredKeys.Diamonds, diamonds);
        Game.Store.Set(StoredKeys.HiddenStageCounter, level);
        Game.Store.Set(StoredKeys.CurrentStage, stage ?? level);
        Game.Store.Set(StoredKeys.KeysCollected, keys);
        Game.Store.Set(StoredKeys.PercentUnlocked, percent);
        Game.Store.Set(StoredKeys.DressUnlockCounter, dressCounter);
        Game.Start();
        GameFixture.AddAdController(Game.World, Game.Services);
        Game.Host.Step();
        FirstController = Game.Gc;
    }

    public GameController Gc => Game.Gc;
    public GameController FirstController { get; }
    public OfflinePublisherSdk Publisher => Game.Publisher;
    public int Stored(StoredInt key) => Game.Store.GetInt(key.Key, -1);
    public bool Reloaded => !ReferenceEquals(GameController.gameCInstance, FirstController);

    /// <summary>Picks up diamonds, wins, and waits until the payout has counted up and the collect button is there.</summary>
    public PayoutFixture Win(int diamonds = 12, int multiplier = 4)
    {
        for (int i = 0; i < diamonds; i++) Gc.AddDiamonds();
        Gc.multiplierValue = multiplier;
        Gc.InvokeEndScreen(true);
        Game.Host.UntilCollectable();
        return this;
    }

    public PayoutFixture Lose()
    {
        Gc.InvokeEndScreen(false);
        Game.Host.UntilLoseScreen();
        return this;
    }

    public GameObject Button(GameObject screen, string name) => screen.Transform.Find(name)!.GameObject;

    /// <summary>A button runs its operations this long after the tap.</summary>
    public const float TapSettleSeconds = 0.25f;
    /// <summary>A won advance pays the bonus this long after the tap on collect or triple.</summary>
    public const float PayoutAfterTapSeconds = 0.5f;

    /// <summary>Taps the button and waits for its press to run its operations.</summary>
    public void Tap(GameObject button)
    {
        Game.Tap(button);
        Game.Host.RunSeconds(TapSettleSeconds);
    }

    public void Collect() => Tap(Gc.collectDiamondsButtonGO);
    public void Triple() => Tap(Button(Gc.winningScreenGO, "TripleDiamonds"));
    public void Continue() => Tap(Button(Gc.losingScreenGO, "Continue"));
    public void Wait(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>After <see cref="Collect"/> or <see cref="Triple"/>: a moment past the payout, well before the next level loads.</summary>
    public void PastPayout() => Wait(PayoutAfterTapSeconds - TapSettleSeconds + 0.2f);

    /// <summary>The screen is up and grown to full size.</summary>
    public void UntilShown(GameObject screen, string what) =>
        Game.Host.Until(() => screen.ActiveSelf && screen.Transform.LocalScale.X >= 1f, $"the {what} never came");

    /// <summary>Waits until the game scene has loaded the next level (or the same one again).</summary>
    public void UntilReloaded() => Game.Host.UntilLevelLoaded(FirstController);
}
